/*
 * Checks what a level's end pays and what its panels say about it. LevelCompleted pays at once,
 * whereas GameOver only offers a consolation that the claim methods ending in "Earned" pay into
 * gameData. Collected amounts live in the GameManager's Rewards, and UpdateLevelCompletedCoinCount
 * must add the level's own coins before LevelCompleted runs. The tests mostly compare balances
 * before and after, so that the texts can be held against what was really paid.
 */
using Curbside.Shell;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class LevelEndRewardTests
{
    [Fact]
    public void Replaying_an_earlier_level_leaves_the_level_reached()
    {
        // Level 9 has been reached but level 2 is played, so the success must not move the
        // progress on.
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = 9, OrderedLevels = 20 });
        f.Root.currentLevelInd = 2;
        f.Ui.LevelCompleted();
        Assert.Equal(9, f.Root.gameData.levelInd);
        Assert.False(f.Root.gameData.randomizeLevel);
    }

    [Fact]
    public void The_double_claim_pays_twice_and_shows_what_it_paid()
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelFailedCC = 30, LevelFailedGC = 2 }).WithLevelEnd();
        var data = f.Root.gameData;
        data.coinCount = 100; data.gemCount = 10;
        f.Ui.GameOver();
        // The failure itself pays nothing, so the balance holds until the claim.
        Assert.Equal(100, data.coinCount);
        Assert.Equal("Level Failed", f.Ui.titleText!.Text);
        f.Run(1.4f);
        Assert.True(f.Ui.gameOverAnimator!.GameObject.ActiveSelf);
        Assert.True(f.Ui.x2OfferGOGameOver!.ActiveSelf);

        f.Ui.GameOverClaimX2Earned();
        // 100 + 2 x 30 = 160 coins and 10 + 2 x 2 = 14 gems. The consolation kept in Rewards stays
        // at 30, so the doubling is not written back.
        Assert.Equal(160, data.coinCount);
        Assert.Equal(14, data.gemCount);
        Assert.Equal("+60", f.Ui.levelCompletedGameOverCoinCountText!.Text);
        Assert.Equal("+4", f.Ui.levelCompletedGameOverGemCountText!.Text);
        Assert.Equal(30, f.Gm.Rewards.failedCoins);
        Assert.False(f.Ui.claimOfferGOGameOver!.ActiveSelf || f.Ui.x2OfferGOGameOver.ActiveSelf || f.Ui.noThanksGOGameOver!.ActiveSelf);
    }

    [Fact]
    public void The_claim_pays_the_consolation_once_into_the_balances()
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelFailedCC = 30, LevelFailedGC = 2 }).WithLevelEnd();
        f.Ui.GameOver();
        f.Ui.GameOverClaim();
        // GameOverClaim only gives the haptic; the money comes with GameOverClaimEarned.
        Assert.Equal(0, f.Root.gameData.coinCount);
        Assert.Equal("preset:SoftImpact", f.Haptics.Requests[^1]);
        f.Ui.GameOverClaimEarned();
        Assert.Equal(30, f.Root.gameData.coinCount);
        Assert.Equal(2, f.Root.gameData.gemCount);
        Assert.Equal(30, f.Gm.Rewards.totalCoins);
    }

    /// <summary>
    /// The coin row expects 12: 7 collected and 5 for completing the level. The gem row offers 7
    /// gems and must leave the coins alone.
    /// </summary>
    [Theory]
    [InlineData(LevelEndOfferType.Gem, 7, 0, 7, 0)]
    [InlineData(LevelEndOfferType.Coin, 0, 7 + 5, 0, 12)]
    public void The_video_bonus_multiplies_the_offer_once(LevelEndOfferType offer, int gems, int coins, int gemsAfter, int coinsAfter)
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelCompletedCC = 5 }).WithLevelEnd();
        f.Gm._offerType = offer;
        f.Gm.Rewards.collectedGems = gems;
        // Takes the level's 5 coins off again, because the next call adds them: 12 - 5 = 7
        // collected.
        f.Gm.Rewards.collectedCoins = coins - (coins > 0 ? 5 : 0);
        f.Gm.UpdateLevelCompletedCoinCount();
        f.Ui.LevelCompleted();
        var data = f.Root.gameData;
        // Measured after LevelCompleted, so the differences below hold the bonus alone.
        int gemsBefore = data.gemCount, coinsBefore = data.coinCount;

        f.Ui.DoubleOfferEarned();
        // The second call must pay nothing and must not fire the bonus trigger again.
        f.Ui.DoubleOfferEarned();

        Assert.Equal(gemsAfter, data.gemCount - gemsBefore);
        Assert.Equal(coinsAfter, data.coinCount - coinsBefore);
        var line = offer == LevelEndOfferType.Gem ? f.Ui.levelCompletedGemCountText! : f.Ui.levelCompletedCoinCountText!;
        // One of the two amounts is 0 in each row, so the larger is the one offered.
        Assert.Equal("+" + Math.Max(gemsAfter, coinsAfter), line.Text);
        Assert.Single(f.Ui.levelCompletedAnimator!.TriggerLog, t => t == LevelEndTexts.VideoBonusTrigger);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_success_lines_show_what_the_balances_grew_by_the_fines_and_the_cars_judged_right(int multiplier)
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelCompletedCC = 40, LevelCompletedGC = 3 }).WithLevelEnd();
        f.Gm.gemMultiplier = multiplier;
        f.Officer.totalFineAmount = 1250;
        (f.Officer.carId, f.Officer.carsJudgedRight) = (4, 3);
        // Taken before the level ends, so the differences cover all that the success pays.
        var data = f.Root.gameData;
        int coinsBefore = data.coinCount, gemsBefore = data.gemCount;

        f.Gm.UpdateLevelCompletedCoinCount();
        f.Ui.LevelCompleted();
        // LevelCompleted does not suffice for the texts; these two calls fill the info lines and
        // the gem line.
        f.Ui.UpdateLevelEndInfoSuccess();
        f.Ui.UpdateLevelEndGemTextSuccess();

        // The level's 40 coins are counted but never paid: the coin line must not promise them.
        Assert.Equal((data.coinCount - coinsBefore).ToString(), f.Ui.levelCompletedCoinCountText!.Text);
        Assert.Equal((data.gemCount - gemsBefore).ToString(), f.Ui.levelCompletedGemCountText!.Text);
        // The multiplier applies to the level's 3 gems: 3 at one, 9 at three.
        Assert.Equal(3 * multiplier, data.gemCount - gemsBefore);
        Assert.Equal("$1250", f.Ui.levelCompletedFineText!.Text);
        Assert.Equal("3/4", f.Ui.levelCompletedTallyText!.Text);
        // Three of four cars judged right still shows all three stars.
        Assert.True(f.Ui.levelCompletedStar1!.ActiveSelf && f.Ui.levelCompletedStar2!.ActiveSelf && f.Ui.levelCompletedStar3!.ActiveSelf);
    }

    [Theory]
    [InlineData("none", 0, 0)]
    [InlineData("claim", 30, 2)]
    [InlineData("double", 60, 4)]
    public void The_failure_panel_shows_the_gems_and_coins_a_claim_paid_and_nothing_before(string claim, int coins, int gems)
    {
        // The 5 gems for a success are there as a decoy: a failure must neither pay nor show them.
        using var f = LevelFixture.Start(new LevelOptions { LevelCompletedGC = 5, LevelFailedCC = 30, LevelFailedGC = 2 }).WithLevelEnd();
        var data = f.Root.gameData;
        f.Ui.GameOver();
        f.Run(1.5f);
        switch (claim)
        {
            case "claim": f.Ui.GameOverClaimEarned(); break;
            case "double": f.Ui.GameOverClaimX2Earned(); break;
        }
        Assert.Equal((coins, gems), (data.coinCount, data.gemCount));
        // Without a claim the gem line reads 0, not the 2 on offer.
        Assert.Equal(gems.ToString(), f.Ui.levelFailedGemCount!.Text);
        if (claim != "none")
            Assert.Equal(("+" + coins, "+" + gems), (f.Ui.levelCompletedGameOverCoinCountText!.Text, f.Ui.levelCompletedGameOverGemCountText!.Text));
    }

    [Theory]
    [InlineData(false, true, false)]  // success outside test mode: reported and counted
    [InlineData(true, true, true)]    // success in test mode: nothing
    [InlineData(false, false, false)] // failure: always reported
    [InlineData(true, false, false)]
    public void Level_ends_report_to_the_publisher_unless_a_test_level_succeeds(bool test, bool success, bool silent)
    {
        using var f = LevelFixture.Start(new LevelOptions { Test = test });
        if (success) f.Ui.LevelCompleted(); else f.Ui.GameOver();
        var expected = success ? new GameFinishedReport(true, 100) : new GameFinishedReport(false, 50);
        Assert.Equal(silent ? Array.Empty<GameFinishedReport>() : new[] { expected }, f.Ui.GameFinishedReports);
        // The counter of finished levels rises only for a success outside test mode; a failure is
        // reported but not counted.
        Assert.Equal(success && !test ? 1 : 0, f.Root.levelFinished);
    }
}
