using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Extras.Runner;

/// <summary>
/// The runner's steering. A drag moves the runner sideways (pixels ÷ 98, within ±1.9 of the track) while it advances on
/// its own; the first drag longer than 20 px starts the run. On a rail a drag to either side of where it began hops a
/// lane once per side; at the ramp the drag steers the path follower's side offset. On the keyboard ←/→ steer (and hop
/// lanes on a rail) and ↑ jumps. Its touch handling lives in SwipeController.Touch.cs.
/// </summary>
public sealed partial class SwipeController : LevelComponent
{
    /// <summary>World units per second the held ←/→ keys move the runner's sideways target on the track.</summary>
    public const float KeySteerRate = 5f;
    /// <summary>The share of the way to the target closed per second (as a lerp factor, clamped to 1).</summary>
    public const float FollowRate = 6.2f;

    public GameManager? _gameManager { get; private set; }
    public PlayerManager? _playerManager;
    public Transform? SpineEffector { get; private set; }
    public bool isMovingWithWayPoint;
    public OfficerController? _officerController;
    public bool touching { get; private set; }
    public float _dragScale { get; private set; } = 98f;
    public float _characterTargetPosX;
    public float _characterTouchStartedPosX { get; private set; }
    public float _spineTouchStartedPosX { get; private set; }
    public float _touchStartPoint { get; private set; }
    public float _stillTouchingPoint { get; private set; }
    public float _moveForwardSpeed { get; private set; } = 1.3f;
    public float _moveForwardSpeedDivider = 2f;
    // The run's pace and the fever's extra pace: the runner's own, moved by the operations below.
    private float _speed = RunPace, _feverModeSpeed;
    public float touchStillActiveDistance { get; private set; } = 20f;
    public float playerInputTouchDistance { get; private set; } = 20f;
    public float swipeXClamp { get; private set; } = 1.9f;

    /// <summary>The side (−1, 1) a lane hop was last asked for by this touch; 0 since the press.</summary>
    private int _askedSide;

    protected override void Awake() => _playerManager ??= GetComponent<PlayerManager>();

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _officerController ??= GetComponentInChildren<OfficerController>(includeInactive: true);
    }

    protected override void Update()
    {
        var gm = _gameManager;
        if (gm == null || gm.Flow.Finished) return;
        ReadPointer();
        ReadKeys();
        var pm = _playerManager;
        if (pm != null && pm.jumping && !pm.walking)
        {
            _characterTargetPosX = 0f;
            if (SpineEffector != null) SpineEffector.LocalPosition = new Vector3(0f, SpineEffector.LocalPosition.Y, SpineEffector.LocalPosition.Z);
        }
        MoveCharacter();
    }

    /// <summary>The runner's move of this frame: forward on its own, sideways toward the target (on the ramp: the follower's side offset).</summary>
    public void MoveCharacter()
    {
        var gm = _gameManager;
        var pm = _playerManager;
        if (gm == null || pm == null || !gm.Flow.Started || !pm.walking || pm.Ended) return;
        if (_officerController is { stopCharacter: true }) return;
        _moveForwardSpeed = (_speed + _feverModeSpeed) / _moveForwardSpeedDivider;
        _characterTargetPosX = Math.Clamp(_characterTargetPosX, -swipeXClamp, swipeXClamp);
        float k = Math.Clamp(FollowRate * Time.DeltaTime, 0f, 1f);
        if (isMovingWithWayPoint)
        {
            var follower = pm._splineFollower;
            follower.SideOffset = Vector2.Lerp(follower.SideOffset, new Vector2(_characterTargetPosX, 0f), k);
            return;
        }
        if (pm.ramping) return;
        var p = Transform.Position;
        Transform.Position = Vector3.Lerp(p, new Vector3(_characterTargetPosX, p.Y, p.Z + _moveForwardSpeed), k);
    }

    private void ReadKeys()
    {
        var input = Runtime.Input;
        var pm = _playerManager;
        var gm = _gameManager!;
        if (pm == null || !gm.Flow.Started || !ReachedByInput) return;
        bool left = input.GetKey(Key.Left) || input.GetKey(Key.A), right = input.GetKey(Key.Right) || input.GetKey(Key.D);
        if (pm.walking && !pm.ramping)
        {
            if (left != right) _characterTargetPosX = Math.Clamp(_characterTargetPosX + (right ? 1f : -1f) * KeySteerRate * Time.DeltaTime, -swipeXClamp, swipeXClamp);
        }
        else if (!pm.walking)
        {
            if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) pm.JumpToOtherRay(-PlayerManager.LaneOffset, -1);
            if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) pm.JumpToOtherRay(PlayerManager.LaneOffset, 1);
        }
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) pm.JumpOnTrack();
    }

    /// <summary>The run's pace, and the lowest pace a hit slows it to.</summary>
    public const float RunPace = 3f, HitPace = 1f;
    /// <summary>The extra pace of the fever.</summary>
    public const float FeverPace = 2f;

    /// <summary>A hit: the pace drops to <see cref="HitPace"/> over half a second and comes back over the next.</summary>
    public void SlowDownAfterHit()
    {
        this.TweenValue(RunPace, HitPace, 0.5f, static (s, v) => s._speed = v);
        this.TweenValue(HitPace, RunPace, 0.5f, static (s, v) => s._speed = v).SetDelay(0.5f);
    }

    /// <summary>The fever begins (<c>on</c>) or ends: its extra pace eases in or out over half a second.</summary>
    public void EaseFever(bool on) => this.TweenValue(_feverModeSpeed, on ? FeverPace : 0f, 0.5f, static (s, v) => s._feverModeSpeed = v);
}
