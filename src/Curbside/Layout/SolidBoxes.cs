using System.Numerics;

namespace Curbside.Layout;

/// <summary>
/// Shapes as the boxes around them (a unit shape placed by its world matrix): whether two of them pass through each
/// other, and where a ray first meets one. Round shapes count as their box, which errs on the side of a problem.
/// </summary>
public static class SolidBoxes
{
    /// <summary>True when the boxes placed by <paramref name="a"/> and <paramref name="b"/> share more than <paramref name="slack"/> metres along every axis.</summary>
    public static bool Intersect(in Matrix4x4 a, in Matrix4x4 b, float slack = 0f)
    {
        Span<Vector3> ha = stackalloc Vector3[3], hb = stackalloc Vector3[3];
        Halves(a, ha);
        Halves(b, hb);
        var d = b.Translation - a.Translation;
        Span<Vector3> axes = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) axes[n++] = ha[i];
        for (int i = 0; i < 3; i++) axes[n++] = hb[i];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++) axes[n++] = Vector3.Cross(ha[i], hb[j]);
        foreach (var raw in axes)
        {
            // Parallel edges give no axis of their own; the faces' axes cover them.
            if (raw.LengthSquared() < 1e-10f) continue;
            var axis = Vector3.Normalize(raw);
            float ra = 0f, rb = 0f;
            for (int i = 0; i < 3; i++)
            {
                ra += MathF.Abs(Vector3.Dot(ha[i], axis));
                rb += MathF.Abs(Vector3.Dot(hb[i], axis));
            }
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb - slack) return false;
        }
        return true;
    }

    /// <summary>The distance along the unit <paramref name="direction"/> from <paramref name="origin"/> where the ray enters the box, or null when it misses it within <paramref name="reach"/>.</summary>
    public static float? Hit(in Matrix4x4 box, Vector3 origin, Vector3 direction, float reach)
    {
        if (!Matrix4x4.Invert(box, out var inverse)) return null;
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(direction, inverse);
        float near = 0f, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z, da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > 0.5f) return null;
                continue;
            }
            float t1 = (-0.5f - oa) / da, t2 = (0.5f - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return null;
        }
        // The local parameter is the world one: the direction was carried over linearly.
        return near <= reach ? near : null;
    }

    private static void Halves(in Matrix4x4 m, Span<Vector3> halves)
    {
        halves[0] = new Vector3(m.M11, m.M12, m.M13) * 0.5f;
        halves[1] = new Vector3(m.M21, m.M22, m.M23) * 0.5f;
        halves[2] = new Vector3(m.M31, m.M32, m.M33) * 0.5f;
    }
}
