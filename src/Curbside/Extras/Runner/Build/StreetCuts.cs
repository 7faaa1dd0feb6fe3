using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>
/// Cuts openings through a built street: every flat piece lying at the street's surface (the ground, the road, its
/// markings) that covers part of the opening is replaced by up to four pieces around it, so what lies below the
/// surface (a stairwell) shows through.
/// </summary>
public static class StreetCuts
{
    /// <summary>Pieces thinner than this are left out (metres).</summary>
    private const float Sliver = 0.005f;

    /// <summary>
    /// Opens the world rectangle from <paramref name="min"/> to <paramref name="max"/> (x and z) through the flat
    /// pieces directly under <paramref name="street"/>; returns how many pieces were cut.
    /// </summary>
    public static int CutOpening(Runtime rt, Transform street, Vector2 min, Vector2 max)
    {
        var cut = new List<ShapeRenderer>();
        for (int i = 0; i < street.ChildCount; i++)
        {
            var c = street.GetChild(i);
            if (c.ChildCount > 0 || c.GameObject.Components.Count != 1 || c.GameObject.GetComponent<ShapeRenderer>() is not { } shape) continue;
            if (!Flat(shape) || !Overlaps(Footprint(c), min, max)) continue;
            cut.Add(shape);
        }
        foreach (var shape in cut) Split(rt, street, shape, min, max);
        return cut.Count;
    }

    /// <summary>A plane, or a thin unturned box, at the street's surface.</summary>
    private static bool Flat(ShapeRenderer s)
    {
        var t = s.Transform;
        if (t.LocalRotation != Quaternion.Identity) return false;
        if (s.Shape == ShapeKind.Plane) return MathF.Abs(t.Position.Y) < 0.1f;
        if (s.Shape != ShapeKind.Box) return false;
        float top = t.Position.Y + t.LossyScale.Y / 2f, bottom = t.Position.Y - t.LossyScale.Y / 2f;
        return t.LossyScale.Y <= 0.1f && top <= 0.06f && bottom >= -0.1f;
    }

    private static (Vector2 Min, Vector2 Max) Footprint(Transform t)
    {
        var p = t.Position;
        var half = new Vector2(t.LossyScale.X, t.LossyScale.Z) / 2f;
        return (new Vector2(p.X, p.Z) - half, new Vector2(p.X, p.Z) + half);
    }

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, Vector2 min, Vector2 max) =>
        a.Min.X < max.X && a.Max.X > min.X && a.Min.Y < max.Y && a.Max.Y > min.Y;

    private static void Split(Runtime rt, Transform street, ShapeRenderer s, Vector2 min, Vector2 max)
    {
        var (a0, a1) = Footprint(s.Transform);
        var h0 = Vector2.Max(min, a0);
        var h1 = Vector2.Min(max, a1);
        Piece(rt, street, s, new Vector2(a0.X, a0.Y), new Vector2(a1.X, h0.Y));
        Piece(rt, street, s, new Vector2(a0.X, h1.Y), new Vector2(a1.X, a1.Y));
        Piece(rt, street, s, new Vector2(a0.X, h0.Y), new Vector2(h0.X, h1.Y));
        Piece(rt, street, s, new Vector2(h1.X, h0.Y), new Vector2(a1.X, h1.Y));
        rt.Destroy(s.GameObject);
    }

    private static void Piece(Runtime rt, Transform street, ShapeRenderer from, Vector2 min, Vector2 max)
    {
        if (max.X - min.X < Sliver || max.Y - min.Y < Sliver) return;
        var t = from.Transform;
        var go = rt.CreateObject(from.GameObject.Name, street);
        go.Tag = from.GameObject.Tag;
        go.Layer = from.GameObject.Layer;
        var mid = (min + max) / 2f;
        go.Transform.Position = new Vector3(mid.X, t.Position.Y, mid.Y);
        var scale = t.LossyScale / street.LossyScale;
        go.Transform.LocalScale = new Vector3((max.X - min.X) / street.LossyScale.X, scale.Y, (max.Y - min.Y) / street.LossyScale.Z);
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = from.Shape;
        r.Color = from.Color;
        r.Unlit = from.Unlit;
        r.Static = from.Static;
        r.Segments = from.Segments;
        if (!from.GameObject.ActiveSelf) go.SetActive(false);
    }
}
