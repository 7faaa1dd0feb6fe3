/*
 * Plays several levels in one run and checks what carries over from one to the next: which level
 * follows, the player's rewards and the analytics events. Each test gives the bot a number of
 * attempts through AutoplayOptions.Levels and plays until it quits. The player record is read
 * afterwards from the same, still living world. A success moves on to the next level, while a
 * failure repeats the same one.
 */
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Tests.Bot;

public class PlayLevelsTests
{
    /// <summary>
    /// PlayAll takes one limit for the whole run, so the allowance for a single level is multiplied
    /// by the number of levels.
    /// </summary>
    private const int ThreeLevelsOfFrames = 3 * BotWorld.MaxFrames;

    [Fact]
    public void Perfect_play_of_three_levels_goes_on_through_next_level_and_keeps_each_level_s_rewards()
    {
        // With no level asked for, the run follows the saved progress; the new in-memory store has
        // none, so it begins at level 1.
        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, options: new AutoplayOptions { Levels = 3 });
        var levels = w.PlayAll(ThreeLevelsOfFrames);

        Assert.Equal([1, 2, 3], levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.Equal(LevelRecord.Success, l.Outcome));
        var data = w.Data;
        // After levels 1 to 3, levelInd names the level to play next, 4, and each success has paid
        // one star, which is still short of a new rank.
        Assert.Equal((4, 3, 0), (data.levelInd, data.starCount, data.rankId));
        Assert.True(data.gemCount > 0);
        Assert.Equal(["1", "2", "3"], w.Analytics.Events.Where(e => e.Event == AnalyticsEvent.GameStarted).Select(e => e.Level));
        var finished = w.Analytics.Events.Where(e => e.Event == AnalyticsEvent.GameFinished).ToList();
        Assert.Equal(3, finished.Count);
        Assert.All(finished, e => Assert.Equal((true, 100f), (e.Completed, e.Score)));
        Assert.Empty(w.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Fail_ends_each_attempt_at_the_first_car_claims_and_tries_again(int attempts)
    {
        using var w = new BotWorld(AutoplayStrategy.Fail, level: null, options: new AutoplayOptions { Levels = attempts });
        var levels = w.PlayAll(attempts * BotWorld.MaxFrames);

        Assert.Equal(attempts, levels.Count);
        Assert.All(levels, l => Assert.Equal((1, LevelRecord.Failure), (l.Level, l.Outcome)));
        // Exactly one car per attempt, the one at index 0: the attempt ended before a second car
        // was reported.
        Assert.All(levels, l => Assert.Equal(0, Assert.Single(l.Cars).Index));
        var data = w.Data;
        var config = w.Runtime.FindObjectOfType<Curbside.Shell.RootObject>(includeInactive: true)!.gameConfig.dynamicConfig;
        // A failure leaves the player on level 1 and pays the configured consolation each time, so
        // two attempts give twice LevelFailedCC.
        Assert.Equal((1, attempts * config.LevelFailedCC), (data.levelInd, data.coinCount));
        // Without this, a configured consolation of 0 would let the sum above pass with nothing
        // paid.
        Assert.True(data.coinCount > 0);
        var finished = w.Analytics.Events.Where(e => e.Event == AnalyticsEvent.GameFinished).ToList();
        Assert.Equal(attempts, finished.Count);
        Assert.All(finished, e => Assert.Equal((false, 50f), (e.Completed, e.Score)));
        Assert.Empty(w.Log.Errors);
    }

    public static TheoryData<AutoplayStrategy, int, int, int[]> FromAnAskedLevel => new()
    {
        // strategy, level asked for, attempts, levels played
        { AutoplayStrategy.Perfect, 5, 3, [5, 6, 7] },
        { AutoplayStrategy.Fail, 5, 2, [5, 5] },
        // Up to the last level there is.
        { AutoplayStrategy.Perfect, 19, 2, [19, 20] },
    };

    [Theory]
    [MemberData(nameof(FromAnAskedLevel))]
    public void A_run_from_an_asked_level_goes_on_to_the_levels_after_it_and_retries_the_same_one(AutoplayStrategy strategy, int asked, int attempts, int[] played)
    {
        // Levels counts attempts, not levels passed: Fail asked for level 5 with two attempts
        // plays 5 and 5.
        using var w = new BotWorld(strategy, asked, options: new AutoplayOptions { Levels = attempts });
        var levels = w.PlayAll(attempts * BotWorld.MaxFrames);

        Assert.Equal(played, levels.Select(l => l.Level));
        // The rows mix winning and failing strategies, so this accepts either ending and rejects
        // only an attempt that stalled.
        Assert.All(levels, l => Assert.NotEqual(LevelRecord.Unfinished, l.Outcome));
    }
}
