/*
 * Leaves a level at its worst moment, stopped at a car with slow motion on, and checks that the
 * next level starts clean. StopAtFirstCar brings the game to that point, and the theory then
 * leaves by one of five ways through the result screens, the pause panel or the menu. All ways
 * meet again at the wait for a new GameManager, after which the clock, the HUD and the log are
 * checked. The HUD reference is taken before leaving and read again after the reload.
 */
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

/// <summary>Leaving a level in the middle of things (at a car, in slow motion) and what the next level start finds.</summary>
public class LevelReloadTests
{
    /// <summary>
    /// Looks the manager up on each call, because a level load creates a new one and a kept
    /// reference would point to the old.
    /// </summary>
    private static GameManager Manager(ShellWorld w) => w.Find<GameManager>() ?? throw new InvalidOperationException("no GameManager");

    /// <summary>Walks to the first car and waits until its decision panel is open.</summary>
    private static OfficerController StopAtFirstCar(ShellWorld w)
    {
        w.Press(Key.Space);
        var officer = Manager(w)._officerController!;
        w.FramesUntil(() => officer.stopCharacter, 1800);
        // The officer stops before the panel has finished opening, so the animation gets 90 more
        // frames before its state is checked.
        w.Frames(90);
        Assert.Equal("Open", w.Prefab.gameUI.GetComponent<Curbside.UI.UIManager>()!.carHUDAnimation.CurrentStateName);
        return officer;
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("next")]
    [InlineData("menu")]
    [InlineData("pause, restart")]
    [InlineData("pause, menu")]
    public void A_level_left_at_a_car_in_slow_motion_reloads_at_normal_speed_with_a_clean_hud(string way)
    {
        using var w = new ShellWorld().BootToLevel();
        StopAtFirstCar(w);
        var gm = Manager(w);
        var ui = gm._gameUIManager;
        gm._camSlowMotionDelay!.SlowMotionEffect(30f);
        // Proves that slow motion is in force, so the final check for 1 shows a real reset.
        Assert.Equal(0.3f, w.Runtime.Clock.TimeScale);
        int generation = w.Runtime.Scenes.Generation;

        switch (way)
        {
            case "retry":
                ui.GameOver();
                w.FramesUntil(() => ui.tryAgainButton!.IsClickable, 900);
                w.Press(Key.R);
                break;
            case "next":
                gm.StageEndNewAfterTime();
                w.FramesUntil(() => ui.nextLevelButton!.IsClickable, 900);
                w.Press(Key.Enter);
                break;
            case "pause, restart":
                w.Press(Key.P);
                // The pause puts the clock at 0 on top of the slow motion, so this way has two
                // changes of speed to undo.
                Assert.Equal(0f, w.Runtime.Clock.TimeScale);
                w.Press(Key.R);
                break;
            case "pause, menu":
                w.Press(Key.P);
                w.Press(Key.M);
                w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 600);
                w.Frames(60);
                w.Press(Key.Enter);
                break;
            // The "menu" row has no label of its own and runs here.
            default:
                ui.GameOver();
                w.FramesUntil(() => ui.failureMenuButton!.IsClickable, 900);
                w.Press(Key.M);
                w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 600);
                // Gives the menu's fade time to finish before Enter starts the level.
                w.Frames(60);
                w.Press(Key.Enter);
                break;
        }
        // On a direct restart the scene name never tells old from new, so the manager must differ
        // as well. The order counts: Manager throws when there is none, and the scene check keeps
        // it from being called in the menu.
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level && Manager(w) != gm, 900);
        w.Frames(120);

        Assert.Equal(1f, w.Runtime.Clock.TimeScale);
        Assert.False(w.Prefab.slowMotionEffect);
        Assert.Equal("Closed", ui.carHUDAnimation.CurrentStateName);
        Assert.False(ui.pauseAnimator.GameObject.ActiveSelf);
        Assert.True(ui.startGameButton.IsClickable, "the start hint is not there to take the first swipe");
        Assert.False(ui.looksFineButtonXImage.ActiveSelf || ui.looksFineButtonTikImage.ActiveSelf);
        Assert.Empty(w.Log.Errors);
    }
}
