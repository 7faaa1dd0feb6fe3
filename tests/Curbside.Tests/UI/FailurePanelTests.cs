/*
 * Plays levels to a real failure and reads the panel that follows. The first test lets a bot lose
 * level 1 and looks at the UI once Play has returned the record. The second drives a PlayWorld by
 * key presses: fail, claim, retry, fail again. It waits on conditions between the steps, and it
 * holds one UI reference throughout, so what the claim wrote could still be there at the second
 * failure.
 */
using Curbside.Bot;
using Curbside.Level;
using Curbside.Engine;
using Curbside.Tests.Bot;
using Curbside.Tests.Input;

namespace Curbside.Tests.UI;

/// <summary>The failure panel, opened by a real failure: what failed the level stands where the broken star does.</summary>
public class FailurePanelTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Caught by the police!")]
    public void The_failure_panel_says_what_failed_the_level_in_place_of_the_broken_star(string? reason)
    {
        using var w = new BotWorld(AutoplayStrategy.Fail, 1);
        var record = w.Play(() =>
        {
            // The reason is noted only while the level's flow is unfinished, so the text is in
            // place before the level ends.
            if (reason != null && w.Runtime.FindObjectOfType<GameManager>() is { Flow.Finished: false } gm) gm.Flow.NoteFailureReason(reason);
        });

        Assert.Equal(LevelRecord.Failure, record.Outcome);
        var ui = w.Ui!;
        Assert.Equal(reason != null, ui.failureReasonText!.GameObject.ActiveSelf);
        Assert.Equal(reason == null, ui.failureBadge!.ActiveSelf);
        if (reason != null) Assert.Equal(reason, ui.failureReasonText.Text);
    }

    [Theory]
    [InlineData(Key.C)]
    [InlineData(Key.X)]
    public void After_a_claim_the_next_failure_panel_opens_clean_with_its_offers_and_no_claimed_amounts(Key claim)
    {
        using var w = new PlayWorld(debugKeys: true);
        var ui = w.Hud;
        // Fails the level with J after half a second of play, and returns only once the claim
        // button is clickable, so that a claim key pressed next is not lost.
        void FailAndWaitForTheOffers()
        {
            if (w.Hud._gameManager!.Flow.WaitingForFirstInput) w.Press(Key.Space);
            w.Run(0.5f);
            w.Press(Key.J);
            w.RunUntil(() => ui.claimButton!.IsClickable, 5f, "the failure panel's offers did not come");
        }

        FailAndWaitForTheOffers();
        Assert.Equal(("", ""), (ui.levelCompletedGameOverCoinCountText!.Text, ui.levelCompletedGameOverGemCountText!.Text));
        w.Press(claim);
        w.Run(1.5f);
        Assert.StartsWith("+", ui.levelCompletedGameOverCoinCountText.Text);
        Assert.False(ui.claimOfferGOGameOver!.ActiveSelf);

        // The reload is complete when the UI points to another GameManager and that one already
        // has its officer controller.
        var level = ui._gameManager;
        w.Press(Key.R);
        w.RunUntil(() => ui._gameManager != level && ui._gameManager?._officerController != null, 10f, "TRY AGAIN did not reload the level");
        FailAndWaitForTheOffers();
        w.Run(1.5f);
        Assert.Equal(("", "", "0", "0"), (ui.levelCompletedGameOverCoinCountText.Text, ui.levelCompletedGameOverGemCountText.Text,
            ui.levelFailedCoinCount!.Text, ui.levelFailedGemCount!.Text));
        Assert.True(ui.claimOfferGOGameOver.ActiveSelf && ui.x2OfferGOGameOver!.ActiveSelf);
        Assert.Empty(w.Log.Errors);
    }
}
