using Curbside.Engine;

namespace Curbside.Content;

/// <summary>The colours and sky of a street kind and time of day.</summary>
public sealed record StreetTheme(
    Color Ground, Color Asphalt, Color Paving, Color Kerb, Color Marking, Color[] Walls, Color[] CarColors,
    Color SkyTop, Color SkyBottom, float LightLevel, bool Lamps)
{
    private static readonly Color[] CityWalls =
        { Color.FromHex("#F2B880"), Color.FromHex("#8FC1E3"), Color.FromHex("#F7D794"), Color.FromHex("#E48F8F"), Color.FromHex("#B5D99C"), Color.FromHex("#C3A6E0") };
    private static readonly Color[] Cars =
        { Color.FromHex("#E94F4F"), Color.FromHex("#3F8EE8"), Color.FromHex("#F2C84B"), Color.FromHex("#58C46B"), Color.FromHex("#F08A3E"), Color.FromHex("#9B6BE0"), Color.FromHex("#EDEDED"), Color.FromHex("#3A3F4A") };

    public static StreetTheme For(string street, string light)
    {
        var walls = street switch
        {
            "suburb" => new[] { Color.FromHex("#F6E3C5"), Color.FromHex("#CDE7D8"), Color.FromHex("#F3D1DC"), Color.FromHex("#DCD6F0") },
            "campus" => new[] { Color.FromHex("#C9765A"), Color.FromHex("#D98C6F"), Color.FromHex("#B8654D") },
            "airfield" => new[] { Color.FromHex("#B9C3CC"), Color.FromHex("#9DA9B4"), Color.FromHex("#D1D7DC") },
            "spacecentre" => new[] { Color.FromHex("#E8EEF5"), Color.FromHex("#C7D3E0"), Color.FromHex("#A8B8CC") },
            "racedistrict" => new[] { Color.FromHex("#E8E8E8"), Color.FromHex("#E64545"), Color.FromHex("#3A3A3A") },
            _ => CityWalls,
        };
        var ground = street is "suburb" or "campus" ? Color.FromHex("#86C766") : street is "airfield" or "spacecentre" ? Color.FromHex("#A9B98A") : Color.FromHex("#8CCB6A");
        var (top, bottom, level) = light switch
        {
            "evening" => (Color.FromHex("#6B5BA8"), Color.FromHex("#F6A86B"), 0.8f),
            "night" => (Color.FromHex("#101A3A"), Color.FromHex("#33406E"), 0.55f),
            _ => (Color.FromHex("#5FA8F0"), Color.FromHex("#D8EEFF"), 1f),
        };
        return new StreetTheme(ground, Color.FromHex("#4A4E57"), Color.FromHex("#DDD5C6"), Color.FromHex("#C9C9C4"), Color.FromHex("#F4F4EE"),
            walls, Cars, top, bottom, level, light != "day");
    }
}
