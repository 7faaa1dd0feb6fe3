using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// How much larger than its own size the player wants the interface drawn (1 is as designed, 2 twice as large),
/// and how much of that a window has room for. The interface is laid out on a canvas of reference pixels that is the
/// window divided by the pixels per reference pixel; a larger scale leaves fewer reference pixels to lay out in, and
/// below <see cref="MinReference"/> the scale is held back so the layouts still fit rather than spill.
/// </summary>
public static class UiScale
{
    /// <summary>The scales offered to the player, as fractions (1.25 is 125 %).</summary>
    public static readonly float[] Offered = [1f, 1.25f, 1.5f, 2f];

    /// <summary>The least canvas, reference pixels, every layout is made to fit: half the 1280×720 design each way.</summary>
    public static readonly Vector2 MinReference = new(640f, 360f);

    /// <summary>
    /// The scale drawn for <paramref name="requested"/> on a <paramref name="screen"/> of pixels: the request, held
    /// back where the canvas left would be smaller than <see cref="MinReference"/>, never below 1 nor above 2.
    /// </summary>
    public static float Effective(float requested, Vector2 screen) => Effective(requested, screen, MinReference);

    /// <summary>
    /// The scale drawn for <paramref name="requested"/> on a <paramref name="screen"/> of pixels by a layout that needs
    /// a canvas of <paramref name="room"/> reference pixels: the request, held back where the canvas left would be
    /// smaller than the room, never below 1 nor above 2.
    /// </summary>
    public static float Effective(float requested, Vector2 screen, Vector2 room)
    {
        float s = Math.Clamp(requested, 1f, Offered[^1]);
        float basePixels = UIRect.ScaleFactor(screen);
        if (basePixels <= 0f || room.X <= 0f || room.Y <= 0f) return 1f;
        float fits = MathF.Min(screen.X / (basePixels * room.X), screen.Y / (basePixels * room.Y));
        return MathF.Max(1f, MathF.Min(s, fits));
    }

    /// <summary>"125 %" and so on.</summary>
    public static string Percent(float scale) => $"{MathF.Round(scale * 100f):0} %";
}
