using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>Small builders of interface objects (canvases, panels, texts) used by the scene and prefab builders.</summary>
public static class UiFactory
{
    /// <summary>
    /// A full-screen canvas; higher <paramref name="sortOrder"/> draws on top. <paramref name="room"/> is the least
    /// canvas its own pieces hold in (see <see cref="Engine.Canvas.Room"/>; null: the design size).
    /// </summary>
    public static GameObject Canvas(Runtime rt, string name, int sortOrder, Transform? parent = null, Vector2? room = null)
    {
        var go = rt.CreateObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (room is Vector2 r) canvas.Room = r;
        go.AddComponent<UIRect>().Stretch();
        return go;
    }

    /// <summary>An empty rectangle placed at <paramref name="anchor"/> (0..1, top left origin), reference pixels.</summary>
    public static UIRect Rect(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = rt.CreateObject(name, parent).AddComponent<UIRect>();
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static UIRect Fill(Runtime rt, string name, Transform parent)
    {
        var rect = rt.CreateObject(name, parent).AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A coloured panel, or a host-drawn sprite when <paramref name="sprite"/> is given.</summary>
    public static UIImage Image(UIRect rect, Color color, string? sprite = null, float roundness = 0.3f)
    {
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.Roundness = roundness;
        return image;
    }

    /// <summary>A bold text centred in <paramref name="rect"/>; <paramref name="fontSize"/> in reference pixels.</summary>
    public static TextLabel Text(UIRect rect, string text, float fontSize, Color color)
    {
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// A full-screen black image whose alpha follows <paramref name="controller"/>, played in real time so that
    /// fades also run while the game is paused.
    /// </summary>
    public static FadeOverlay BlackOverlay(Runtime rt, string name, Transform parent, AnimatorController controller)
    {
        var rect = Fill(rt, name, parent);
        var image = Image(rect, Color.Black, roundness: 0f);
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = controller;
        var fade = rect.GameObject.AddComponent<FadeOverlay>();
        fade.animator = animator;
        fade.image = image;
        return fade;
    }
}
