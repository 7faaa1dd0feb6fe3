using System.Numerics;

namespace Curbside.Engine;

/// <summary>How a block of lines is laid out: line breaks, the spacing between lines and the block's size.</summary>
public static class TextBlock
{
    /// <summary>Distance between the tops of two lines, in line heights.</summary>
    public const float LineSpacing = 1.12f;

    /// <summary>Width of the widest line and height of all lines of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public static Vector2 Measure<TFace>(TFace face, string text, float size) where TFace : IGlyphAdvances
    {
        int lines = 0;
        float widest = 0f;
        for (int start = 0; ;)
        {
            int end = LineEnd(text, start);
            widest = MathF.Max(widest, face.Measure(text, start, end, size));
            lines++;
            if (end >= text.Length) break;
            start = end + 1;
        }
        return new Vector2(widest, Height(lines, size));
    }

    /// <summary>Height in pixels of <paramref name="lines"/> lines at <paramref name="size"/>.</summary>
    public static float Height(int lines, float size) => size + (lines - 1) * size * LineSpacing;

    public static int CountLines(string text)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return lines;
    }

    /// <summary>Index of the line break ending the line that starts at <paramref name="start"/>, or the text's length.</summary>
    public static int LineEnd(string text, int start)
    {
        int i = text.IndexOf('\n', start);
        return i < 0 ? text.Length : i;
    }
}
