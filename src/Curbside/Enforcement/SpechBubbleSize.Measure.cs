using Curbside.Engine;

namespace Curbside.Enforcement;

public sealed partial class SpechBubbleSize
{
    /// <summary>The widest line of the text in world units: advances at the font size × character size × 0.1.</summary>
    public static float GetMaxWidth(TextMesh3D textMesh, BubbleFont font, int fontSize)
    {
        int size = fontSize != 0 ? fontSize : font.FontSize;
        float widest = 0f, line = 0f;
        foreach (char ch in textMesh.Text)
        {
            if (ch == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            if (font.TryGetAdvance(ch, size, out float advance)) line += advance;
        }
        widest = MathF.Max(widest, line);
        return widest * textMesh.CharacterSize * 0.1f;
    }

    /// <summary>Half the text's height in world units, from its number of lines.</summary>
    public static float GetMaxHeight(TextMesh3D textMesh, float variableline, float proportion, BubbleFont font, int fontSize, float lineSpacing)
    {
        int lines = 1;
        foreach (char ch in textMesh.Text) if (ch == '\n') lines++;
        float half = lines * 0.5f;
        int size = fontSize != 0 ? fontSize : font.FontSize;
        return (half + half * 0.5f * variableline) * textMesh.CharacterSize * proportion * lineSpacing * size / 13f;
    }
}
