/*
 * Lines one side of a street with campus scenery between two z values. Build lays a single lawn,
 * then walks along z placing a hall with its path, bike rack and tree at each step; on the far
 * side it also leaves a gap and puts the clock tower there. Hall and ClockTower each create a
 * parent object and work in its local space, while BikeRack adds its pieces straight to the given
 * parent. Colours come mostly from the theme, whose Walls must not be empty because the hall index
 * is taken modulo its length.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>A campus side: brick halls with white columns behind lawns, bike racks, and a clock tower across the road.</summary>
public static class CampusRow
{
    private static readonly Color Stone = Color.FromHex("#F3EFE6");
    private static readonly Color Slate = Color.FromHex("#4E5968");
    private static readonly Color Lawn = Color.FromHex("#74C35A");
    /// <summary>
    /// Depth of the lawn between the building line and the hall fronts; the portico takes about 2.8
    /// of it.
    /// </summary>
    private const float Setback = 5f;
    private const float Depth = 10f;

    /// <summary>Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one <paramref name="side"/> (−1 far, +1 the officer's).</summary>
    public static void Build(Runtime rt, Transform parent, int side, float fromZ, float toZ, StreetTheme theme)
    {
        float front = StreetLayout.BuildingFrontX;
        // The extra 0.6 tucks the lawn 0.3 under the halls and 0.3 past the building line, so no
        // seam shows at either edge.
        ShapeFactory.BoxOnGround(rt, "Lawn", parent, side * (front + Setback / 2f), 0, (fromZ + toZ) / 2f, new Vector3(Setback + 0.6f, 0.05f, toZ - fromZ), theme.Shade(Lawn));
        // The two sides start on different widths, 22 for the officer's side and 17 for the far
        // side, so facing halls do not line up.
        int i = side > 0 ? 0 : 1;
        float towerZ = fromZ + (toZ - fromZ) * 0.45f;
        // Only the start of a hall is tested against toZ, so the last one may run past it. From 0
        // to 100 on the far side, halls start at 0, 51, 71 and 96, and the last ends at 113.
        for (float z = fromZ; z < toZ; i++)
        {
            float width = i % 2 == 0 ? 22f : 17f;
            // The far side keeps a gap for the clock tower.
            if (side < 0 && MathF.Abs(z + width / 2f - towerZ) < width / 2f + 4f)
            {
                // Reached once per far side: a hall that would come within 4 of the tower's centre
                // gives way to it. From 0 to 100 the tower is at 45; the 22 wide hall due at z =
                // 20 has its centre 14 away, under the limit of 15, so it is dropped.
                ClockTower(rt, parent, new Vector3(-(front + Setback + 4f), 0, towerZ), theme);
                // Resuming 6 past the tower puts the next hall's centre beyond the limit of half
                // its width plus 4. A step of 4 or less could meet the test again and loop on the
                // same spot.
                z = towerZ + 6f;
                continue;
            }
            Hall(rt, parent, side, z + width / 2f, width, side > 0 ? 7.5f : 10f, theme, i);
            ShapeFactory.BoxOnGround(rt, "Walk", parent, side * (front + Setback / 2f), 0, z + width / 2f, new Vector3(Setback + 0.6f, 0.07f, 2.2f), theme.Paving);
            // The rack starts 2 past the hall's centre line, which leaves 0.9 free beside the 2.2
            // wide walk to the door.
            BikeRack(rt, parent, side * (front + 3f), z + width / 2f + 2f, theme);
            StreetScene.Tree(rt, parent, new Vector3(side * (front + 2.6f), 0, z + 1.5f));
            z += width + 3f;
        }
    }

    private static void Hall(Runtime rt, Transform parent, int side, float centreZ, float width, float height, StreetTheme theme, int index)
    {
        float front = StreetLayout.BuildingFrontX + Setback;
        var hall = rt.CreateObject("Hall", parent);
        hall.Transform.LocalPosition = new Vector3(side * (front + Depth / 2f), 0, centreZ);
        var h = hall.Transform;
        var brick = theme.Walls[index % theme.Walls.Length];
        ShapeFactory.BoxOnGround(rt, "Brick", h, 0, 0, 0, new Vector3(Depth, height, width), brick);
        ShapeFactory.BoxOnGround(rt, "Cornice", h, 0, height, 0, new Vector3(Depth + 0.4f, 0.5f, width + 0.4f), theme.Shade(Stone));
        StreetKit.PyramidRoof(rt, h, new Vector3(0, height + 0.5f, 0), new Vector3(Depth, 2.2f, width), theme.Shade(Slate));
        // Halls sit outward from the road, so the side facing it is towards -side in local x; the
        // 0.04 keeps windows and door from sinking into the brick.
        float face = -side * (Depth / 2f + 0.04f);
        // Height picks the rows: the officer's 7.5 halls get two and the far side's 10 halls get
        // three, at 1, 4 and 7.
        for (int f = 0; f < (height > 8f ? 3 : 2); f++)
            for (float dz = -width / 2f + 2f; dz <= width / 2f - 2f; dz += 2.6f)
            {
                // Leaves the wall behind the portico free. A 22 wide hall steps through -9, -6.4,
                // -3.8, -1.2, 1.4, 4 and 6.6, and loses -1.2 and 1.4.
                if (MathF.Abs(dz) < 3.5f) continue;
                StreetKit.Window(rt, h, new Vector3(face, 1f + f * 3f, dz), new Vector3(0.08f, 1.9f, 1.1f), theme, facing: -side);
            }
        // A white portico: steps, four columns and a triangular pediment over the entrance.
        float px = face - side * 1.4f;
        // The portico stacks without gaps: steps to 0.3, columns to 5.1, lintel to 5.6, pediment
        // to 7.2. Change one height and the parts above it must move too; the top must also stay
        // under the 7.5 wall.
        ShapeFactory.BoxOnGround(rt, "Steps", h, px, 0, 0, new Vector3(2.8f, 0.3f, 7.5f), theme.Shade(Stone));
        for (int c = 0; c < 4; c++)
            ShapeFactory.Scenery(rt, "Column", h, ShapeKind.Cylinder, new Vector3(px - side * 0.8f, 0.3f + 2.4f, -2.7f + c * 1.8f), new Vector3(0.55f, 4.8f, 0.55f), theme.Shade(Stone)).Segments = 6;
        ShapeFactory.BoxOnGround(rt, "Lintel", h, px, 5.1f, 0, new Vector3(2.8f, 0.5f, 7.5f), theme.Shade(Stone));
        var pediment = ShapeFactory.Scenery(rt, "Pediment", h, ShapeKind.Cone, new Vector3(px, 5.6f + 0.8f, 0), new Vector3(2.8f, 1.6f, 8.4f), theme.Shade(Stone));
        // Four segments turn the cone into a pyramid, which the shallow 2.8 depth flattens into a
        // gable shape.
        pediment.Segments = 4;
        ShapeFactory.BoxOnGround(rt, "Door", h, face, 0, 0, new Vector3(0.1f, 3f, 2f), theme.Shade(Color.FromHex("#4A3426")));
    }

    private static void ClockTower(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme)
    {
        var tower = rt.CreateObject("ClockTower", parent);
        tower.Transform.LocalPosition = foot;
        var t = tower.Transform;
        var brick = theme.Walls[0];
        ShapeFactory.BoxOnGround(rt, "TowerShaft", t, 0, 0, 0, new Vector3(4.5f, 17f, 4.5f), brick);
        ShapeFactory.BoxOnGround(rt, "TowerBelfry", t, 0, 17f, 0, new Vector3(5f, 3.2f, 5f), theme.Shade(Stone));
        StreetKit.PyramidRoof(rt, t, new Vector3(0, 20.2f, 0), new Vector3(5.2f, 5f, 5.2f), theme.Shade(Slate));
        // The clock faces the road; it glows after dark like a lit dial.
        var face = ShapeFactory.Scenery(rt, "ClockFace", t, ShapeKind.Cylinder, new Vector3(2.3f, 14.3f, 0), new Vector3(3f, 0.1f, 3f), theme.AfterDark ? StreetTheme.WindowLight : Color.White);
        face.Segments = 12; face.Unlit = theme.AfterDark;
        face.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var dark = Color.FromHex("#22252B");
        // Both hands are centred at 2.38 so that they start where the dial's surface ends, at
        // 2.35.
        ShapeFactory.Scenery(rt, "HourHand", t, ShapeKind.Box, new Vector3(2.38f, 14.7f, 0), new Vector3(0.06f, 0.9f, 0.16f), dark);
        ShapeFactory.Scenery(rt, "MinuteHand", t, ShapeKind.Box, new Vector3(2.38f, 14.3f, 0.55f), new Vector3(0.06f, 0.14f, 1.2f), dark);
    }

    private static void BikeRack(Runtime rt, Transform parent, float x, float z, StreetTheme theme)
    {
        var steel = theme.Shade(Color.FromHex("#9AA3AD"));
        ShapeFactory.BoxOnGround(rt, "RackBar", parent, x, 0.7f, z + 1.5f, new Vector3(0.06f, 0.06f, 3.2f), steel);
        for (int k = 0; k < 4; k++)
        {
            ShapeFactory.BoxOnGround(rt, "RackLoop", parent, x, 0, z + k, new Vector3(0.06f, 0.75f, 0.06f), steel);
            // Bicycles go in only after loops 0 and 2, the first red and the second blue, each
            // half a metre past its loop.
            if (k % 2 != 0) continue;
            // A bicycle parked across the rack: two thin wheels and a coloured frame.
            var paint = theme.Shade(Color.FromHex(k == 0 ? "#E94F4F" : "#3F8EE8"));
            foreach (float dx in new[] { -0.5f, 0.5f })
                ShapeFactory.Scenery(rt, "BikeWheel", parent, ShapeKind.Cylinder, new Vector3(x + dx, 0.35f, z + k + 0.5f), new Vector3(0.7f, 0.05f, 0.7f), Color.FromHex("#2B2D31"))
                    .Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            ShapeFactory.Scenery(rt, "BikeFrame", parent, ShapeKind.Box, new Vector3(x, 0.6f, z + k + 0.5f), new Vector3(1f, 0.06f, 0.06f), paint);
            ShapeFactory.Scenery(rt, "BikeSeat", parent, ShapeKind.Box, new Vector3(x + 0.25f, 0.8f, z + k + 0.5f), new Vector3(0.25f, 0.06f, 0.1f), Color.FromHex("#2B2D31"));
        }
    }
}
