using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A font rasterised with its outlined glyphs and packed into an atlas image, not yet sent to the graphics driver:
/// the work that needs no window, so it can run on another thread while the game boots and the window opens.
/// </summary>
internal sealed unsafe class FontRaster
{
    public required GlyphInfo* Glyphs { get; init; }
    public required Rectangle* Recs { get; init; }
    /// <summary>Glyphs of one set; the array holds twice as many, the outlined set second.</summary>
    public required int Count { get; init; }
    public required int Size { get; init; }
    public required Image Atlas { get; init; }
    public required bool WhiteCorner { get; init; }
}
