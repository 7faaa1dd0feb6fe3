namespace Curbside.Desktop.Rendering;

/// <summary>Sprite names a <c>UIImage</c> may carry; the host draws each from shapes, no image files.</summary>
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

    /// <summary>True for the names drawn as the plain rounded panel: none, empty, or starting with <see cref="RoundedPrefix"/>.</summary>
    public static bool IsPanel(string? sprite) =>
        string.IsNullOrEmpty(sprite) || sprite.StartsWith(RoundedPrefix, StringComparison.Ordinal);
}
