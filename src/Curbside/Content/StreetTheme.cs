using Curbside.Engine;

namespace Curbside.Content;

/// <summary>The colours, sky and sunlight of a street kind and time of day.</summary>
/// <param name="Street">The street kind: downtown, suburb, campus, airfield, spacecentre or racedistrict.</param>
/// <param name="LightLevel">The sun's intensity.</param>
/// <param name="Lamps">Whether the street lamps are lit.</param>
/// <param name="SunColor">The sun's tint.</param>
/// <param name="WindowGlow">The share of windows lit from inside, 0 by day.</param>
/// <param name="LampSpacing">Metres between the street lamps along the officer's sidewalk.</param>
public sealed record StreetTheme(
    Color Ground, Color Asphalt, Color Paving, Color Kerb, Color Marking, Color[] Walls, Color[] CarColors,
    Color SkyTop, Color SkyBottom, float LightLevel, bool Lamps,
    string Street, Color SunColor, float WindowGlow, float LampSpacing)
{
    private static readonly Color[] CityWalls =
        { Color.FromHex("#F2B880"), Color.FromHex("#8FC1E3"), Color.FromHex("#F7D794"), Color.FromHex("#E48F8F"), Color.FromHex("#B5D99C"), Color.FromHex("#C3A6E0") };
    private static readonly Color[] Cars =
        { Color.FromHex("#E94F4F"), Color.FromHex("#3F8EE8"), Color.FromHex("#F2C84B"), Color.FromHex("#58C46B"), Color.FromHex("#F08A3E"), Color.FromHex("#9B6BE0"), Color.FromHex("#EDEDED"), Color.FromHex("#3A3F4A") };

    /// <summary>The warm yellow of a window lit from inside.</summary>
    public static readonly Color WindowLight = Color.FromHex("#FFD97A");

    /// <summary>True after dark or at dusk, when lit windows and lamps glow.</summary>
    public bool AfterDark => WindowGlow > 0f;

    /// <summary>Scenery colour <paramref name="c"/> as it looks in this light: bluer and darker at night, warmer at dusk.</summary>
    public Color Shade(Color c)
    {
        if (!AfterDark) return c;
        float k = LightLevel < 0.5f ? 0.6f : 0.88f;
        var tinted = new Color(c.R * SunColor.R * k, c.G * SunColor.G * k, c.B * SunColor.B * k, c.A);
        return Color.Lerp(c, tinted, 0.7f);
    }

    /// <summary>The theme of a <paramref name="street"/> kind under a <paramref name="light"/> (day, evening or night).</summary>
    public static StreetTheme For(string street, string light)
    {
        var walls = street switch
        {
            "suburb" => new[] { Color.FromHex("#F6E3C5"), Color.FromHex("#CDE7D8"), Color.FromHex("#F3D1DC"), Color.FromHex("#DCD6F0"), Color.FromHex("#FFF1B8") },
            "campus" => new[] { Color.FromHex("#C9765A"), Color.FromHex("#D98C6F"), Color.FromHex("#B8654D") },
            "airfield" => new[] { Color.FromHex("#B9C3CC"), Color.FromHex("#9DA9B4"), Color.FromHex("#D1D7DC") },
            "spacecentre" => new[] { Color.FromHex("#F4F7FA"), Color.FromHex("#DDE5EE"), Color.FromHex("#C9D6E4") },
            "racedistrict" => new[] { Color.FromHex("#E8E8E8"), Color.FromHex("#E64545"), Color.FromHex("#3A3A3A"), Color.FromHex("#2F6FD6") },
            _ => CityWalls,
        };
        var ground = street switch
        {
            "suburb" or "campus" => Color.FromHex("#86C766"),
            "airfield" or "spacecentre" => Color.FromHex("#A9B98A"),
            "racedistrict" => Color.FromHex("#7DBF5E"),
            _ => Color.FromHex("#8CCB6A"),
        };
        var (top, bottom, level, sun, glow, spacing) = light switch
        {
            "evening" => (Color.FromHex("#4E3F8C"), Color.FromHex("#F59A5E"), 0.7f, Color.FromHex("#FFB877"), 0.3f, 16f),
            "night" => (Color.FromHex("#050A1F"), Color.FromHex("#1D2A55"), 0.3f, Color.FromHex("#8FA8FF"), 0.55f, 11f),
            _ => (Color.FromHex("#5FA8F0"), Color.FromHex("#D8EEFF"), 1f, Color.FromHex("#FFF7E8"), 0f, 20f),
        };
        var theme = new StreetTheme(ground, Color.FromHex("#4A4E57"), Color.FromHex("#DDD5C6"), Color.FromHex("#C9C9C4"), Color.FromHex("#F4F4EE"),
            walls, Cars, top, bottom, level, light != "day", street, sun, glow, spacing);
        // By day colours stay as painted; after dark the ground and walls take the sky's colour so the street reads as evening or night.
        return light == "day" ? theme : theme with
        {
            Ground = theme.Shade(ground), Asphalt = theme.Shade(theme.Asphalt), Paving = theme.Shade(theme.Paving),
            Kerb = theme.Shade(theme.Kerb), Walls = walls.Select(theme.Shade).ToArray(),
        };
    }
}
