/*
 * Builds HUD pieces in code under a given parent and hands back a component of the new piece for
 * the caller to adjust. Rect does the placing for Pill and Label, and Button and KeyCap start from
 * a Pill and add their text and behaviour. Nothing is kept between calls. The child names "Label"
 * and "KeyCap" matter, because HudReflow finds those objects by name to move them. Animate differs
 * in that it wires up an object that already exists.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Building blocks of our big, rounded, high-contrast HUD: pills, labels, key caps and buttons.</summary>
public static class HudKit
{
    /// <summary>
    /// Paper is both the fill of key caps and the lettering on buttons, so changing it alters both;
    /// Ink is the lettering on the caps.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#1E2533");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Purple = Color.FromHex("#6C4BD8");
    public static readonly Color Green = Color.FromHex("#33B45A");
    public static readonly Color Orange = Color.FromHex("#F28A30");
    public static readonly Color Red = Color.FromHex("#E5484D");
    public static readonly Color Navy = Color.FromHex("#2D3350");
    public static readonly Color Gold = Color.FromHex("#FFCC33");
    public static readonly Color Cyan = Color.FromHex("#35C6E8");

    /// <summary>
    /// Anchors are fractions of the parent with y running downwards: anchor (1, 0.5) with pos (-34,
    /// 0) lies 34 left of the middle of the right edge.
    /// </summary>
    public static UIRect Rect(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var r = rt.CreateObject(name, parent).AddComponent<UIRect>();
        r.Place(anchor, pos, size, pivot);
        return r;
    }

    /// <summary>A rounded panel with a soft shadow and a darker rim.</summary>
    public static UIImage Pill(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float roundness = 1f, Vector2? pivot = null)
    {
        var r = Rect(rt, name, parent, anchor, pos, size, pivot);
        var img = r.GameObject.AddComponent<UIImage>();
        img.Color = color;
        img.Roundness = roundness;
        img.Shadow = true;
        // The rim is worked out here from the colour passed in, at three quarters of its
        // brightness, so callers wanting another rim set Border afterwards, as KeyCap does.
        img.Border = color.Scale(0.75f);
        return img;
    }

    public static TextLabel Label(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, float fontSize, Color color, TextAlign align = TextAlign.Center, Color? outline = null)
    {
        var r = Rect(rt, name, parent, anchor, pos, size);
        var l = r.GameObject.AddComponent<TextLabel>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color;
        l.Align = align;
        l.Outline = outline;
        return l;
    }

    /// <summary>A label filling its parent with an inset.</summary>
    public static TextLabel FillLabel(Runtime rt, string name, Transform parent, string text, float fontSize, Color color, float inset = 8f, TextAlign align = TextAlign.Center)
    {
        var r = rt.CreateObject(name, parent).AddComponent<UIRect>();
        r.Stretch(inset);
        var l = r.GameObject.AddComponent<TextLabel>();
        l.Text = text; l.FontSize = fontSize; l.Color = color; l.Align = align;
        return l;
    }

    /// <summary>A rounded button with its label and, when it has a key, a key cap showing that key.</summary>
    public static Button Button(Runtime rt, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color, string text, Key key, string? keyText = null, float fontSize = 30f)
    {
        var img = Pill(rt, name, parent, anchor, pos, size, color, 0.55f);
        var b = img.GameObject.AddComponent<Button>();
        b.Shortcut = key;
        // Space kept at the right for the key cap. In a button 260 wide with a key, the label is
        // 260 - 24 - 56 = 180 wide and moves 28 left, leaving 12 free on the left and 68 on the
        // right, where the 40-wide cap sits.
        float capRoom = key != Key.None ? 56f : 0f;
        var labelRect = rt.CreateObject("Label", img.Transform).AddComponent<UIRect>();
        labelRect.AnchorMin = Vector2.Zero; labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = new Vector2(-24 - capRoom, -12);
        labelRect.AnchoredPosition = new Vector2(-capRoom / 2f, 0);
        var l = labelRect.GameObject.AddComponent<TextLabel>();
        l.Text = text; l.FontSize = fontSize; l.Color = Paper; l.Outline = color.Scale(0.6f);
        // Without a key there is no cap, and keyText only replaces the wording: MadeFor still
        // records the real key.
        if (key != Key.None) KeyCap(rt, img.Transform, keyText ?? KeyName(key), new Vector2(1f, 0.5f), new Vector2(-34, 0)).MadeFor = key;
        return b;
    }

    public static KeyPrompt KeyCap(Runtime rt, Transform parent, string text, Vector2 anchor, Vector2 pos)
    {
        var cap = Pill(rt, "KeyCap", parent, anchor, pos, new Vector2(40, 40), Paper, 0.35f);
        cap.Shadow = false;
        cap.Border = Color.FromHex("#C8CDD8");
        FillLabel(rt, "Key", cap.Transform, text, 22f, Ink, 4f);
        return cap.GameObject.AddComponent<KeyPrompt>();
    }

    /// <summary>
    /// Enum names serve as captions except where they would read badly, such as "D1" for the 1 key.
    /// </summary>
    public static string KeyName(Key k) => k switch
    {
        Key.D1 => "1", Key.D2 => "2", Key.D3 => "3", Key.Left => "<", Key.Right => ">", Key.Space => "Space", Key.Escape => "Esc",
        _ => k.ToString(),
    };

    /// <summary>An animator on <paramref name="go"/> with the given controller, shown by a <see cref="StateVisual"/>.</summary>
    public static Animator Animate(GameObject go, AnimatorController controller, StateLook look, bool canvasGroup = false)
    {
        // Call once per object, as the animator and its visual are added without looking for
        // earlier ones; only an existing CanvasGroup is reused.
        var a = go.AddComponent<Animator>();
        a.Controller = controller;
        if (canvasGroup && go.GetComponent<CanvasGroup>() == null) go.AddComponent<CanvasGroup>();
        var v = go.AddComponent<StateVisual>();
        v.Animator = a;
        v.Look = look;
        return a;
    }
}
