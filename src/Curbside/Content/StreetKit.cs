using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Small pieces shared by the street kinds: windows that glow after dark, pitched roofs, hedges, fences, flags.</summary>
public static class StreetKit
{
    private static readonly Color Glass = Color.FromHex("#CFE9F7");
    private static readonly Color DarkGlass = Color.FromHex("#2E3A5C");

    /// <summary>
    /// A window pane of <paramref name="size"/> (x the depth it stands out from the wall) resting at
    /// <paramref name="bottom"/>, seen from the side its parent's x axis points to times <paramref name="facing"/> (±1);
    /// after dark a share of them (<see cref="StreetTheme.WindowGlow"/>) glows warm yellow and the rest turn dark.
    /// </summary>
    /// <remarks>
    /// A street holds hundreds of windows and only their fronts are ever seen, so each is one flat pane where the
    /// front of a slab that deep would be: a sixth of the triangles.
    /// </remarks>
    public static ShapeRenderer Window(Runtime rt, Transform parent, Vector3 bottom, Vector3 size, StreetTheme? theme, float facing)
    {
        bool afterDark = theme?.AfterDark == true;
        bool lit = afterDark && IsLit(parent, bottom, theme!.WindowGlow);
        var color = lit ? StreetTheme.WindowLight : afterDark ? DarkGlass : Glass;
        float side = facing < 0f ? -1f : 1f;
        var front = new Vector3(bottom.X + side * size.X / 2f, bottom.Y + size.Y / 2f, bottom.Z);
        // A plane faces up; turned about z its face looks along ±x, its first axis standing upright.
        var pane = ShapeFactory.Scenery(rt, lit ? "LitWindow" : "Window", parent, ShapeKind.Plane, front, new Vector3(size.Y, 1f, size.Z), color);
        pane.Transform.LocalEulerAngles = new Vector3(0, 0, -side * 90f);
        pane.Unlit = lit;
        return pane;
    }

    // A hash of the world position, so the same window is lit every time the level loads.
    private static bool IsLit(Transform parent, Vector3 local, float share)
    {
        var p = Vector3.Transform(local, parent.LocalToWorld);
        uint h = (uint)(int)MathF.Round(p.X * 3f) * 73856093u ^ (uint)(int)MathF.Round(p.Y * 3f) * 19349663u ^ (uint)(int)MathF.Round(p.Z * 3f) * 83492791u;
        h ^= h >> 13; h *= 0x5bd1e995u; h ^= h >> 15;
        return (h % 1000u) < share * 1000f;
    }

    /// <summary>A pitched roof: a four-sided cone turned 45° so its eaves run along the walls.</summary>
    public static void PyramidRoof(Runtime rt, Transform parent, Vector3 eavesCentre, Vector3 size, Color color)
    {
        // Turned inside a stretched holder, so the square pyramid becomes a rectangle over any footprint;
        // its corners touch the unit circle, so it is widened by √2 to cover the walls' corners.
        var holder = rt.CreateObject("Roof", parent);
        holder.Transform.LocalPosition = eavesCentre + new Vector3(0, size.Y / 2f, 0);
        holder.Transform.LocalScale = size;
        var roof = ShapeFactory.Scenery(rt, "RoofPyramid", holder.Transform, ShapeKind.Cone, Vector3.Zero, new Vector3(1.415f, 1f, 1.415f), color);
        roof.Segments = 4;
        roof.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
    }

    /// <summary>A clipped hedge from <paramref name="fromZ"/> to <paramref name="toZ"/> at <paramref name="x"/>.</summary>
    public static void Hedge(Runtime rt, Transform parent, float x, float y, float fromZ, float toZ, Color leaves) =>
        ShapeFactory.BoxOnGround(rt, "Hedge", parent, x, y, (fromZ + toZ) / 2f, new Vector3(0.7f, 0.9f, toZ - fromZ), leaves);

    /// <summary>A low picket fence: two rails and a post every metre (posts merged in pairs to save triangles).</summary>
    public static void Fence(Runtime rt, Transform parent, float x, float y, float fromZ, float toZ, Color paint)
    {
        float len = toZ - fromZ, mid = (fromZ + toZ) / 2f;
        ShapeFactory.BoxOnGround(rt, "FenceRail", parent, x, y + 0.25f, mid, new Vector3(0.05f, 0.07f, len), paint);
        ShapeFactory.BoxOnGround(rt, "FenceRail", parent, x, y + 0.6f, mid, new Vector3(0.05f, 0.07f, len), paint);
        for (float z = fromZ + 0.3f; z < toZ; z += 1.1f)
            ShapeFactory.BoxOnGround(rt, "Picket", parent, x, y, z, new Vector3(0.07f, 0.85f, 0.12f), paint);
    }

    /// <summary>A pole with a rectangular flag in <paramref name="color"/>.</summary>
    public static void Flag(Runtime rt, Transform parent, Vector3 foot, float height, Color color)
    {
        ShapeFactory.BoxOnGround(rt, "FlagPole", parent, foot.X, foot.Y, foot.Z, new Vector3(0.1f, height, 0.1f), Color.FromHex("#D8DCE0"));
        ShapeFactory.BoxOnGround(rt, "Flag", parent, foot.X, foot.Y + height - 1f, foot.Z + 0.8f, new Vector3(0.04f, 0.9f, 1.5f), color);
    }

    /// <summary>A round bush.</summary>
    public static void Bush(Runtime rt, Transform parent, Vector3 foot, float size, Color leaves) =>
        ShapeFactory.Scenery(rt, "Bush", parent, ShapeKind.Sphere, foot + new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.8f, size), leaves).Segments = 6;
}
