using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Steers the officer freely over the ground by the joystick axes (keys or the on-screen stick), relative to the
/// camera: the stick's push sets where he walks, the blend floats "X" and "Y" follow it and glide back to 0 once it is
/// let go, and he turns to face where he walks (or, for a moment, where he shot). The first push counts as the
/// player's first input. Rates are per second, so a slow window walks as the fixed-step run does.
/// </summary>
public sealed class DragController : LevelComponent
{
    /// <summary>A squared push above this is the player's first input.</summary>
    public const float FirstInputMagnitude = 0.1f;
    /// <summary>Below this squared push the stick counts as let go, and the walk glides to a stop.</summary>
    public const float ReleasedMagnitude = 0.01f;
    /// <summary>Per-second rates of the glide back, of the look point and of the turn.</summary>
    public const float GlideRate = 10f, LookRate = 10f, TurnRate = 50f;
    /// <summary>Seconds the officer keeps facing the place he shot at.</summary>
    public const float AimSeconds = 0.6f;

    public GameManager? _gameManager { get; private set; }
    public OfficerController? _officerController;
    public Transform? myTransform { get; private set; }
    /// <summary>Metres per second at full push.</summary>
    public float movementSpeed = 4f;
    public Vector3 _moveDirection, _direction;
    public Vector2 animatorPos { get; private set; }
    public float _h, _v, _magnitude;
    public bool isMoving { get; private set; }
    /// <summary>Where the officer looks: a point that follows ahead of him along his walk.</summary>
    public Vector3 _lookatPoint { get; private set; }
    /// <summary>The input converter's offset from the officer (world axes): the push as it glides.</summary>
    public Vector3 _inputConverter { get; private set; }

    // ---- what the level's report reads ----
    /// <summary>Frames of play in which the stick or the keys pushed the officer.</summary>
    public int joystickFrames { get; private set; }
    /// <summary>Metres the officer walked by the stick.</summary>
    public float moved { get; private set; }

    private Joystick? _joystick;
    private ZombieArena? _arena;
    private float _aimLeft;
    private Vector3 _aimAt;

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _officerController ??= FindObjectOfType<OfficerController>();
        myTransform ??= _officerController?.Transform;
        _joystick = Runtime.GetSystem<Joystick>();
        _arena = FindObjectOfType<ZombieArena>();
        if (myTransform != null) _lookatPoint = myTransform.Position + myTransform.Forward;
    }

    /// <summary>The officer turns to face <paramref name="target"/> for a moment (a shot).</summary>
    public void SetLookatPoint(Vector3 target)
    {
        _aimAt = target;
        _aimLeft = AimSeconds;
    }

    protected override void Update()
    {
        var gm = _gameManager;
        var me = myTransform;
        // Paused (no game time) nothing moves, and a key pressed under the pause panel starts nothing.
        if (gm == null || me == null || gm.Flow.Finished || Time.DeltaTime <= 0f) return;
        TakeInput(gm);
        if (!gm.Flow.Started) return;
        float dt = Time.DeltaTime;
        var officer = _officerController;
        bool held = officer != null && officer.stopCharacter;
        if (held) { _h = _v = 0f; _magnitude = 0f; }

        var forward = Runtime.Camera.Target - Runtime.Camera.Position;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        _direction = _h * right + _v * forward;
        float length = _direction.Length();
        if (length > 1f) { _direction /= length; length = 1f; }

        // The converter snaps to the push, and glides back to the officer once the stick is let go.
        if (_magnitude < ReleasedMagnitude) _inputConverter += (_direction - _inputConverter) * MathUtil.Clamp01(GlideRate * dt);
        else _inputConverter = _direction;
        if (_inputConverter.LengthSquared() < 1e-8f) _inputConverter = Vector3.Zero;

        var facing = me.Forward;
        var side = new Vector3(facing.Z, 0f, -facing.X);
        animatorPos = new Vector2(Vector3.Dot(_inputConverter, side), Vector3.Dot(_inputConverter, facing));
        var anim = officer?._ANIMATOR;
        if (anim != null)
        {
            anim.Speed = 1f;
            anim.SetFloat(OfficerAnim.X, animatorPos.X);
            anim.SetFloat(OfficerAnim.Y, animatorPos.Y);
        }
        _moveDirection = _inputConverter;

        if (!held) Movement(me, dt);
        Looking(me, dt);
        Animate(anim);
    }

    /// <summary>Reads the axes; the first push of the level starts play and hides the steering hints.</summary>
    public void TakeInput(GameManager gm)
    {
        var stick = _joystick;
        _h = stick?.Horizontal ?? 0f;
        _v = stick?.Vertical ?? 0f;
        _magnitude = _h * _h + _v * _v;
        if (gm.Flow.Started || _magnitude <= FirstInputMagnitude) return;
        gm.Flow.BeginPlay();
        gm.Flow.HideStartHints();
        gm._gameUIManager?.levelProgressHolder?.SetActive(false);
    }

    private void Movement(Transform me, float dt)
    {
        var from = me.Position;
        var want = from + _moveDirection * MathUtil.Clamp01(movementSpeed * dt);
        var to = _arena != null ? _arena.Resolve(want) : want;
        me.Position = to;
        if (_magnitude >= ReleasedMagnitude) joystickFrames++;
        var d = to - from;
        moved += MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    private void Looking(Transform me, float dt)
    {
        var at = me.Position;
        // The look point runs ahead along the walk; a shot turns him to it for a moment.
        var ahead = _direction.LengthSquared() > 1e-6f ? at + Vector3.Normalize(_direction) * 2f : _lookatPoint;
        _lookatPoint += (ahead - _lookatPoint) * MathUtil.Clamp01(LookRate * dt);
        var target = _lookatPoint;
        if (_aimLeft > 0f) { _aimLeft -= dt; target = _aimAt; }
        var look = target - at;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-4f) return;
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z));
        me.Rotation = Quaternion.Slerp(me.Rotation, want, MathUtil.Clamp01(TurnRate * dt));
    }

    private void Animate(Animator? anim)
    {
        bool moving = _inputConverter.LengthSquared() > 0.04f && !(_officerController?.stopCharacter ?? false);
        if (moving == isMoving || anim == null) return;
        isMoving = moving;
        anim.SetTrigger(moving ? OfficerAnim.Run : OfficerAnim.Idle);
    }
}
