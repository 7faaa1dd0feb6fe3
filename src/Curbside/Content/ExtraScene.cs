using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Content;

/// <summary>What every extra's level builder lays first: the level root and, for those played on a street, the street.</summary>
internal static class ExtraScene
{
    /// <summary>The extra's level root ("Extra " and its name), carrying what the level shows of the extra.</summary>
    public static GameObject Root(Runtime rt, Transform parent, LevelData data, int gemMultiplier = 1)
    {
        var root = rt.CreateObject("Extra " + data.Extra, parent);
        root.Attach(new ExtraLevelInfo { extraName = data.Extra ?? "", kind = data.Kind, title = data.Title ?? "", gemMultiplier = gemMultiplier });
        return root;
    }

    /// <summary>
    /// A street without cars, <paramref name="length"/> metres long, of the extra's street, light and decor, and a
    /// holder of no signs for its day and time.
    /// </summary>
    public static void Street(Runtime rt, GameObject root, LevelData data, float length, StreetTheme theme)
    {
        var street = new LevelData { Street = data.Street, Light = data.Light, Length = length, Decor = data.Decor, Day = data.Day, Time = data.Time };
        StreetScene.Build(rt, root.Transform, street, theme);
        NoSigns(root, data);
    }

    /// <summary>The holder of the level's signs, with none, for the extra's day and time.</summary>
    public static void NoSigns(GameObject root, LevelData data) =>
        root.Attach(new Enforcement.SignsHolder { day = data.Day, time = data.Time, signFineInfos = Array.Empty<Enforcement.SignFineInfo>() });
}
