using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Where a ray first enters a world shape. A ray that starts inside a shape does not hit it: a ray from the camera
/// inside a large volume goes on to what lies beyond.
/// </summary>
internal static class RayShapes
{
    /// <summary>The distance along the unit <paramref name="dir"/> to the entry point, and the outward normal there.</summary>
    public static bool Intersect(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.Kind switch
        {
            WorldShapeKind.Box => Box(s, origin, dir, out distance, out normal),
            WorldShapeKind.Sphere => Sphere(s.Center, s.Radius, origin, dir, out distance, out normal),
            WorldShapeKind.Capsule => Capsule(s.A, s.B, s.Radius, origin, dir, out distance, out normal),
            _ => throw new ArgumentOutOfRangeException(nameof(s), $"no ray test for {s.Kind}"),
        };
        return hit && distance <= maxDistance;
    }

    /// <summary>True when a ray meets a sphere (for the bounding-sphere check before the exact test).</summary>
    public static bool MayHitSphere(Vector3 centre, float radius, Vector3 origin, Vector3 dir, float maxDistance)
    {
        var oc = origin - centre;
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - radius * radius;
        if (c <= 0f) return true;
        if (b > 0f) return false;
        float h = b * b - c;
        return h >= 0f && -b - MathF.Sqrt(h) <= maxDistance;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        // Slabs in the box's own axes; the last slab entered gives the face.
        var d = origin - s.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            var a = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
            float half = axis == 0 ? s.Half.X : axis == 1 ? s.Half.Y : s.Half.Z;
            float o = Vector3.Dot(d, a), v = Vector3.Dot(dir, a);
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < -half || o > half) return Miss(out distance, out normal);
                continue;
            }
            float t1 = (-half - o) / v, t2 = (half - o) / v;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return Miss(out distance, out normal);
        }
        if (enterAxis < 0 || tEnter < 0f) return Miss(out distance, out normal);
        distance = tEnter;
        normal = (enterAxis == 0 ? s.AxisX : enterAxis == 1 ? s.AxisY : s.AxisZ) * enterSign;
        return true;
    }

    private static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var oc = origin - centre;
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - radius * radius;
        float h = b * b - c;
        if (c <= 0f || b > 0f || h < 0f) return Miss(out distance, out normal);
        distance = -b - MathF.Sqrt(h);
        normal = SafeNormal(origin + dir * distance - centre);
        return true;
    }

    private static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        if (Vector3.DistanceSquared(Overlap.ClosestOnSegment(a, b, origin), origin) <= radius * radius) return Miss(out distance, out normal);
        // The round side first: a cylinder about the segment, kept only where the entry lies between the ends.
        var ba = b - a; var oa = origin - a;
        float baba = ba.LengthSquared(), bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
        float k2 = baba - bard * bard;
        if (k2 > 1e-9f * baba && baba > 1e-12f)
        {
            float k1 = baba * Vector3.Dot(oa, dir) - baoa * bard;
            float k0 = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
            float h = k1 * k1 - k2 * k0;
            if (h < 0f) return Miss(out distance, out normal);
            float t = (-k1 - MathF.Sqrt(h)) / k2;
            float y = baoa + t * bard;
            if (t >= 0f && y > 0f && y < baba)
            {
                distance = t;
                var p = origin + dir * t;
                normal = SafeNormal(p - (a + ba * (y / baba)));
                return true;
            }
        }
        // Otherwise the nearer of the two end caps.
        bool hitA = Sphere(a, radius, origin, dir, out float ta, out var na);
        bool hitB = Sphere(b, radius, origin, dir, out float tb, out var nb);
        if (hitA && (!hitB || ta <= tb)) { distance = ta; normal = na; return true; }
        if (hitB) { distance = tb; normal = nb; return true; }
        return Miss(out distance, out normal);
    }

    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        return false;
    }
}
