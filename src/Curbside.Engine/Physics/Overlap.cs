/*
 * Decides whether two placed shapes meet, as a plain yes or no without depth or contact point.
 * PhysicsSystem calls Test for trigger and solid pairs that pass its bounding-sphere check, and
 * RayShapes borrows ClosestOnSegment. Spheres and capsules are treated as a point or segment with
 * a radius, so their tests compare squared distances with squared radii and need no root; two
 * boxes go through separating axes. Exact touching counts as overlap for every pair of kinds.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>Overlap tests between world shapes (boxes, spheres, capsules).</summary>
internal static class Overlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        // The switch lists each mixed pair in one order only, so it relies on Box, Sphere, Capsule
        // rising in the enum; a mixed pair out of that order would reach the throw.
        if (a.Kind > b.Kind) return Test(b, a);
        return (a.Kind, b.Kind) switch
        {
            (WorldShapeKind.Box, WorldShapeKind.Box) => BoxBox(a, b),
            (WorldShapeKind.Box, WorldShapeKind.Sphere) => Vector3.DistanceSquared(a.ClosestOnBox(b.Center), b.Center) <= b.Radius * b.Radius,
            (WorldShapeKind.Box, WorldShapeKind.Capsule) => BoxSegment(a, b.A, b.B, b.Radius),
            (WorldShapeKind.Sphere, WorldShapeKind.Sphere) => Vector3.DistanceSquared(a.Center, b.Center) <= (a.Radius + b.Radius) * (a.Radius + b.Radius),
            (WorldShapeKind.Sphere, WorldShapeKind.Capsule) => Vector3.DistanceSquared(ClosestOnSegment(b.A, b.B, a.Center), a.Center) <= (a.Radius + b.Radius) * (a.Radius + b.Radius),
            (WorldShapeKind.Capsule, WorldShapeKind.Capsule) => SegmentSegmentDistanceSq(a.A, a.B, b.A, b.B) <= (a.Radius + b.Radius) * (a.Radius + b.Radius),
            _ => throw new ArgumentOutOfRangeException(nameof(a), $"no overlap test for {a.Kind} and {b.Kind}"),
        };
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment with no length would divide by zero below, so it counts as the point a.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private static bool BoxSegment(in WorldShape box, Vector3 a, Vector3 b, float r)
    {
        // Alternate closest points; converges quickly for a convex box and a segment.
        var p = ClosestOnSegment(a, b, box.Center);
        // Each round moves to the nearest box point, then to the nearest segment point, so the gap
        // never grows.
        for (int i = 0; i < 4; i++)
        {
            var q = box.ClosestOnBox(p);
            p = ClosestOnSegment(a, b, q);
        }
        return Vector3.DistanceSquared(box.ClosestOnBox(p), p) <= r * r;
    }

    private static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return r.LengthSquared();
        if (a <= 1e-12f) { s = 0; t = Math.Clamp(f / e, 0, 1); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
            else
            {
                float bb = Vector3.Dot(d1, d2), denom = a * e - bb * bb;
                // Parallel segments have no single nearest pair, so s starts at 0 and the clamping
                // of t corrects it. With (0,0,0)-(2,0,0) and (5,1,0)-(3,1,0), t comes out 2.5, is
                // held at 1, and s becomes 1: squared distance 2.
                s = denom != 0 ? Math.Clamp((bb * f - c * e) / denom, 0, 1) : 0;
                t = (bb * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((bb - c) / a, 0, 1); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Separating axis test over the 15 axes of two oriented boxes.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX; axes[1] = a.AxisY; axes[2] = a.AxisZ;
        axes[3] = b.AxisX; axes[4] = b.AxisY; axes[5] = b.AxisZ;
        int n = 6;
        Span<Vector3> aa = stackalloc Vector3[] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> ba = stackalloc Vector3[] { b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(aa[i], ba[j]);
                // Parallel edges give a cross product near zero, which cannot be normalised; the
                // face axes already cover that case.
                if (c.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(c);
            }
        var d = b.Center - a.Center;
        for (int k = 0; k < n; k++)
        {
            var ax = axes[k];
            // Half the box's extent along ax: a unit-half box turned 45 degrees reaches about
            // 1.41.
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.AxisX, ax)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.AxisY, ax)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.AxisZ, ax));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, ax)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, ax)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, ax));
            if (MathF.Abs(Vector3.Dot(d, ax)) > ra + rb) return false;
        }
        return true;
    }
}
