using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Extras.Runner;

public sealed partial class SwipeController
{
    // The touch service is this frame's pointer events: the mouse is finger 0; only finger 0 steers.
    private void ReadPointer()
    {
        var events = Runtime.Input.Events;
        if (events.Count == 0 || !ReachedByInput) return;
        var ui = Runtime.GetSystem<UIInputSystem>();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.FingerId != 0) continue;
            // A press that began on a button is a tap on the interface, never a swipe.
            if (ui != null && ui.IsFingerOnUI(0)) continue;
            switch (e.Phase)
            {
                case PointerPhase.Pressed: TouchDownProc(e.Position.X); break;
                case PointerPhase.Held: TouchStillProc(e.Position.X); break;
                case PointerPhase.Released: touching = false; break;
            }
        }
    }

    /// <summary>A press: where it began, and where the runner (or the ramp's side offset) and the spine effector were.</summary>
    public void TouchDownProc(float x)
    {
        touching = true;
        _touchStartPoint = x;
        _askedSide = 0;
        var pm = _playerManager;
        _characterTouchStartedPosX = isMovingWithWayPoint && pm != null ? pm._splineFollower.SideOffset.X : Transform.Position.X;
        _spineTouchStartedPosX = SpineEffector?.LocalPosition.X ?? 0f;
    }

    /// <summary>A held touch at <paramref name="x"/>: past 20 px it starts the run, steers on the track and hops lanes on a rail.</summary>
    public void TouchStillProc(float x)
    {
        _stillTouchingPoint = x;
        float d = MathF.Abs(x - _touchStartPoint);
        if (d < touchStillActiveDistance) return;
        var gm = _gameManager;
        if (gm == null) return;
        if (!gm.Flow.Started && d > playerInputTouchDistance) BeginRun(gm, d);
        var pm = _playerManager;
        if (!gm.Flow.Started || pm == null || _officerController is { stopCharacter: true }) return;
        if (pm.walking)
        {
            _characterTargetPosX = _characterTouchStartedPosX + (_stillTouchingPoint - _touchStartPoint) / _dragScale;
            return;
        }
        int side = x < _touchStartPoint ? -1 : 1;
        if (side == _askedSide) return;
        // A hop asked for mid-jump is asked again on the next held event; one that started or was refused is not.
        if (pm.JumpToOtherRay(side * PlayerManager.LaneOffset, side) != HopResult.Busy) _askedSide = side;
    }

    /// <summary>The start button's way to the run (Space, or a click on the hint); later presses change nothing.</summary>
    public void BeginFromButton()
    {
        var gm = _gameManager ??= FindLevel();
        if (gm == null || gm.Flow.Started || !gm.Flow.WaitingForFirstInput || gm.Flow.Finished) return;
        BeginRun(gm, 0f);
    }

    private void BeginRun(GameManager gm, float drag)
    {
        gm.Flow.BeginPlay();
        if (_playerManager != null) _playerManager.tally.firstInputPx = drag;
        _playerManager?.PlayerPlay();
        gm.Flow.HideStartHints();
        gm._gameUIManager?.levelProgressHolder?.SetActive(false);
        _officerController?._ANIMATOR.SetTrigger(RunnerAnim.Run);
    }
}
