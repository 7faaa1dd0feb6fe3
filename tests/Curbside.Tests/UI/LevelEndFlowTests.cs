/*
 * Follows the buttons that lead on from a finished level. Each sets root state (the restart flag,
 * the current stage) and some also name the scene that the black fade loads. An empty scene name
 * therefore means that nothing was loaded. The last test times the opening of the success panel.
 */
using Curbside.Shell;
using Curbside.Tests.Level.Fixtures;

namespace Curbside.Tests.UI;

public class LevelEndFlowTests
{
    [Theory]
    [InlineData("next", false, GameScenes.Level, true)]
    [InlineData("retry", true, GameScenes.Level, true)]
    [InlineData("menu", false, GameScenes.Menu, false)]
    public void Each_way_on_sets_the_restart_flag_and_fades_to_its_scene(string way, bool restart, string scene, bool resets)
    {
        // The flag starts as the opposite of the expected value, so it must really be written.
        using var f = LevelFixture.Start(new LevelOptions { RestartLevel = !restart }).WithLevelEnd();
        f.Ui.GameOver();
        f.Run(1.5f);
        // Time is frozen on purpose: each way on has to set the scale back to 1.
        f.Rt.Clock.TimeScale = 0f;
        switch (way)
        {
            case "next": f.Ui.NextLevelBtn(); break;
            case "retry": f.Ui.RestartBtn(); break;
            default: f.Ui.MenuBtn(); f.Ui.MenuBtnExecute(); break;
        }
        Assert.Equal(restart, f.Root.restartLevel);
        Assert.Equal(scene, f.Root.black.sceneName);
        Assert.Equal(1f, f.Rt.Clock.TimeScale);
        Assert.Equal(50, f.Noise.Played[^1]);
        Assert.Contains("preset:SoftImpact", f.Haptics.Requests);
        // Next and retry reset the UI and so hide the failure panel; the way to the menu leaves it
        // standing.
        Assert.Equal(!resets, f.Ui.gameOverAnimator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Continue_keeps_the_current_stage_and_marks_a_retry_without_loading()
    {
        using var f = LevelFixture.Start(new LevelOptions { Stages = 3 });
        f.Lm.stageIndex = 2;
        f.Ui.ContinueBtn();
        // ContinueBtn alone does not touch the stage; ContinueBtnExecute copies stage 2 from the
        // level, and only ContinueAndReload names a scene.
        Assert.Equal(0, f.Root.currentStage);
        f.Ui.ContinueBtnExecute();
        Assert.Equal(2, f.Root.currentStage);
        Assert.True(f.Root.restartLevel);
        Assert.Equal("", f.Root.black.sceneName);

        f.Ui.ContinueAndReload();
        Assert.Equal(GameScenes.Level, f.Root.black.sceneName);
    }

    [Fact]
    public void Restart_only_marks_a_retry()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        f.Ui.GameOver();
        f.Run(1.5f);
        f.Ui.RestartExecute();
        Assert.True(f.Root.restartLevel);
        Assert.True(f.Ui.gameOverAnimator!.GameObject.ActiveSelf);
        Assert.Equal("", f.Root.black.sceneName);
    }

    [Fact]
    public void The_success_panel_opens_after_a_moment_and_hides_the_day()
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        var day = f.Rt.CreateObject("Day", f.Root.gameUI.Transform);
        f.Ui.dayHolder = day;
        f.Ui.LevelCompleted();
        // Still closed at 1.4 s and open at 1.6 s, which puts the delay near 1.5 s.
        f.Run(1.4f);
        Assert.False(f.Ui.levelCompletedAnimator!.GameObject.ActiveSelf);
        Assert.True(day.ActiveSelf);
        f.Run(0.2f);
        Assert.True(f.Ui.levelCompletedAnimator.GameObject.ActiveSelf);
        Assert.False(day.ActiveSelf);
        // The reset brings back the day that the panel hid, ready for the next level.
        f.Ui.MakeEnableOperations();
        Assert.True(day.ActiveSelf);
    }
}
