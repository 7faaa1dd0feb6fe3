namespace Curbside.Enforcement;

/// <summary>
/// The metrics the speech bubble needs of a font: its size, line height and each character's advance at a
/// size (in the font's pixels). The dynamic font gives every printable character the same advance.
/// </summary>
public sealed class BubbleFont
{
    /// <summary>Advance of a character as a fraction of the font size.</summary>
    public const float DynamicAdvance = 0.6f;
    /// <summary>Line height as a fraction of the font size.</summary>
    public const float DynamicLineHeight = 1.15f;

    public BubbleFont(string name, int fontSize, float lineHeight)
    {
        Name = name;
        FontSize = fontSize;
        LineHeight = lineHeight;
    }

    public string Name { get; }
    public int FontSize { get; }
    public float LineHeight { get; }

    /// <summary>A font with fixed advances, standing in for the operating system's font.</summary>
    public static BubbleFont CreateDynamic(string name, int size) => new(name, size, size * DynamicLineHeight);

    /// <summary>The advance of <paramref name="c"/> at <paramref name="size"/>; false for a character without a glyph.</summary>
    public bool TryGetAdvance(char c, int size, out float advance)
    {
        advance = char.IsControl(c) ? 0f : size * DynamicAdvance;
        return !char.IsControl(c);
    }
}
