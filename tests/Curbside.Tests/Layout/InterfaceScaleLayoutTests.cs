using System.Numerics;
using Curbside.Engine;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street at a large interface scale: the bars around it keep the room of their design, the pieces that come up
/// over it by themselves and the panels grow, and the pointer still reaches a grown button where it is drawn.
/// </summary>
public class InterfaceScaleLayoutTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static float Height(GameObject go) => go.GetComponent<UIRect>()!.ComputeScreenRect(Screen).Rect.W;

    [Fact]
    public void At_200_percent_the_bars_keep_their_size_the_hints_and_the_pause_panel_grow_and_a_click_still_lands()
    {
        using var w = new ShellWorld().BootToLevel();
        w.Runtime.ScreenSize = Screen;
        var ui = w.Find<UIManager>()!;
        var day = ui.dayText!.Transform.Parent!.GameObject;
        var hint = ui.pressHerePointer;
        w.Press(Key.P);
        w.Frames(60);
        var card = ui.pauseAnimator!.Transform.Find("PauseCard")!.GameObject;
        var (dayAt1, hintAt1, cardAt1) = (Height(day), Height(hint), Height(card));

        w.Runtime.InterfaceScale = 2f;
        Assert.Equal(dayAt1, Height(day), 1);
        Assert.Equal(2f * hintAt1, Height(hint), 1);
        Assert.InRange(Height(card) / cardAt1, 1.4f, 1.6f);
        // RESUME is clicked where it is drawn now, grown and moved down the grown card.
        w.Click(ui.pauseAnimator.Transform.Find("PauseCard")!.Find("Resume")!.GameObject.GetComponent<Button>()!);
        w.Frames(30);
        Assert.False(ui.pauseAnimator.GameObject.ActiveSelf);
    }
}
