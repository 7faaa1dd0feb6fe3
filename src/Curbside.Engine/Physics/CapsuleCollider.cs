/*
 * Builds a world capsule from two end centres and a radius, which the base class caches until a
 * setter calls ShapeChanged or the transform's stamp changes.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A capsule volume standing along the object's up axis: <see cref="Height"/> end to end, <see cref="Radius"/> round.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }
    private float _radius = 0.5f;
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }
    private float _height = 2f;

    internal override WorldShape ToWorld()
    {
        var m = Transform.LocalToWorld;
        var s = Transform.LossyScale;
        // The larger of the x and z scales sizes the radius; the y scale only moves the end
        // centres.
        float k = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        float r = Radius * k;
        // Local distance from the middle to each end centre: height 2 and radius 0.5 give 0.5. A
        // height under twice the radius gives 0, a sphere.
        float half = MathF.Max(0f, Height * 0.5f - Radius);
        var a = Vector3.Transform(Center + new Vector3(0, half, 0), m);
        var b = Vector3.Transform(Center - new Vector3(0, half, 0), m);
        return WorldShape.Capsule(a, b, r);
    }
}
