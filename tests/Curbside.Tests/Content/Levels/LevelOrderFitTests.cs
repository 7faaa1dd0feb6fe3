using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Shell;
using Curbside.Engine;

namespace Curbside.Tests.Content.Levels;

public class LevelOrderFitTests
{
    [Theory]
    [InlineData(20, new[] { 1, 2, 3 }, 4, 3, 3, "fewer than")]
    [InlineData(3, new[] { 1, 2, 3, 4, 5 }, 2, 5, 2, "more than")]
    [InlineData(5, new[] { 2, 5 }, 4, 5, 4, null)]
    [InlineData(20, new int[0], 4, 1, 1, "fewer than")]
    public void The_level_order_is_as_long_as_the_highest_level_loaded(int ordered, int[] numbers, int randomStart, int length, int start, string? said)
    {
        var config = new GameConfig { levelOrder = Enumerable.Range(1, ordered).ToArray(), minRandomLevelStart = randomStart };
        var levels = new LevelList(numbers.Select(n => new LevelData { Level = n }).ToList());
        var log = new MemoryLogSink();

        LevelOrderFit.Apply(config, levels, "some/dir", log);

        Assert.Equal(Enumerable.Range(1, length), config.levelOrder);
        Assert.Equal(start, config.minRandomLevelStart);
        if (said == null) Assert.DoesNotContain(log.Infos, m => m.StartsWith("levels:"));
        else Assert.Contains(log.Infos, m => m.Contains(said) && m.Contains("some/dir"));
    }
}
