using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Curbside.Desktop.Rendering;

/// <summary>Draws a <see cref="UIImage"/>: rounded panel or named sprite, drop shadow, border, fill from the left, brightened or dimmed by its tint.</summary>
public sealed class SpriteRenderer
{
    private readonly ILogSink _log;
    /// <summary>
    /// Unknown names already logged. Shape can run three times per image on every draw, so without
    /// this set one bad name would flood the log.
    /// </summary>
    private readonly HashSet<string> _warnedSprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the star's centre, its ten rim points and the first rim point again to close the fan;
    /// refilled for each star to avoid an allocation.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[12];
    private readonly ShadowStrip _strip = new();

    public SpriteRenderer(ILogSink log) => _log = log;

    /// <param name="r">Screen rectangle in pixels (x, y, width, height).</param>
    /// <param name="scale">Pixels per reference pixel.</param>
    /// <param name="alpha">The enclosing groups' alpha.</param>
    public void Draw(UIImage image, Vector4 r, float scale, float alpha)
    {
        if (r.Z <= 0f || r.W <= 0f) return;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        var rect = new Rectangle(r.X, r.Y, r.Z, r.W);
        float shadowDrop = MathF.Max(2f, 5f * scale);
        bool clip = fill < 1f;
        if (clip)
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Z * fill), (int)MathF.Ceiling(r.W + shadowDrop * 2f));

        string? sprite = SpriteNames.IsPanel(image.Sprite) ? null
            : image.Sprite!.StartsWith(SpriteNames.RankPrefix, StringComparison.Ordinal) ? SpriteNames.Shield
            : image.Sprite;
        var fillColor = image.Color.Tinted(image.Tint).ToRaylib(alpha);
        if (image.Shadow)
        {
            // Two offset dark copies, the wider one fainter, read as one soft shadow.
            var wide = new Rectangle(rect.X - shadowDrop * 0.3f, rect.Y + shadowDrop * 1.2f, rect.Width + shadowDrop * 0.6f, rect.Height);
            var near = new Rectangle(rect.X, rect.Y + shadowDrop * 0.7f, rect.Width, rect.Height);
            var wideColor = new RColor(0, 0, 0, (int)(40 * alpha));
            var nearColor = new RColor(0, 0, 0, (int)(60 * alpha));
            // Under an opaque panel only the strip around it shows.
            if (sprite == null && fillColor.A == 255)
            {
                _strip.Draw(wide, image.Roundness, rect, image.Roundness, wideColor);
                _strip.Draw(near, image.Roundness, rect, image.Roundness, nearColor);
            }
            else
            {
                Shape(sprite, wide, image.Roundness, wideColor);
                Shape(sprite, near, image.Roundness, nearColor);
            }
        }
        Shape(sprite, rect, image.Roundness, fillColor);
        if (image.Border is Engine.Color border)
            Border(sprite, rect, image.Roundness, MathF.Max(1.5f, 3f * scale), border.Tinted(image.Tint).ToRaylib(alpha));

        if (clip) Raylib.EndScissorMode();
    }

    private void Shape(string? sprite, Rectangle r, float roundness, RColor color)
    {
        var center = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        switch (sprite)
        {
            case null or "":
                Panel(r, roundness, color);
                break;
            case SpriteNames.Circle:
                var at = new Vector2(MathF.Round(center.X), MathF.Round(center.Y));
                if (MathF.Abs(r.Width - r.Height) < 1f) Raylib.DrawCircleSector(at, radius, 0f, 360f, ArcSegments.Circle(radius), color);
                else Raylib.DrawEllipse((int)at.X, (int)at.Y, r.Width / 2f, r.Height / 2f, color);
                break;
            case SpriteNames.Ring:
                Raylib.DrawRing(center, radius * 0.7f, radius, 0f, 360f, ArcSegments.Circle(radius), color);
                break;
            case SpriteNames.Star:
                Star(r, color);
                break;
            case SpriteNames.Tick:
                Stroke(r, new(0.16f, 0.54f), new(0.40f, 0.78f), new(0.86f, 0.26f), color);
                break;
            case SpriteNames.Cross:
                Stroke(r, new(0.22f, 0.22f), new(0.78f, 0.78f), null, color);
                Stroke(r, new(0.78f, 0.22f), new(0.22f, 0.78f), null, color);
                break;
            case SpriteNames.Triangle:
                Raylib.DrawTriangle(new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, center.Y), color);
                break;
            // The pad's marks, drawn as outlines like the cross.
            case Engine.PadGlyph.TriangleUpSprite:
                Stroke(r, new(0.5f, 0.2f), new(0.84f, 0.78f), new(0.16f, 0.78f), color);
                Stroke(r, new(0.16f, 0.78f), new(0.5f, 0.2f), null, color);
                break;
            case Engine.PadGlyph.SquareSprite:
                Stroke(r, new(0.22f, 0.22f), new(0.78f, 0.22f), new(0.78f, 0.78f), color);
                Stroke(r, new(0.78f, 0.78f), new(0.22f, 0.78f), new(0.22f, 0.22f), color);
                break;
            case SpriteNames.Shield:
                Shield(r, color);
                break;
            case SpriteNames.Chevron:
                Stroke(r, new(0.14f, 0.78f), new(0.5f, 0.26f), new(0.86f, 0.78f), color);
                break;
            default:
                if (_warnedSprites.Add(sprite))
                    _log.Warning($"unknown sprite \"{sprite}\"; drawing a plain panel (known: circle, star, tick, cross, triangle, ring, shield, chevron, triangle-up, square-outline, rounded…)");
                Panel(r, roundness, color);
                break;
        }
    }

    private static void Panel(Rectangle r, float roundness, RColor color)
    {
        roundness = Math.Clamp(roundness, 0f, 1f);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, roundness, ArcSegments.PerCorner(r, roundness), color);
    }

    private static void Border(string? sprite, Rectangle r, float roundness, float thickness, RColor color)
    {
        var center = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        switch (sprite)
        {
            case SpriteNames.Circle or SpriteNames.Ring:
                float radius = MathF.Min(r.Width, r.Height) / 2f;
                Raylib.DrawRing(center, radius, radius + thickness, 0f, 360f, ArcSegments.Circle(radius + thickness), color);
                break;
            case SpriteNames.Shield:
                ShieldOutline(r, thickness, color);
                break;
            case null or "":
            default:
                roundness = Math.Clamp(roundness, 0f, 1f);
                Raylib.DrawRectangleRoundedLinesEx(r, roundness, ArcSegments.PerCorner(r, roundness, thickness), thickness, color);
                break;
        }
    }

    /// <summary>A five-pointed star standing on two points, as large as fits the rectangle.</summary>
    private void Star(Rectangle r, RColor color)
    {
        // A star of outer radius R spans 1.902 R across and 1.809 R from top point to bottom points.
        float outer = MathF.Min(r.Width / 1.902f, r.Height / 1.809f);
        float inner = outer * 0.45f;
        // The centre sits below the middle because the star reaches 1 R up but only 0.809 R down.
        // In a 100 by 100 rectangle R is about 52.6, the star is 95.1 tall, and the centre lands
        // about 55 from the top.
        var c = new Vector2(r.X + r.Width / 2f, r.Y + (r.Height - 1.809f * outer) / 2f + outer);
        _fan[0] = c;
        // Eleven steps for ten points: step 10 is a full turn from step 0 and closes the outline.
        // Even steps are tips, odd ones notches.
        for (int i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen (y down) from the top point.
            float a = -MathF.PI / 2f - i * MathF.PI / 5f;
            float rad = i % 2 == 0 ? outer : inner;
            _fan[i + 1] = new Vector2(c.X + MathF.Cos(a) * rad, c.Y + MathF.Sin(a) * rad);
        }
        Raylib.DrawTriangleFan(_fan, 12, color);
    }

    // The shield's outline, clockwise on screen from the top left: a flat top, straight sides to 55 % of the height,
    // then two curves meeting in a point at the bottom middle (as 0..1 of the rectangle).
    private static readonly Vector2[] ShieldOutlinePoints = MakeShieldOutline();

    private static Vector2[] MakeShieldOutline()
    {
        const int curve = 6;
        var pts = new List<Vector2> { new(0f, 0f), new(1f, 0f), new(1f, 0.55f) };
        for (int i = 1; i < curve; i++)
        {
            float t = i / (float)curve;
            // A quarter ellipse from the right side's foot to the bottom point.
            float a = t * MathF.PI / 2f;
            pts.Add(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.55f + 0.45f * MathF.Sin(a)));
        }
        pts.Add(new Vector2(0.5f, 1f));
        for (int i = curve - 1; i >= 1; i--)
        {
            float a = i / (float)curve * MathF.PI / 2f;
            pts.Add(new Vector2(0.5f - 0.5f * MathF.Cos(a), 0.55f + 0.45f * MathF.Sin(a)));
        }
        pts.Add(new Vector2(0f, 0.55f));
        return pts.ToArray();
    }

    private Vector2[]? _shieldFan;

    /// <summary>The shield filled, as one fan from its middle (it is convex).</summary>
    private void Shield(Rectangle r, RColor color)
    {
        var outline = ShieldOutlinePoints;
        _shieldFan ??= new Vector2[outline.Length + 2];
        _shieldFan[0] = new Vector2(r.X + r.Width / 2f, r.Y + r.Height * 0.45f);
        // Counter-clockwise on screen, as the fan wants: the outline backwards, closed.
        for (int i = 0; i <= outline.Length; i++)
        {
            var p = outline[(outline.Length - i) % outline.Length];
            _shieldFan[i + 1] = new Vector2(r.X + p.X * r.Width, r.Y + p.Y * r.Height);
        }
        Raylib.DrawTriangleFan(_shieldFan, _shieldFan.Length, color);
    }

    private static void ShieldOutline(Rectangle r, float thickness, RColor color)
    {
        var outline = ShieldOutlinePoints;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var pa = new Vector2(r.X + a.X * r.Width, r.Y + a.Y * r.Height);
            var pb = new Vector2(r.X + b.X * r.Width, r.Y + b.Y * r.Height);
            Raylib.DrawLineEx(pa, pb, thickness, color);
            Raylib.DrawCircleV(pa, thickness / 2f, color);
        }
    }

    /// <summary>A thick line through two or three points (0..1 of the rectangle) with round ends and joints.</summary>
    private static void Stroke(Rectangle r, Vector2 a, Vector2 b, Vector2? c, RColor color)
    {
        float thick = MathF.Min(r.Width, r.Height) * 0.17f;
        // Maps each axis separately, so the mark stretches with the rectangle while its thickness
        // follows the shorter side. At 100 by 100 the tick runs (16, 54), (40, 78), (86, 26), 17
        // thick.
        Vector2 P(Vector2 p) => new(r.X + p.X * r.Width, r.Y + p.Y * r.Height);
        Vector2 pa = P(a), pb = P(b);
        Raylib.DrawLineEx(pa, pb, thick, color);
        Raylib.DrawCircleV(pa, thick / 2f, color);
        // Rounds the end of a two-point line, or fills the notch at the bend when a third point
        // follows.
        Raylib.DrawCircleV(pb, thick / 2f, color);
        if (c is Vector2 cc)
        {
            Vector2 pc = P(cc);
            Raylib.DrawLineEx(pb, pc, thick, color);
            Raylib.DrawCircleV(pc, thick / 2f, color);
        }
    }
}
