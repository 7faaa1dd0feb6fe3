using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// The UFO fleet flight: lines the saucers up ahead of the officer, flies them one unit forward every physics step
/// up to the end of the field, steers them with the joystick axes (eased in, so a tapped key nudges and a held one
/// sweeps) inside the flight box, tilts them with their place in it and levels them out when the stick is let go. Each saucer's <see cref="UFOCollisionChecker"/> reports its crash; when none is left
/// flying the stage ends, once. Its steps live in BonusFlight.*.cs.
/// </summary>
public sealed partial class BonusFlight : LevelComponent
{
    /// <summary>The fleet is held inside |x| &lt; this around its flight line.</summary>
    public const float HalfWidth = Content.Levels.UfoPlan.HalfWidth;
    /// <summary>The fleet is held inside |y| &lt; this around its flight line.</summary>
    public const float HalfHeight = Content.Levels.UfoPlan.HalfHeight;
    /// <summary>
    /// Deflection per second by which the steering may grow toward the stick's (full in a third of a second). Keys
    /// deflect fully at once and a whole deflection moves the fleet a metre a step; eased in, a 0.05 s tap moves it
    /// a few centimetres. Letting go stops it at once, as a released drag does.
    /// </summary>
    public const float SteerEaseIn = 3f;
    public const float LineUpZ = 80f, LineUpGap = 12f;
    /// <summary>Seconds without stick input after which the saucers level out.</summary>
    public const float LevelOutSeconds = 0.6f;
    /// <summary>Degrees of pitch per unit of height and of roll per unit sideways.</summary>
    public const float TiltPerUnit = 5f;
    /// <summary>Targets at or beyond this many degrees leave the tilt as it is.</summary>
    public const float MaxTilt = 25f;
    /// <summary>Squared stick deflection that counts as the player's first input.</summary>
    public const float FirstInputMagnitude = 0.1f;

    public Transform _myTransform { get; private set; } = null!;
    public GameManager? _gameManager { get; private set; }
    public Transform? _mainCameraTransform { get; private set; }
    public Transform? _stillCamHolder;
    public Transform? _UFOSHolder;
    public readonly List<Transform> UFOS = new(8);
    public readonly List<Rigidbody> UFOSRB = new(8);
    public Vector3 moveDirection { get; private set; }
    public bool stopCharacter { get; private set; }
    public float _magnitude { get; private set; }
    public float _h, _v;
    public Vector3 _direction;
    /// <summary>Configured: the fleet is active only while true.</summary>
    public bool run;
    public SmoothUFOFollower? _smoothUfoFollower { get; private set; }
    /// <summary>The next multiplier number to show.</summary>
    public int order { get; private set; } = 1;
    /// <summary>Seconds since the stick was last touched.</summary>
    public float timer { get; private set; }
    public bool ordered { get; private set; }
    public float _dampT { get; private set; } = 2f;
    public float rotationDamping { get; private set; } = 6f;
    public float AmbientSpeed = 100f, RotationSpeed = 200f;
    /// <summary>Metres along the field (from the flight line's origin) that no saucer passes: the closing wall's face.</summary>
    public float fieldEnd = float.PositiveInfinity;
    /// <summary>The steering the fleet flies by this frame (x right, y up): the stick's axes, eased in.</summary>
    public Vector2 Steer { get; private set; }

    private Joystick? _joystick;
    private bool _stageEndStarted;

    // ---- what the flight did, for the bot's report ----
    /// <summary>Every banner shown, in order ("X1", "X2", …).</summary>
    public readonly List<string> Banners = new(8);
    /// <summary>Times the camera follower moved to another saucer.</summary>
    public int FollowSwitches { get; private set; }
    /// <summary>The largest |x| and |y| any flying saucer reached around the flight line.</summary>
    public float MaxAbsX { get; private set; }
    public float MaxAbsY { get; private set; }
    /// <summary>Saucers still flying.</summary>
    public int UfosLeft => UFOS.Count;
    /// <summary>True once the last saucer has crashed and the stage end began.</summary>
    public bool Finished => _stageEndStarted;
}
