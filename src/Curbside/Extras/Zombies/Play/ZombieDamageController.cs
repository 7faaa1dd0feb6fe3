using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Audio;

namespace Curbside.Extras.Zombies;

/// <summary>
/// What hits do to a zombie's body: blood, a flinch, the ragdoll thrown by a force at its death, the head or an arm
/// broken off and spinning away, and the body sinking into the ground before it is hidden.
/// </summary>
public sealed partial class ZombieDamageController : LevelComponent
{
    /// <summary>The spin of a part broken off, radians per second.</summary>
    public static readonly Vector3 BrokenPartSpin = new(0f, 5f, 5f);
    /// <summary>Metres per second a sinking body goes down.</summary>
    public const float SinkSpeed = 0.55f;
    /// <summary>Seconds the dying ragdoll's muscles take to let go of its pose.</summary>
    public const float KillSeconds = 0.1f;

    public GameManager? _gamePlayManager { get; private set; }
    public RagdollController? ragdollController;
    public RagdollController? ragdollBehaviour;
    /// <summary>The ragdoll muscles of each arm (lower arm, upper arm) and of the spine that carries the head (head first).</summary>
    public RagdollMuscle[] _leftArmMuscleIndex = { RagdollMuscle.HandL, RagdollMuscle.ElbowL };
    public RagdollMuscle[] _rightArmMuscleIndex = { RagdollMuscle.HandR, RagdollMuscle.ElbowR };
    public RagdollMuscle[] _spineMuscleIndex { get; private set; } = { RagdollMuscle.Head, RagdollMuscle.Chest };
    /// <summary>The worn arm parts (index 0 the lower arm, 1 the upper arm) and the head, hidden when broken off.</summary>
    public Transform?[] _leftArmJoints = new Transform?[2], _rightArmJoints = new Transform?[2];
    public Transform? _headJoint;
    /// <summary>The loose copies shown when a part breaks off (same order as the joints).</summary>
    public LoosePiece?[] _leftArmParts = new LoosePiece?[2], _rightArmParts = new LoosePiece?[2];
    public LoosePiece? _headPart;
    /// <summary>True keeps every part on at death; the zombies here lose them.</summary>
    public bool dontBreakParts = true;
    public float zombiePaintWeight { get; private set; } = 10f;
    public ZombieController? zombieController;
    /// <summary>The shapes that flash when the zombie is hit.</summary>
    public ShapeRenderer[] flashShapes = Array.Empty<ShapeRenderer>();

    private Color[] _colours = Array.Empty<Color>();
    private float _flash = -1f;
    // A figure without ragdoll muscles is thrown whole: its root flies and lands while its poser lets it topple.
    private Vector3 _throw;
    private bool _thrown;
    private float _groundY;

    protected override void Start()
    {
        _colours = new Color[flashShapes.Length];
        for (int i = 0; i < flashShapes.Length; i++) _colours[i] = flashShapes[i].Color;
    }

    /// <summary>Every part whole again, the ragdoll alive and following its animation.</summary>
    public void ResetDamage()
    {
        Restore(_headJoint);
        foreach (var j in _leftArmJoints) Restore(j);
        foreach (var j in _rightArmJoints) Restore(j);
        if (ragdollController != null)
        {
            ragdollController.BlendTime = 0f;
            ragdollController.State = RagdollState.Alive;
            ragdollController.Unpinned = false;
        }
        zombiePaintWeight = 10f;
        _thrown = false;
    }

    private static void Restore(Transform? joint)
    {
        if (joint != null) joint.LocalScale = Vector3.One;
    }

    private GameManager? Manager => _gamePlayManager ??= FindLevel();
    private ZombieStages? Stages => Manager is { } gm ? ZombieStages.Of(gm) : null;

    /// <summary>Blood at a world point.</summary>
    public void BloodFX(Vector3 at) => Stages?.ZombieBloodFX(at);

    /// <summary>A hit the zombie lives through: it jerks back and its body flashes.</summary>
    public void Flinch(TargetBodyPart part)
    {
        zombieController?._animator?.SetTrigger(ZombieAnim.HitTrigger);
        _flash = 0f;
        Stages?.PlayZombieSFX(Sfx.Punch);
    }

    /// <summary>
    /// The zombie dies: blood at the head (or about the body), and unless <paramref name="dontFly"/> the ragdoll lets go
    /// and falls; sound 18.
    /// </summary>
    public void Die(TargetBodyPart bodyPart, float yPos, Vector3 direction, bool isFPS, bool dontFly)
    {
        var random = Runtime.Random;
        if (bodyPart is TargetBodyPart.Head or TargetBodyPart.none) BloodFX(_headJoint?.Position ?? Transform.Position + new Vector3(0f, yPos + 0.6f, 0f));
        else BloodFX(Transform.Position + new Vector3(random.Range(-0.1f, 0.1f), yPos + random.Range(-0.2f, 0.2f), 0f));
        if (!dontFly) LetGo();
        // A short let-go: held to its pose for long, the body would not show the force that throws it.
        ragdollController?.Kill(KillSeconds);
        Stages?.PlayZombieSFX(Sfx.Punch);
    }

    private void LetGo()
    {
        if (ragdollController == null) return;
        ragdollController.State = RagdollState.Dead;
        ragdollController.Unpinned = true;
    }

    /// <summary>
    /// The killing hit throws the body: a force of 1500 up and 2500 to 4000 away from the officer (sometimes slanted
    /// to a side) on every muscle, blood where it was hit, and the hit head or arm broken off unless parts are kept.
    /// </summary>
    public void DamageNew(float yPos, bool dontBreakParts, TargetBodyPart bodyPart)
    {
        var random = Runtime.Random;
        float r = random.Range(800f, 1400f);
        int k = random.Range(0, 6);
        var force = k == 0 ? new Vector3(-r, 1500f, 2500f) : k == 1 ? new Vector3(r, 1500f, 2500f) : new Vector3(0f, 1500f, 4000f);
        BloodFX(HitPlace(bodyPart, yPos));
        LetGo();
        Throw(AwayFromOfficer(force));
        if (bodyPart == TargetBodyPart.none || dontBreakParts) return;
        switch (bodyPart)
        {
            case TargetBodyPart.Head: BreakBodyPart(_headPart, _headJoint, _spineMuscleIndex[0]); break;
            case TargetBodyPart.LUpArm: BreakArm(_leftArmParts, _leftArmJoints, _leftArmMuscleIndex, 2); break;
            case TargetBodyPart.RUpArm: BreakArm(_rightArmParts, _rightArmJoints, _rightArmMuscleIndex, 2); break;
            case TargetBodyPart.LLowArm: BreakArm(_leftArmParts, _leftArmJoints, _leftArmMuscleIndex, 1); break;
            case TargetBodyPart.RLowArm: BreakArm(_rightArmParts, _rightArmJoints, _rightArmMuscleIndex, 1); break;
        }
    }

    private Vector3 HitPlace(TargetBodyPart part, float yPos) => part switch
    {
        TargetBodyPart.Head => _headJoint?.Position ?? Transform.Position,
        TargetBodyPart.LUpArm => _leftArmJoints[1]?.Position ?? Transform.Position,
        TargetBodyPart.RUpArm => _rightArmJoints[1]?.Position ?? Transform.Position,
        TargetBodyPart.LLowArm => _leftArmJoints[0]?.Position ?? Transform.Position,
        TargetBodyPart.RLowArm => _rightArmJoints[0]?.Position ?? Transform.Position,
        _ => Transform.Position + new Vector3(Runtime.Random.Range(-0.1f, 0.1f), yPos + Runtime.Random.Range(-0.2f, 0.2f), 0f),
    };

    /// <summary>A force given in the frame whose z points from the officer to the zombie, in world axes.</summary>
    private Vector3 AwayFromOfficer(Vector3 force)
    {
        var officer = Manager?._officerController;
        var away = officer != null ? Transform.Position - officer.Transform.Position : -Transform.Forward;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var side = new Vector3(away.Z, 0f, -away.X);
        return side * force.X + Vector3.UnitY * force.Y + away * force.Z;
    }

    /// <summary>Pushes every muscle with the force (or, for a figure without muscles, throws the whole body).</summary>
    private void Throw(Vector3 force)
    {
        var ragdoll = ragdollController;
        if (ragdoll is { HasMuscles: true })
        {
            for (int m = 0; m < RagdollController.MuscleCount; m++) ragdoll.Push((RagdollMuscle)m, force);
            return;
        }
        var v = force * Clock.FixedDeltaTime / RagdollController.MuscleMass;
        float most = ragdoll?.MaxSpeed ?? 50f;
        if (v.Length() > most) v *= most / v.Length();
        _throw = v;
        _thrown = true;
        _groundY = zombieController?._groundYPos ?? Transform.Position.Y;
    }


    private void BreakArm(LoosePiece?[] parts, Transform?[] joints, RagdollMuscle[] muscles, int count)
    {
        for (int i = 0; i < count && i < parts.Length; i++) BreakBodyPart(parts[i], joints[i], muscles[i]);
    }

    /// <summary>
    /// A part comes off (once): its loose copy appears where it was and spins away, blood at the joint, and the worn
    /// part and its ragdoll muscle go.
    /// </summary>
    public void BreakBodyPart(LoosePiece? part, Transform? joint, RagdollMuscle muscle)
    {
        if (part == null || joint == null || part.IsOff) return;
        var away = AwayFromOfficer(new Vector3(0f, 0f, 1.5f));
        part.ComeOff(joint, away + new Vector3(0f, 4f, 0f), BrokenPartSpin);
        BloodFX(joint.Position);
        ragdollController?.SetMuscleScale(muscle, 0.01f);
        joint.LocalScale = new Vector3(0.001f);
        zombieController?.Arena?.NoteBroken(zombieController);
    }

    /// <summary>The next effect of the blow pool at the zombie (nothing when the pool is empty); sound 18.</summary>
    public void BlowFX()
    {
        var gm = Manager;
        if (gm == null) return;
        var pool = gm._zombieBlowFXs;
        if (pool.Length > 0)
        {
            if (gm._zombieBlowFxIndex < 0 || gm._zombieBlowFxIndex >= pool.Length) gm._zombieBlowFxIndex = 0;
            var fx = pool[gm._zombieBlowFxIndex];
            fx.SetActive(false);
            fx.Transform.Position = Transform.Position + new Vector3(0f, 1.5f, 0f);
            fx.SetActive(true);
            gm._zombieBlowFxIndex = (gm._zombieBlowFxIndex + 1) % pool.Length;
        }
        ZombieStages.Of(gm).PlayZombieSFX(Sfx.Punch);
    }

    // Timed by the frames, not by a sequence: starting one at every death would allocate.
    private float _sinkIn = -1f, _hideIn = -1f, _floor;
    private bool _sinking;

    /// <summary>After <paramref name="delay"/> seconds the body sinks into the ground.</summary>
    public void StartSinking(float delay) => _sinkIn = delay;

    /// <summary>The zombie is hidden <paramref name="delay"/> seconds from now.</summary>
    public void HideAfter(float delay) => _hideIn = delay;

    private void Sink(float dt)
    {
        if (_sinkIn >= 0f && (_sinkIn -= dt) < 0f)
        {
            _sinking = true;
            _thrown = false;
            _floor = ragdollController?.GroundHeight ?? Runtime.GetSystem<PhysicsSystem>()?.GroundHeight ?? 0f;
        }
        if (_sinking)
        {
            float dy = SinkSpeed * dt;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y - dy, p.Z);
            _floor -= dy;
            if (ragdollController != null) ragdollController.GroundHeight = _floor;
        }
        if (_hideIn >= 0f && (_hideIn -= dt) < 0f)
        {
            _hideIn = -1f;
            GameObject.SetActive(false);
        }
    }

    protected override void FixedUpdate()
    {
        if (!_thrown) return;
        float dt = Clock.FixedDeltaTime;
        _throw += Rigidbody.Gravity * dt;
        var p = Transform.Position + _throw * dt;
        if (p.Y <= _groundY)
        {
            p.Y = _groundY;
            _throw = new Vector3(_throw.X * 0.6f, 0f, _throw.Z * 0.6f);
            if (_throw.LengthSquared() < 0.01f) _thrown = false;
        }
        Transform.Position = p;
    }

    protected override void Update()
    {
        Sink(Time.DeltaTime);
        if (_flash < 0f) return;
        _flash += Time.DeltaTime;
        float k = _flash < FlashSeconds ? 1f - _flash / FlashSeconds : 0f;
        for (int i = 0; i < flashShapes.Length; i++) flashShapes[i].Color = Color.Lerp(_colours[i], FlashColour, k * 0.85f);
        if (k <= 0f) _flash = -1f;
    }

    private const float FlashSeconds = 0.12f;
    private static readonly Color FlashColour = new(1f, 0.25f, 0.2f);
}
