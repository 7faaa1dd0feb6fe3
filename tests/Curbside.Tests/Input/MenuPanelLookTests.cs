/*
 * Opens the menu's panels by key in a booted ShellWorld and checks what is visible and where it
 * stands. One theory follows the settings card's ribbon while a child panel opens and closes over
 * it. The other test measures two buttons in screen space against their card, with NoRuns standing
 * in as the replay service.
 */
using Curbside.Engine;
using Curbside.Replays;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Input;

/// <summary>How the menu's panels stand when a player opens them: nothing of the panel under one shows, rows are centred.</summary>
public class MenuPanelLookTests
{
    private static GameObject Panel(ShellWorld w, string name) =>
        w.FindAll<ModalPanel>().Single(p => p.GameObject.Name == name).GameObject;

    [Theory]
    [InlineData(Key.G, "GamepadPanel")]
    [InlineData(Key.K, "ControlsPanel")]
    [InlineData(Key.C, "ComfortPanel")]
    public void A_panel_opened_from_the_settings_shows_nothing_of_the_settings_card_until_it_closes(Key key, string name)
    {
        using var w = new ShellWorld().BootToLevel();
        w.ToMenu();
        w.Press(Key.S);
        // ActiveInHierarchy is what counts for this object: it turns false when a parent is
        // switched off, even if the ribbon's own flag stays on.
        var ribbon = Panel(w, "SettingsPanel").Transform.Find("Card")!.Find("Ribbon")!.GameObject;
        Assert.True(ribbon.ActiveInHierarchy);

        w.Press(key);
        Assert.True(Panel(w, name).ActiveSelf);
        Assert.False(ribbon.ActiveInHierarchy);

        w.Press(Key.B);
        Assert.False(Panel(w, name).ActiveSelf);
        Assert.True(ribbon.ActiveInHierarchy);
    }

    [Fact]
    public void The_levels_panels_close_and_watch_runs_make_one_row_centred_on_its_card()
    {
        using var w = new ShellWorld().BootToLevel();
        w.Runtime.SetService<IReplayTheatre>(new NoRuns());
        w.ToMenu();
        w.Press(Key.L);
        var card = Panel(w, "LevelsPanel").Transform.Find("Card")!;
        (float Left, float Right) Span(Transform t)
        {
            var r = t.GameObject.GetComponent<UIRect>()!.ComputeScreenRect(w.Runtime.ScreenSize).Rect;
            return (r.X, r.X + r.Z);
        }
        var (cardLeft, cardRight) = Span(card);
        var close = Span(card.Find("Close")!);
        var watch = Span(card.Find("WatchRuns")!);
        // Compares the middle of the row with the middle of the card, within one unit. A card from
        // 400 to 880 has its middle at 640, as has a row from 480 to 800. The next check is still
        // needed, since overlapping or swapped buttons could be centred too.
        Assert.InRange((close.Left + watch.Right) / 2 - (cardLeft + cardRight) / 2, -1f, 1f);
        Assert.True(close.Right < watch.Left);
    }

    private sealed class NoRuns : IReplayTheatre
    {
        public bool CanWatchLast => false;
        public void WatchLast() { }
        public bool HasRunOf(int level) => false;
        public void WatchRunOf(int level) { }
    }
}
