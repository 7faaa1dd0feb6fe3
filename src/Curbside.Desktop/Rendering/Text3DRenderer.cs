using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws every shown <see cref="TextMesh3D"/> as screen text at its object's projected position, sized by distance
/// and the object's scale, farthest first, on its card if it has one. Runs after the 3D pass, before the interface;
/// the texts are an overlay and are not hidden by geometry.
/// </summary>
public sealed class Text3DRenderer
{
    private readonly TextRenderer _text;
    private readonly FoundObjects<TextMesh3D> _found = new(256);
    private readonly List<ProjectedText> _shown = new(256);
    private readonly ShadowStrip _strip = new();

    public Text3DRenderer(TextRenderer text) => _text = text;

    /// <summary>Texts drawn in the last frame (for measuring).</summary>
    public int TextsDrawn => _shown.Count;

    public void Draw(Runtime runtime, int width, int height)
    {
        var projector = new TextProjector(runtime.Camera, width, height);
        _shown.Clear();
        var face = _text.Bold;
        foreach (var t in _found.In(runtime))
            if (StreetTextLayout.TryPlace(projector, t, face, out var placed)) _shown.Add(placed);
        if (_shown.Count == 0) return;
        ProjectedText.SortFarToNear(_shown);

        // 2D triangles of either winding must show.
        Rlgl.DisableBackfaceCulling();
        foreach (var p in _shown)
        {
            var t = p.Source;
            if (t.Background is Engine.Color card) Card(p, card, t.BackgroundBorder, t.Tail);
            RColor? outline = t.Outline is Engine.Color o ? o.ToRaylib(p.Alpha) : null;
            _text.DrawCentred(t.Text, p.Centre, p.Size, t.Color.ToRaylib(p.Alpha), outline);
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A rounded card behind the text with a soft drop shadow, an optional rim and an optional tail pointing down.</summary>
    private void Card(in ProjectedText p, Engine.Color fill, Engine.Color? border, bool tail)
    {
        var c = TextCard.Rect(p.Centre, p.Block, p.Size);
        var r = new Rectangle(c.X, c.Y, c.Z, c.W);
        float roundness = MathF.Min(1f, 1.3f * p.Size / MathF.Min(r.Width, r.Height));
        float rim = MathF.Max(1.5f, 0.09f * p.Size);
        float a = p.Alpha * fill.A;
        var fillColor = fill.ToRaylib(p.Alpha);
        RColor? borderColor = border is Engine.Color b ? b.ToRaylib(p.Alpha) : null;

        float bottom = r.Y + r.Height, cx = p.Centre.X;
        float tailHalf = TextCard.TailHalf * p.Size, tailDrop = TextCard.TailDrop * p.Size;
        float drop = TextCard.Shadow(p.Size);
        var shadow = new RColor(0, 0, 0, (int)(55 * a));
        var shadowRect = new Rectangle(r.X, r.Y + drop, r.Width, r.Height);
        // Under an opaque card only the strip below it shows.
        if (fillColor.A == 255) _strip.Draw(shadowRect, roundness, r, roundness, shadow);
        else Raylib.DrawRectangleRounded(shadowRect, roundness, ArcSegments.PerCorner(shadowRect, roundness), shadow);
        if (tail)
        {
            Raylib.DrawTriangle(new(cx - tailHalf, bottom - 1f + drop), new(cx, bottom + tailDrop + drop), new(cx + tailHalf, bottom - 1f + drop), shadow);
            if (borderColor is RColor bt)
                Raylib.DrawTriangle(new(cx - tailHalf - rim * 1.6f, bottom - rim), new(cx, bottom + tailDrop + rim * 1.8f), new(cx + tailHalf + rim * 1.6f, bottom - rim), bt);
        }
        Raylib.DrawRectangleRounded(r, roundness, ArcSegments.PerCorner(r, roundness), fillColor);
        if (borderColor is RColor bc) Raylib.DrawRectangleRoundedLinesEx(r, roundness, ArcSegments.PerCorner(r, roundness, rim), rim, bc);
        // The fill reaches over the card's bottom rim, so tail and card read as one shape.
        if (tail) Raylib.DrawTriangle(new(cx - tailHalf, bottom - rim - 1f), new(cx, bottom + tailDrop), new(cx + tailHalf, bottom - rim - 1f), fillColor);
    }
}
