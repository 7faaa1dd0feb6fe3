using System.Numerics;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Audio;

namespace Curbside.Extras.Zombies;

/// <summary>
/// One zombie: stands idle until play has begun and the officer comes within its sight range (or shoots it), then
/// follows him on paths around the obstacles and eats him once within reach, or runs away from him; hits cost it
/// health and armour, and at none it dies as a thrown ragdoll. Its hits and death live in ZombieController.Hit.cs.
/// </summary>
public sealed partial class ZombieController : LevelComponent
{
    /// <summary>Walking and running speeds along a path, metres per second (a boss moves at <see cref="BossSpeedShare"/> of them).</summary>
    public const float WalkSpeed = 1.35f, RunSpeed = 2.5f, BossSpeedShare = 0.8f;
    /// <summary>Seconds between new paths while chasing or fleeing.</summary>
    public const float RepathSeconds = 0.25f;
    /// <summary>Seconds the officer is eaten before the level fails.</summary>
    public const float EatSeconds = 1.2f;

    public GameManager? _gamePlayManager { get; private set; }
    public bool boss { get; private set; }
    public EventingScript[] _eventingScripts { get; private set; } = Array.Empty<EventingScript>();
    public ZombieState _zombieState { get; private set; } = ZombieState.idle;
    public ZombieBehaviour zombieBehaviour { get; private set; }
    public ZombieMechanismBehaviour _zombieMechanismBehaviour { get; private set; } = ZombieMechanismBehaviour.Follow;
    public Transform? _zombiSkinsHolder, _zombiBossSkinsHolder, _zombiHitSkinsHolder;
    public List<GameObject> _zombiSkins = new(), _zombiBossSkins = new(), _zombiHitSkins = new();
    public CapsuleCollider? _collider;
    public Animator? _animator;
    public string[] _idleAnimationClips = Array.Empty<string>(), _walkAnimationClips = Array.Empty<string>(), _runAnimationClips = Array.Empty<string>();
    public AnimatorOverrides? _animatorOverrideController;
    public NavAgent? _agent;
    public ZombieDamageController? _damageController;
    public DeactivateMe? deactivateMe;
    public float deactivateDelay { get; private set; } = 3f;
    public Transform? _targetTransform { get; private set; }
    public float _targetDistance { get; private set; }
    public bool dontStartMusic { get; private set; }
    public float _maxSpeed { get; private set; } = 0.6f;
    public float _targetSeeRange { get; private set; } = 4f;
    public float _attackRange { get; private set; } = 1.5f;
    public float _groundYPos { get; private set; }
    public float _health = 100f, _healthStarted;
    public int _lifeCount { get; private set; }
    public BossZombieLives[] _lives { get; private set; } = Array.Empty<BossZombieLives>();
    public bool _hit, _attackLock;
    public int skinId, hitSkinId;
    /// <summary>The bar over the head that shows the health left once hit, and its fill (full width 0.7 m).</summary>
    public GameObject? healthBar;
    public Transform? healthFill;
    public const float HealthBarWidth = 0.7f;
    /// <summary>The joint whose scale a head hit swells.</summary>
    public Transform? _headPart;
    // The twelve armour groups: pieces worn on the body, and their loose copies that fall off (same order).
    public GameObject[] leftArmArmorsSkinned = Array.Empty<GameObject>(), rightArmArmorsSkinned = Array.Empty<GameObject>();
    public GameObject[] leftFootArmorsSkinned = Array.Empty<GameObject>(), rightFootArmorsSkinned = Array.Empty<GameObject>();
    public GameObject[] bodyArmorsSkinned = Array.Empty<GameObject>(), headArmorsSkinned = Array.Empty<GameObject>();
    public GameObject[] leftArmArmorsMesh = Array.Empty<GameObject>(), rightArmArmorsMesh = Array.Empty<GameObject>();
    public GameObject[] leftFootArmorsMesh = Array.Empty<GameObject>(), rightFootArmorsMesh = Array.Empty<GameObject>();
    public GameObject[] bodyArmorsMesh = Array.Empty<GameObject>(), headArmorsMesh = Array.Empty<GameObject>();

    private OfficerController? _officer;
    private ZombieArena? _arena;
    private readonly NavPath _path = new();
    private float _repath, _eatTimer;
    private bool _setUp, _dead, _eating;

    private readonly List<ZombieBodyPart> _parts = new();
    /// <summary>The zombie's hit volumes, one per body part.</summary>
    public IReadOnlyList<ZombieBodyPart> Parts => _parts;

    /// <summary>True once the zombie has died (its death steps ran).</summary>
    public bool IsDead => _dead;
    /// <summary>The arena this zombie belongs to, found at set-up.</summary>
    public ZombieArena? Arena => _arena;

    /// <summary>The stage opening copies its placement into the zombie, before the zombie is shown.</summary>
    public void TakePlacement(StaticZombie placement, GameManager manager)
    {
        _gamePlayManager = manager;
        boss = placement.boss;
        _lifeCount = placement.lives;
        zombieBehaviour = placement.zombieBehaviour;
        _zombieMechanismBehaviour = placement.zombieMechanismBehaviour;
        dontStartMusic = placement.dontStartMusic;
        _targetSeeRange = placement.targetSeeRange;
        _health = _healthStarted = placement.health;
        _eventingScripts = placement.eventingScripts;
        SetZombieSkin();
        DressArmour();
    }

    /// <summary>Chance of each armour piece on a zombie that is not a boss; a boss wears it all.</summary>
    public const float ArmourChance = 0.4f;

    /// <summary>Puts the armour on: all of it on a boss, each piece by chance on others.</summary>
    public void DressArmour()
    {
        Wear(headArmorsSkinned); Wear(bodyArmorsSkinned); Wear(leftArmArmorsSkinned);
        Wear(rightArmArmorsSkinned); Wear(leftFootArmorsSkinned); Wear(rightFootArmorsSkinned);
    }

    private void Wear(GameObject[] pieces)
    {
        foreach (var piece in pieces) piece?.SetActive(boss || Runtime.Random.Value < ArmourChance);
    }

    protected override void Start()
    {
        if (_setUp) return;
        _setUp = true;
        _gamePlayManager ??= FindLevel();
        _officer = _gamePlayManager?._officerController ?? FindObjectOfType<OfficerController>();
        _arena = FindObjectOfType<ZombieArena>();
        if (_agent != null && _arena != null) _agent.Grid = _arena.Grid;
        _groundYPos = Transform.Position.Y;
        GameObject.GetComponentsInChildren(_parts, includeInactive: true);
        // A zombie of no fixed mind follows one time in three and runs away otherwise.
        if (_zombieMechanismBehaviour == ZombieMechanismBehaviour.Random)
            _zombieMechanismBehaviour = Runtime.Random.Range(0, 3) == 0 ? ZombieMechanismBehaviour.Follow : ZombieMechanismBehaviour.RunAway;
        if (_gamePlayManager != null) ZombieStages.Of(_gamePlayManager).standing.Add(this);
        ResetZombie();
        if (_zombiSkins.Count > 0 && !_zombiSkins[skinId].ActiveSelf) SetZombieSkin();
        _arena?.Register(this);
    }

    /// <summary>Back to standing idle, undamaged, with its capsule upright.</summary>
    public void ResetZombie()
    {
        _zombieState = ZombieState.idle;
        _damageController?.ResetDamage();
        if (_collider != null)
        {
            _collider.Enabled = true;
            _collider.Center = new Vector3(0f, 1f, 0f);
            _collider.Height = 2f;
        }
        if (_agent != null) _agent.Enabled = false;
    }

    /// <summary>Hides every look and shows one normal look drawn at random (and draws the wounded look it turns into).</summary>
    public void SetZombieSkin()
    {
        foreach (var s in _zombiSkins) s.SetActive(false);
        foreach (var s in _zombiHitSkins) s.SetActive(false);
        foreach (var s in _zombiBossSkins) s.SetActive(false);
        var looks = boss && _zombiBossSkins.Count > 0 ? _zombiBossSkins : _zombiSkins;
        skinId = looks.Count > 0 ? Runtime.Random.Range(0, looks.Count) : 0;
        hitSkinId = _zombiHitSkins.Count > 0 ? Runtime.Random.Range(0, _zombiHitSkins.Count) : 0;
        if (looks.Count > 0) looks[skinId].SetActive(true);
        if (boss) _lifeCount = Math.Max(_lifeCount, _lives.Length);
    }

    protected override void Update()
    {
        var gm = _gamePlayManager;
        if (_dead || gm == null || _officer == null) return;
        if (_eating) { Eating(); return; }
        // Nothing stirs before the player's first input, however near the officer stands.
        if (!gm.Flow.Started || gm.Flow.Finished) { if (_agent != null) _agent.IsStopped = gm.Flow.Finished; return; }
        _targetDistance = GroundDistance(_officer.Transform.Position);
        switch (_zombieState)
        {
            case ZombieState.idle:
                if (_targetDistance <= _targetSeeRange) ZombieSawFollow();
                break;
            case ZombieState.Following:
            case ZombieState.RunAway:
                if ((_repath -= Time.DeltaTime) <= 0f) { _repath = RepathSeconds; CalculatePathToPlayer(); }
                CheckAttackDistanceForEating();
                break;
        }
        _animator?.SetFloat(ZombieAnim.Speed, _agent is { Enabled: true } a ? a.Velocity.Length() : 0f);
    }

    private float GroundDistance(Vector3 p)
    {
        var d = p - Transform.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    /// <summary>
    /// The zombie sees the officer: it starts to run (the stage's music with it) and follows him, or, if it runs away,
    /// flees from him.
    /// </summary>
    public void ZombieSawFollow()
    {
        if (_dead || _zombieState != ZombieState.idle) return;
        _targetTransform = _officer?.Transform;
        _zombieState = _zombieMechanismBehaviour == ZombieMechanismBehaviour.RunAway ? ZombieState.RunAway : ZombieState.Following;
        bool running = zombieBehaviour == ZombieBehaviour.running
            || zombieBehaviour == ZombieBehaviour.random && Runtime.Random.Range(0, 2) == 0;
        if (_agent != null)
        {
            _agent.Enabled = true;
            _agent.IsStopped = false;
            _agent.Speed = (running ? RunSpeed : WalkSpeed) * (boss ? BossSpeedShare : 1f);
        }
        _maxSpeed = running ? RunSpeed : WalkSpeed;
        if (running) _animator?.SetTrigger(ZombieAnim.Run);
        else _animator?.Play(ZombieAnim.Walk);
        _repath = 0f;
        if (!dontStartMusic) _gamePlayManager?.StartMusic();
        _arena?.NoteSighting(this);
        if (OffScreenSide() is { } side) UI.Captions.Say(Runtime, side);
    }

    /// <summary>The caption of the side a zombie off the screen comes from, or null while the player can see it.</summary>
    private string? OffScreenSide()
    {
        // Its middle: a zombie cut in half by the edge of the screen counts as seen.
        var v = ViewportProjection.WorldToViewport(Runtime.Camera, Runtime.ScreenSize, Transform.Position + new Vector3(0f, 1f, 0f));
        if (v.Z <= 0f) return UI.Captions.ZombieBehind;
        if (v.X < 0f) return UI.Captions.ZombieLeft;
        if (v.X > 1f) return UI.Captions.ZombieRight;
        if (v.Y > 1f) return UI.Captions.ZombieAhead;
        if (v.Y < 0f) return UI.Captions.ZombieBehind;
        return null;
    }

    /// <summary>
    /// A new path: to the officer when following, or away from him (his position mirrored through the zombie's) when
    /// fleeing. A complete path is walked; otherwise the agent heads for the closest point it can reach.
    /// </summary>
    public void CalculatePathToPlayer()
    {
        if (_agent == null || !_agent.IsActiveAndEnabled || _officer == null) return;
        var me = Transform.Position;
        var him = _officer.Transform.Position;
        Vector3 goal;
        if (_zombieMechanismBehaviour == ZombieMechanismBehaviour.RunAway && _zombieState == ZombieState.RunAway) goal = 2f * me - him;
        else if (_zombieMechanismBehaviour == ZombieMechanismBehaviour.Follow && _zombieState == ZombieState.Following) goal = him;
        else return;
        _attackLock = false;
        if (_agent.CalculatePath(goal, _path) && _path.Status == NavPathStatus.Complete) _agent.SetPath(_path);
        else _agent.SetDestination(goal);
    }

    /// <summary>
    /// Within reach of the officer a follower (and a cornered runner-away) stops him and lunges; at the lunge's end it
    /// starts eating him.
    /// </summary>
    public void CheckAttackDistanceForEating()
    {
        if (_officer == null || _targetDistance > _attackRange) return;
        bool follower = _zombieMechanismBehaviour == ZombieMechanismBehaviour.Follow && _zombieState == ZombieState.Following;
        bool cornered = _zombieMechanismBehaviour == ZombieMechanismBehaviour.RunAway && _zombieState == ZombieState.RunAway;
        if (!follower && !cornered) return;
        if (_officer.stopCharacter || _officer.gameEnded) return;
        _zombieState = ZombieState.Lunge;
        _officer.stopCharacter = true;
        _officer.GotoIdle();
        if (_agent != null) _agent.Enabled = false;
        FaceOfficer();
        if (_animator == null || _animator.BlendWeight >= 1f) _animator?.SetTrigger(ZombieAnim.Attack);
        // Reached with the lunge still to play: the lunge's end event (or this fallback, without an animator) eats.
        if (_animator == null) AttackState();
    }

    /// <summary>The lunge has the officer: the zombie eats him, he falls, and the level fails.</summary>
    public void AttackState()
    {
        if (_dead || _officer == null || _zombieState != ZombieState.Lunge) return;
        _hit = false;
        _zombieState = ZombieState.Attack;
        FaceOfficer();
        var toMe = Transform.Position - _officer.Transform.Position;
        var forward = _officer.Transform.Forward;
        float angle = MathF.Atan2(forward.X * toMe.Z - forward.Z * toMe.X, forward.X * toMe.X + forward.Z * toMe.Z) * 180f / MathF.PI;
        _officer.ZombieEating(angle);
        _eating = true;
        _eatTimer = 0f;
        _arena?.Eaten(this);
        if (_gamePlayManager != null) ZombieStages.Of(_gamePlayManager).PlayZombieSFX(Sfx.Punch);
        _officer.PlayerSmash();
    }

    private void Eating()
    {
        _eatTimer += Time.DeltaTime;
        if (_eatTimer >= EatSeconds && _zombieState == ZombieState.Attack) _zombieState = ZombieState.Dancing;
    }

    private void FaceOfficer()
    {
        if (_officer == null) return;
        var d = _officer.Transform.Position - Transform.Position;
        if (d.X * d.X + d.Z * d.Z > 1e-6f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }

    public void SetAnimatorState(string animName, string? clip)
    {
        if (clip != null) _animatorOverrideController?.Set(animName, clip);
    }

    private string? Pick(string[] clips) => clips.Length == 0 ? null : clips[Runtime.Random.Range(0, clips.Length)];
}
