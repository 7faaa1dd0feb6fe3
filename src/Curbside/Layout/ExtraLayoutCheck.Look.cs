using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class ExtraLayoutCheck
{
    // kind: the moment's kind ("start", "play", a panel), so one fault seen again later in play is reported once.
    private void LookAt(string kind, string moment, LayoutView view) =>
        Inspect(_pieces, _buttons, view, $"extra {_extra}, {moment}, {view.Name}", $"{kind} {view.Name}", Report);

    // Two pictures that are not one on the other (neither holds the other, in the tree or on the screen) yet share
    // some of their area: a pill run into the next, rims cut across. A layer over the whole screen (a fader, a tint,
    // a shade under a panel) lies over everything on purpose.
    private void PicturesApart(string kind, string moment, LayoutView view)
    {
        var screen = view.Size;
        string at = $"extra {_extra}, {moment}, {view.Name}";
        for (int i = 0; i < _pieces.Count; i++)
        {
            var a = _pieces[i];
            if (a.IsText || a.Alpha < CoverAlpha || Whole(a.Box, screen) || FollowsPointer(a.Transform)) continue;
            for (int j = i + 1; j < _pieces.Count; j++)
            {
                var b = _pieces[j];
                if (b.IsText || b.Alpha < CoverAlpha || FollowsPointer(b.Transform) || !a.Box.Overlaps(b.Box) || Contains(a.Box, b.Box) || Contains(b.Box, a.Box)) continue;
                if (Related(a.Transform, b.Transform) || OneBacking(a.Transform, b.Transform)) continue;
                Report($"{kind} {view.Name} cut {a.Box.Name} {b.Box.Name}", $"{at}: the picture {a.Box} runs into {b.Box}");
            }
        }
    }

    private static bool Whole(in ScreenBox box, Vector2 screen) => box.Rect.Z >= screen.X - 1f && box.Rect.W >= screen.Y - 1f;

    private static bool Contains(in ScreenBox outer, in ScreenBox inner) =>
        inner.Left >= outer.Left - ScreenBox.Tolerance && inner.Right <= outer.Right + ScreenBox.Tolerance
        && inner.Top >= outer.Top - ScreenBox.Tolerance && inner.Bottom <= outer.Bottom + ScreenBox.Tolerance;

    // Beads of one dial, dots of one arc: parts laid on the same picture make up one drawing together.
    private static bool OneBacking(Transform a, Transform b) =>
        a.Parent != null && a.Parent == b.Parent && a.Parent.GameObject.GetComponent<UIImage>() is { Enabled: true };

    /// <summary>True for a piece that follows the pointer (the aim, the on-screen stick): it is wherever the player points.</summary>
    public static bool FollowsPointer(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (Array.IndexOf(PointerPieces, p.GameObject.Name) >= 0) return true;
        return false;
    }

    private static bool Related(Transform a, Transform b)
    {
        for (var p = a; p != null; p = p.Parent) if (p == b) return true;
        for (var p = b; p != null; p = p.Parent) if (p == a) return true;
        return false;
    }

    /// <summary>
    /// Reports through <paramref name="report"/> (a key naming the fault without its place, and the message) every piece
    /// of <paramref name="pieces"/> not wholly on the screen, every two <paramref name="buttons"/> that touch once one is
    /// pointed at, every text a piece drawn after it covers, and in the view that holds texts to a least size, every
    /// text drawn smaller. <paramref name="at"/> opens each message.
    /// </summary>
    public static void Inspect(List<DrawnPiece> pieces, List<ScreenBox> buttons, LayoutView view, string at, string key, Action<string, string> report)
    {
        var screen = view.Size;
        foreach (var p in pieces)
            if (!p.Box.Inside(screen) && !FollowsPointer(p.Transform)) report($"{key} off {p.Box.Name}", $"{at}: {Describe(p)} is not wholly on the screen");
        if (view.ChecksTextSize)
            foreach (var p in pieces)
                if (p.IsText && p.TextHeight < LayoutView.SmallestText)
                    report($"{key} small {p.Box.Name}", $"{at}: {Describe(p)} is drawn {p.TextHeight:0.0} px tall, below {LayoutView.SmallestText:0} px");
        float half = LayoutCheck.ButtonGap * UIRect.ScaleFactor(view.Size) / 2f;
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (buttons[i].Scaled(UIInputSystem.HoverScale).Grown(half).Overlaps(buttons[j].Scaled(UIInputSystem.HoverScale).Grown(half)))
                    report($"{key} touch {buttons[i].Name} {buttons[j].Name}", $"{at}: the buttons {buttons[i]} and {buttons[j]} touch when one is pointed at");
        for (int i = 0; i < pieces.Count; i++)
        {
            var text = pieces[i];
            if (!text.IsText) continue;
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var cover = pieces[j];
                if (cover.Alpha < CoverAlpha || !text.Box.Overlaps(cover.Box) || FollowsPointer(cover.Transform)) continue;
                report($"{key} under {text.Box.Name} {cover.Box.Name}", $"{at}: {Describe(text)} is covered by {Describe(cover)}");
            }
        }
    }

    private static string Describe(in DrawnPiece p)
    {
        if (!p.IsText) return $"the picture {p.Box}";
        var label = p.Transform.GameObject.GetComponent<TextLabel>();
        return $"the text \"{label?.Text.Replace('\n', ' ')}\" {p.Box}";
    }
}
