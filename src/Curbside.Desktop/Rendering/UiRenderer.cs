using System.Numerics;
using Curbside.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws every shown canvas over the 3D view, lowest sort order first, each tree depth-first with children in
/// order: an object's image, then its text, faded by its groups.
/// </summary>
public sealed class UiRenderer
{
    private readonly FoundObjects<Canvas> _found = new(32);
    private readonly List<Canvas> _canvases = new(32);
    private readonly SpriteRenderer _sprites;
    private readonly TextRenderer _text;
    private Vector2 _screen;

    /// <param name="text">Draws the labels; owned by the caller.</param>
    public UiRenderer(TextRenderer text, ILogSink log)
    {
        _sprites = new SpriteRenderer(log);
        _text = text;
    }

    public void Draw(Runtime runtime, int width, int height)
    {
        _screen = new Vector2(width, height);
        _canvases.Clear();
        // Sorted afresh from the order found, so canvases of equal order keep it.
        _canvases.AddRange(_found.In(runtime));
        SortBySortOrder(_canvases);
        // 2D triangles of either winding must show.
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in _canvases)
            if (canvas.Enabled) DrawTree(canvas.Transform);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTree(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rect = go.GetComponent<UIRect>();
        if (rect != null && rect.Enabled)
        {
            float alpha = CanvasGroup.EffectiveAlpha(go);
            if (alpha > 0.002f)
            {
                var (r, scale) = rect.ComputeScreenRect(_screen);
                // A piece a compact bar does without is placed at no size (and all under it too).
                if (scale <= 0f) return;
                var image = go.GetComponent<UIImage>();
                if (image != null && image.Enabled) _sprites.Draw(image, r, scale, alpha);
                var label = go.GetComponent<TextLabel>();
                if (label != null && label.Enabled) _text.Draw(label, r, scale, alpha);
            }
        }
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i));
    }

    /// <summary>Stable insertion sort: canvases of equal order keep the order they were found in; no allocation.</summary>
    private static void SortBySortOrder(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortOrder > item.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
