using Curbside.Engine;

namespace Curbside.Tests.Input;

/// <summary>
/// A retry plays the level just played, from a plain start (no level asked for on the command line): the success
/// panel's REPLAY after the record has moved on to the next level, and the pause panel's RESTART in a level below
/// the one reached. The level label names the level being played, not the highest reached.
/// </summary>
public class RetryLevelTests
{
    private static void ReloadedTo(PlayWorld w, object oldLevel) =>
        w.RunUntil(() => w.Hud._gameManager != oldLevel && w.Hud._gameManager?._officerController != null && w.Hud._gameManager.Flow.WaitingForFirstInput,
            10f, "the level did not load again");

    [Fact]
    public void Replay_on_the_success_panel_and_restart_on_the_pause_panel_play_the_same_level_again()
    {
        using var w = new PlayWorld(level: null);
        Assert.Equal(1, w.Root.currentLevelInd);
        var success = w.Hud.levelCompletedAnimator!.GameObject;
        w.Press(Key.Space);
        // LOOKS FINE at every car: some verdicts are wrong, and the street is still cleared.
        while (!success.ActiveSelf)
        {
            w.RunUntil(() => success.ActiveSelf || (w.Officer.stopCharacter && w.Hud.looksFineButton.IsClickable), 60f, "neither a car panel nor the success panel");
            if (!success.ActiveSelf) w.Press(Key.F);
        }
        // Clicked once the card has popped in and stands still under the pointer.
        w.RunUntil(() => w.Hud.replayButton!.IsClickable && w.Hud.levelCompletedAnimator.IsInState(Curbside.Content.AnimStates.Open), 5f, "REPLAY never answered");
        Assert.Equal(2, w.Root.gameData.levelInd);

        var played = w.Hud._gameManager!;
        w.Click(w.Hud.replayButton!);
        ReloadedTo(w, played);
        Assert.Equal(1, w.Root.currentLevelInd);
        Assert.Equal("LEVEL 1", w.Hud.levelId.Text);

        w.WalkToCarPanel();
        w.Press(Key.P);
        Assert.True(w.Paused);
        played = w.Hud._gameManager!;
        w.Press(Key.R);
        ReloadedTo(w, played);
        Assert.Equal(1, w.Root.currentLevelInd);
        Assert.Equal(2, w.Root.gameData.levelInd);
        Assert.Equal("LEVEL 1", w.Hud.levelId.Text);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void A_level_asked_for_on_the_command_line_is_the_number_on_the_label()
    {
        using var w = new PlayWorld(level: 2);
        Assert.Equal(1, w.Root.gameData.levelInd);
        Assert.Equal("LEVEL 2", w.Hud.levelId.Text);
    }
}
