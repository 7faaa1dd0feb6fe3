using System.Numerics;
using Curbside.Engine;

namespace Curbside.Layout;

public sealed partial class LayoutCheck
{
    private readonly List<DrawnPiece> _drawn = new();
    private readonly List<ScreenBox> _drawnButtons = new();
    private readonly List<Canvas> _drawnCanvases = new();

    // Every text the canvases draw is at least the least size a player is shown.
    private void TextsLarge(Runtime runtime, string at, Vector2 screen)
    {
        HudLayout.CollectDrawn(runtime, screen, _face, _drawnCanvases, _drawn, _drawnButtons);
        SmallTexts(at);
    }

    // The same for what a panel draws.
    private void TextsLarge(Transform root, string at, Vector2 screen)
    {
        HudLayout.CollectDrawnUnder(root, screen, _face, _drawn, _drawnButtons);
        SmallTexts(at);
    }

    private void SmallTexts(string at)
    {
        foreach (var p in _drawn)
            if (p.IsText && p.TextHeight < LayoutView.SmallestText)
                Report($"{at}: the text \"{p.Transform.GameObject.GetComponent<TextLabel>()?.Text.Replace('\n', ' ')}\" {p.Box} is drawn {p.TextHeight:0.0} px tall, below {LayoutView.SmallestText:0} px");
    }
}
