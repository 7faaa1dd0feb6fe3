/*
 * Boots a ShellWorld to a career level, sends it key presses and clicks, and reads the results off
 * the live scene objects. Both tests reach the menu through ToMenu and open the extras with X. One
 * goes on into an extra, back to the menu and into the career again, checking what the detour
 * leaves behind; the other stays in the menu and inspects the drawn panel in each layout view. A
 * scene change takes many frames, so the code waits for the active scene first and the fader
 * second, and then looks its objects up afresh.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Extras;

/// <summary>The menu's EXTRAS panel, played by keys and the pointer: into an extra, and from its panel back to the extras.</summary>
public class ExtrasMenuTests
{
    /// <summary>
    /// The active scene changes before the black fader has cleared, so this second wait is needed
    /// before the new scene is read or given input.
    /// </summary>
    private static void WaitForFader(ShellWorld w) =>
        w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);

    /// <summary>
    /// Works from a running level, career or extra. MainMenu is looked up after the scene change,
    /// so a caller must take the returned one and drop any menu it held from an earlier visit.
    /// </summary>
    private static MainMenu ToMenu(ShellWorld w)
    {
        w.Press(Key.P);
        w.Press(Key.M);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        WaitForFader(w);
        return w.Find<MainMenu>()!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void X_opens_the_extras_a_tile_plays_one_and_the_career_is_left_as_it_was(bool click)
    {
        using var w = new ShellWorld().BootToLevel();
        var menu = ToMenu(w);
        w.Press(Key.X);
        Assert.True(menu.extrasPanel!.ActiveSelf);
        // A tile for each extra, in file order, each with its key.
        Assert.Equal(Math.Min(MenuSceneBuilder.MaxExtraTiles, GameBootstrap.Levels(w.Runtime).Extras.Count), menu.extraTiles.Count);
        // Found by object name and not by position, so the test holds wherever this extra stands
        // in the list. Assert.Single also fails if two tiles carry the name.
        var tile = Assert.Single(menu.extraTiles, t => t.GameObject.Name == "Extra ufo-1");
        if (click) w.Click(tile);
        else w.Press(tile.Shortcut);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level, 900);
        WaitForFader(w);
        var gm = w.Find<GameManager>()!;
        Assert.Equal(("ufo-1", "ufo"), (gm.extraLevel?.extraName, gm.extraLevel?.kind));
        Assert.Equal("UFO FLEET", gm._gameUIManager.levelId.Text);
        // One level root, the extra's, and it is shown.
        Assert.True(Assert.Single(gm._levelManager.levels).ActiveSelf);
        // The career's level index is still 1 while the extra runs, so playing an extra does not
        // move the career on.
        Assert.Equal(1, w.Prefab.gameData.levelInd);
        // The career's fines, day and cars to check say nothing in an extra.
        Assert.All(gm._gameUIManager.careerOnly, piece => Assert.False(piece.ActiveSelf, piece.Name));

        // From the extra back to the menu, which opens on the extras; Play then plays the career again.
        menu = ToMenu(w);
        Assert.True(menu.extrasPanel!.ActiveSelf);
        // The panel is already open here, so X comes before Enter, which must then start the
        // career and not an extra.
        w.Press(Key.X);
        w.Press(Key.Enter);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level, 900);
        WaitForFader(w);
        // Both places that name an extra must be empty: the choice kept on the prefab and the new
        // level's own field.
        Assert.Null(w.Prefab.currentExtra);
        Assert.Null(w.Find<GameManager>()!.extraLevel);
        Assert.All(w.Find<GameManager>()!._gameUIManager.careerOnly, piece => Assert.True(piece.ActiveSelf, piece.Name));
    }

    [Fact]
    public void Every_tile_shows_its_badge_and_title_on_the_screen_at_every_size_and_escape_closes_the_panel()
    {
        using var w = new ShellWorld().BootToLevel();
        var menu = ToMenu(w);
        w.Press(Key.X);
        // Past the card's grow-in.
        for (int i = 0; i < 60; i++) w.Runtime.Frame(TestRuntime.Dt);
        var face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)!;
        var extras = GameBootstrap.Levels(w.Runtime).Extras;
        // Problems are gathered over all the views and asserted once after the loop, so one
        // failing run lists them together.
        var problems = new List<string>();
        var pieces = new List<DrawnPiece>();
        var buttons = new List<ScreenBox>();
        foreach (var view in LayoutCheck.Views)
        {
            using var scaled = view.Apply(w.Runtime);
            HudLayout.CollectDrawnUnder(menu.extrasPanel!.Transform, view.Size, face, pieces, buttons);
            ExtraLayoutCheck.Inspect(pieces, buttons, view, $"extras panel, {view.Name}", "", (_, p) => problems.Add(p));
            // Tile i is paired with extra i, which relies on the tiles keeping the list's order.
            // The loop runs over the tiles because their number is capped at MaxExtraTiles and may
            // be smaller than the number of extras.
            for (int i = 0; i < menu.extraTiles.Count; i++)
            {
                var texts = pieces.Where(p => p.IsText && Under(p.Transform, menu.extraTiles[i].Transform))
                    .Select(p => p.Transform.GameObject.GetComponent<TextLabel>()!.Text).ToList();
                Assert.Contains(LevelKinds.Badge(extras[i].Kind), texts);
                Assert.Contains(extras[i].Title!.ToUpperInvariant(), texts);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(MenuSceneBuilder.ExtrasHint(menu.extraTiles.Count), menu.extrasPanel!.Transform.Find("Card")!.Find("Hint")!.GameObject.GetComponent<TextLabel>()!.Text);

        w.Press(Key.Escape);
        Assert.False(menu.extrasPanel.ActiveSelf);
        Assert.Equal(GameScenes.Menu, w.Runtime.Scenes.ActiveScene);
    }

    /// <summary>
    /// Compares references up the parent chain. The root counts as under itself, and a transform
    /// outside it ends at a null parent and gives false.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
