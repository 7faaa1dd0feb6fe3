namespace Curbside.Content.Levels;

/// <summary>
/// What a level file plays. A <see cref="Parking"/> level is a street of the career; every other kind is an extra,
/// played from the menu's EXTRAS panel or <c>--level NAME</c>, outside the career.
/// </summary>
public static class LevelKinds
{
    public const string Parking = "parking";
    /// <summary>Every kind a file may name: parking first, then the kinds of <see cref="Extras.ExtraKinds"/>.</summary>
    public static readonly string[] All = Names();

    private static string[] Names()
    {
        var names = new string[Extras.ExtraKinds.All.Length + 1];
        names[0] = Parking;
        for (int i = 0; i < Extras.ExtraKinds.All.Length; i++) names[i + 1] = Extras.ExtraKinds.All[i].Name;
        return names;
    }

    /// <summary>The short badge on an extra's tile.</summary>
    public static string Badge(string kind) => kind.ToUpperInvariant();
}
