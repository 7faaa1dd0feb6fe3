using System.Numerics;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// Where the verdict card stands so that it never covers a driver's bubble: its usual place under the fines when that
/// is clear, else the nearest place beside or below the bubbles that is on the screen and clear of them all. Screen
/// rectangles are pixels (x, y of the top left, width, height); card places are the card's anchored position.
/// </summary>
public static class VerdictPlacement
{
    /// <summary>Room kept between the card and a bubble, and between the card and the screen's edge, reference pixels.</summary>
    public const float Margin = 10f;

    // Street texts measured without the window's font: every glyph as wide as a wide one, so a bubble measured so is
    // never smaller than the one drawn.
    private readonly struct WideGlyphs : IGlyphAdvances
    {
        public float Measure(string text, int start, int end, float size) => (end - start) * size * 0.72f;
    }

    /// <summary>Adds the screen rectangle of every shown driver's bubble of <paramref name="cars"/> to <paramref name="into"/>.</summary>
    public static void Bubbles<TFace>(List<ParkingAreaInfo> cars, CameraState camera, Vector2 screen, TFace face, List<Vector4> into) where TFace : IGlyphAdvances
    {
        var projector = new TextProjector(camera, (int)screen.X, (int)screen.Y);
        foreach (var car in cars)
        {
            if (car.IsDestroyed) continue;
            Add(projector, car.speechBubbleText, face, into);
            Add(projector, car.hintBubbleText, face, into);
        }
    }

    /// <summary>The same, measured generously (for the card itself, which has no font at hand).</summary>
    public static void Bubbles(List<ParkingAreaInfo> cars, CameraState camera, Vector2 screen, List<Vector4> into) =>
        Bubbles(cars, camera, screen, new WideGlyphs(), into);

    private static void Add<TFace>(in TextProjector projector, TextMesh3D? text, TFace face, List<Vector4> into) where TFace : IGlyphAdvances
    {
        if (text == null || text.IsDestroyed || !text.GameObject.ActiveInHierarchy) return;
        if (StreetTextLayout.TryPlace(projector, text, face, out var placed)) into.Add(StreetTextLayout.Bounds(placed));
    }

    /// <summary>
    /// The card's place: <paramref name="home"/> when clear of <paramref name="bubbles"/>, else <paramref name="now"/>
    /// when that is (the card does not wander), else the clear place nearest home beside or below a bubble; home when
    /// none is clear. <paramref name="anchor"/> is the pixel its places are measured from, <paramref name="s"/> the pixels per reference pixel;
    /// with <paramref name="card"/> a place is judged by the rectangle the card really takes there (the interface scale
    /// may fit it smaller near an edge).
    /// </summary>
    public static Vector2 Choose(Vector2 home, Vector2 now, Vector2 size, Vector2 screen, Vector2 anchor, float s, List<Vector4> bubbles, UIRect? card = null)
    {
        if (Clear(home, size, screen, anchor, s, bubbles, card)) return home;
        if (Clear(now, size, screen, anchor, s, bubbles, card)) return now;
        var best = home;
        float bestDistance = float.MaxValue;
        foreach (var b in bubbles)
        {
            float m = Margin * s;
            // Left of it, right of it, under it: from the bubble's edges to the card's centre, in reference pixels.
            Try(new Vector2((b.X - m - anchor.X) / s - size.X / 2f, home.Y));
            Try(new Vector2((b.X + b.Z + m - anchor.X) / s + size.X / 2f, home.Y));
            Try(new Vector2(home.X, (b.Y + b.W + m - anchor.Y) / s + size.Y / 2f));
        }
        return best;

        void Try(Vector2 place)
        {
            if (!Clear(place, size, screen, anchor, s, bubbles, card)) return;
            float d = Vector2.Distance(place, home);
            if (d < bestDistance) { bestDistance = d; best = place; }
        }
    }

    /// <summary>The card's screen rectangle at <paramref name="place"/> (centred on it).</summary>
    public static Vector4 RectAt(Vector2 place, Vector2 size, Vector2 anchor, float s) =>
        new(anchor.X + (place.X - size.X / 2f) * s, anchor.Y + (place.Y - size.Y / 2f) * s, size.X * s, size.Y * s);

    /// <summary>Where <paramref name="card"/>'s places are measured from on <paramref name="screen"/>, and its pixels per reference pixel (its pop's scale left out).</summary>
    public static (Vector2 Anchor, float Scale) Frame(UIRect card, Vector2 screen)
    {
        // Measured unscaled: at the start of its pop the card is scaled to nothing.
        var (scale, feedback) = (card.Scale, card.FeedbackScale);
        (card.Scale, card.FeedbackScale) = (Vector2.One, 1f);
        var (r, _) = card.ComputeScreenRect(screen);
        (card.Scale, card.FeedbackScale) = (scale, feedback);
        float s = r.Z / card.SizeDelta.X;
        var centre = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        return (centre - card.AnchoredPosition * s, s);
    }

    /// <summary>The rectangle <paramref name="card"/> takes at <paramref name="place"/> on <paramref name="screen"/>, at rest (its pop left out).</summary>
    public static Vector4 RealRectAt(UIRect card, Vector2 place, Vector2 screen)
    {
        var (at, scale, feedback) = (card.AnchoredPosition, card.Scale, card.FeedbackScale);
        (card.AnchoredPosition, card.Scale, card.FeedbackScale) = (place, Vector2.One, 1f);
        var (r, _) = card.ComputeScreenRect(screen);
        (card.AnchoredPosition, card.Scale, card.FeedbackScale) = (at, scale, feedback);
        return r;
    }

    private static bool Clear(Vector2 place, Vector2 size, Vector2 screen, Vector2 anchor, float s, List<Vector4> bubbles, UIRect? card)
    {
        var r = card != null ? RealRectAt(card, place, screen) : RectAt(place, size, anchor, s);
        float edge = Margin * s;
        if (r.X < edge || r.Y < edge || r.X + r.Z > screen.X - edge || r.Y + r.W > screen.Y - edge) return false;
        foreach (var b in bubbles)
            if (r.X < b.X + b.Z && b.X < r.X + r.Z && r.Y < b.Y + b.W && b.Y < r.Y + r.W) return false;
        return true;
    }
}
