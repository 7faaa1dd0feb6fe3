namespace Curbside.Content;

/// <summary>The shipped fonts of the interface and the street texts, and the size their glyphs are rasterised at.</summary>
public static class FontFiles
{
    public const string Folder = "fonts";
    public const string Bold = "Quicksand-Bold.ttf";
    public const string Regular = "Quicksand-Medium.ttf";
    /// <summary>Glyphs are rasterised once at this size and drawn smaller, which keeps them crisp.</summary>
    public const int AtlasSize = 96;
}
