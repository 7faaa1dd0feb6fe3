using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>A space centre side: low white labs with window bands and satellite dishes; far off, a launch tower with a rocket.</summary>
public static class SpaceCentreRow
{
    private static readonly Color Stripe = Color.FromHex("#2C5DB8");
    private static readonly Color Steel = Color.FromHex("#C7472F");
    private static readonly Color Dish = Color.FromHex("#F2F4F7");

    /// <summary>Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one <paramref name="side"/> (−1 far, +1 the officer's).</summary>
    public static void Build(Runtime rt, Transform parent, int side, float fromZ, float toZ, StreetTheme theme)
    {
        float front = StreetLayout.BuildingFrontX;
        int i = side > 0 ? 0 : 1;
        for (float z = fromZ; z < toZ; i++)
        {
            float width = i % 2 == 0 ? 20f : 14f;
            Lab(rt, parent, side, front + 1f, z + width / 2f, width, side > 0 ? 4f : 5.5f, theme, i);
            if (side < 0 && i % 2 == 1) SatelliteDish(rt, parent, new Vector3(-(front + 16f), 0, z + width / 2f), theme, i % 4 == 1 ? 7f : 4.5f);
            z += width + 4f;
        }
        // Far ahead and off to the left, where the camera looking down the street keeps it in view.
        if (side < 0) LaunchPad(rt, parent, new Vector3(-(front + 48f), 0, toZ + 45f), theme);
    }

    private static void Lab(Runtime rt, Transform parent, int side, float frontX, float centreZ, float width, float height, StreetTheme theme, int index)
    {
        const float depth = 11f;
        var lab = rt.CreateObject("Lab", parent);
        lab.Transform.LocalPosition = new Vector3(side * (frontX + depth / 2f), 0, centreZ);
        var l = lab.Transform;
        ShapeFactory.BoxOnGround(rt, "LabWalls", l, 0, 0, 0, new Vector3(depth, height, width), theme.Walls[index % theme.Walls.Length]);
        ShapeFactory.BoxOnGround(rt, "LabStripe", l, -side * 0.02f, height - 0.9f, 0, new Vector3(depth + 0.06f, 0.5f, width + 0.06f), theme.Shade(Stripe));
        float face = -side * (depth / 2f + 0.04f);
        // A long ribbon of windows, broken into panes for the lights after dark.
        for (float dz = -width / 2f + 1.5f; dz < width / 2f - 1f; dz += 2.2f)
            if (MathF.Abs(dz) > 1.6f) StreetKit.Window(rt, l, new Vector3(face, 1.2f, dz), new Vector3(0.08f, 1.4f, 1.9f), theme, facing: -side);
        ShapeFactory.BoxOnGround(rt, "LabDoor", l, face, 0, 0, new Vector3(0.1f, 2.4f, 2.2f), theme.Shade(Color.FromHex("#7FA6C9")));
        ShapeFactory.BoxOnGround(rt, "RoofUnit", l, side * 2f, height, width * 0.2f, new Vector3(3f, 1.2f, 3f), theme.Shade(Color.FromHex("#B8C2CC")));
    }

    private static void SatelliteDish(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme, float size)
    {
        var dish = rt.CreateObject("SatelliteDish", parent);
        dish.Transform.LocalPosition = foot;
        var d = dish.Transform;
        ShapeFactory.BoxOnGround(rt, "DishMount", d, 0, 0, 0, new Vector3(1f, size * 0.7f, 1f), theme.Shade(Color.FromHex("#9AA3AD")));
        // A shallow cone opening upwards and tilted towards the sky over the road.
        var bowl = ShapeFactory.Scenery(rt, "DishBowl", d, ShapeKind.Cone, new Vector3(0, size * 0.85f, 0), new Vector3(size, size * 0.3f, size), theme.Shade(Dish));
        bowl.Segments = 10;
        bowl.Transform.LocalEulerAngles = new Vector3(0, 0, 180 - 35);
        ShapeFactory.Scenery(rt, "DishFeed", d, ShapeKind.Box, new Vector3(size * 0.2f, size * 0.95f, 0), new Vector3(0.15f, size * 0.5f, 0.15f), theme.Shade(Color.FromHex("#6C7A89")))
            .Transform.LocalEulerAngles = new Vector3(0, 0, -35);
    }

    private static void LaunchPad(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme)
    {
        var pad = rt.CreateObject("LaunchPad", parent);
        pad.Transform.LocalPosition = foot;
        var p = pad.Transform;
        var steel = theme.Shade(Steel);
        ShapeFactory.BoxOnGround(rt, "Pad", p, 0, 0, 0, new Vector3(22f, 1.5f, 22f), theme.Shade(Color.FromHex("#A7ABB0")));
        // The service tower: four legs with cross-beams every few metres, then a crane arm at the top.
        foreach (float dx in new[] { -2f, 2f })
            foreach (float dz in new[] { -2f, 2f })
                ShapeFactory.BoxOnGround(rt, "TowerLeg", p, 7f + dx, 1.5f, dz, new Vector3(0.5f, 42f, 0.5f), steel);
        for (float y = 5f; y < 43f; y += 5f)
            ShapeFactory.BoxOnGround(rt, "TowerBeam", p, 7f, 1.5f + y, 0, new Vector3(4.5f, 0.4f, 4.5f), steel);
        ShapeFactory.BoxOnGround(rt, "SwingArm", p, 4f, 33f, 0, new Vector3(6f, 0.6f, 1f), steel);
        // The rocket: a white body, two boosters, a nose cone and fins.
        var white = theme.Shade(Color.White);
        ShapeFactory.Scenery(rt, "RocketBody", p, ShapeKind.Cylinder, new Vector3(0, 1.5f + 18f, 0), new Vector3(3.4f, 34f, 3.4f), white).Segments = 10;
        ShapeFactory.Scenery(rt, "RocketNose", p, ShapeKind.Cone, new Vector3(0, 1.5f + 38.5f, 0), new Vector3(3.4f, 5f, 3.4f), white).Segments = 10;
        ShapeFactory.Scenery(rt, "RocketBand", p, ShapeKind.Cylinder, new Vector3(0, 1.5f + 26f, 0), new Vector3(3.5f, 2f, 3.5f), theme.Shade(Color.FromHex("#1F2A44"))).Segments = 10;
        foreach (float dz in new[] { -2.3f, 2.3f })
        {
            ShapeFactory.Scenery(rt, "Booster", p, ShapeKind.Cylinder, new Vector3(0, 1.5f + 11f, dz), new Vector3(1.4f, 22f, 1.4f), white).Segments = 8;
            ShapeFactory.Scenery(rt, "BoosterNose", p, ShapeKind.Cone, new Vector3(0, 1.5f + 23f, dz), new Vector3(1.4f, 2f, 1.4f), theme.Shade(Steel)).Segments = 8;
        }
        if (theme.AfterDark)
            for (float y = 10f; y < 43f; y += 10f)
                ShapeFactory.Scenery(rt, "TowerLight", p, ShapeKind.Box, new Vector3(5f, 1.5f + y, 0), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#FF5A4A")).Unlit = true;
    }
}
