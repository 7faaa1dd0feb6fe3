namespace Curbside.Engine;

/// <summary>The advances of a font's glyphs: what laying out a line of text needs of a font.</summary>
public interface IGlyphAdvances
{
    /// <summary>Width in pixels of text[start..end) drawn at <paramref name="size"/> pixels per line.</summary>
    float Measure(string text, int start, int end, float size);

    /// <summary>
    /// True when <paramref name="c"/> is drawn with a glyph of its own; false when the font would draw its stand-in
    /// ("?") instead. Line breaks count as drawn. A face that cannot tell says true.
    /// </summary>
    bool Draws(char c) => true;
}
