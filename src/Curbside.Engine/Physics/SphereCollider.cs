using System.Numerics;

namespace Curbside.Engine;

/// <summary>A sphere volume of <see cref="Radius"/> (local units; the largest axis of the object's scale applies).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }
    private float _radius = 0.5f;

    internal override WorldShape ToWorld()
    {
        var m = Transform.LocalToWorld;
        var s = Transform.LossyScale;
        float k = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return WorldShape.Sphere(Vector3.Transform(Center, m), Radius * k);
    }
}
