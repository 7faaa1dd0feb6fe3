using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Input;

/// <summary>
/// The menu's EXTRAS and LEVELS panels by the keyboard alone: the digits reach only the first tiles, the arrows move a
/// ring to any tile and Enter plays it, also the eleventh extra and the thirtieth level.
/// </summary>
public class PanelArrowFocusTests
{
    private static void Presses(ShellWorld w, Key key, int times)
    {
        for (int i = 0; i < times; i++) w.Press(key);
    }

    private static GameManager Started(ShellWorld w)
    {
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level && w.Find<GameManager>() != null, 900);
        return w.Find<GameManager>()!;
    }

    [Fact]
    public void Arrows_and_enter_play_the_last_extra_which_no_digit_reaches()
    {
        using var w = new ShellWorld().BootToLevel();
        var menu = w.ToMenu();
        var extras = GameBootstrap.Levels(w.Runtime).Extras;
        Assert.True(menu.extraTiles.Count > 10, "fewer than eleven extras: nothing is out of the digits' reach");
        w.Press(Key.X);
        var focus = menu.extrasPanel!.GetComponent<ArrowKeyFocus>()!;
        Assert.Same(menu.extraTiles[0], focus.Focused);
        Assert.True(focus.Focused!.Transform.Find("FocusRing")!.GameObject.ActiveInHierarchy);
        // Down the first column to the last row, then right to the end (and past it, where it stays).
        Presses(w, Key.Down, 10);
        Presses(w, Key.Right, 5);
        int last = menu.extraTiles.Count - 1;
        Assert.Same(menu.extraTiles[last], focus.Focused);
        Assert.True(menu.extraTiles[last].Transform.Find("FocusRing")!.GameObject.ActiveInHierarchy);
        Assert.Equal(Key.None, menu.extraTiles[last].Shortcut);
        w.Press(Key.Enter);
        Assert.Equal(extras[last].Extra, Started(w).extraLevel?.extraName);
    }

    [Theory]
    [InlineData(new Key[0], 30)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Up }, 22)]
    [InlineData(new[] { Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Right }, 7)]
    public void On_the_levels_panel_the_focus_starts_on_the_level_reached_and_the_arrows_reach_any(Key[] keys, int played)
    {
        using var w = new ShellWorld().BootToLevel();
        w.Prefab.gameData.levelInd = 30;
        var menu = w.ToMenu();
        w.Press(Key.L);
        Assert.True(menu.levelsPanel!.ActiveSelf);
        foreach (var k in keys) w.Press(k);
        w.Press(Key.Enter);
        Started(w);
        Assert.Equal(played, w.Prefab.currentLevelInd);
        Assert.Equal(30, w.Prefab.gameData.levelInd);
    }
}
