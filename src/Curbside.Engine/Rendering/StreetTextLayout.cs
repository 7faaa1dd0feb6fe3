using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Where a street text shows this frame: projected, sized by its distance and scale, and measured in the font.
/// The window draws every text it places; the layout check places the drivers' bubbles with the same call.
/// </summary>
public static class StreetTextLayout
{
    /// <summary>False when the text is hidden, empty, behind the camera, too far, too small or off the window.</summary>
    public static bool TryPlace<TFace>(in TextProjector projector, TextMesh3D text, TFace face, out ProjectedText placed)
        where TFace : IGlyphAdvances
    {
        placed = default;
        if (!text.Enabled || string.IsNullOrEmpty(text.Text)) return false;
        var transform = text.Transform;
        float worldHeight = text.CharacterSize * transform.LossyScale.Y;
        if (!projector.Place(transform.Position, worldHeight, text.MaxDistance, out var centre, out float size, out float alpha, out float depth)) return false;
        var block = TextBlock.Measure(face, text.Text, size);
        var half = TextCard.HalfExtent(block, size, text.Background != null);
        if (!projector.NearWindow(centre, half, size)) return false;
        placed = new ProjectedText(text, centre, size, alpha, depth, block);
        if (text.OnlyWhole && !projector.Holds(Bounds(placed))) return false;
        return true;
    }

    /// <summary>The pixels a placed text covers: its card (with tail and shadow) or its bare block.</summary>
    public static Vector4 Bounds(in ProjectedText p)
    {
        var t = p.Source;
        if (t.Background != null) return TextCard.Bounds(p.Centre, p.Block, p.Size, t.Tail);
        return new Vector4(p.Centre.X - p.Block.X / 2f, p.Centre.Y - p.Block.Y / 2f, p.Block.X, p.Block.Y);
    }
}
