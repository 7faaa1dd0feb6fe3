/*
 * Carries one immutable shape in world space, built by a factory per kind that fills the fields
 * its kind uses and leaves unused axes and half sizes zero.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A collider in world space: an oriented box, a sphere or a capsule (segment with radius).</summary>
internal readonly struct WorldShape
{
    public readonly WorldShapeKind Kind;
    public readonly Vector3 Center, AxisX, AxisY, AxisZ, Half;
    /// <summary>
    /// Segment ends; a box or sphere has both at Center, so a sphere reads as a capsule of no
    /// length.
    /// </summary>
    public readonly Vector3 A, B;
    public readonly float Radius;

    private WorldShape(WorldShapeKind kind, Vector3 c, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half, Vector3 a, Vector3 b, float r)
    {
        Kind = kind; Center = c; AxisX = ax; AxisY = ay; AxisZ = az; Half = half; A = a; B = b; Radius = r;
    }

    public static WorldShape Box(Vector3 c, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half) => new(WorldShapeKind.Box, c, ax, ay, az, half, c, c, 0);
    public static WorldShape Sphere(Vector3 c, float r) => new(WorldShapeKind.Sphere, c, default, default, default, default, c, c, r);
    public static WorldShape Capsule(Vector3 a, Vector3 b, float r) => new(WorldShapeKind.Capsule, (a + b) * 0.5f, default, default, default, default, a, b, r);

    /// <summary>Closest point of this box to a world point.</summary>
    public Vector3 ClosestOnBox(Vector3 p)
    {
        // Needs perpendicular unit axes and non-negative Half, since Math.Clamp throws when min
        // exceeds max. With Half.X 2, an offset of 5 along AxisX becomes 2; a point inside comes
        // back unchanged, up to rounding.
        var d = p - Center;
        float x = Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X);
        float y = Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y);
        float z = Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
        return Center + AxisX * x + AxisY * y + AxisZ * z;
    }
}
