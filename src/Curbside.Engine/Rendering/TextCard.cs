using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// The rounded card behind a street text (speech bubbles): its rectangle around the text block, the tail under it
/// and the drop shadow, in pixels. The window draws it and the layout check measures it from these same numbers.
/// </summary>
public static class TextCard
{
    /// <summary>Space between text and card edge, in lines.</summary>
    public const float Padding = 0.45f;
    /// <summary>Half the width of the tail's top and how far it drops below the card, in lines.</summary>
    public const float TailHalf = 0.32f, TailDrop = 0.55f;
    /// <summary>How far the shadow sits below the card, in lines (at least <see cref="MinShadowDrop"/> pixels).</summary>
    public const float ShadowDrop = 0.12f, MinShadowDrop = 2f;

    /// <summary>The card's rectangle (x, y of the top left, width, height) around a block centred at <paramref name="centre"/>.</summary>
    public static Vector4 Rect(Vector2 centre, Vector2 block, float size)
    {
        float pad = Padding * size;
        return new Vector4(centre.X - block.X / 2f - pad, centre.Y - block.Y / 2f - pad, block.X + 2f * pad, block.Y + 2f * pad);
    }

    public static float Shadow(float size) => MathF.Max(MinShadowDrop, ShadowDrop * size);

    /// <summary>Everything the card covers: the card, its shadow and, with <paramref name="tail"/>, the tail.</summary>
    public static Vector4 Bounds(Vector2 centre, Vector2 block, float size, bool tail)
    {
        var r = Rect(centre, block, size);
        float below = Shadow(size) + (tail ? TailDrop * size : 0f);
        return new Vector4(r.X, r.Y, r.Z, r.W + below);
    }

    /// <summary>Half the extent of what a text covers around its centre, for the window-edge test.</summary>
    public static Vector2 HalfExtent(Vector2 block, float size, bool card) =>
        block / 2f + (card ? new Vector2(Padding * size) : Vector2.Zero);
}
