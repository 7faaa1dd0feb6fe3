/*
 * Takes its level numbers from the shipped level files, so a level added to that folder gets its
 * own run without a change here.
 */
using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Tests.Bot;

/// <summary>The perfect bot plays every shipped level to its end: no level can be stuck, unwinnable or noisy.</summary>
public class CareerAutoplayTests
{
    public static TheoryData<int> AllLevels
    {
        get
        {
            var dir = Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder);
            return new TheoryData<int>(LevelLoader.LoadDirectory(dir).Levels.Select(l => l.Level));
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_perfect_bot_completes_the_level_with_every_car_met(int level)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level);
        var run = w.Play();

        Assert.Equal((level, LevelRecord.Success), (run.Level, run.Outcome));
        // Needed beside the check below, which would pass on an empty or shortened list of cars.
        Assert.Equal(w.LevelData(level).Cars.Count, run.Cars.Count);
        Assert.All(run.Cars, c => Assert.True(c.Correct, $"car {c.Index}: {c.Decision}"));
        Assert.Empty(w.Log.Errors);
    }
}
