using System.Numerics;
using Curbside.UI;

namespace Curbside.Layout;

// The verdict card never covers a driver's bubble: every frame it shows, with the camera at rest, where it stands (at
// the run's own screen size) and where it would stand at each other size is checked against the bubbles measured in
// the window's font.
public sealed partial class LayoutCheck
{
    private readonly List<Vector4> _wideBubbles = new(), _drawnBubbles = new();

    private void LookAtVerdict()
    {
        var card = _ui!.verdictCard;
        if (card == null || !card.GameObject.ActiveInHierarchy || card.Cars.Count == 0) return;
        if (_levelManager?.myBrain is { IsBlending: true }) return;
        var rect = card.GetComponent<Curbside.Engine.UIRect>()!;
        foreach (var screen in ScreenSizes)
        {
            _wideBubbles.Clear();
            _drawnBubbles.Clear();
            VerdictPlacement.Bubbles(card.Cars, _runtime.Camera, screen, _wideBubbles);
            VerdictPlacement.Bubbles(card.Cars, _runtime.Camera, screen, _face, _drawnBubbles);
            var (anchor, s) = VerdictPlacement.Frame(rect, screen);
            var place = screen == _runtime.ScreenSize ? rect.AnchoredPosition
                : VerdictPlacement.Choose(card.Home, card.Home, rect.SizeDelta, screen, anchor, s, _wideBubbles, rect);
            var box = new ScreenBox("the verdict card", VerdictPlacement.RealRectAt(rect, place, screen));
            foreach (var b in _drawnBubbles)
                if (box.Overlaps(new ScreenBox("a driver's bubble", b)))
                    Report($"level {_level}, car {_officer!.carId}, verdict, {screen.X:0}x{screen.Y:0}: the verdict card covers a driver's bubble");
        }
    }
}
