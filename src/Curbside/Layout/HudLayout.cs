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
