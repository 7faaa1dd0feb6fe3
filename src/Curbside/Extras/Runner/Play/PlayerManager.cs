using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;

namespace Curbside.Extras.Runner;

/// <summary>
/// The runner: it runs on the track under the swipe's steering, jumps onto the slide rails at their pads and rides
/// them (hopping between the three lanes), jumps back at each rail's end, takes the finish ramp and jumps onto the
/// end line, where it dances. It sits on the runner root with the path follower and the swipe; the root's third
/// child is the body pivot that hops and turns. Its moves live in PlayerManager.*.cs.
/// </summary>
public sealed partial class PlayerManager : LevelComponent
{
    public const float RailSpeed = 9.2f, RailTopSpeed = 13f, RampSpeed = 9.2f, WalkLens = 55f;
    public const float RailJumpSeconds = 0.5f, RailJumpHeight = 0.5f, HopSeconds = 0.5f, HopHeight = 0.5f, HopYaw = 80f;
    public const float MinEndJump = 4f, MaxEndJump = 20f, EndJumpHeight = 5f, RampJumpHeight = 2f;
    /// <summary>Height of a jump on the track (the up key), and how long it lasts.</summary>
    public const float TrackJumpHeight = 1.3f, TrackJumpSeconds = 0.6f;
    /// <summary>The lane a rail's rider is on, as the body pivot's local x, world units.</summary>
    public const float LaneOffset = 1.7f;
    /// <summary>The track's surface height, where the runner lands after a rail.</summary>
    public const float TrackY = 0f;

    public GameManager? _gameManager { get; private set; }
    public SwipeController? _swipeController;
    public GameObject[] trails = Array.Empty<GameObject>();
    public bool walking, ramping;
    public GameObject? windEffect;
    public SplineFollower _splineFollower { get; private set; } = null!;
    public SplinePath? splineRamp { get; private set; }
    public SplinePath[] splines = Array.Empty<SplinePath>();
    public int splineInd;
    public bool jumping { get; private set; }
    /// <summary>The follow cameras whose field of view is <see cref="lens"/>.</summary>
    public VirtualCamera? followCam, walkCam;
    public float lens { get; private set; } = WalkLens;
    public bool skateBoardActive, skateBoardSlideRotate;
    public GameObject? skateBoard;
    public float powerCount;
    public bool feverMode { get; private set; }
    public GameObject? sprintParticle;
    public int lane { get; private set; }
    public OfficerController? officer;
    public bool playing { get; private set; }
    /// <summary>The ramp's slope, degrees, that the root leans to on the jump onto it.</summary>
    public float rampPitch = 15f;

    public readonly RunnerTally tally = new();

    /// <summary>The pivot that turns and hops for lane changes (the root's third child).</summary>
    public Transform BodyPivot => Transform.GetChild(2);

    private Animator? Anim => officer?._ANIMATOR;

    /// <summary>The run is over (caught, fallen, or the end line reached): the track's volumes do nothing more.</summary>
    public bool Ended => _gameManager is { Flow.Finished: true } || officer is { gameEnded: true } || tally.failedBy != null || tally.danced || finishing;

    private bool finishing;

    protected override void Awake()
    {
        _splineFollower = GetComponent<SplineFollower>() ?? GameObject.AddComponent<SplineFollower>();
        _splineFollower.EndReached += OnEndReached;
    }

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _swipeController ??= GetComponent<SwipeController>();
        officer ??= GetComponentInChildren<OfficerController>(includeInactive: true);
    }

    private void OnEndReached() => SpineFinishEvent(_splineFollower.Distance);

    /// <summary>The run starts: walking on the track, the rails and the ramp found by their holders' tags.</summary>
    public void PlayerPlay()
    {
        if (playing) return;
        playing = true;
        walking = true;
        var rampHolder = Runtime.FindWithTag(RunnerTags.FinishRamp);
        splineRamp = rampHolder?.GetComponent<SplinePath>();
        var holder = Runtime.FindWithTag(RunnerTags.Splines);
        if (holder != null)
        {
            var found = new List<SplinePath>();
            holder.GetComponentsInChildren(found, includeInactive: false);
            splines = found.ToArray();
        }
    }

    protected override void FixedUpdate()
    {
        if (followCam != null) followCam.FieldOfView = lens;
        if (walkCam != null) walkCam.FieldOfView = lens;
    }

    /// <summary>How fast the runner moved in the last frame, world units per second.</summary>
    public Vector3 Velocity { get; private set; }

    private Vector3 _was;

    protected override void LateUpdate()
    {
        var at = Transform.Position;
        float dt = Time.DeltaTime;
        if (dt > 0f) Velocity = (at - _was) / dt;
        _was = at;
    }

    protected override void Update()
    {
        if (!walking || jumping || ramping) return;
        float x = MathF.Abs(Transform.Position.X);
        if (x > tally.maxAbsTrackX) tally.maxAbsTrackX = x;
    }

    /// <summary>The follower reached the end of its path: a rail's end leads back to the track, the ramp's to the end line.</summary>
    public void SpineFinishEvent(double _)
    {
        _splineFollower.Follow = false;
        if (Ended) return;
        // The ramp's end always leads to the end line, whether or not every rail was ridden.
        if (ramping) JumpToEndLine();
        else if (!walking) JumpToWalk();
    }

    /// <summary>Both trail effects on or off.</summary>
    public void TrailEnable(bool enable)
    {
        foreach (var t in trails) t?.SetActive(enable);
    }

    private float CameraLens => followCam?.FieldOfView ?? lens;

    private void TweenLens(float to, float seconds)
    {
        this.TweenValue(lens, to, seconds, static (pm, v) => pm.lens = v);
    }

    private void Trigger(string name) => Anim?.SetTrigger(name);
}
