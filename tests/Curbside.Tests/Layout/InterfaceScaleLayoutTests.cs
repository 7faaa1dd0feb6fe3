using System.Numerics;
using Curbside.Engine;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street at a large interface scale: the bars around it pack into their compact places and grow, the pieces that
/// come up over it by themselves and the panels grow, and the pointer still reaches a grown button where it is drawn.
/// </summary>
public class InterfaceScaleLayoutTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static float Height(GameObject go) => go.GetComponent<UIRect>()!.ComputeScreenRect(Screen).Rect.W;

    [Fact]
    public void At_200_percent_the_bars_pack_and_grow_the_hints_and_the_pause_panel_grow_and_clicks_still_land()
    {
        using var w = new ShellWorld().BootToLevel();
        w.Runtime.ScreenSize = Screen;
        var ui = w.Find<UIManager>()!;
        var day = ui.dayText!.Transform.Parent!.GameObject;
        var hint = ui.pressHerePointer;
        var hintAt1 = Height(hint);

        w.Runtime.InterfaceScale = 2f;
        // The day pill's compact place is 42 reference pixels tall, drawn twice as tall.
        Assert.Equal(2f * 42f, Height(day), 1);
        Assert.Equal(2f * hintAt1, Height(hint), 1);
        // The packed PAUSE is clicked where it is drawn now.
        w.Click(w.Runtime.FindObjectOfType<UIManager>()!.GameObject.Transform.Find("PauseButton")!.GameObject.GetComponent<Button>()!);
        w.Frames(60);
        Assert.True(ui.pauseAnimator!.GameObject.ActiveSelf);
        var card = ui.pauseAnimator.Transform.Find("PauseCard")!.GameObject;
        float cardAt2 = Height(card);
        w.Runtime.InterfaceScale = 1f;
        float cardAt1 = Height(card);
        w.Runtime.InterfaceScale = 2f;
        Assert.InRange(cardAt2 / cardAt1, 1.4f, 1.6f);
        // RESUME is clicked where it is drawn now, grown and moved down the grown card.
        w.Click(ui.pauseAnimator.Transform.Find("PauseCard")!.Find("Resume")!.GameObject.GetComponent<Button>()!);
        w.Frames(30);
        Assert.False(ui.pauseAnimator.GameObject.ActiveSelf);
    }
}
