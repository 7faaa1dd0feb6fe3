using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Layout;

/// <summary>
/// What the interface shows at a screen size, as rectangles from the same anchors and sizes the window draws:
/// every shown element (a piece directly under a canvas, with all it draws) and every shown button.
/// </summary>
public static class HudLayout
{
    /// <summary>Below this opacity a piece counts as not shown.</summary>
    public const float ShownAlpha = 0.05f;

    /// <summary>Fills <paramref name="elements"/> and <paramref name="buttons"/> with what the canvases of <paramref name="runtime"/> show.</summary>
    public static void Collect(Runtime runtime, Vector2 screen, List<ScreenBox> elements, List<ScreenBox> buttons)
    {
        elements.Clear();
        buttons.Clear();
        var canvases = new List<Canvas>();
        runtime.FindObjectsOfType(canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.Enabled || !canvas.GameObject.ActiveInHierarchy || HasCanvasAbove(canvas.Transform)) continue;
            Elements(canvas.Transform, screen, elements, buttons);
        }
    }

    /// <summary>Every drawn piece under <paramref name="root"/> as an element of its own, and every shown button there.</summary>
    public static void CollectUnder(Transform root, Vector2 screen, List<ScreenBox> pieces, List<ScreenBox> buttons)
    {
        pieces.Clear();
        buttons.Clear();
        Vector4? unused = null;
        Walk(root, screen, ref unused, pieces, buttons);
    }

    /// <summary>
    /// Every picture and every text the canvases of <paramref name="runtime"/> draw, in the order the window draws them
    /// (canvases by sort order, each tree parent first), a text boxed where its letters go; and every shown button.
    /// </summary>
    public static void CollectDrawn(Runtime runtime, Vector2 screen, IGlyphAdvances face, List<Canvas> canvases, List<DrawnPiece> pieces, List<ScreenBox> buttons)
    {
        pieces.Clear();
        buttons.Clear();
        canvases.Clear();
        runtime.FindObjectsOfType(canvases);
        // Stable: canvases of one order keep the order they were found in, as the window has them.
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > item.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = item;
        }
        foreach (var canvas in canvases)
            if (canvas.Enabled && canvas.GameObject.ActiveInHierarchy && !HasCanvasAbove(canvas.Transform))
                WalkDrawn(canvas.Transform, screen, face, pieces, buttons);
    }

    /// <summary>What <see cref="CollectDrawn"/> gives, for the tree under <paramref name="root"/> only.</summary>
    public static void CollectDrawnUnder(Transform root, Vector2 screen, IGlyphAdvances face, List<DrawnPiece> pieces, List<ScreenBox> buttons)
    {
        pieces.Clear();
        buttons.Clear();
        WalkDrawn(root, screen, face, pieces, buttons);
    }

    private static void WalkDrawn(Transform t, Vector2 screen, IGlyphAdvances face, List<DrawnPiece> pieces, List<ScreenBox> buttons)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rect = go.GetComponent<UIRect>();
        float alpha = CanvasGroup.EffectiveAlpha(go);
        if (rect != null && rect.Enabled && alpha > ShownAlpha)
        {
            var (r, scale) = rect.ComputeScreenRect(screen);
            if (r.Z > 0f && r.W > 0f)
            {
                if (go.GetComponent<UIImage>() is { Enabled: true } image && image.Color.A * image.FillAmount * alpha > ShownAlpha)
                    pieces.Add(new DrawnPiece(new ScreenBox(go.Name, r), t, false, image.Color.A * alpha));
                if (go.GetComponent<TextLabel>() is { Enabled: true } label && !string.IsNullOrEmpty(label.Text) && label.Color.A * alpha > ShownAlpha
                    && label.FontSize > 0f)
                    pieces.Add(new DrawnPiece(new ScreenBox(go.Name, Letters(label, r, scale, face)), t, true, label.Color.A * alpha,
                        DrawnFontSize(label, r, scale, face)));
                if (go.GetComponent<Button>() is { Enabled: true })
                    buttons.Add(go.GetComponent<Bobbing>() is { Enabled: true } bob ? Swayed(go.Name, r, bob, scale) : new ScreenBox(go.Name, r));
            }
        }
        for (int i = 0; i < t.ChildCount; i++) WalkDrawn(t.GetChild(i), screen, face, pieces, buttons);
    }

    /// <summary>Where the letters of <paramref name="label"/> go in <paramref name="r"/>, as the window places them (shrunk to fit, aligned).</summary>
    public static Vector4 Letters(TextLabel label, Vector4 r, float scale, IGlyphAdvances face)
    {
        var block = TextBlock.Measure(face, label.Text, label.FontSize * scale);
        float fit = MathF.Min(block.X > 0f ? r.Z / block.X : 1f, r.W / block.Y);
        // A text that does not shrink is cut at its rectangle.
        block = fit < 1f && label.AutoFit ? block * fit : Vector2.Min(block, new Vector2(r.Z, r.W));
        float y = label.Align is TextAlign.TopLeft or TextAlign.Top ? r.Y : r.Y + (r.W - block.Y) / 2f;
        float x = label.Align switch
        {
            TextAlign.Left or TextAlign.TopLeft => r.X,
            TextAlign.Right => r.X + r.Z - block.X,
            _ => r.X + (r.Z - block.X) / 2f,
        };
        return new Vector4(x, y, block.X, block.Y);
    }

    /// <summary>The pixels <paramref name="label"/> is drawn at in <paramref name="r"/>: its size, shrunk as the window shrinks it to fit.</summary>
    public static float DrawnFontSize(TextLabel label, Vector4 r, float scale, IGlyphAdvances face)
    {
        float size = label.FontSize * scale;
        if (!label.AutoFit) return size;
        var block = TextBlock.Measure(face, label.Text, size);
        float fit = MathF.Min(block.X > 0f ? r.Z / block.X : 1f, block.Y > 0f ? r.W / block.Y : 1f);
        return fit < 1f ? size * fit : size;
    }

    private static bool HasCanvasAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    // The children of a canvas are its elements; a canvas inside a canvas lends its children the same standing.
    private static void Elements(Transform container, Vector2 screen, List<ScreenBox> elements, List<ScreenBox> buttons)
    {
        for (int i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            if (child.GameObject.GetComponent<Canvas>() is { Enabled: true })
            {
                Elements(child, screen, elements, buttons);
                continue;
            }
            Vector4? drawn = null;
            Walk(child, screen, ref drawn, null, buttons);
            if (drawn is Vector4 r) elements.Add(new ScreenBox(child.GameObject.Name, r));
        }
    }

    // What is drawn under t: each piece into pieces when given, else all of it united into drawn.
    private static void Walk(Transform t, Vector2 screen, ref Vector4? drawn, List<ScreenBox>? pieces, List<ScreenBox> buttons)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rect = go.GetComponent<UIRect>();
        if (rect != null && rect.Enabled && CanvasGroup.EffectiveAlpha(go) > ShownAlpha)
        {
            var (r, scale) = rect.ComputeScreenRect(screen);
            if (r.Z > 0f && r.W > 0f)
            {
                if (Draws(go))
                {
                    if (pieces != null) pieces.Add(new ScreenBox(go.Name, r));
                    else drawn = drawn is Vector4 d ? ScreenBox.Union(d, r) : r;
                }
                // A bobbing button is counted over all the room it sways through.
                if (go.GetComponent<Button>() is { Enabled: true })
                    buttons.Add(go.GetComponent<Bobbing>() is { Enabled: true } bob ? Swayed(go.Name, r, bob, scale) : new ScreenBox(go.Name, r));
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), screen, ref drawn, pieces, buttons);
    }

    private static ScreenBox Swayed(string name, Vector4 r, Bobbing bob, float scale)
    {
        var at = bob.Offset * scale;
        return new ScreenBox(name, new Vector4(r.X - at.X, r.Y - at.Y, r.Z, r.W)).Grown(bob.Amount * scale);
    }

    private static bool Draws(GameObject go)
    {
        var image = go.GetComponent<UIImage>();
        if (image != null && image.Enabled && image.Color.A * image.FillAmount > ShownAlpha) return true;
        var label = go.GetComponent<TextLabel>();
        return label != null && label.Enabled && !string.IsNullOrEmpty(label.Text) && label.Color.A > ShownAlpha;
    }
}
