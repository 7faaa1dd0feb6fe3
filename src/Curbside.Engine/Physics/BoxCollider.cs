/*
 * Turns a local centre and size into an oriented world box; both Size and the inherited Center
 * call ShapeChanged when set, so the cached shape is rebuilt on its next read.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A box volume of <see cref="Size"/> (local units, before the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }
    private Vector3 _size = Vector3.One;

    internal override WorldShape ToWorld()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(Center, m);
        var ax = Vector3.TransformNormal(Vector3.UnitX, m);
        var ay = Vector3.TransformNormal(Vector3.UnitY, m);
        var az = Vector3.TransformNormal(Vector3.UnitZ, m);
        // The transformed unit axes carry the scale as their length: Size.X 2 under an x scale of
        // 3 gives a half extent of 3.
        var half = new Vector3(ax.Length() * Size.X, ay.Length() * Size.Y, az.Length() * Size.Z) * 0.5f;
        return WorldShape.Box(c, SafeNormalize(ax), SafeNormalize(ay), SafeNormalize(az), half);
    }

    /// <summary>
    /// An axis scaled to almost zero has no usable direction, and normalizing a zero vector would
    /// give NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitX;
}
