using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A rectangle of the interface, placed inside its parent's rectangle by anchors (0..1, origin top left),
/// a pivot, an anchored position and a size in reference pixels of a 1280×720 screen, scaled to the window and by the
/// runtime's interface scale (see <see cref="Runtime.InterfaceScale"/>, <see cref="Room"/> and <see cref="FitsParent"/>).
/// </summary>
public sealed class UIRect : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, reference pixels (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the anchors' span, reference pixels.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    /// <summary>Scale about the pivot (tweens pop panels in with it); children scale along.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;
    /// <summary>A second scale for press and hover feedback, kept apart so it never fights a tween of <see cref="Scale"/>.</summary>
    public float FeedbackScale { get; set; } = 1f;
    /// <summary>
    /// Where the interface scale would make this rectangle spill out of its parent's, it and its children are drawn
    /// smaller instead, as large as still fits and never smaller than at a scale of 1. Null (the default) fits a piece
    /// laid on the whole screen (a canvas's own pieces, the cards on a full-screen shade) and leaves the rest; true and
    /// false say so for any rectangle.
    /// </summary>
    public bool? FitsParent { get; set; }

    /// <summary>The gap, reference pixels at the designed scale, a rectangle grown by the interface scale keeps from its parent's edges.</summary>
    public const float FitMargin = 10f;

    /// <summary>
    /// The room, reference pixels, this piece's layout needs of its parent's rectangle. Pieces laid out against one
    /// another (the bars of a screen) share one room, so they grow with the interface scale together and only as far
    /// as the parent leaves that room: a layout that holds at its design size and no smaller takes that size, and then
    /// keeps its designed scale. Null takes the canvas's <see cref="Canvas.Room"/> for a canvas's own piece that does
    /// not fill it, and no room for the rest.
    /// </summary>
    public Vector2? Room { get; set; }

    /// <summary>
    /// Other places for this rectangle where the screen leaves less than the design's room (a bar that packs into less
    /// at a larger interface scale), the largest room first; see <see cref="UIPlacement.Choose"/>. Null: it has only
    /// its own. A canvas's piece in another place grows with the interface scale fully, held by the chosen place's room;
    /// what a slide or shake moves its <see cref="AnchoredPosition"/> by, from where it stood when first given places,
    /// moves it there too.
    /// </summary>
    public UIPlacement[]? Reflow
    {
        get => _reflow;
        set
        {
            if (value != null && !_homeKept)
            {
                _home = AnchoredPosition;
                _homeKept = true;
            }
            _reflow = value;
        }
    }

    private UIPlacement[]? _reflow;
    private Vector2 _home;
    private bool _homeKept;

    /// <summary>The <see cref="Room"/> of a piece laid out against no other: it grows alone, as far as it fits.</summary>
    public static readonly Vector2 OwnRoom = Vector2.Zero;

    private Canvas? _canvas;
    private bool _canvasLooked;

    // The canvas on this rectangle's object, looked up once (a canvas is added as its object is built).
    private Canvas? OwnCanvas
    {
        get
        {
            if (!_canvasLooked)
            {
                _canvas = GameObject.GetComponent<Canvas>();
                _canvasLooked = true;
            }
            return _canvas;
        }
    }

    /// <summary>How far, reference pixels, its children stick out over its top (a card's ribbon), so fitting keeps them whole too.</summary>
    public float OverhangTop { get; set; }

    /// <summary>Centred at an anchor point with a fixed size.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels.</summary>
    public UIRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Pixels per reference pixel for a screen size: the smaller of the two ratios, so nothing spills off.</summary>
    public static float ScaleFactor(Vector2 screen) => Math.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight);

    /// <summary>The rectangle on screen in pixels (x, y of the top left, width, height) and the accumulated scale.</summary>
    public (Vector4 Rect, float Scale) ComputeScreenRect(Vector2 screen)
    {
        var parent = Transform.Parent?.GameObject.GetComponent<UIRect>();
        Vector4 p;
        float s;
        if (parent == null)
        {
            p = new Vector4(0, 0, screen.X, screen.Y);
            s = ScaleFactor(screen) * UiScale.Effective(Runtime.InterfaceScale, screen);
        }
        else
        {
            (p, s) = parent.ComputeScreenRect(screen);
        }
        Vector2 anchorMin = AnchorMin, anchorMax = AnchorMax, pivot = Pivot, position = AnchoredPosition, size = SizeDelta;
        Vector2? needs = Room ?? (parent?.OwnCanvas is { } canvas && (AnchorMin != Vector2.Zero || AnchorMax != Vector2.One) ? canvas.Room : null);
        float content = 1f;
        if (_reflow is { } placements && UIPlacement.Choose(placements, UIPlacement.ScreenRoom(screen, Runtime.InterfaceScale)) is int chosen and >= 0)
        {
            var at = placements[chosen];
            if (at.Hidden) return (new Vector4(p.X, p.Y, 0f, 0f), 0f);
            if (!at.Own)
            {
                (anchorMin, anchorMax, pivot, position, size, needs) = (at.AnchorMin, at.AnchorMax, at.Pivot, at.Position + AnchoredPosition - _home, at.Size, parent?.OwnCanvas != null ? at.Room : Room);
                content = at.ContentScale;
                size *= content;
            }
        }
        if (needs is Vector2 room && room.X > 0f && room.Y > 0f)
            s = MathF.Max(MathF.Min(s, MathF.Min(p.Z / room.X, p.W / room.Y)), MathF.Min(s, ScaleFactor(screen)));
        float aL = p.X + p.Z * anchorMin.X, aR = p.X + p.Z * anchorMax.X;
        float aT = p.Y + p.W * anchorMin.Y, aB = p.Y + p.W * anchorMax.Y;
        if (FitsParent ?? (p.X <= 0.5f && p.Y <= 0.5f && p.Z >= screen.X - 1f && p.W >= screen.Y - 1f))
            s *= Fit(p, s, aL, aR, aT, aB, ScaleFactor(screen), pivot, position, size);
        float w = (aR - aL) + size.X * s;
        float h = (aB - aT) + size.Y * s;
        float px = aL + (aR - aL) * pivot.X + position.X * s;
        float py = aT + (aB - aT) * pivot.Y + position.Y * s;
        w *= Scale.X * FeedbackScale; h *= Scale.Y * FeedbackScale;
        return (new Vector4(px - w * pivot.X, py - h * pivot.Y, w, h), s * content * Scale.Y * FeedbackScale);
    }

    // The share of scale s kept so the rectangle at rest (no tween, no feedback) lies inside p: each edge moves linearly
    // with the share, so each edge that would cross p's gives a bound; never below the designed scale's pixels.
    private float Fit(Vector4 p, float s, float aL, float aR, float aT, float aB, float designed, Vector2 pivot, Vector2 position, Vector2 size)
    {
        if (s <= designed) return 1f;
        float k = 1f, m = FitMargin * designed;
        k = Bound(k, aL, (position.X - size.X * pivot.X) * s, p.X + m, p.X + p.Z - m);
        k = Bound(k, aR, (position.X + size.X * (1f - pivot.X)) * s, p.X + m, p.X + p.Z - m);
        k = Bound(k, aT, (position.Y - size.Y * pivot.Y - OverhangTop) * s, p.Y + m, p.Y + p.W - m);
        k = Bound(k, aB, (position.Y + size.Y * (1f - pivot.Y)) * s, p.Y + m, p.Y + p.W - m);
        return MathF.Max(k, designed / s);
    }

    // An edge at e0 + k·e1 kept within [lo, hi].
    private static float Bound(float k, float e0, float e1, float lo, float hi)
    {
        if (e1 > 0f && e0 + k * e1 > hi) k = MathF.Max(0f, (hi - e0) / e1);
        else if (e1 < 0f && e0 + k * e1 < lo) k = MathF.Max(0f, (e0 - lo) / -e1);
        return k;
    }

    /// <summary>
    /// Makes this a piece placed in screen pixels (the focus ring, the on-screen stick, the aim): neither fitted nor
    /// held to a room, so its rectangle is exactly what its placement says. Returns the pixels per reference pixel its
    /// position and size are given in (divide pixels by it).
    /// </summary>
    public float PixelPlaced(Vector2 screen)
    {
        FitsParent = false;
        Room = OwnRoom;
        var parent = Transform.Parent?.GameObject.GetComponent<UIRect>();
        return parent != null ? parent.ComputeScreenRect(screen).Scale : ScaleFactor(screen) * UiScale.Effective(Runtime.InterfaceScale, screen);
    }

    public bool Contains(Vector2 screenPoint, Vector2 screen)
    {
        var (r, _) = ComputeScreenRect(screen);
        return r.Z > 0f && r.W > 0f && screenPoint.X >= r.X && screenPoint.X <= r.X + r.Z && screenPoint.Y >= r.Y && screenPoint.Y <= r.Y + r.W;
    }
}
