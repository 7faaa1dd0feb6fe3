/*
 * Checks how the configured level order is fitted to the levels that really loaded. The table
 * calls LevelOrderFit.Apply on made-up configs and lists; the last test boots the game with a
 * shortened order over the shipped levels, to show that surplus files neither lengthen the order
 * nor raise a warning.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Shell;
using Curbside.Engine;

namespace Curbside.Tests.Content.Levels;

public class LevelOrderFitTests
{
    /// <summary>
    /// Only missing levels at the end shorten the order. With 20 ordered and files 1 to 3, the
    /// order becomes 1 to 3 and the random start drops from 4 to 3; with 12 ordered and only 7
    /// missing, all 12 stay and a warning names the gap. Without any files, level 1 remains.
    /// </summary>
    [Theory]
    // Twelve ordered levels among twenty files, random play from 4: kept as configured.
    [InlineData(12, 20, new int[0], 4, 12, 4, null)]
    [InlineData(3, 5, new int[0], 2, 3, 2, null)]
    [InlineData(20, 20, new int[0], 4, 20, 4, null)]
    // The order names levels that are not there: shortened to the highest level loaded.
    [InlineData(20, 3, new int[0], 4, 3, 3, "no playable level 4-20")]
    [InlineData(12, 20, new[] { 7 }, 4, 12, 4, "no playable level 7 (")]
    [InlineData(5, 5, new[] { 1, 3, 4 }, 4, 5, 4, "no playable level 1, 3-4 (")]
    [InlineData(20, 0, new int[0], 4, 1, 1, "no playable level 1-20")]
    public void The_configured_order_is_kept_unless_it_names_levels_that_are_missing(
        int ordered, int filesUpTo, int[] withoutFiles, int randomStart, int length, int start, string? warned)
    {
        var config = new GameConfig { levelOrder = Enumerable.Range(1, ordered).ToArray(), minRandomLevelStart = randomStart };
        var numbers = Enumerable.Range(1, filesUpTo).Except(withoutFiles);
        var levels = new LevelList(numbers.Select(n => new LevelData { Level = n }).ToList());
        var log = new MemoryLogSink();

        LevelOrderFit.Apply(config, levels, "some/dir", log);

        Assert.Equal(Enumerable.Range(1, length), config.levelOrder);
        Assert.Equal(start, config.minRandomLevelStart);
        // The warning must also name the folder. The " (" that ends some expected words pins the
        // end of the list, so no further level can follow.
        if (warned == null) Assert.Empty(log.Warnings);
        else Assert.Contains(log.Warnings, m => m.Contains(warned) && m.Contains("some/dir"));
    }

    [Fact]
    public void A_career_of_twelve_ordered_levels_among_twenty_files_boots_as_configured()
    {
        string dir = Path.Combine(Path.GetTempPath(), "curbside-order-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shipped = GameBootstrap.DefaultContentDirectory;
            string text = File.ReadAllText(Path.Combine(shipped, GameConfigLoader.FileName))
                .Replace("[1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30]", "[1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]");
            // Replace changes nothing when the shipped order is written differently, so this stops
            // the test from booting with an order that was never shortened.
            Assert.Contains("[1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]", text);
            File.WriteAllText(Path.Combine(dir, GameConfigLoader.FileName), text);
            var log = new MemoryLogSink();
            using var rt = new Runtime(log, new KeyValueStore(null, log));

            // The edited config comes from the temporary folder, the levels from the shipped one.
            GameBootstrap.Boot(rt, dir, Path.Combine(shipped, GameBootstrap.LevelsFolder));

            var config = rt.Resources.Load<GameConfig>(AssetPaths.GameConfig);
            Assert.Equal(12, config.levelOrder.Length);
            Assert.Equal(4, config.minRandomLevelStart);
            Assert.Empty(log.Warnings);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
