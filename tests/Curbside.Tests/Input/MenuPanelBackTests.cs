/*
 * Boots the game in a ShellWorld for each case, goes from the level to the menu and drives the
 * panels with key presses and clicks. One theory presses Escape until the menu is bare, another
 * compares the drawing order of the credits button and an open panel, and the last test plays a
 * duel and then reads the top bar's timer in the next level. The two theories find panels by
 * object name, open or closed.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>
/// The menu's panels as a player leaves them: Escape backs out of the panel on top and never asks to leave the game
/// from under one; nothing of the menu's own corner is drawn over a panel; and what an extra showed is gone when the
/// career's level starts again.
/// </summary>
public class MenuPanelBackTests
{
    /// <summary>
    /// Single throws when no panel or more than one has the name, so a renamed panel fails here.
    /// Closed panels must be found too, since the tests read a false ActiveSelf through this.
    /// </summary>
    private static GameObject Panel(ShellWorld w, string name) =>
        w.FindAll<ModalPanel>().Single(p => p.GameObject.Name == name).GameObject;

    private static GameObject LeavePanel(ShellWorld w) => w.Find<ExitScript>()!.exitPanel!;

    /// <summary>
    /// Each row holds the keys pressed in order, the panel they must leave on top, and the one
    /// beneath it or null. S then D puts DisplayPanel over SettingsPanel, so that row takes two
    /// Escapes to reach the bare menu.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.L }, "LevelsPanel", null)]
    [InlineData(new[] { Key.L, Key.V }, "LevelsPanel", null)]
    [InlineData(new[] { Key.S }, "SettingsPanel", null)]
    [InlineData(new[] { Key.S, Key.D }, "DisplayPanel", "SettingsPanel")]
    [InlineData(new[] { Key.S, Key.G }, "GamepadPanel", "SettingsPanel")]
    [InlineData(new[] { Key.S, Key.K }, "ControlsPanel", "SettingsPanel")]
    [InlineData(new[] { Key.S, Key.C }, "ComfortPanel", "SettingsPanel")]
    [InlineData(new[] { Key.C }, "CreditsPanel", null)]
    [InlineData(new[] { Key.X }, "ExtrasPanel", null)]
    public void Escape_closes_the_panel_on_top_back_to_the_one_under_it_and_then_the_menu(Key[] open, string top, string? under)
    {
        using var w = new ShellWorld().BootToLevel();
        w.ToMenu();
        foreach (var k in open) w.Press(k);
        Assert.True(Panel(w, top).ActiveSelf);

        w.Press(Key.Escape);
        Assert.False(Panel(w, top).ActiveSelf);
        Assert.False(LeavePanel(w).ActiveSelf);
        if (under != null)
        {
            Assert.True(Panel(w, under).ActiveSelf);
            w.Press(Key.Escape);
            Assert.False(Panel(w, under).ActiveSelf);
            Assert.False(LeavePanel(w).ActiveSelf);
        }
        Assert.False(w.Runtime.Modals.AnyOpen);
        // On the bare menu Escape is the leave panel, as everywhere.
        w.Press(Key.Escape);
        Assert.True(LeavePanel(w).ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { Key.L }, "LevelsPanel")]
    [InlineData(new[] { Key.S }, "SettingsPanel")]
    [InlineData(new[] { Key.C }, "CreditsPanel")]
    [InlineData(new[] { Key.X }, "ExtrasPanel")]
    public void The_menus_credits_button_is_drawn_under_every_panel_and_a_click_on_it_does_nothing(Key[] open, string name)
    {
        using var w = new ShellWorld().BootToLevel();
        w.ToMenu();
        foreach (var k in open) w.Press(k);
        var panel = Panel(w, name);
        var credits = Panel(w, "CreditsPanel");
        // In the CreditsPanel row this is the panel under test and already open, so the state
        // before the click is kept and compared, not assumed to be false.
        bool creditsOpen = credits.ActiveSelf;
        var button = w.FindAll<Button>().Single(b => b.GameObject.Name == "Credits");

        var face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)!;
        var pieces = new List<DrawnPiece>();
        var buttons = new List<ScreenBox>();
        HudLayout.CollectDrawnUnder(panel.Transform.Parent!, w.Runtime.ScreenSize, face, pieces, buttons);
        int buttonAt = pieces.FindIndex(p => p.Transform == button.Transform);
        int shadeAt = pieces.FindIndex(p => p.Transform == panel.Transform);
        // FindIndex gives -1 for a piece that was not collected, and a missing button would then
        // pass the order check below. The list is read as back to front: a lower index lies
        // underneath.
        Assert.True(buttonAt >= 0 && shadeAt >= 0);
        Assert.True(buttonAt < shadeAt, $"the CREDITS button is drawn over the {name}");

        w.Click(button);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(creditsOpen, credits.ActiveSelf);
    }

    [Fact]
    public void The_duels_countdown_is_not_left_in_the_top_bar_of_the_career_level_played_after_it()
    {
        using var w = new ShellWorld().BootToLevel();
        var menu = w.ToMenu();
        w.Press(Key.X);
        var duel = menu.extraTiles.First(t => t.GameObject.Name.StartsWith("Extra duel", StringComparison.Ordinal));
        w.Click(duel);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level, 900);
        var ui = w.Find<GameManager>()!._gameUIManager;
        // The duel counts its seconds to choose down into the top bar's timer.
        w.FramesUntil(() => ui.timerValueText.Text.Length > 0, 900);

        menu = w.ToMenu();
        w.Press(Key.X);
        w.Press(Key.Enter);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level, 900);
        // The active scene alone does not tell that the fade is over, so the timer is read once
        // the fader is clear.
        w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);
        Assert.Null(w.Find<GameManager>()!.extraLevel);
        Assert.Equal("", ui.timerValueText.Text);
        Assert.False(ui.timerValueText.Transform.Parent!.GameObject.ActiveInHierarchy && ui.timerValueText.Text.Length > 0);
    }
}
