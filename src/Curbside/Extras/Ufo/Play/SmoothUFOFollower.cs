using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>
/// On the fleet camera's holder: after every frame it stays <see cref="Offset"/>.z behind the followed saucer, on the
/// flight line's middle, and eases its height toward the saucer's height plus <see cref="Offset"/>.y.
/// </summary>
public sealed class SmoothUFOFollower : Component
{
    public Transform? target;
    public Vector3 Offset = new(0f, 7f, 40f);
    public float heightDamping { get; private set; } = 2f;
    /// <summary>Kept for the scene; the rotation is never changed.</summary>
    public float rotationDamping { get; private set; } = 3f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = Transform.Position;
        var t = target.Position;
        float y = MathUtil.Lerp(p.Y, t.Y + Offset.Y, heightDamping * Time.DeltaTime);
        // Across the field the camera stays on the flight line's middle.
        float x = Transform.Parent != null ? Transform.Parent.Position.X : 0f;
        Transform.Position = new Vector3(x, y, t.Z - Offset.Z);
    }
}
