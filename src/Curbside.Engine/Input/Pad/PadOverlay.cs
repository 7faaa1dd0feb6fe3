using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// What the pad adds to the screen, drawn above every panel: a ring round the focused control, the pad's pointer
/// once the right stick has moved it, and the small notice of a pad plugged or pulled. Made the first time a pad
/// is seen and kept across scenes; pieces are shown and hidden only when that changes.
/// </summary>
internal sealed class PadOverlay
{
    private const int SortOrder = 10_000;
    private static readonly Color RingColor = new(1f, 0.8f, 0.2f);
    private static readonly Color NoticeColor = new(0.12f, 0.15f, 0.2f, 0.92f);
    private GameObject? _root;
    private UIRect _ring = null!, _outerRing = null!, _cursor = null!, _notice = null!;
    private TextLabel _noticeText = null!;
    private Runtime? _of;

    public void Show(Runtime runtime, PadControls pad, UIRect? focused)
    {
        if (_root == null || _root.IsDestroyed || !ReferenceEquals(_of, runtime))
        {
            if (focused == null && pad.Notice == null && !pad.CursorActive) return;
            Build(runtime);
        }
        var screen = runtime.ScreenSize;
        float s = UIRect.ScaleFactor(screen) * UiScale.Effective(runtime.InterfaceScale, screen);
        if (focused != null && !focused.IsDestroyed)
        {
            var (r, _) = focused.ComputeScreenRect(screen);
            float grow = 6f * s;
            PlacePixels(_ring, new Vector4(r.X - grow, r.Y - grow, r.Z + 2 * grow, r.W + 2 * grow), screen);
            // A second ring just outside the first: one line of the border's width is hard to see on a bright panel.
            grow += 2.5f * s;
            PlacePixels(_outerRing, new Vector4(r.X - grow, r.Y - grow, r.Z + 2 * grow, r.W + 2 * grow), screen);
        }
        SetShown(_ring.GameObject, focused != null);
        SetShown(_outerRing.GameObject, focused != null);
        if (pad.CursorActive) PlacePixels(_cursor, new Vector4(pad.Cursor.X - 12 * s, pad.Cursor.Y - 12 * s, 24 * s, 24 * s), screen);
        SetShown(_cursor.GameObject, pad.CursorActive);
        if (pad.Notice != null && _noticeText.Text != pad.Notice) _noticeText.Text = pad.Notice;
        SetShown(_notice.GameObject, pad.Notice != null);
    }

    private void Build(Runtime runtime)
    {
        _of = runtime;
        _root = runtime.CreateObject("PadOverlay");
        runtime.DontDestroyOnLoad(_root);
        _root.AddComponent<Canvas>().SortOrder = SortOrder;
        _root.AddComponent<UIRect>().Stretch();

        _ring = Ring(runtime, "FocusRing");
        _outerRing = Ring(runtime, "FocusRingOuter");

        _cursor = Piece(runtime, "PadPointer");
        var dot = _cursor.GameObject.AddComponent<UIImage>();
        dot.Color = RingColor;
        dot.Border = new Color(0.1f, 0.1f, 0.1f);
        dot.Roundness = 1f;

        _notice = Piece(runtime, "PadNotice");
        _notice.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(520, 48));
        var pill = _notice.GameObject.AddComponent<UIImage>();
        pill.Color = NoticeColor;
        pill.Roundness = 1f;
        var label = runtime.CreateObject("Text", _notice.Transform).AddComponent<UIRect>();
        label.Stretch(6f);
        _noticeText = label.GameObject.AddComponent<TextLabel>();
        _noticeText.FontSize = 24f;
        _noticeText.Color = Color.White;
        foreach (var piece in new[] { _ring, _outerRing, _cursor, _notice }) piece.GameObject.SetActive(false);
    }

    private UIRect Ring(Runtime runtime, string name)
    {
        var rect = Piece(runtime, name);
        var ring = rect.GameObject.AddComponent<UIImage>();
        ring.Color = new Color(1f, 1f, 1f, 0f);
        ring.Border = RingColor;
        ring.Roundness = 0.5f;
        return rect;
    }

    private UIRect Piece(Runtime runtime, string name) => runtime.CreateObject(name, _root!.Transform).AddComponent<UIRect>();

    private static void PlacePixels(UIRect rect, Vector4 r, Vector2 screen)
    {
        float scale = rect.PixelPlaced(screen);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(r.X, r.Y) / scale;
        rect.SizeDelta = new Vector2(r.Z, r.W) / scale;
    }

    private static void SetShown(GameObject go, bool shown)
    {
        if (go.ActiveSelf != shown) go.SetActive(shown);
    }
}
