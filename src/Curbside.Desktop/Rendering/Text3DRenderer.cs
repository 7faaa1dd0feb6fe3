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
    /// <summary>Space between text and card edge, in lines.</summary>
    public const float CardPadding = 0.45f;

    private readonly TextRenderer _text;
    private readonly List<TextMesh3D> _found = new(256);
    private readonly List<ProjectedText> _shown = new(256);
    private readonly ShadowStrip _strip = new();

    public Text3DRenderer(TextRenderer text) => _text = text;

    /// <summary>Texts drawn in the last frame (for measuring).</summary>
    public int TextsDrawn => _shown.Count;

    public void Draw(Runtime runtime, int width, int height)
    {
        var projector = new TextProjector(runtime.Camera, width, height);
        _found.Clear();
        _shown.Clear();
        runtime.FindObjectsOfType(_found);
        foreach (var t in _found)
        {
            if (!t.Enabled || string.IsNullOrEmpty(t.Text)) continue;
            var transform = t.Transform;
            float worldHeight = t.CharacterSize * transform.LossyScale.Y;
            if (!projector.Place(transform.Position, worldHeight, t.MaxDistance, out var centre, out float size, out float alpha, out float depth)) continue;
            var block = _text.MeasureBlock(t.Text, size);
            var half = block / 2f + (t.Background != null ? new Vector2(CardPadding * size) : Vector2.Zero);
            if (!projector.NearWindow(centre, half, size)) continue;
            _shown.Add(new ProjectedText(t, centre, size, alpha, depth, block));
        }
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
        float pad = CardPadding * p.Size;
        var r = new Rectangle(p.Centre.X - p.Block.X / 2f - pad, p.Centre.Y - p.Block.Y / 2f - pad, p.Block.X + 2f * pad, p.Block.Y + 2f * pad);
        float roundness = MathF.Min(1f, 1.3f * p.Size / MathF.Min(r.Width, r.Height));
        float rim = MathF.Max(1.5f, 0.09f * p.Size);
        float a = p.Alpha * fill.A;
        var fillColor = fill.ToRaylib(p.Alpha);
        RColor? borderColor = border is Engine.Color b ? b.ToRaylib(p.Alpha) : null;

        float bottom = r.Y + r.Height, cx = p.Centre.X;
        float tailHalf = 0.32f * p.Size, tailDrop = 0.55f * p.Size;
        float drop = MathF.Max(2f, 0.12f * p.Size);
        var shadow = new RColor(0, 0, 0, (int)(55 * a));
        var shadowRect = new Rectangle(r.X, r.Y + drop, r.Width, r.Height);
        // Under an opaque card only the strip below it shows.
        if (fillColor.A == 255) _strip.Draw(shadowRect, roundness, r, roundness, shadow);
        else Raylib.DrawRectangleRounded(shadowRect, roundness, 0, shadow);
        if (tail)
        {
            Raylib.DrawTriangle(new(cx - tailHalf, bottom - 1f + drop), new(cx, bottom + tailDrop + drop), new(cx + tailHalf, bottom - 1f + drop), shadow);
            if (borderColor is RColor bt)
                Raylib.DrawTriangle(new(cx - tailHalf - rim * 1.6f, bottom - rim), new(cx, bottom + tailDrop + rim * 1.8f), new(cx + tailHalf + rim * 1.6f, bottom - rim), bt);
        }
        Raylib.DrawRectangleRounded(r, roundness, 0, fillColor);
        if (borderColor is RColor bc) Raylib.DrawRectangleRoundedLinesEx(r, roundness, 0, rim, bc);
        // The fill reaches over the card's bottom rim, so tail and card read as one shape.
        if (tail) Raylib.DrawTriangle(new(cx - tailHalf, bottom - rim - 1f), new(cx, bottom + tailDrop), new(cx + tailHalf, bottom - rim - 1f), fillColor);
    }
}
