/*
 * Dresses one side of an airfield street with scenery made of plain shapes, keeping no state
 * between calls. Build is the way in: a positive side gets a row of offices and returns early; the
 * other side gets hangars with one control tower among them, then the runway and windsocks behind.
 * That side lies at negative x, so its distances from the road are negated. The helpers leave the
 * spacing of buildings to Build and take wall colours, shading and the after-dark switch from the
 * theme.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>An airfield side: hangars with big doors and a control tower across the road, a runway on the field beyond, windsocks; low offices on the officer's side.</summary>
public static class AirfieldRow
{
    /// <summary>
    /// DoorSteel, Tarmac and Orange are base colours that go through theme.Shade at each use; Glass
    /// is used as it stands, and only when it is not after dark.
    /// </summary>
    private static readonly Color DoorSteel = Color.FromHex("#6C7A89");
    private static readonly Color Tarmac = Color.FromHex("#3E4249");
    private static readonly Color Glass = Color.FromHex("#7FC4E8");
    private static readonly Color Orange = Color.FromHex("#F47B20");

    /// <summary>Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one <paramref name="side"/> (−1 far, +1 the officer's).</summary>
    public static void Build(Runtime rt, Transform parent, int side, float fromZ, float toZ, StreetTheme theme)
    {
        float front = StreetLayout.BuildingFrontX;
        if (side > 0)
        {
            int k = 0;
            // An office is 12 deep in z and centred at z + 6, so a step of 16 leaves a gap of 4.
            // Only the start is checked against toZ, so the last office may reach past it.
            for (float z = fromZ; z < toZ; z += 16f, k++) Office(rt, parent, front, z + 6f, theme, k);
            return;
        }
        float towerZ = fromZ + (toZ - fromZ) * 0.55f;
        int i = 0;
        // z is the near edge of the next free plot. A hangar fills 22 of it and the step of 25
        // leaves a gap of 3; the last one may run past toZ.
        for (float z = fromZ; z < toZ; i++)
        {
            // The tower takes the first plot whose hangar centre would lie within 15 of it. That
            // window is 30 wide and the step 25, so it can't be jumped over, and going on at
            // towerZ + 8 puts the next centre 19 away, so it is built once. From 0 to 100 the
            // tower stands at 55: hangars start at 0 and 25, the tower replaces the one at 50, and
            // hangars go on at 63 and 88. It also uses up an index, so the signs read 1, 2, 4, 5.
            if (MathF.Abs(z + 11f - towerZ) < 15f) { ControlTower(rt, parent, new Vector3(-(front + 6f), 0, towerZ), theme); z = towerZ + 8f; continue; }
            Hangar(rt, parent, new Vector3(-(front + 1.5f), 0, z + 11f), theme, i);
            z += 25f;
        }
        // The runway overshoots the row by 40 before and 60 after, so its ends lie beyond the
        // buildings.
        Runway(rt, parent, -(front + 42f), fromZ - 40f, toZ + 60f, theme);
        for (float z = fromZ + 20f; z < toZ; z += 45f) Windsock(rt, parent, new Vector3(-(front + 27f), 0, z), theme);
    }

    private static void Hangar(Runtime rt, Transform parent, Vector3 front, StreetTheme theme, int index)
    {
        const float depth = 18f, width = 22f, height = 8f;
        var hangar = rt.CreateObject("Hangar", parent);
        // The given point is the middle of the door side; the object's origin is half a depth
        // further from the road, which makes local +x face the road.
        hangar.Transform.LocalPosition = front - new Vector3(depth / 2f, 0, 0);
        var h = hangar.Transform;
        var wall = theme.Walls[index % theme.Walls.Length];
        ShapeFactory.BoxOnGround(rt, "HangarWalls", h, 0, 0, 0, new Vector3(depth, height, width), wall);
        // An arched roof: a half-sunk cylinder along the hangar's depth.
        var roof = ShapeFactory.Scenery(rt, "HangarRoof", h, ShapeKind.Cylinder, new Vector3(0, height, 0), new Vector3(7f, depth, width), wall.Scale(0.85f));
        roof.Segments = 10;
        // The quarter turn lays the cylinder's length along x, so its 7 becomes the height: half
        // of it, 3.5, shows above the walls.
        roof.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Door, seams, light and sign each stand a little further out than the layer behind, so
        // their surfaces don't coincide.
        float face = depth / 2f + 0.05f;
        ShapeFactory.BoxOnGround(rt, "HangarDoor", h, face, 0, 0, new Vector3(0.1f, height - 0.6f, width - 3f), theme.Shade(DoorSteel));
        for (int p = -3; p <= 3; p++)
            ShapeFactory.BoxOnGround(rt, "DoorSeam", h, face + 0.05f, 0, p * 2.7f, new Vector3(0.05f, height - 0.6f, 0.12f), theme.Shade(DoorSteel.Scale(0.75f)));
        SignBuilder.Label(rt, h, new Vector3(face + 0.1f, height + 0.9f, 0), $"HANGAR {index + 1}", Color.White, 0.6f, theme.Shade(Color.FromHex("#2F4F7F")));
        if (theme.AfterDark)
            ShapeFactory.BoxOnGround(rt, "DoorLight", h, face + 0.15f, height - 0.4f, 0, new Vector3(0.1f, 0.25f, width - 4f), StreetTheme.WindowLight).Unlit = true;
    }

    private static void ControlTower(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme)
    {
        var tower = rt.CreateObject("ControlTower", parent);
        tower.Transform.LocalPosition = foot;
        var t = tower.Transform;
        // Parts are stacked by centre height: the shaft spans 3 to 19, the cab 19 to 22, the roof
        // to 22.6 and the beacon to 24.2, so changing one height means moving all above it. The
        // theme must have at least three wall colours.
        ShapeFactory.BoxOnGround(rt, "TowerBase", t, 0, 0, 0, new Vector3(9f, 4f, 9f), theme.Walls[2]);
        ShapeFactory.Scenery(rt, "TowerShaft", t, ShapeKind.Cylinder, new Vector3(0, 11f, 0), new Vector3(3.2f, 16f, 3.2f), theme.Walls[0]).Segments = 8;
        var cab = ShapeFactory.Scenery(rt, "TowerCab", t, ShapeKind.Cylinder, new Vector3(0, 20.5f, 0), new Vector3(6.5f, 3f, 6.5f), theme.AfterDark ? Color.FromHex("#BFE6C8") : Glass);
        cab.Segments = 8; cab.Unlit = theme.AfterDark;
        ShapeFactory.Scenery(rt, "TowerRoof", t, ShapeKind.Cylinder, new Vector3(0, 22.3f, 0), new Vector3(7.4f, 0.6f, 7.4f), theme.Walls[1]).Segments = 8;
        ShapeFactory.Scenery(rt, "Beacon", t, ShapeKind.Box, new Vector3(0, 23.4f, 0), new Vector3(0.5f, 1.6f, 0.5f), Color.FromHex("#E94F4F")).Unlit = theme.AfterDark;
    }

    private static void Runway(Runtime rt, Transform parent, float x, float fromZ, float toZ, StreetTheme theme)
    {
        float len = toZ - fromZ, mid = (fromZ + toZ) / 2f;
        var paint = theme.Shade(Color.FromHex("#F4F4EE"));
        ShapeFactory.BoxOnGround(rt, "Runway", parent, x, 0, mid, new Vector3(28f, 0.04f, len), theme.Shade(Tarmac));
        // Centred 18 from a runway 28 wide, the 8-wide taxiway starts exactly at the runway's
        // edge, on the road side.
        ShapeFactory.BoxOnGround(rt, "Taxiway", parent, x + 18f, 0, mid, new Vector3(8f, 0.035f, len), theme.Shade(Tarmac.Scale(1.15f)));
        for (float z = fromZ + 4f; z < toZ; z += 18f)
            ShapeFactory.BoxOnGround(rt, "RunwayDash", parent, x, 0.04f, z, new Vector3(0.9f, 0.01f, 9f), paint);
        // Piano-key stripes at the threshold.
        for (int k = -5; k <= 5; k++)
            if (k != 0) ShapeFactory.BoxOnGround(rt, "Threshold", parent, x + k * 2.2f, 0.04f, fromZ + 50f, new Vector3(1.2f, 0.01f, 12f), paint);
        // Lights stand 0.5 outside the runway's edges, the yellowish row on the side away from the
        // road and the bluish one on the taxiway side.
        if (theme.AfterDark)
            foreach (float dx in new[] { -14.5f, 14.5f })
                for (float z = fromZ; z < toZ; z += 10f)
                    ShapeFactory.BoxOnGround(rt, "EdgeLight", parent, x + dx, 0, z, new Vector3(0.35f, 0.3f, 0.35f), dx < 0 ? Color.FromHex("#FFF1A8") : Color.FromHex("#7FB8FF")).Unlit = true;
    }

    private static void Windsock(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme)
    {
        ShapeFactory.BoxOnGround(rt, "WindsockPole", parent, foot.X, 0, foot.Z, new Vector3(0.15f, 6f, 0.15f), theme.Shade(Color.FromHex("#D0D4D8")));
        for (int k = 0; k < 3; k++)
        {
            // Three bands, orange and white, tapering downwind.
            var band = ShapeFactory.Scenery(rt, "Windsock", parent, ShapeKind.Cylinder, new Vector3(foot.X, 5.7f - k * 0.12f, foot.Z + 0.6f + k * 0.9f),
                new Vector3(0.9f - k * 0.18f, 0.9f, 0.9f - k * 0.18f), theme.Shade(k % 2 == 0 ? Orange : Color.White));
            band.Segments = 6;
            // Tilting by 80 degrees lays each band almost flat along z; the bands are 0.9 long and
            // 0.9 apart, so they join into one sock.
            band.Transform.LocalEulerAngles = new Vector3(80, 0, 0);
        }
    }

    private static void Office(Runtime rt, Transform parent, float front, float z, StreetTheme theme, int index)
    {
        // Low offices of the flying clubs, white with a coloured trim, set back behind a strip of grass.
        var trim = theme.Shade(index % 2 == 0 ? Color.FromHex("#2F6FD6") : Orange);
        // The front wall stands 2 behind the building line and the centre 5 further, half the
        // office's depth of 10.
        float face = front + 2f, x = face + 5f;
        ShapeFactory.BoxOnGround(rt, "Office", parent, x, 0, z, new Vector3(10f, 3.4f, 12f), theme.Shade(Color.FromHex("#F1F3F5")));
        ShapeFactory.BoxOnGround(rt, "OfficeTrim", parent, x, 3.4f, z, new Vector3(10.4f, 0.45f, 12.4f), trim);
        for (float dz = -4.5f; dz <= 4.5f; dz += 3f)
            if (MathF.Abs(dz) > 1f) StreetKit.Window(rt, parent, new Vector3(face - 0.04f, 1f, z + dz), new Vector3(0.08f, 1.6f, 2.4f), theme, facing: -1f);
        ShapeFactory.BoxOnGround(rt, "OfficeDoor", parent, face - 0.04f, 0, z, new Vector3(0.1f, 2.2f, 1.4f), trim.Scale(0.7f));
        // Every second office gets a flag, 1 past its end wall and so in the gap before the next
        // office.
        if (index % 2 == 1) StreetKit.Flag(rt, parent, new Vector3(front + 0.8f, 0, z + 7f), 6f, theme.Shade(Orange));
    }
}
