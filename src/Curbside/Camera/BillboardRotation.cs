using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>
/// Turns its object like a target after all per-frame work (a speech bubble facing the officer); without a
/// target, like the main camera. With <see cref="invert"/> it faces the opposite way.
/// </summary>
public sealed class BillboardRotation : Component
{
    public Transform? TargetToLook;
    public bool invert;

    protected override void LateUpdate()
    {
        System.Numerics.Quaternion rotation;
        if (TargetToLook != null)
            rotation = invert ? MathUtil.LookRotation(-TargetToLook.Forward, TargetToLook.Up) : TargetToLook.Rotation;
        else
        {
            var cam = Runtime.Camera;
            var forward = cam.Target - cam.Position;
            if (forward.LengthSquared() < 1e-8f) return;
            rotation = MathUtil.LookRotation(invert ? -forward : forward, cam.Up);
        }
        // Most frames the view turns not at all: leave the object (and its children's cached placement) alone.
        if (MathF.Abs(System.Numerics.Quaternion.Dot(Transform.Rotation, rotation)) > 1f - 1e-7f) return;
        Transform.Rotation = rotation;
    }
}
