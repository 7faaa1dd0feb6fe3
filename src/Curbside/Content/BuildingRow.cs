using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>A downtown row of boxy buildings facing the road, each with a door, a grid of windows, a roof trim and now and then a shop awning.</summary>
public static class BuildingRow
{
    private const float Depth = 8f;
    private const float Gap = 1.2f;
    private const float FloorHeight = 3f;
    private const float WindowSpacing = 2.5f;

    private static readonly Color[] Walls =
        { Color.FromHex("#F2B880"), Color.FromHex("#8FC1E3"), Color.FromHex("#F7D794"), Color.FromHex("#E48F8F"), Color.FromHex("#B5D99C"), Color.FromHex("#C3A6E0") };
    private static readonly float[] Widths = { 11f, 9f, 13f, 10f, 12f };
    private static readonly float[] Heights = { 9f, 13f, 7f, 16f, 11f, 8f, 14f };
    private static readonly Color Door = Color.FromHex("#5B4636");
    private static readonly Color[] Awnings = { Color.FromHex("#E94F4F"), Color.FromHex("#2F9E8F"), Color.FromHex("#F2A93B"), Color.FromHex("#3F6FD8") };

    /// <summary>
    /// Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one side (<paramref name="side"/> −1 left,
    /// +1 right), fronts at |x| = <paramref name="frontX"/>. The sides differ in rhythm so the street is not mirrored.
    /// With a <paramref name="theme"/> after dark some windows glow.
    /// </summary>
    public static void Build(Runtime rt, Transform parent, int side, float frontX, float fromZ, float toZ, Color[]? walls = null, StreetTheme? theme = null)
    {
        int i = side > 0 ? 0 : 3;
        for (float z = fromZ; z < toZ; i++)
        {
            float width = Widths[i % Widths.Length];
            float height = Heights[i % Heights.Length];
            var palette = walls ?? Walls;
            Color wall = palette[i % palette.Length];
            // The officer's side stays lower so the camera over the sidewalk sees past it.
            if (side > 0 && theme != null) height = MathF.Min(height, 11f);
            BuildOne(rt, parent, side, frontX, z + width / 2f, width, height, wall, theme, i);
            z += width + Gap;
        }
    }

    private static void BuildOne(Runtime rt, Transform parent, int side, float frontX, float centreZ, float width, float height, Color wall, StreetTheme? theme, int index)
    {
        var building = rt.CreateObject("Building", parent);
        building.Transform.LocalPosition = new Vector3(side * (frontX + Depth / 2f), 0, centreZ);
        var b = building.Transform;
        ShapeFactory.BoxOnGround(rt, "Walls", b, 0, 0, 0, new Vector3(Depth, height, width), wall);
        ShapeFactory.BoxOnGround(rt, "Roof", b, 0, height, 0, new Vector3(Depth + 0.4f, 0.4f, width + 0.4f), wall.Scale(0.8f));

        // Local x of the face towards the road, nudged out so the windows sit on the wall.
        float faceX = -side * (Depth / 2f + 0.04f);
        ShapeFactory.BoxOnGround(rt, "Door", b, faceX, 0, 0, new Vector3(0.1f, 2.2f, 1.4f), Door);
        if (theme != null && index % 2 == 0)
        {
            // A shop front: a coloured awning over the ground floor, sloping towards the street.
            // Shallow on the officer's side, where it would loom over the camera.
            float reach = side > 0 ? 0.7f : 1.4f;
            var awning = ShapeFactory.BoxOnGround(rt, "Awning", b, faceX - side * reach / 2f, 2.5f, 0, new Vector3(reach, 0.12f, width - 2f), theme.Shade(Awnings[index / 2 % Awnings.Length]));
            awning.Transform.LocalEulerAngles = new Vector3(0, 0, side * 12f);
        }
        int floors = (int)((height - 0.5f) / FloorHeight);
        int columns = (int)((width - 1f) / WindowSpacing);
        for (int f = 0; f < floors; f++)
        {
            float y = 0.9f + f * FloorHeight;
            if (y + 1.6f > height - 0.5f) break;
            for (int c = 0; c < columns; c++)
            {
                float z = (c - (columns - 1) / 2f) * WindowSpacing;
                // The door takes the middle of the ground floor.
                if (f == 0 && MathF.Abs(z) < 1.2f) continue;
                StreetKit.Window(rt, b, new Vector3(faceX, y, z), new Vector3(0.08f, 1.6f, 1.3f), theme, facing: -side);
            }
        }
    }
}
