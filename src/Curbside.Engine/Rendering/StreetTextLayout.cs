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
        if (text.GrowsWithInterface) size = Grown(projector, text, face, centre, size);
        var block = TextBlock.Measure(face, text.Text, size);
        var half = TextCard.HalfExtent(block, size, text.Background != null);
        if (!projector.NearWindow(centre, half, size)) return false;
        placed = new ProjectedText(text, centre, size, alpha, depth, block);
        if (text.OnlyWhole && !projector.Holds(Bounds(placed))) return false;
        return true;
    }

    // The size the interface scale asks for, held back so the text's card stays in the window where it is whole at its
    // own size: its edges move out from its centre in step with the size.
    private static float Grown<TFace>(in TextProjector projector, TextMesh3D text, TFace face, Vector2 centre, float size)
        where TFace : IGlyphAdvances
    {
        float wanted = UiScale.Effective(text.Runtime.InterfaceScale, new Vector2(projector.Width, projector.Height));
        if (wanted <= 1f) return size;
        var r = Bounds(text, centre, TextBlock.Measure(face, text.Text, size), size);
        if (!projector.Holds(r)) return size;
        // A little short of each edge, so rounding never puts the card a pixel over it.
        float room = 0.98f * MathF.Min(MathF.Min(Room(centre.X, r.X, 0f), Room(centre.X, r.X + r.Z, projector.Width)),
            MathF.Min(Room(centre.Y, r.Y, 0f), Room(centre.Y, r.Y + r.W, projector.Height)));
        return size * Math.Clamp(room, 1f, wanted);
    }

    // How many times farther from c the edge e may go before it reaches the limit.
    private static float Room(float c, float e, float limit) => MathF.Abs(e - c) < 0.5f ? float.MaxValue : (limit - c) / (e - c);

    private static Vector4 Bounds(TextMesh3D t, Vector2 centre, Vector2 block, float size) => t.Background != null
        ? TextCard.Bounds(centre, block, size, t.Tail)
        : new Vector4(centre.X - block.X / 2f, centre.Y - block.Y / 2f, block.X, block.Y);

    /// <summary>The pixels a placed text covers: its card (with tail and shadow) or its bare block.</summary>
    public static Vector4 Bounds(in ProjectedText p) => Bounds(p.Source, p.Centre, p.Block, p.Size);
}
