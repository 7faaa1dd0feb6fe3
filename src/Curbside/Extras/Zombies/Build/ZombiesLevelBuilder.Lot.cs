/*
 * Lays out the static ground of the zombie arena under one "Lot" object, in coordinates where X is
 * centred on 0 and Z runs from 0 to the plan's depth. BuildLot works from the ground up: grass and
 * asphalt, painted lines, four walls, lamp posts outside them, then the plan's obstacles. WallSide
 * and Obstacle pair a solid box collider with visible shapes of the same size, so what the player
 * sees and what blocks agree. The theme shades most large surfaces and decides whether the lamps
 * are lit.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

// The parking lot the zombies roam: asphalt with bays painted on it, a low wall with a fence around it, the
// obstacles of the file as dumpsters and crates, and dead lamp posts outside.
public static partial class ZombiesLevelBuilder
{
    private static readonly Color Asphalt = Color.FromHex("#3A3D44"), Paint = Color.FromHex("#D8D4C4"), Grass = Color.FromHex("#2F4A30");
    private static readonly Color Wall = Color.FromHex("#7D7A72"), WallTop = Color.FromHex("#9C988E"), Post = Color.FromHex("#4A4F57");
    /// <summary>
    /// Obstacles take these in turn by index, so the fourth gets the first colour again.
    /// </summary>
    private static readonly Color[] Bins = { Color.FromHex("#2F6B4F"), Color.FromHex("#8A5A2B"), Color.FromHex("#5A5F8A") };
    public const float WallHeight = 1.1f, WallThickness = 0.4f, ObstacleHeight = 1.3f;

    private static void BuildLot(Runtime rt, Transform root, ZombiesPlan plan, StreetTheme theme)
    {
        float w = plan.Width, d = plan.Depth;
        var lot = rt.CreateObject("Lot", root).Transform;
        ShapeFactory.Scenery(rt, "Grass", lot, ShapeKind.Box, new Vector3(0, -0.06f, d / 2f), new Vector3(w + 60f, 0.1f, d + 60f), theme.Shade(Grass));
        // The heights are layered to keep surfaces from coinciding: the grass tops out at -0.01,
        // the asphalt at 0.01, and the painted lines lie from 0.01 to 0.02.
        ShapeFactory.Scenery(rt, "Asphalt", lot, ShapeKind.Box, new Vector3(0, -0.02f, d / 2f), new Vector3(w + 1f, 0.06f, d + 1f), theme.Shade(Asphalt));
        // Bays along both sides, a lane down the middle.
        for (float z = 4f; z < d - 2f; z += 3f)
            foreach (float side in new[] { -1f, 1f })
                ShapeFactory.Scenery(rt, "Bay", lot, ShapeKind.Box, new Vector3(side * (w / 2f - 2.5f), 0.015f, z), new Vector3(4.6f, 0.01f, 0.12f), Paint);
        // Dashes are 1.8 long and centred every 4, leaving gaps of 2.2. With a depth of 20 they
        // fall at 2, 6, 10, 14 and 18; the bound keeps the last one's end inside the lot.
        for (float z = 2f; z < d - 1f; z += 4f)
            ShapeFactory.Scenery(rt, "Dash", lot, ShapeKind.Box, new Vector3(0, 0.015f, z), new Vector3(0.15f, 0.01f, 1.8f), Color.FromHex("#E8C547"));

        // Each wall is pushed out by half its thickness, so its inner face lies exactly on the
        // lot's edge. The two end walls are longer by two thicknesses to close the corners.
        WallSide(rt, lot, new Vector3(0, 0, -WallThickness / 2f), new Vector3(w + 2f * WallThickness, WallHeight, WallThickness), theme);
        WallSide(rt, lot, new Vector3(0, 0, d + WallThickness / 2f), new Vector3(w + 2f * WallThickness, WallHeight, WallThickness), theme);
        WallSide(rt, lot, new Vector3(-w / 2f - WallThickness / 2f, 0, d / 2f), new Vector3(WallThickness, WallHeight, d), theme);
        WallSide(rt, lot, new Vector3(w / 2f + WallThickness / 2f, 0, d / 2f), new Vector3(WallThickness, WallHeight, d), theme);
        int lamp = 0;
        for (float z = 0f; z <= d; z += 8f)
            foreach (float side in new[] { -1f, 1f })
                LampPost(rt, lot, new Vector3(side * (w / 2f + 1.6f), 0, z), theme, lamp++);

        for (int i = 0; i < plan.Obstacles.Count; i++) Obstacle(rt, lot, plan.Obstacles[i], i, theme);
    }

    /// <summary>
    /// Takes the wall's middle at ground level; the box is centred on its object, hence the lift by
    /// half the height.
    /// </summary>
    private static void WallSide(Runtime rt, Transform lot, Vector3 at, Vector3 size, StreetTheme theme)
    {
        var go = rt.CreateObject("Wall", lot);
        go.Transform.LocalPosition = at + new Vector3(0, size.Y / 2f, 0);
        go.Attach(new BoxCollider { Size = size, IsTrigger = false });
        ShapeFactory.Scenery(rt, "Blocks", go.Transform, ShapeKind.Box, Vector3.Zero, size, theme.Shade(Wall));
        // Centred on the wall's top edge, so half of the cap sinks in and 0.05 stands above the
        // collider.
        ShapeFactory.Scenery(rt, "Cap", go.Transform, ShapeKind.Box, new Vector3(0, size.Y / 2f, 0), new Vector3(size.X + 0.08f, 0.1f, size.Z + 0.08f), theme.Shade(WallTop));
    }

    /// <summary>A lamp post outside the wall; after dark it lights the lot (one in five flickers, as lamps in a bad part of town do).</summary>
    private static void LampPost(Runtime rt, Transform lot, Vector3 at, StreetTheme theme, int index)
    {
        ShapeFactory.Scenery(rt, "Pole", lot, ShapeKind.Cylinder, at + new Vector3(0, 2.2f, 0), new Vector3(0.14f, 4.4f, 0.14f), Post);
        ShapeFactory.Scenery(rt, "Head", lot, ShapeKind.Box, at + new Vector3(0, 4.45f, 0), new Vector3(0.5f, 0.16f, 0.3f), Post);
        var glass = ShapeFactory.Scenery(rt, "Glass", lot, ShapeKind.Box, at + new Vector3(0, 4.35f, 0), new Vector3(0.4f, 0.04f, 0.22f), theme.Lamps ? Color.FromHex("#FFE9A8") : Color.FromHex("#DDDDDD"));
        glass.Unlit = theme.Lamps;
        if (!theme.Lamps) return;
        var light = rt.CreateObject("LampLight", lot);
        // Shifted 0.8 from the pole towards the lot, whichever side the post is on.
        light.Transform.LocalPosition = at + new Vector3(at.X < 0f ? 0.8f : -0.8f, 4f, 0);
        var l = light.AddComponent<Light>();
        l.IsPoint = true; l.Color = Color.FromHex("#FFD98A"); l.Range = 9f;
        // Posts are numbered left then right along the lot, so 3, 8 and 13 blink: right at Z 8,
        // left at Z 32, right at Z 48.
        if (index % 5 == 3) light.AddComponent<Camera.LightScript>().blink = true;
    }

    /// <summary>An obstacle: a solid dumpster-like block with a lid, a band and a few bags beside it.</summary>
    private static void Obstacle(Runtime rt, Transform lot, ObstaclePlan o, int index, StreetTheme theme)
    {
        var go = rt.CreateObject("Obstacle " + (index + 1), lot);
        // The object sits at the block's centre, so the offsets below count from mid-height: the
        // band at 0.2 is 0.85 above the ground.
        go.Transform.LocalPosition = new Vector3(o.X, ObstacleHeight / 2f, o.Z);
        var size = new Vector3(o.Width, ObstacleHeight, o.Depth);
        go.Attach(new BoxCollider { Size = size, IsTrigger = false });
        var colour = theme.Shade(Bins[index % Bins.Length]);
        ShapeFactory.Scenery(rt, "Bin", go.Transform, ShapeKind.Box, Vector3.Zero, size, colour);
        ShapeFactory.Scenery(rt, "Lid", go.Transform, ShapeKind.Box, new Vector3(0, ObstacleHeight / 2f + 0.04f, 0), new Vector3(o.Width + 0.1f, 0.08f, o.Depth + 0.1f), colour.Scale(0.7f));
        ShapeFactory.Scenery(rt, "Band", go.Transform, ShapeKind.Box, new Vector3(0, 0.2f, 0), new Vector3(o.Width + 0.04f, 0.12f, o.Depth + 0.04f), Color.FromHex("#E8C547"));
    }
}
