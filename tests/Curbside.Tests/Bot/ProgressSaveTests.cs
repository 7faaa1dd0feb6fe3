/*
 * Checks that the player record reaches the store file while the game is still running, and that a
 * saved level outside the loaded range is corrected. Each test has a temporary folder, and the
 * game saves to store.json in it. To see what is really saved, the tests open the file through a
 * second KeyValueStore instead of asking the running game. Where a test needs earlier progress, it
 * writes and flushes the record before the world is built, because the game reads it on starting.
 */
using System.Text.Json;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Bot;

/// <summary>Progress reaches the disk as levels end, and a saved level that is not there any more is brought back in range.</summary>
public sealed class ProgressSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own
    /// folder, and Dispose deletes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-progress-").FullName;
    private string StorePath => Path.Combine(_dir, "store.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The player record as it is on disk now (what a kill at this moment would leave).</summary>
    private JsonElement OnDisk()
    {
        // A new store reads the file afresh, so values the game holds only in memory do not show
        // up here.
        var store = new KeyValueStore(StorePath, new MemoryLogSink());
        Assert.True(store.HasKey(StartOperations.GameDatasKey), "no player record on disk");
        // Clone detaches the element from its JsonDocument, so the snapshot can be kept and read
        // after the run.
        return JsonDocument.Parse(store.GetString(StartOperations.GameDatasKey)).RootElement.Clone();
    }

    private static int Int(JsonElement record, string member) => record.GetProperty(member).GetInt32();

    [Theory]
    [InlineData(AutoplayStrategy.Perfect)]
    [InlineData(AutoplayStrategy.Fail)]
    public void The_record_is_on_disk_at_each_level_end_and_again_when_the_panel_is_left(AutoplayStrategy strategy)
    {
        using var w = new BotWorld(strategy, level: null, options: new AutoplayOptions { Levels = 2 },
            store: log => new KeyValueStore(StorePath, log));
        JsonElement? atEnd = null, afterPanel = null;
        UIManager? ui = null;
        int levelsSeen = 0;
        w.PlayAll(BotWorld.MaxFrames, () =>
        {
            ui ??= w.Ui;
            if (ui == null) return;
            // Taken once, in the first callback that sees an outcome, so it shows the file before
            // the panel has been left.
            if (atEnd == null && ui.LevelOutcome != LevelOutcome.None) atEnd = OnDisk();
            // True only in the callback where the bot's list has just grown and the outcome is
            // already cleared, which is when the panel has been left.
            if (atEnd != null && afterPanel == null && w.Bot.Levels.Count > levelsSeen && ui.LevelOutcome == LevelOutcome.None)
                afterPanel = OnDisk();
            // Has to follow the comparison above. When the count goes from 0 to 1, the check still
            // sees 1 > 0; updated first, it would compare 1 with 1 and no snapshot would be taken.
            levelsSeen = Math.Max(levelsSeen, w.Bot.Levels.Count);
        });

        Assert.NotNull(atEnd);
        Assert.NotNull(afterPanel);
        var end = atEnd.Value;
        Assert.True(end.GetProperty("levelCompletedSeconds").GetSingle() > 0f);
        if (strategy == AutoplayStrategy.Perfect)
        {
            Assert.Equal((2, 1), (Int(end, "levelInd"), Int(end, "starCount"))); // the star is paid at the end, not by the panel
            Assert.True(Int(end, "gemCount") > 0);
            // Still one star: leaving the panel must not pay it a second time.
            Assert.Equal(1, Int(afterPanel!.Value, "starCount"));
        }
        else
        {
            Assert.Equal(1, Int(end, "levelInd"));
            Assert.True(Int(afterPanel!.Value, "coinCount") > Int(end, "coinCount")); // the consolation claimed on the panel
        }
    }

    public static TheoryData<int, int, int> SavedBeyondTheLevels => new()
    {
        // level files in the folder (0: the shipped thirty), saved levelInd, level played
        { 0, 50, 30 },
        { 0, 0, 1 },
        { 2, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(SavedBeyondTheLevels))]
    public void A_saved_level_beyond_the_levels_loaded_plays_the_last_one_to_success(int files, int saved, int played)
    {
        // Null makes the world play the shipped levels; only a case with a file count gets a
        // folder of its own.
        string? levels = null;
        if (files > 0)
        {
            levels = Directory.CreateDirectory(Path.Combine(_dir, "levels")).FullName;
            for (int i = 1; i <= files; i++)
            {
                // Two digits, as in level01.json, to match the names of the shipped files being
                // copied.
                string name = $"level{i:00}.json";
                File.Copy(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder, name), Path.Combine(levels, name));
            }
        }
        var seeded = new KeyValueStore(StorePath, new MemoryLogSink());
        // In a string opened with two dollar signs only double braces insert a value, so the
        // single ones stay as JSON. The 9 gems are a marker to find again after the run.
        seeded.SetString(StartOperations.GameDatasKey, $$"""{"levelInd":{{saved}},"gemCount":9}""");
        seeded.Flush();

        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, store: log => new KeyValueStore(StorePath, log), levelsDirectory: levels);
        var level = w.Play();

        // With 2 files and a saved level of 5, level 2 is played; a saved 0 is below the range and
        // gives level 1.
        Assert.Equal((played, LevelRecord.Success), (level.Level, level.Outcome));
        Assert.True(level.Cars.Count > 0);
        Assert.Contains(w.Log.Warnings, m => m.Contains("levelInd"));
        Assert.True(Int(OnDisk(), "gemCount") > 9); // the other members kept, and the level's gems added
    }

    [Fact]
    public void A_store_linked_to_a_file_in_another_folder_stays_a_link_and_the_file_gets_the_progress()
    {
        string synced = Directory.CreateDirectory(Path.Combine(_dir, "synced")).FullName;
        string target = Path.Combine(synced, "store.json");
        var seeded = new KeyValueStore(target, new MemoryLogSink());
        seeded.SetString(StartOperations.GameDatasKey, """{"levelInd":9,"gemCount":9}""");
        seeded.Flush();
        // The game is given the link's path, while the record lies in the file it points to.
        File.CreateSymbolicLink(StorePath, target);

        using var w = new BotWorld(AutoplayStrategy.Perfect, level: null, store: log => new KeyValueStore(StorePath, log));
        // Tuple members are evaluated from left to right, so Play has finished before Levels[0] is
        // read.
        Assert.Equal((9, LevelRecord.Success), (w.Play().Level, w.Bot.Levels[0].Outcome));

        // LinkTarget would be null if a save had replaced the link with an ordinary file.
        Assert.Equal(target, new FileInfo(StorePath).LinkTarget);
        // Opened by its own path, not through the link, to show that the progress arrived in the
        // target file.
        var onTarget = new KeyValueStore(target, new MemoryLogSink());
        var record = JsonDocument.Parse(onTarget.GetString(StartOperations.GameDatasKey)).RootElement;
        // The seeded level 9 was won, so the record now names level 10.
        Assert.Equal(10, Int(record, "levelInd"));
        Assert.True(Int(record, "gemCount") > 9);
    }
}
