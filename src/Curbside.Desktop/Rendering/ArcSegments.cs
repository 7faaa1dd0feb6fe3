using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// How many chords the interface's rounded corners, circles and rings are drawn with: the fewest that stay within
/// half a pixel of the true arc. The graphics library's own count for a corner is about twice that, and on a
/// software rasteriser every triangle costs the game's own thread its setting up, however small it is.
/// </summary>
public static class ArcSegments
{
    /// <summary>How far a chord may stray from the arc, in pixels.</summary>
    public const float Error = 0.5f;

    /// <summary>Chords per corner at most; larger corners are drawn a little coarser.</summary>
    public const int MaxPerCorner = 24;

    /// <summary>
    /// Chords for a quarter circle of <paramref name="radius"/> pixels. Never below 4: the graphics library takes
    /// fewer as a request to choose its own count.
    /// </summary>
    public static int PerCorner(float radius)
    {
        if (!(radius > Error)) return 4;
        float chord = 2f * MathF.Acos(1f - Error / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / chord), 4, MaxPerCorner);
    }

    /// <summary>
    /// Chords per corner of rectangle <paramref name="r"/> rounded by <paramref name="roundness"/> as the graphics
    /// library rounds it, for an outline reaching <paramref name="outset"/> pixels beyond it (a border's thickness).
    /// </summary>
    public static int PerCorner(Rectangle r, float roundness, float outset = 0f) =>
        PerCorner(ShadowStrip.CornerRadius(r, roundness) + outset);

    /// <summary>Chords for a whole circle or ring of <paramref name="radius"/> pixels (a multiple of four).</summary>
    public static int Circle(float radius) => 4 * PerCorner(radius);
}
