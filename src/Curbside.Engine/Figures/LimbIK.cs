namespace Curbside.Engine;

/// <summary>
/// A two-bone solver on its own (a person's leg on a skateboard, one arm holding something): it solves
/// <see cref="Limb"/> after the animation has posed the figure each frame, while enabled. Some falls switch it off.
/// </summary>
public sealed class LimbIK : Component
{
    /// <summary>The limb's joints, goal, hint and weights.</summary>
    public IKLimb Limb { get; } = new();

    /// <summary>Solves the limb now (the frame's own solve runs after the frame callbacks).</summary>
    public void Solve() => Limb.Solve();

    // Added after the figure's poser, so this runs after it has posed the joints.
    protected internal override void LateUpdate() => Limb.Solve();
}
