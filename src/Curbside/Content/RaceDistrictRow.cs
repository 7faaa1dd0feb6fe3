/*
 * Lays out one side of the street by stepping along z at a fixed pitch and placing a whole unit at
 * each step. Build picks the side: garages near the officer, or stands, tyre stacks and one long
 * track across the road. The running index passed to each unit varies its colours, sign or extras,
 * so the same range gives the same row. No state is kept between calls, and the theme shades most
 * of the colours.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>A race district side: grandstands with coloured seats and checkered banners across the road, the track behind; pit garages and tyre stacks on the officer's side.</summary>
public static class RaceDistrictRow
{
    private static readonly Color[] Seats = { Color.FromHex("#E94F4F"), Color.FromHex("#F2C84B"), Color.FromHex("#3F8EE8"), Color.FromHex("#58C46B") };
    private static readonly Color[] Teams = { Color.FromHex("#D62828"), Color.FromHex("#1D6FD6"), Color.FromHex("#F2A93B"), Color.FromHex("#2FA36B"), Color.FromHex("#7B4BD8") };
    private static readonly Color Tyre = Color.FromHex("#26282C");
    private static readonly Color Concrete = Color.FromHex("#C9CCCF");

    /// <summary>Fills z from <paramref name="fromZ"/> to <paramref name="toZ"/> on one <paramref name="side"/> (−1 far, +1 the officer's).</summary>
    public static void Build(Runtime rt, Transform parent, int side, float fromZ, float toZ, StreetTheme theme)
    {
        float front = StreetLayout.BuildingFrontX;
        // A positive side gets garages and returns here; any other value falls through to the
        // stands, whose x values are negated to mirror them across the road.
        if (side > 0)
        {
            int k = 0;
            // The 3.2 offset is half a garage's 6.4 width, so walls span z to z + 6.4. Roofs are 7
            // wide, equal to the step, and meet edge to edge. A garage is placed whenever its
            // start is below toZ: from 0 to 20 gives starts 0, 7 and 14, the last wall ending at
            // 20.4.
            for (float z = fromZ; z < toZ; z += 7f, k++) PitGarage(rt, parent, front, z + 3.2f, theme, k);
            return;
        }
        int i = 0;
        // Each 34 step holds a 28 wide stand from z + 1 to z + 29. The next stand begins at z +
        // 35, and the tyres at z + 31.5 fall in the gap between.
        for (float z = fromZ; z < toZ; z += 34f, i++)
        {
            Grandstand(rt, parent, -(front + 1f), z + 15f, theme, i);
            TyreStack(rt, parent, new Vector3(-(front + 0.6f), 0, z + 31.5f), theme);
        }
        // Runs 30 before and 40 past the row, so its ends lie beyond the stands' range. Its near
        // kerb edge is 22 behind the building front, while the stands reach back only 10.5.
        Track(rt, parent, -(front + 30f), fromZ - 30f, toZ + 40f, theme);
    }

    /// <summary>
    /// Works in the stand's own space: x = 0 is the front, and negative x leads away from the road.
    /// </summary>
    private static void Grandstand(Runtime rt, Transform parent, float frontX, float centreZ, StreetTheme theme, int index)
    {
        const float width = 28f;
        var stand = rt.CreateObject("Grandstand", parent);
        stand.Transform.LocalPosition = new Vector3(frontX, 0, centreZ);
        var s = stand.Transform;
        var concrete = theme.Shade(Concrete);
        ShapeFactory.BoxOnGround(rt, "StandBase", s, -4f, 0, 0, new Vector3(8f, 2.5f, width), concrete);
        // Stepped tiers rising away from the road, each with a row of seats in its colour.
        for (int t = 0; t < 6; t++)
        {
            // The tier's front edge and its top. Tier 0 starts at -1 with top 2.5, tier 5 at -7.5
            // with top 7; each box rises from the ground, so no step hangs in the air.
            float x = -1f - t * 1.3f, y = 2.5f + t * 0.9f;
            ShapeFactory.BoxOnGround(rt, "Tier", s, x - 0.65f, 0, 0, new Vector3(1.3f, y, width), concrete);
            // Adding the index shifts the colours by one per stand; with four colours, tiers 0 and
            // 4 match.
            ShapeFactory.BoxOnGround(rt, "Seats", s, x - 0.4f, y, 0, new Vector3(0.5f, 0.45f, width - 0.6f), theme.Shade(Seats[(t + index) % Seats.Length]));
        }
        ShapeFactory.BoxOnGround(rt, "StandBack", s, -9.2f, 0, 0, new Vector3(0.6f, 12f, width), theme.Walls[index % theme.Walls.Length]);
        ShapeFactory.BoxOnGround(rt, "Canopy", s, -5f, 11.5f, 0, new Vector3(9.5f, 0.4f, width + 1f), theme.Walls[(index + 1) % theme.Walls.Length]);
        foreach (float dz in new[] { -width / 2f + 1f, 0f, width / 2f - 1f })
            ShapeFactory.BoxOnGround(rt, "CanopyPost", s, -0.8f, 0, dz, new Vector3(0.25f, 11.5f, 0.25f), concrete);
        Checkered(rt, s, new Vector3(0.05f, 1.05f, 0), 16, theme);
        SignBuilder.Label(rt, s, new Vector3(0.3f, 12.6f, 0), index % 2 == 0 ? "GRAND PRIX" : "PIT LANE", Color.White, 0.8f, theme.Shade(Color.FromHex("#D62828")));
    }

    // A banner of black and white squares, two rows high, on the front of the stand.
    private static void Checkered(Runtime rt, Transform parent, Vector3 centre, int columns, StreetTheme theme)
    {
        const float cell = 0.6f;
        // One white board carries the banner, and the loops add only the dark squares, set
        // slightly forward so they show. Row 0 starts at column 0 and row 1 at column 1, both
        // stepping by 2, which makes the checks alternate.
        ShapeFactory.BoxOnGround(rt, "Banner", parent, centre.X, centre.Y - cell, centre.Z, new Vector3(0.04f, cell * 2f, columns * cell), theme.Shade(Color.White));
        for (int r = 0; r < 2; r++)
            for (int c = r % 2; c < columns; c += 2)
                ShapeFactory.BoxOnGround(rt, "Check", parent, centre.X + 0.03f, centre.Y - cell + r * cell, centre.Z + (c - columns / 2f + 0.5f) * cell, new Vector3(0.02f, cell, cell), Color.FromHex("#1E1E22"));
    }

    private static void TyreStack(Runtime rt, Transform parent, Vector3 foot, StreetTheme theme)
    {
        for (int k = 0; k < 4; k++)
        {
            // Odd k goes to the second pile, and k / 2 is integer division giving the layer: 0 and
            // 1 lie on the ground, 2 and 3 on top of them.
            var at = foot + new Vector3(0, 0, (k % 2) * 0.9f);
            ShapeFactory.Scenery(rt, "Tyre", parent, ShapeKind.Cylinder, at + new Vector3(0, 0.2f + (k / 2) * 0.4f, 0), new Vector3(0.85f, 0.38f, 0.85f),
                k == 3 ? theme.Shade(Color.FromHex("#E94F4F")) : Tyre).Segments = 8;
        }
    }

    private static void PitGarage(Runtime rt, Transform parent, float front, float z, StreetTheme theme, int index)
    {
        var team = theme.Shade(Teams[index % Teams.Length]);
        // Half the 8 depth, which puts the garage's front wall exactly at front; door and window
        // then sit just proud of it.
        float x = front + 4f;
        ShapeFactory.BoxOnGround(rt, "Garage", parent, x, 0, z, new Vector3(8f, 4.2f, 6.4f), theme.Walls[0]);
        ShapeFactory.BoxOnGround(rt, "GarageRoof", parent, x, 4.2f, z, new Vector3(8.4f, 0.5f, 7f), team);
        ShapeFactory.BoxOnGround(rt, "RollerDoor", parent, front - 0.04f, 0, z, new Vector3(0.08f, 3.2f, 5f), index % 3 == 0 ? team.Scale(0.8f) : theme.Shade(Color.FromHex("#8A9099")));
        StreetKit.Window(rt, parent, new Vector3(front - 0.05f, 3.35f, z), new Vector3(0.06f, 0.6f, 4.6f), theme, facing: -1f);
        if (index % 2 == 1)
        {
            var at = new Vector3(front + 0.2f, 0, z + 3.2f);
            ShapeFactory.Scenery(rt, "Tyre", parent, ShapeKind.Cylinder, at + new Vector3(0.4f, 0.2f, 0), new Vector3(0.75f, 0.36f, 0.75f), Tyre).Segments = 8;
            ShapeFactory.Scenery(rt, "Tyre", parent, ShapeKind.Cylinder, at + new Vector3(0.4f, 0.58f, 0), new Vector3(0.75f, 0.36f, 0.75f), Tyre).Segments = 8;
        }
    }

    private static void Track(Runtime rt, Transform parent, float x, float fromZ, float toZ, StreetTheme theme)
    {
        // The box takes a centre and a length, the kerbs step from fromZ in pieces of 2. Their
        // colour follows the piece number: 0 to 2 is red, 2 to 4 white, and so on.
        float len = toZ - fromZ, mid = (fromZ + toZ) / 2f;
        ShapeFactory.BoxOnGround(rt, "Track", parent, x, 0, mid, new Vector3(14f, 0.04f, len), theme.Shade(Color.FromHex("#45484E")));
        // Red and white kerbs along both edges of the track.
        foreach (float dx in new[] { -7.5f, 7.5f })
            for (float z = fromZ; z < toZ; z += 2f)
                ShapeFactory.BoxOnGround(rt, "TrackKerb", parent, x + dx, 0, z + 1f, new Vector3(1f, 0.08f, 2f), theme.Shade((int)((z - fromZ) / 2f) % 2 == 0 ? Color.FromHex("#E23B3B") : Color.White));
    }
}
