using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A rectangle of the interface, placed inside its parent's rectangle by anchors (0..1, origin top left),
/// a pivot, an anchored position and a size in reference pixels of a 1280×720 screen, scaled to the window.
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
            s = ScaleFactor(screen);
        }
        else
        {
            (p, s) = parent.ComputeScreenRect(screen);
        }
        float aL = p.X + p.Z * AnchorMin.X, aR = p.X + p.Z * AnchorMax.X;
        float aT = p.Y + p.W * AnchorMin.Y, aB = p.Y + p.W * AnchorMax.Y;
        float w = (aR - aL) + SizeDelta.X * s;
        float h = (aB - aT) + SizeDelta.Y * s;
        float px = aL + (aR - aL) * Pivot.X + AnchoredPosition.X * s;
        float py = aT + (aB - aT) * Pivot.Y + AnchoredPosition.Y * s;
        w *= Scale.X * FeedbackScale; h *= Scale.Y * FeedbackScale;
        return (new Vector4(px - w * Pivot.X, py - h * Pivot.Y, w, h), s * Scale.Y * FeedbackScale);
    }

    public bool Contains(Vector2 screenPoint, Vector2 screen)
    {
        var (r, _) = ComputeScreenRect(screen);
        return screenPoint.X >= r.X && screenPoint.X <= r.X + r.Z && screenPoint.Y >= r.Y && screenPoint.Y <= r.Y + r.W;
    }
}
