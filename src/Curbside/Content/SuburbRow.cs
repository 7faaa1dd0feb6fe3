/*
 * Lays out one side of a suburban street as a run of plots along z, each with a house, lawn, path,
 * front boundary and planting. Build walks from fromZ in steps of one plot, and the running index
 * i decides width, height, boundary and extras, so the same input gives the same street. House
 * builds a single house around its own centre, and side mirrors everything across the road.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>A suburb side: small houses with pitched roofs set back behind front lawns, low fences, hedges and many trees.</summary>
public static class SuburbRow
{
    private static readonly Color[] Roofs = { Color.FromHex("#B5523B"), Color.FromHex("#5E6B7D"), Color.FromHex("#8A5A44"), Color.FromHex("#3F6E8C") };
    private static readonly Color Lawn = Color.FromHex("#7CCB5C");
    private static readonly Color HedgeGreen = Color.FromHex("#3F8F45");
    private static readonly Color Picket = Color.FromHex("#F7F4EC");
    private static readonly Color Door = Color.FromHex("#7A4B32");
    private const float Setback = 4.5f;

    /// <summary>Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one <paramref name="side"/> (−1 far, +1 the officer's).</summary>
    public static void Build(Runtime rt, Transform parent, int side, float fromZ, float toZ, StreetTheme theme)
    {
        float front = StreetLayout.BuildingFrontX;
        // The far side starts at index 2, so the two sides do not show the same house opposite
        // each other at the start.
        int i = side > 0 ? 0 : 2;
        for (float z = fromZ; z < toZ; i++)
        {
            // The remainder gives widths 8, 11, 10, 9 for i = 0 to 3, then repeats. The loop tests
            // only a plot's start, so the last plot can run past toZ.
            float width = 8f + (i * 3 % 4);
            float plot = width + 5f;
            House(rt, parent, side, front + Setback, z + plot / 2f, width, tall: side < 0 && i % 3 != 1, i, theme);
            // The front lawn with a path to the door, then a picket fence or a hedge along the sidewalk.
            ShapeFactory.BoxOnGround(rt, "Lawn", parent, side * (front + Setback / 2f), 0, z + plot / 2f, new Vector3(Setback + 0.6f, 0.05f, plot - 0.2f), theme.Shade(Lawn));
            ShapeFactory.BoxOnGround(rt, "GardenPath", parent, side * (front + Setback / 2f), 0, z + plot / 2f, new Vector3(Setback + 0.6f, 0.07f, 1.2f), theme.Paving);
            float edge = side * (front - 0.1f);
            if (i % 2 == 0)
            {
                // The boundary leaves a 1.6 opening around the 1.2 wide path. For a plot of 13
                // starting at z = 0, the pieces run 0.3 to 5.7 and 7.3 to 12.7.
                StreetKit.Fence(rt, parent, edge, 0, z + 0.3f, z + plot / 2f - 0.8f, theme.Shade(Picket));
                StreetKit.Fence(rt, parent, edge, 0, z + plot / 2f + 0.8f, z + plot - 0.3f, theme.Shade(Picket));
            }
            else
            {
                StreetKit.Hedge(rt, parent, edge + side * 0.3f, 0, z + 0.3f, z + plot / 2f - 0.8f, theme.Shade(HedgeGreen));
                StreetKit.Hedge(rt, parent, edge + side * 0.3f, 0, z + plot / 2f + 0.8f, z + plot - 0.3f, theme.Shade(HedgeGreen));
            }
            // Trees in the side yard and behind the house; the far side is greener still.
            StreetScene.Tree(rt, parent, new Vector3(side * (front + Setback + 1.5f), 0, z + 1.2f));
            if (side < 0) StreetScene.Tree(rt, parent, new Vector3(side * (front + Setback + 13f), 0, z + plot * 0.6f));
            if (i % 3 == 0) StreetKit.Bush(rt, parent, new Vector3(side * (front + 1.6f), 0, z + plot * 0.75f), 1.2f, theme.Shade(HedgeGreen.Scale(1.2f)));
            z += plot;
        }
    }

    private static void House(Runtime rt, Transform parent, int side, float frontX, float centreZ, float width, bool tall, int index, StreetTheme theme)
    {
        const float depth = 7f;
        float height = tall ? 5.6f : 3.2f;
        var house = rt.CreateObject("House", parent);
        house.Transform.LocalPosition = new Vector3(side * (frontX + depth / 2f), 0, centreZ);
        var h = house.Transform;
        // Walls and Paving arrive already shaded by StreetTheme.For, so they are used directly.
        // The colours declared in this class are not, and go through Shade here; shading a wall
        // again would tint it twice.
        var wall = theme.Walls[index % theme.Walls.Length];
        ShapeFactory.BoxOnGround(rt, "Walls", h, 0, 0, 0, new Vector3(depth, height, width), wall);
        StreetKit.PyramidRoof(rt, h, new Vector3(0, height, 0), new Vector3(depth + 0.8f, 2.6f, width + 0.8f), theme.Shade(Roofs[index % Roofs.Length]));
        if (index % 2 == 1)
            ShapeFactory.BoxOnGround(rt, "Chimney", h, side * 1.5f, height, width * 0.25f, new Vector3(0.7f, 2.4f, 0.7f), theme.Shade(Color.FromHex("#9C5B45")));
        // The road lies towards -side, so the front details go there. The extra 0.04 puts the 0.1
        // thick door 0.01 into the wall and 0.09 out of it.
        float face = -side * (depth / 2f + 0.04f);
        ShapeFactory.BoxOnGround(rt, "Door", h, face, 0, 0, new Vector3(0.1f, 2.1f, 1.1f), theme.Shade(Door));
        ShapeFactory.BoxOnGround(rt, "Step", h, face - side * 0.4f, 0, 0, new Vector3(0.8f, 0.2f, 1.6f), theme.Paving);
        foreach (float dz in new[] { -width / 4f - 0.4f, width / 4f + 0.4f })
        {
            StreetKit.Window(rt, h, new Vector3(face, 1f, dz), new Vector3(0.08f, 1.3f, 1.5f), theme, facing: -side);
            // The upper row needs the 5.6 high wall; at 3.6 it would start above the 3.2 wall of a
            // low house.
            if (tall) StreetKit.Window(rt, h, new Vector3(face, 3.6f, dz), new Vector3(0.08f, 1.2f, 1.3f), theme, facing: -side);
        }
    }
}
