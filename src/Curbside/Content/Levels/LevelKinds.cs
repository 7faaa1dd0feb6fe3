namespace Curbside.Content.Levels;

/// <summary>
/// What a level file plays. A <see cref="Parking"/> level is a street of the career; every other kind is an extra,
/// played from the menu's EXTRAS panel or <c>--level NAME</c>, outside the career.
/// </summary>
public static class LevelKinds
{
    public const string Parking = "parking";
    public const string Ufo = "ufo";
    public const string Runner = "runner";
    public const string Zombies = "zombies";
    public const string Beauty = "beauty";
    public const string Keypad = "keypad";
    public const string Pose = "pose";
    public const string Duel = "duel";

    /// <summary>Every kind a file may name, parking first.</summary>
    public static readonly string[] All = { Parking, Ufo, Runner, Zombies, Beauty, Keypad, Pose, Duel };

    /// <summary>The kinds this build can play; a file of another known kind is refused with a clear message.</summary>
    public static readonly string[] Playable = { Parking, Ufo, Runner, Zombies, Duel, Beauty, Keypad, Pose };

    /// <summary>The short badge on an extra's tile.</summary>
    public static string Badge(string kind) => kind.ToUpperInvariant();
}
