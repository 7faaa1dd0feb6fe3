/*
 * Each frame closes a share of the remaining angle to the target, Time.DeltaTime * damp clamped to
 * 1.
 */
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Turns smoothly towards an object.</summary>
public sealed class LookAtObject : Component
{
    public Transform? lookAtObj;
    public float damp = 2f;

    protected override void Update()
    {
        if (lookAtObj == null) return;
        var dir = lookAtObj.Position - Transform.Position;
        // At practically the same point there is no direction to turn to.
        if (dir.LengthSquared() < 1e-8f) return;
        var want = MathUtil.LookRotation(dir, System.Numerics.Vector3.UnitY);
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, want, MathUtil.Clamp01(Time.DeltaTime * damp));
    }
}
