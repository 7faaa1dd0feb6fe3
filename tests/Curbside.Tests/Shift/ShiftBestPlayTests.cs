/*
 * Plays whole levels with the bot and checks the grade and best that each LevelRecord reports.
 * Play builds a new BotWorld for every shift but hands each the same store, so the bests reach the
 * next shift through that store alone. The failed shift is run without Play, which insists on
 * success.
 */
using System.Text.Json;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Shift;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Shift;

/// <summary>Whole shifts played by the bot into one store: the grade follows the play, the best only rises.</summary>
public class ShiftBestPlayTests
{
    private static LevelRecord Play(IKeyValueStore store, AutoplayStrategy strategy, int level = 4)
    {
        using var w = new BotWorld(strategy, level, store: _ => store);
        var record = w.Play();
        // Holds for the Wrong strategy too: judging every car wrongly still completes the level
        // and only lowers the grade.
        Assert.Equal(LevelRecord.Success, record.Outcome);
        return record;
    }

    [Fact]
    public void A_right_shift_and_a_wrong_one_grade_apart_and_a_replay_that_ties_is_no_new_best()
    {
        var store = new KeyValueStore(null, new MemoryLogSink());
        // The order matters: the perfect shift sets the best first, so the wrong one cannot raise
        // it and the repeat can only tie.
        var perfect = Play(store, AutoplayStrategy.Perfect);
        var wrong = Play(store, AutoplayStrategy.Wrong);
        var again = Play(store, AutoplayStrategy.Perfect);

        Assert.Equal(ShiftGrade.S, perfect.Grade!.Letter);
        Assert.True(perfect.Grade.NewBest);
        Assert.Equal(ShiftGrade.C, wrong.Grade!.Letter);
        Assert.StartsWith($"{wrong.Cars.Count} cars missed: ", wrong.Grade.Raise);
        Assert.False(wrong.Grade.NewBest);
        // The car count stands twice because a perfect shift has as many cars right as it had
        // cars.
        Assert.Equal(new LevelBest(ShiftGrade.S, perfect.Cars.Count, perfect.Cars.Count, perfect.FineTotal), perfect.Best);
        Assert.Equal(perfect.Best, wrong.Best);
        Assert.Equal(perfect.Best, again.Best);
        Assert.False(again.Grade!.NewBest);

        // The bests sit beside the player record; the record itself holds nothing of them.
        Assert.True(store.HasKey(LevelBests.Key));
        var record = JsonDocument.Parse(store.GetString(StartOperations.GameDatasKey)).RootElement;
        Assert.DoesNotContain(record.EnumerateObject(), p => p.Name.Contains("best", StringComparison.OrdinalIgnoreCase) || p.Name.Contains("grade", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_failed_shift_has_no_grade_and_leaves_the_bests_alone()
    {
        var store = new KeyValueStore(null, new MemoryLogSink());
        using var w = new BotWorld(AutoplayStrategy.Fail, 4, store: _ => store);
        var record = w.Play();
        Assert.Equal(LevelRecord.Failure, record.Outcome);
        Assert.Null(record.Grade);
        Assert.Null(record.Best);
        // The key must be missing altogether, so a failure may not even save an empty set of
        // bests.
        Assert.False(store.HasKey(LevelBests.Key));
    }
}
