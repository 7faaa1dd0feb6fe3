using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Input;

/// <summary>
/// The menu's EXTRAS and LEVELS panels by the keyboard alone: the digits reach only the first tiles, the arrows move a
/// ring to any tile and Enter plays it, also the eleventh extra and the thirtieth level. With a pad in, the keys' focus
/// and the pad's are one: one ring, one tile, whichever device moved it last, and Enter or South plays that tile.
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

    private static void Tap(ShellWorld w, VirtualPad pad, PadButton b)
    {
        pad.Down(b);
        w.Frames(2);
        pad.Up(b);
        w.Frames(2);
    }

    private static bool YellowRingOn(Button tile) => tile.Transform.Find("FocusRing")?.GameObject.ActiveInHierarchy == true;

    // Keys and d-pad mixed on one panel; the tile both foci stand on after each step, in tiles from the first.
    public static TheoryData<bool, string, int, bool> Mixed => new()
    {
        // extras panel (3 a row), then the levels panel (6 a row; all 30 reached, the focus starts on the 30th)
        { true, "R R", 2, true },
        { true, "R dR", 2, false },
        { true, "dR dR D", 5, true },
        { true, "D dL dR R", 5, false },
        { false, "dL L dU", 29 - 2 - 6, false },
        { false, "L dU U dR", 29 - 12, true },
    };

    [Theory]
    [MemberData(nameof(Mixed))]
    public void With_a_pad_in_keys_and_dpad_move_one_focus_and_enter_or_south_plays_it(bool extrasPanel, string steps, int at, bool byEnter)
    {
        using var w = new ShellWorld().BootToLevel();
        w.Prefab.gameData.levelInd = 30;
        var menu = w.ToMenu();
        var pad = new VirtualPad();
        w.Runtime.AddInputDevice(pad);
        w.Frames(2);
        var controls = w.Runtime.GetSystem<PadControls>()!;
        w.Press(extrasPanel ? Key.X : Key.L);
        w.Frames(2);
        var panel = extrasPanel ? menu.extrasPanel! : menu.levelsPanel!;
        var focus = panel.GetComponent<ArrowKeyFocus>()!;
        var tiles = focus.Tiles;
        Assert.True(focus.Columns > 1 && tiles.Count > at, "the panel is no grid the steps can walk");
        Assert.Same(focus.Focused, controls.Focused);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "R": w.Press(Key.Right); break;
                case "L": w.Press(Key.Left); break;
                case "D": w.Press(Key.Down); break;
                case "U": w.Press(Key.Up); break;
                case "dR": Tap(w, pad, PadButton.DpadRight); break;
                case "dL": Tap(w, pad, PadButton.DpadLeft); break;
                case "dD": Tap(w, pad, PadButton.DpadDown); break;
                case "dU": Tap(w, pad, PadButton.DpadUp); break;
                default: throw new ArgumentException(step);
            }
            Assert.Same(focus.Focused, controls.Focused);
            // The pad's ring is the one ring: the keys' own ring stays off on every tile.
            Assert.DoesNotContain(tiles, YellowRingOn);
        }
        Assert.Same(tiles[at], focus.Focused);

        if (byEnter) w.Press(Key.Enter);
        else Tap(w, pad, PadButton.South);
        Started(w);
        if (extrasPanel) Assert.Equal(GameBootstrap.Levels(w.Runtime).Extras[at].Extra, w.Find<GameManager>()!.extraLevel?.extraName);
        else Assert.Equal(at + 1, w.Prefab.currentLevelInd);
    }

    [Fact]
    public void A_pad_pulled_leaves_the_keys_ring_on_the_tile_the_pad_was_on_and_a_pad_plugged_takes_it_up()
    {
        using var w = new ShellWorld().BootToLevel();
        var menu = w.ToMenu();
        var pad = new VirtualPad();
        w.Runtime.AddInputDevice(pad);
        w.Frames(2);
        w.Press(Key.X);
        w.Frames(2);
        var focus = menu.extrasPanel!.GetComponent<ArrowKeyFocus>()!;
        Tap(w, pad, PadButton.DpadRight);
        Tap(w, pad, PadButton.DpadDown);
        var tile = focus.Focused!;
        Assert.Same(menu.extraTiles[4], tile);
        Assert.False(YellowRingOn(tile));

        pad.Pull();
        w.Frames(3);
        Assert.Same(tile, focus.Focused);
        Assert.True(YellowRingOn(tile));
        w.Press(Key.Right);
        pad.Plug();
        w.Frames(3);
        Assert.Same(menu.extraTiles[5], w.Runtime.GetSystem<PadControls>()!.Focused);
        Assert.DoesNotContain(menu.extraTiles, YellowRingOn);
    }
}
