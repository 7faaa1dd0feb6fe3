using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class ExtraLayoutCheck
{
    // kind: the moment's kind ("start", "play", a panel), so one fault seen again later in play is reported once.
    private void LookAt(string kind, string moment, Vector2 screen) =>
        Inspect(_pieces, _buttons, screen, $"extra {_extra}, {moment}, {screen.X:0}x{screen.Y:0}", $"{kind} {screen.X:0}x{screen.Y:0}", Report);

    /// <summary>
    /// Reports through <paramref name="report"/> (a key naming the fault without its place, and the message) every piece
    /// of <paramref name="pieces"/> not wholly on the screen, every two <paramref name="buttons"/> that touch once one is
    /// pointed at, and every text a piece drawn after it covers. <paramref name="at"/> opens each message.
    /// </summary>
    public static void Inspect(List<DrawnPiece> pieces, List<ScreenBox> buttons, Vector2 screen, string at, string key, Action<string, string> report)
    {
        foreach (var p in pieces)
            if (!p.Box.Inside(screen)) report($"{key} off {p.Box.Name}", $"{at}: {Describe(p)} is not wholly on the screen");
        float half = LayoutCheck.ButtonGap * UIRect.ScaleFactor(screen) / 2f;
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
                if (cover.Alpha < CoverAlpha || !text.Box.Overlaps(cover.Box)) continue;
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
