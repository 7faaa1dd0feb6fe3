using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// An active ragdoll of a figure. Alive, it follows its animation; dead, its muscles (eleven points at the figure's
/// joints, see <see cref="RagdollMuscle"/>, joined by sticks) fall under gravity from where and how fast the joints
/// were moving, take pushes, and land on the ground; alive again, the figure blends back to its animation over
/// <see cref="BlendTime"/>. Muscles are bound to the joints by the figure's builder (<see cref="Bind"/>), and the
/// joints the elbows and knees hang from (shoulders, hips) become four inner points that keep the torso's shape; a figure
/// without them shows a limp ragdoll by toppling over (its poser reads <see cref="IsLimp"/>). Simulated at the
/// physics step, in a fixed order, with nothing allocated per step.
/// </summary>
public sealed partial class RagdollController : Component
{
    /// <summary>How many muscles a ragdoll has.</summary>
    public const int MuscleCount = 11;
    /// <summary>The mass of each muscle point in kilograms: a push of force F for one step changes its speed by F·0.02/10.</summary>
    public const float MuscleMass = 10f;

    private RagdollState _state;
    private float _blendElapsed = float.PositiveInfinity;

    /// <summary>Alive (animated) or dead (simulated). Setting it starts the fall (at once) or the get-up blend.</summary>
    public RagdollState State
    {
        get => _state;
        set
        {
            if (_state == value) return;
            if (value == RagdollState.Dead) Kill(0f);
            else Revive();
        }
    }

    /// <summary>Unpinned: the body no longer holds on to its animation.</summary>
    public bool Unpinned { get; set; }
    public bool IsLimp => State == RagdollState.Dead && Unpinned;
    /// <summary>Scaled seconds since the ragdoll went limp (drives the topple).</summary>
    public float LimpSeconds { get; private set; }

    /// <summary>Seconds the figure takes to blend from where the ragdoll lies back to its animation once alive.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>
    /// How much the animation shows, 0..1: 1 while alive, 0 while dead, rising over <see cref="BlendTime"/> after a
    /// revival. A poser blends the joints it animates with the ragdoll's pose (<see cref="PoseJoints"/>) by this.
    /// </summary>
    public float AnimationWeight => _state == RagdollState.Dead ? 0f : BlendTime <= 0f ? 1f : Math.Clamp(_blendElapsed / BlendTime, 0f, 1f);

    /// <summary>
    /// Makes the ragdoll dead: its muscles let go of the pose over <paramref name="duration"/> seconds (0: at once)
    /// and then fall freely, carrying on with the speeds the joints had.
    /// </summary>
    public void Kill(float duration)
    {
        _state = RagdollState.Dead;
        BeginFall(MathF.Max(0f, duration));
    }

    /// <summary>Makes the ragdoll alive again: the figure blends back to its animation over <see cref="BlendTime"/>.</summary>
    public void Revive()
    {
        if (_state == RagdollState.Alive) return;
        _state = RagdollState.Alive;
        _blendElapsed = 0f;
    }

    protected internal override void Update()
    {
        if (IsLimp) LimpSeconds += Time.DeltaTime; else LimpSeconds = 0f;
        if (_state == RagdollState.Alive && _blendElapsed < BlendTime) _blendElapsed += Time.DeltaTime;
    }

    protected internal override void FixedUpdate()
    {
        if (!_bound) return;
        if (_state == RagdollState.Dead) Simulate(Clock.FixedDeltaTime);
        else if (AnimationWeight >= 1f) Track(Clock.FixedDeltaTime);
    }
}
