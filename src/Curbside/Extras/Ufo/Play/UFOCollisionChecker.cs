using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// On each saucer: a volume tagged and layered "Breakable" that it enters crashes it, once. The banner shows at once;
/// 0.1 s later the saucer leaves the fleet and falls under gravity: on through a crate it broke, back off a wall
/// that stands.
/// </summary>
public sealed class UFOCollisionChecker : LevelComponent
{
    public const string BreakableTag = "Breakable";
    /// <summary>Game seconds from the crash to the fall.</summary>
    public const float DieDelay = 0.1f;

    public Transform _myTransform { get; private set; } = null!;
    public GameManager? _gameManager { get; private set; }
    public BonusFlight? _bonusFlight { get; private set; }
    public Rigidbody? rb { get; private set; }

    /// <summary>True once this saucer crashed: a second breakable before the fall counts for nothing.</summary>
    public bool crashed { get; private set; }


    protected override void Awake()
    {
        _myTransform = Transform;
        rb = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        _gameManager = FindLevel();
        _bonusFlight = FindObjectOfType<BonusFlight>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (crashed || other.Tag != BreakableTag || other.GameObject.Layer != GameLayers.Breakable) return;
        crashed = true;
        _bonusFlight?.ShowCrash();
        var breakable = other.GameObject.GetComponent<UfoBreakable>();
        breakable?.Hit(this);
        _bounces = breakable is { breaks: false };
        _dieIn = DieDelay;
    }

    // The fall waits out its delay here rather than in a timed sequence, so a crash makes nothing new in steady flight.
    private float _dieIn = -1f;
    private bool _bounces;

    protected override void Update()
    {
        if (_dieIn < 0f) return;
        _dieIn -= Time.DeltaTime;
        if (_dieIn <= 0f)
        {
            _dieIn = -1f;
            Die();
        }
    }

    private void Die()
    {
        var controller = _bonusFlight;
        if (rb != null) controller?.Remove(_myTransform, rb);
        controller?.ChangeFollowedUFO();
        if (rb == null) return;
        rb.IsKinematic = false;
        rb.UseGravity = true;
        // Through a broken crate it tumbles on as it drops out of the fleet; off the wall it is thrown back.
        rb.Velocity = _bounces ? new System.Numerics.Vector3(0f, 3f, -6f) : new System.Numerics.Vector3(0f, 2f, 18f);
        // It tumbles end over end: a spin across the street would roll it off sideways into the buildings.
        rb.AngularVelocity = new System.Numerics.Vector3(_bounces ? -4f : 4f, 0f, 0.8f);
    }
}
