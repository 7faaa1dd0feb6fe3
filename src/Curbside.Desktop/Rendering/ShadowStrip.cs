using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws only the part of a rounded drop shadow that shows around the opaque rounded panel drawn over it: the band
/// below where the panel's lower corners begin to round, and beside the panel above it. Most of a shadow lies under
/// its panel, and on a software rasteriser every covered pixel costs. The rounded outline is the one the graphics
/// library draws for the same rectangle, so the strip meets the panel as the whole shadow did.
/// </summary>
public sealed class ShadowStrip
{
    private const int MaxSegments = ArcSegments.MaxPerCorner;

    private readonly Vector2[] _outline = new Vector2[4 * (MaxSegments + 1)];
    // Each clip against a line adds at most one corner.
    private readonly Vector2[] _once = new Vector2[4 * (MaxSegments + 1) + 2];
    private readonly Vector2[] _twice = new Vector2[4 * (MaxSegments + 1) + 2];

    /// <summary>Radius of the corners the graphics library gives a rectangle of <paramref name="roundness"/>.</summary>
    public static float CornerRadius(Rectangle r, float roundness) => Math.Clamp(roundness, 0f, 1f) * MathF.Min(r.Width, r.Height) / 2f;

    /// <summary>
    /// Draws the part of <paramref name="shadow"/> (rounded by <paramref name="roundness"/>) outside opaque
    /// <paramref name="panel"/> (rounded by <paramref name="panelRoundness"/>), for a shadow that lies lower than its
    /// panel and no narrower.
    /// </summary>
    public void Draw(Rectangle shadow, float roundness, Rectangle panel, float panelRoundness, Color color)
    {
        int n = Outline(shadow, CornerRadius(shadow, roundness));
        float cut = panel.Y + panel.Height - CornerRadius(panel, panelRoundness);
        Fill(_once, Clip(_outline, n, _once, vertical: true, cut, keepAbove: true), color);
        int upper = Clip(_outline, n, _once, vertical: true, cut, keepAbove: false);
        Fill(_twice, Clip(_once, upper, _twice, vertical: false, panel.X, keepAbove: false), color);
        Fill(_twice, Clip(_once, upper, _twice, vertical: false, panel.X + panel.Width, keepAbove: true), color);
    }

    /// <summary>The rounded rectangle's outline into <see cref="_outline"/>, corner by corner round the rectangle; returns its points.</summary>
    private int Outline(Rectangle r, float radius)
    {
        // As many chords as the panel's own corners (the interface draws them with the same count).
        int segments = ArcSegments.PerCorner(radius);
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(r.X + r.Width - radius, r.Y + r.Height - radius), new(r.X + radius, r.Y + r.Height - radius),
            new(r.X + radius, r.Y + radius), new(r.X + r.Width - radius, r.Y + radius),
        };
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int k = 0; k <= segments; k++)
            {
                // Screen y runs down: from 0° (right) through 90° (down) round the corners in turn.
                float a = (corner + (float)k / segments) * MathF.PI / 2f;
                _outline[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return n;
    }

    /// <summary>
    /// The part of convex polygon <paramref name="src"/> on one side of a line (y = <paramref name="at"/> when
    /// <paramref name="vertical"/>, else x = <paramref name="at"/>): the side of greater values when
    /// <paramref name="keepAbove"/>. Writes it to <paramref name="dst"/> and returns its points.
    /// </summary>
    private static int Clip(Vector2[] src, int n, Vector2[] dst, bool vertical, float at, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = src[i], q = src[(i + 1) % n];
            float dp = (vertical ? p.Y : p.X) - at, dq = (vertical ? q.Y : q.X) - at;
            if (!keepAbove) { dp = -dp; dq = -dq; }
            if (dp >= 0f) dst[m++] = p;
            if ((dp >= 0f) != (dq >= 0f)) dst[m++] = p + (q - p) * (dp / (dp - dq));
        }
        return m;
    }

    /// <summary>A convex polygon as a fan, two triangles to a quad, sent as the graphics library sends its own shapes (quads from the shapes texture), so it joins their batch.</summary>
    private static void Fill(Vector2[] points, int n, Color color)
    {
        if (n < 3) return;
        var texture = Raylib.GetShapesTexture();
        var source = Raylib.GetShapesTextureRectangle();
        float u = (source.X + source.Width / 2f) / texture.Width, v = (source.Y + source.Height / 2f) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each quad is split into the fan's next two triangles (0, i, i+1) and (0, i+1, i+2); a last one alone repeats its corner.
        for (int i = 1; i + 1 < n; i += 2)
        {
            Corner(points[0], u, v);
            Corner(points[i], u, v);
            Corner(points[i + 1], u, v);
            Corner(points[Math.Min(i + 2, n - 1)], u, v);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
