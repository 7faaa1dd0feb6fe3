namespace Curbside.Engine;

/// <summary>The advances of a font's glyphs: what laying out a line of text needs of a font.</summary>
public interface IGlyphAdvances
{
    /// <summary>Width in pixels of text[start..end) drawn at <paramref name="size"/> pixels per line.</summary>
    float Measure(string text, int start, int end, float size);
}
