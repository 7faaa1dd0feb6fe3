/*
 * Drives the HUD by key presses and compares its coin and gem labels with the saved game data at
 * each point where a balance may change. PlayOut carries a level to its success panel, and
 * CountersShowTheBalances makes the comparison, with a phrase that tells a failure's moment. Each
 * test also checks that the balance really rose, since an unchanged balance would let a stale
 * label pass.
 */
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Tests.Input;

/// <summary>
/// The HUD's coin and gem counters show what the player has, never an amount that is not paid: after a success
/// (whose panel credits no coins), after BONUS x2, in the next level, and after a failure's claim, each counter
/// reads the balance the record holds.
/// </summary>
public class BalanceCounterTests
{
    /// <summary>
    /// The label text is compared as a whole, so a counter that is still rolling up or carries
    /// extra characters fails.
    /// </summary>
    private static void CountersShowTheBalances(PlayWorld w, string when)
    {
        var data = w.Root.gameData;
        // The invariant culture keeps the expected text the same whatever the machine's regional
        // settings.
        Assert.True(w.Hud.coinCountText.Text == data.coinCount.ToString(CultureInfo.InvariantCulture),
            $"{when}: the coin counter reads {w.Hud.coinCountText.Text}, the balance is {data.coinCount}");
        Assert.True(w.Hud.gemCountText.Text == data.gemCount.ToString(CultureInfo.InvariantCulture),
            $"{when}: the gem counter reads {w.Hud.gemCountText.Text}, the balance is {data.gemCount}");
    }

    private static void PlayOut(PlayWorld w, GameObject success)
    {
        // Space starts play; from then on the loop only has to answer the car panels.
        w.Press(Key.Space);
        while (!success.ActiveSelf)
        {
            // The wait ends on either panel. A car panel counts only once the officer has stopped
            // and its button can be clicked, so that the key is not pressed too early.
            w.RunUntil(() => success.ActiveSelf || (w.Officer.stopCharacter && w.Hud.looksFineButton.IsClickable), 60f, "neither a car panel nor the success panel");
            // Checked again because the wait may have ended with the success panel, where there is
            // no car to answer.
            if (!success.ActiveSelf) w.Press(Key.F);
        }
    }

    [Fact]
    public void After_a_success_its_bonus_and_in_the_next_level_the_counters_read_the_balances()
    {
        using var w = new PlayWorld(level: 1);
        var data = w.Root.gameData;
        int gemsBefore = data.gemCount;
        CountersShowTheBalances(w, "at the start");
        var success = w.Hud.levelCompletedAnimator!.GameObject;
        PlayOut(w, success);
        // The panel is given time to settle: its button answering is the sign that the counters
        // can be read.
        w.RunUntil(() => w.Hud.nextLevelButton!.IsClickable, 5f, "NEXT LEVEL never answered");
        Assert.True(data.gemCount > gemsBefore, "the level paid no gems");
        CountersShowTheBalances(w, "on the success panel");

        w.Press(Key.B);
        w.RunUntil(() => w.Hud.nextLevelButton!.IsClickable, 5f, "NEXT LEVEL never answered after the bonus");
        CountersShowTheBalances(w, "after the bonus");

        // The old manager is kept to tell the next level from this one. While none is set, the
        // null-conditional makes the wait below go on, and it ends only when a different manager
        // has its officer.
        var played = w.Hud._gameManager;
        w.Press(Key.Enter);
        w.RunUntil(() => w.Hud._gameManager != played && w.Hud._gameManager?._officerController != null, 10f, "the next level did not load");
        w.Run(1f);
        // With gems above zero, a counter reset to 0 by the new level cannot pass as correct.
        Assert.True(data.gemCount > 0);
        CountersShowTheBalances(w, "in the next level");
    }

    [Theory]
    [InlineData(Key.C)]
    [InlineData(Key.X)]
    public void After_a_failure_and_its_claim_the_counters_read_the_balances(Key claim)
    {
        // The world is opened with debug keys on for the J press below, which brings on the
        // failure.
        using var w = new PlayWorld(debugKeys: true);
        var data = w.Root.gameData;
        int coinsBefore = data.coinCount;
        w.WalkToCarPanel();
        w.Press(Key.J);
        var failure = w.Hud.gameOverAnimator!.GameObject;
        w.RunUntil(() => failure.ActiveSelf && w.Hud.tryAgainButton!.IsClickable, 5f, "the failure panel did not open");
        CountersShowTheBalances(w, "on the failure panel");
        // The claim button is waited for on its own, because it may answer later than the
        // try-again button.
        w.RunUntil(() => w.Hud.claimButton!.IsClickable, 5f, "the claim never answered");
        w.Press(claim);
        // Either key has to pay; otherwise the comparison after it would only repeat the one
        // before.
        Assert.True(data.coinCount > coinsBefore, "the claim paid no coins");
        CountersShowTheBalances(w, $"after the claim by {claim}");
    }
}
