/*
 * Dark and nearly grey colours return early by brightness and saturation; the rest get a hue in
 * degrees, matched to a word.
 */
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>The word a player would use for a paint colour ("PINK", "WHITE"), by its hue, saturation and brightness.</summary>
public static class ColourNames
{
    public static string Of(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float saturation = max <= 0f ? 0f : (max - min) / max;
        if (max < 0.3f) return "BLACK";
        if (saturation < 0.18f) return max > 0.85f ? "WHITE" : "GREY";
        if (saturation < 0.3f && max < 0.8f) return "GREY";
        float hue = Hue(c, max, min);
        // Arms are tried in order, so each bound starts the next band; red takes both ends of the
        // circle.
        return hue switch
        {
            < 15f => "RED",
            < 40f => "ORANGE",
            < 68f => "YELLOW",
            < 165f => "GREEN",
            < 195f => "TEAL",
            < 250f => "BLUE",
            < 290f => "PURPLE",
            < 345f => "PINK",
            _ => "RED",
        };
    }

    private static float Hue(Color c, float max, float min)
    {
        float d = max - min;
        if (d <= 0f) return 0f;
        // R 1, G 0.4, B 0.7 gives -0.3 / 0.6 = -0.5, then -30, wrapped to 330: PINK.
        float h = max == c.R ? (c.G - c.B) / d % 6f : max == c.G ? (c.B - c.R) / d + 2f : (c.R - c.G) / d + 4f;
        h *= 60f;
        return h < 0f ? h + 360f : h;
    }
}
