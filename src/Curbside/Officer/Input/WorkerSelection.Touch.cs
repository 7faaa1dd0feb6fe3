using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Officer.Input;

public sealed partial class WorkerSelection
{
    protected override void Awake()
    {
        _gameManager = FindLevel();
        _officerController = FindObjectOfType<OfficerController>();
        myTransform = Transform;
    }

    // The touch service is this frame's pointer events: the mouse is finger 0, other fingers take the touch forms.
    protected override void Update()
    {
        var events = Runtime.Input.Events;
        // Under an open panel (pause, level end) no press starts or steers the walk.
        if (events.Count == 0 || !ReachedByInput) return;
        var ui = Runtime.GetSystem<UIInputSystem>();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.FingerId == 0)
            {
                // A press that began on a button is a tap on the interface, never a swipe.
                if (ui != null && ui.IsFingerOnUI(0)) continue;
                if (e.Phase == PointerPhase.Pressed) TouchDownM(e.Position);
                else if (e.Phase == PointerPhase.Held) TouchStillM(e.Position);
                continue;
            }
            switch (e.Phase)
            {
                case PointerPhase.Pressed: TouchDown(e); break;
                case PointerPhase.Held: TouchStill(e); break;
                case PointerPhase.Released: TouchUp(e); break;
            }
        }
    }

    public void TouchDownM(Vector2 pos) => _touchStartPoint = pos.X;

    public void TouchStillM(Vector2 pos) => TouchStillProc(pos);

    public void TouchDown(PointerEvent t)
    {
        if (t.FingerId == 0) _touchStartPoint = t.Position.X;
    }

    public void TouchStill(PointerEvent t)
    {
        if (t.FingerId == 0) TouchStillProc(t.Position);
    }

    public void TouchUp(PointerEvent t)
    {
        if (t.FingerId == 0) touching = false;
    }

    /// <summary>A held touch: the first horizontal drag of more than 20 px starts the officer's walk.</summary>
    public void TouchStillProc(Vector2 pos)
    {
        _stillTouchingPoint = pos.X;
        float d = MathF.Abs(pos.X - _touchStartPoint);
        if (d < touchStillActiveDistance) return;
        var manager = _gameManager ??= FindLevel();
        if (manager == null) return;
        if (manager.Flow.WaitingForFirstInput && d > playerInputTouchDistance) StartWalk(manager);
        if (manager.Flow.Started)
            _characterTargetPosX = _characterTouchStartedPosX + (_stillTouchingPoint - _touchStartPoint) / _dragScale;
    }

    private void StartWalk(GameManager manager)
    {
        // The first steering input of the level: what waits for the player (the officer's hand signs) may begin.
        manager.Flow.BeginPlay();
        manager.Flow.HideStartHints();
        manager._gameUIManager?.levelProgressHolder?.SetActive(false);
        var officer = _officerController ??= FindObjectOfType<OfficerController>();
        if (officer == null) return;
        officer.splineFollower.FollowSpeed = OfficerController.WalkSpeed;
        officer.splineFollower.Follow = true;
        officer._ANIMATOR.SetTrigger(OfficerAnim.Run);
    }

    /// <summary>Keeps the sideways target within the swipe bound while the player steers (no caller on the parking road).</summary>
    public void MoveCharacter()
    {
        if (_gameManager == null || _officerController == null) return;
        if (!_gameManager.Flow.Started || _officerController.stopCharacter) return;
        _characterTargetPosX = Math.Clamp(_characterTargetPosX, -swipeXClamp, swipeXClamp);
    }
}
