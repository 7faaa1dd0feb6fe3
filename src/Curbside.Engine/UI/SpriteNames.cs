namespace Curbside.Engine;

/// <summary>
/// The sprite names a <see cref="UIImage"/> may carry. The host draws each from shapes (no image files); a name it
/// does not know is drawn as the plain panel.
/// </summary>
public static class SpriteNames
{
    public const string Circle = "circle";
    public const string Star = "star";
    public const string Tick = "tick";
    public const string Cross = "cross";
    /// <summary>Points right (play, next).</summary>
    public const string Triangle = "triangle";
    public const string Ring = "ring";
    /// <summary>Names starting with this ("rounded-green") are the plain rounded panel; the game colours them itself.</summary>
    public const string RoundedPrefix = "rounded";
    /// <summary>The looks-fine button's two looks, told apart by the game.</summary>
    public const string RoundedGreen = RoundedPrefix + "-green", RoundedRed = RoundedPrefix + "-red";
    /// <summary>A shield: flat top, straight sides, a point at the bottom.</summary>
    public const string Shield = "shield";
    /// <summary>A chevron pointing up, as a rank stripe.</summary>
    public const string Chevron = "chevron";
    /// <summary>An officer rank badge, followed by the rank id ("rank-3"): drawn as a <see cref="Shield"/>; the game lays the badge's marks on it.</summary>
    public const string RankPrefix = "rank-";

    /// <summary>True for the names drawn as the plain rounded panel: none, empty, or starting with <see cref="RoundedPrefix"/>.</summary>
    public static bool IsPanel(string? sprite) =>
        string.IsNullOrEmpty(sprite) || sprite.StartsWith(RoundedPrefix, StringComparison.Ordinal);
}
