using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Poses a zombie figure from its animator's state: a swaying idle, the shamble and the run with the arms held out
/// ahead, the lunge, the crouch over its meal, the jerk of a hit; and once its ragdoll lets go, the topple backwards
/// (a figure without ragdoll muscles). Joints ease towards each new pose, per second, so states blend.
/// </summary>
public sealed class ZombiePoser : Component
{
    /// <summary>Per-second rate joints ease to a new pose.</summary>
    public const float EaseRate = 14f;

    private FigureJoints? _joints;
    private FigurePose _current;
    private float _flinch = -1f, _fallen;

    public Animator? Animator { get; set; }
    public RagdollController? Ragdoll { get; set; }
    /// <summary>Seconds into the walk cycle differ per zombie, so a crowd does not march in step.</summary>
    public float phaseOffset;

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        Ragdoll ??= GetComponent<RagdollController>();
        _joints = new FigureJoints(Transform);
    }

    protected override void LateUpdate()
    {
        if (_joints is not { HasPelvis: true }) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        FigurePose target;
        if (Ragdoll is { IsLimp: true } && Ragdoll.HasMuscles == false) { _fallen += dt; target = Fallen(_fallen); }
        else
        {
            var anim = Animator;
            string state = anim?.CurrentStateName ?? ZombieAnim.Idle;
            float time = (anim?.StateTime ?? 0f) + phaseOffset;
            // A hit shows as a jerk laid over whatever the zombie does (the trigger leads to no state of its own).
            if (anim != null && anim.IsTriggerSet(ZombieAnim.HitTrigger)) { anim.ResetTrigger(ZombieAnim.HitTrigger); _flinch = 0f; }
            target = PoseFor(state, time);
            if (_flinch >= 0f)
            {
                _flinch += dt;
                float k = MathF.Max(0f, 1f - _flinch / 0.3f);
                target.Lean -= 22f * k;
                target.Head -= 25f * k;
                target.ArmOutL += 30f * k;
                target.ArmOutR += 30f * k;
                if (k <= 0f) _flinch = -1f;
            }
        }
        float e = 1f - MathF.Exp(-dt * EaseRate);
        _current = FigureJoints.Blend(_current, target, e);
        _joints.Apply(_current, _current.Yaw, every: true);
        // A ragdoll with muscles lays the joints where its points are, by how much it has let go.
        if (Ragdoll is { HasMuscles: true } r && r.AnimationWeight < 1f) r.PoseJoints();
    }

    public static FigurePose PoseFor(string state, float time)
    {
        var p = new FigurePose();
        switch (state)
        {
            case ZombieAnim.Walk:
            {
                float s = MathF.Sin(time * MathF.PI * 2f / 1.1f);
                p.LegL = 22 * s; p.LegR = -22 * s; p.ArmL = 80 + 6 * s; p.ArmR = 75 - 6 * s; p.ArmOutL = 6; p.ArmOutR = 10;
                p.Lean = 12; p.Sway = 0.05f * s; p.Head = 14; p.HeadTurn = 12 * s; p.Lift = 0.03f * MathF.Abs(s);
                p.ElbowL = 15; p.ElbowR = 25; p.KneeL = 20 * MathF.Max(0, s); p.KneeR = 20 * MathF.Max(0, -s);
                break;
            }
            case ZombieAnim.RunState:
            {
                float s = MathF.Sin(time * MathF.PI * 2f / 0.6f);
                p.LegL = 38 * s; p.LegR = -38 * s; p.ArmL = 90 + 12 * s; p.ArmR = 90 - 12 * s; p.ArmOutL = 10; p.ArmOutR = 10;
                p.Lean = 20; p.Head = 8; p.Lift = 0.07f * MathF.Abs(s); p.Sway = 0.03f * s;
                p.ElbowL = 30; p.ElbowR = 30; p.KneeL = 45 * MathF.Max(0, s); p.KneeR = 45 * MathF.Max(0, -s);
                break;
            }
            case ZombieAnim.AttackState:
                p.ArmL = 110; p.ArmR = 110; p.ArmOutL = 18; p.ArmOutR = 18; p.Lean = 30; p.LegL = 25; p.LegR = -10; p.Head = 10;
                break;
            case ZombieAnim.Eat:
            {
                float s = MathF.Sin(time * 14f);
                p.Lean = 48; p.Lift = -0.28f; p.LegL = 60; p.LegR = 55; p.ArmL = 60 + 10 * s; p.ArmR = 60 - 10 * s;
                p.ArmOutL = 12; p.ArmOutR = 12; p.Head = 25 + 12 * s; p.KneeL = 90; p.KneeR = 85; p.ElbowL = 60; p.ElbowR = 60;
                break;
            }
            default:
            {
                float s = MathF.Sin(time * 1.7f);
                p.ArmL = 18 + 6 * s; p.ArmR = 12 - 4 * s; p.ArmOutL = 8; p.ArmOutR = 8; p.Lean = 8; p.Head = 18; p.HeadTurn = 20 * s; p.Sway = 0.03f * s;
                break;
            }
        }
        return p;
    }

    /// <summary>Thrown back: the figure topples backwards and lies on the ground, limbs loose.</summary>
    private static FigurePose Fallen(float seconds)
    {
        float t = Math.Clamp(seconds / 0.45f, 0f, 1f);
        float k = EaseFunctions.Evaluate(Ease.OutBounce, t);
        return new FigurePose { Lean = -86 * k, Lift = -0.7f * t, ArmL = 150, ArmR = 120, ArmOutL = 45, ArmOutR = 60, LegL = 25, LegR = -5, Head = -20 };
    }
}
