using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// A line drawn as thin boxes, one between each pair of neighbouring points: made with its segments once
/// (<see cref="Build"/>), then moved to new points each frame without allocating. Points beyond the segments are left out.
/// </summary>
public sealed class SegmentLine : Component
{
    public Transform[] segments = Array.Empty<Transform>();
    /// <summary>Thickness of each box (world units).</summary>
    public float width = 0.05f;

    /// <summary>A line of <paramref name="count"/> segments on <paramref name="owner"/>, its boxes under <paramref name="holder"/> (unturned, unscaled).</summary>
    public static SegmentLine Build(Runtime rt, GameObject owner, Transform holder, int count, Color color, float width)
    {
        var line = owner.AddComponent<SegmentLine>();
        line.width = width;
        line.segments = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var box = ShapeFactory.Shape(rt, "Segment", holder, ShapeKind.Box, Vector3.Zero, new Vector3(width), color);
            box.Unlit = true;
            line.segments[i] = box.Transform;
        }
        return line;
    }

    /// <summary>Lays the segments between the points, in order.</summary>
    public void SetPositions(Vector3[] points)
    {
        for (int i = 0; i < segments.Length; i++)
        {
            var t = segments[i];
            if (i + 1 >= points.Length) { t.LocalScale = Vector3.Zero; continue; }
            Vector3 a = points[i], b = points[i + 1];
            var d = b - a;
            float length = d.Length();
            t.Position = (a + b) * 0.5f;
            t.LocalRotation = length > 1e-6f ? UpTo(d / length) : Quaternion.Identity;
            // Overlapping a little, so the joints show no gaps.
            t.LocalScale = new Vector3(width, length + width * 0.5f, width);
        }
    }

    /// <summary>The shortest turn of the up axis onto the unit direction <paramref name="d"/>.</summary>
    private static Quaternion UpTo(Vector3 d)
    {
        float dot = Math.Clamp(d.Y, -1f, 1f);
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
