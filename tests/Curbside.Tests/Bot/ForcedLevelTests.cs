/*
 * Checks how the level to play is chosen: one asked for in RunOptions wins over the saved progress
 * without overwriting it, and the level count matches the shipped files.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Tests.Shell;

namespace Curbside.Tests.Bot;

public class ForcedLevelTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_level_start_plays_the_asked_level_and_leaves_the_saved_one_alone(int? asked, int played)
    {
        using var w = new ShellWorld();
        // Has to be set before the boot reaches the level. Null sets no options, so the saved
        // level 1 is played.
        if (asked is int n) w.Runtime.SetService(new RunOptions { Level = n });
        w.BootToLevel();

        Assert.Equal(played, w.Prefab.currentLevelInd);
        Assert.Equal(1, w.Prefab.gameData.levelInd);
        var level = w.Find<LevelManagerSimple>()!;
        // The array counts from 0, so level 2 is levels[1], and it alone may be active.
        for (int i = 0; i < level.levels.Length; i++) Assert.Equal(i == played - 1, level.levels[i].ActiveSelf);
    }

    [Fact]
    public void The_booted_game_counts_its_shipped_levels()
    {
        using var w = new ShellWorld().Boot();
        int files = Directory.GetFiles(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder), "*.json").Length;
        Assert.Equal(files, GameBootstrap.LevelCount(w.Runtime));
    }
}
