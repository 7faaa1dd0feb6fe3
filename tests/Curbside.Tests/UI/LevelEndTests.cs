/*
 * Plays a level to its end through the UI and checks what that leaves in the root's saved data,
 * the outcome and the two end panels. Each test starts its own `LevelFixture`, whose options set
 * the level index, gem rewards or test flag, then calls `LevelCompleted` or `GameOver` directly.
 * Several calls in a row check that the first result stands.
 */
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class LevelEndTests
{
    [Theory]
    [InlineData(4, 20, 5, false)]
    [InlineData(20, 20, 20, true)] // the last ordered level: random levels from now on
    public void Success_raises_the_level_reached_up_to_the_ordered_levels(int levelInd, int ordered, int after, bool random)
    {
        // Level 4 of 20 moves on to 5. Level 20 of 20 stays at 20 and turns `randomizeLevel` on
        // instead, so the index never passes the ordered count here.
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = levelInd, OrderedLevels = ordered });
        f.Ui.LevelCompleted();
        Assert.Equal(after, f.Root.gameData.levelInd);
        Assert.Equal(random, f.Root.gameData.randomizeLevel);
    }

    [Fact]
    public void Success_adds_the_gems_times_the_multiplier_once_and_opens_the_success_panel()
    {
        using var f = LevelFixture.Start(new LevelOptions { GemMultiplier = 3, LevelCompletedGC = 5 });
        f.Root.gameData.gemCount = 10;
        f.Root.gameData.coinCount = 50;
        f.Gm.Rewards.collectedGems = 2;
        f.Gm.UpdateLevelCompletedCoinCount();

        f.Ui.LevelCompleted();
        // The repeated success and the late failure must both be ignored, otherwise gems, the
        // finished count or the outcome would change.
        f.Ui.LevelCompleted();
        f.Ui.GameOver();
        f.Run(1.5f);

        // 2 collected gems plus the level's 5 make 7, tripled to 21 and added to the 10 held,
        // giving 31.
        Assert.Equal(10 + 7 * 3, f.Root.gameData.gemCount);
        Assert.Equal(50, f.Root.gameData.coinCount);
        Assert.Equal(1, f.Root.levelFinished);
        Assert.Equal(LevelOutcome.Success, f.Ui.LevelOutcome);
        Assert.Equal(new[] { "Open" }, f.Ui.levelCompletedAnimator!.TriggerLog);
        Assert.False(f.Ui.gameOverAnimator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_test_level_is_not_counted_as_finished_on_the_root()
    {
        using var f = LevelFixture.Start(new LevelOptions { Test = true });
        f.Ui.LevelCompleted();
        Assert.Equal(0, f.Root.levelFinished);
        Assert.Equal(LevelOutcome.Success, f.Ui.LevelOutcome);
    }

    [Fact]
    public void Failure_counts_the_retry_once_and_opens_the_failure_panel()
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = 2 });
        f.Ui.GameOver();
        f.Ui.GameOver();
        f.Ui.LevelCompleted();
        f.Run(1.4f);
        Assert.Equal(1, f.Root.levelRestartCount);
        Assert.Equal(2, f.Root.gameData.levelInd);
        Assert.Equal(LevelOutcome.Failure, f.Ui.LevelOutcome);
        Assert.True(f.Ui.gameOverAnimator!.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Open" }, f.Ui.gameOverAnimator.TriggerLog);
    }

    [Fact]
    public void The_outcome_reads_none_once_the_next_level_has_linked_itself_in()
    {
        using var f = LevelFixture.Start();
        f.Ui.GameOver();
        // Attaching a second manager replaces the one the UI points to, so the earlier failure no
        // longer shows.
        var next = f.Rt.CreateObject("Next GameManager").Attach(new Curbside.Level.GameManager { test = true });
        Assert.Same(next, f.Ui._gameManager);
        Assert.Equal(LevelOutcome.None, f.Ui.LevelOutcome);
    }
}
