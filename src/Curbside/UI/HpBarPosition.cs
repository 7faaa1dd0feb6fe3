using System.Numerics;
using Curbside.Engine;

namespace Curbside.UI;

/// <summary>A world-space health bar that faces the screen and floats above its owner.</summary>
public sealed class HpBarPosition : Component
{
    public float distY, distZ;
    public Transform? owner;

    protected override void Update()
    {
        var cam = Runtime.Camera;
        var forward = cam.Target - cam.Position;
        if (forward.LengthSquared() > 0f) Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), cam.Up);
        if (owner == null) return;
        var p = owner.Position;
        Transform.Position = new Vector3(p.X, p.Y + distY, p.Z + distZ);
    }
}
