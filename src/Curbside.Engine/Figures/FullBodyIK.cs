namespace Curbside.Engine;

/// <summary>
/// A full-body pose solver for a jointed figure: the spine and head aims, then the four limbs (the arms from the
/// solved shoulders), each with its own goal, hint and weights, all scaled by the master
/// <see cref="PositionWeight"/>. At 1 the hands and feet hold their goals (the pins a player drags), at 0 the
/// animation rules. It runs after the frame callbacks, added after the figure's poser. Allocates nothing.
/// </summary>
public sealed class FullBodyIK : Component
{
    /// <summary>The master weight, 0..1, scaling every effector's weights.</summary>
    public float PositionWeight { get; set; }

    public IKLimb LeftHand { get; } = new();
    public IKLimb RightHand { get; } = new();
    public IKLimb LeftFoot { get; } = new();
    public IKLimb RightFoot { get; } = new();
    /// <summary>The torso joint leaning towards its goal (axis up by default).</summary>
    public IKAim Spine { get; } = new();
    /// <summary>The head joint turning towards its goal.</summary>
    public IKAim Head { get; } = new();

    /// <summary>Solves the whole body now.</summary>
    public void Solve()
    {
        float w = Math.Clamp(PositionWeight, 0f, 1f);
        // Solved even at weight 0, so joints the solver turned last frame get their animated rotations back.
        Spine.Solve(w);
        Head.Solve(w);
        LeftHand.Solve(w);
        RightHand.Solve(w);
        LeftFoot.Solve(w);
        RightFoot.Solve(w);
    }

    protected internal override void LateUpdate() => Solve();
}
