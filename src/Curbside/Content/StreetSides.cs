using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Builds both sides of a street in the look of its kind; unknown kinds fall back to downtown.</summary>
public static class StreetSides
{
    /// <summary>Fills both sides from <paramref name="fromZ"/> to <paramref name="toZ"/> and adds the scenery beyond the far side.</summary>
    public static void Build(Runtime rt, Transform parent, float fromZ, float toZ, StreetTheme theme)
    {
        foreach (int side in new[] { -1, 1 })
        {
            switch (theme.Street)
            {
                case "suburb": SuburbRow.Build(rt, parent, side, fromZ, toZ, theme); break;
                case "campus": CampusRow.Build(rt, parent, side, fromZ, toZ, theme); break;
                case "airfield": AirfieldRow.Build(rt, parent, side, fromZ, toZ, theme); break;
                case "spacecentre": SpaceCentreRow.Build(rt, parent, side, fromZ, toZ, theme); break;
                case "racedistrict": RaceDistrictRow.Build(rt, parent, side, fromZ, toZ, theme); break;
                default: BuildingRow.Build(rt, parent, side, StreetLayout.BuildingFrontX, fromZ, toZ, theme.Walls, theme); break;
            }
        }
    }

    /// <summary>True for the kinds whose far sidewalk has a row of street trees.</summary>
    public static bool HasStreetTrees(string street) => street is not ("airfield" or "spacecentre" or "racedistrict");
}
