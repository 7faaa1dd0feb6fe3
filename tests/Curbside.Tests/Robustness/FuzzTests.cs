/*
 * Feeds seeded mutations of valid text to three readers: the key-value store, the start-up
 * component that loads the player record, and the level parser. Each test takes a good text,
 * damages it through `Mutator.Cases` and checks how the reader copes with each result. It also
 * counts the rejected cases and demands a minimum, so a mutator that barely damaged anything would
 * fail the test instead of passing it emptily. Fixed seeds are passed in, one for each test.
 */
using System.Text;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Robustness;

/// <summary>Thousands of damaged saves and level files: the game never throws, keeps what it cannot read, and says where.</summary>
public sealed class FuzzTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own directory
    /// and `Dispose` removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string GoodRecordJson()
    {
        var d = new GameDatas { coinCount = 120, gemCount = 7, starCount = 13, rankId = 1, soundOn = true, music = true, haptic = true, notification = true, musicVolume = 0.5f, soundFXVolume = 1f, levelInd = 5, lastLoginTime = "20261222101010" };
        return JsonRecord.ToJson(d);
    }

    [Fact]
    public void A_damaged_store_file_never_throws_and_is_kept_aside_when_unreadable()
    {
        var store = new KeyValueStore(null, new MemoryLogSink());
        store.SetString("GameDatas", GoodRecordJson());
        store.SetString("DownloadDate", "20261201");
        store.SetInt("retDay1", 3);
        string path = Path.Combine(_dir, "store.json");
        var good = new KeyValueStore(path, new MemoryLogSink());
        // Values come back as objects, so the type picks the setter; anything that is neither int
        // nor string would fail the cast here.
        foreach (var (k, v) in store.Values) { if (v is int i) good.SetInt(k, i); else good.SetString(k, (string)v); }
        good.Flush();
        string goodText = File.ReadAllText(path);

        int movedAside = 0, n = 0;
        foreach (var bytes in Mutator.Cases(goodText, 2000, seed: 11))
        {
            n++;
            // One file per case keeps a moved-aside copy from being mixed up with another case's.
            string p = Path.Combine(_dir, $"s{n}.json");
            File.WriteAllBytes(p, bytes);
            var log = new MemoryLogSink();
            var s = new KeyValueStore(p, log);
            if (s.MovedAsidePath != null)
            {
                movedAside++;
                // Compared as bytes, because a mutation can leave invalid UTF-8 that decoding
                // would alter.
                Assert.Equal(bytes, File.ReadAllBytes(s.MovedAsidePath));
                Assert.NotEmpty(log.Warnings);
            }
            Assert.True(s.Flush()); // the game can always save again
        }
        Assert.True(movedAside > 200, $"only {movedAside} of {n} damaged stores were unreadable");
    }

    [Fact]
    public void A_damaged_record_text_gives_a_record_in_range_keeps_the_text_and_never_throws()
    {
        string goodText = GoodRecordJson();
        int unreadable = 0;
        foreach (var bytes in Mutator.Cases(goodText, 3000, seed: 12))
        {
            var log = new MemoryLogSink();
            var store = new KeyValueStore(null, log);
            // Decoding replaces invalid bytes with U+FFFD, so the text kept under the unreadable
            // key is compared with this string and not with the bytes.
            string text = Encoding.UTF8.GetString(bytes);
            store.SetString(StartOperations.GameDatasKey, text);
            using var rt = new Runtime(log, store, seed: 1);
            var ops = rt.CreateObject("start").Attach(new StartOperations { gameData = new GameDatas(), gameConfig = new GameConfig() });
            // The record is loaded by the end of this frame, so the checks below must come after
            // it.
            rt.Frame(TestRuntime.Dt);
            if (store.HasKey(StartOperations.UnreadableKey))
            {
                unreadable++;
                Assert.Equal(text, store.GetString(StartOperations.UnreadableKey));
            }
            var d = ops.gameData;
            // Level numbers start at 1, so the length of the order is itself a valid value.
            Assert.InRange(d.levelInd, 1, new GameConfig().levelOrder.Length);
            Assert.InRange(d.musicVolume, 0f, 1f);
            Assert.InRange(d.soundFXVolume, 0f, 1f);
            Assert.InRange(d.rankId, 0, 7);
            Assert.True(d.coinCount >= 0 && d.gemCount >= 0 && d.starCount >= 0);
            Assert.True(float.IsFinite(d.totalSeconds) && float.IsFinite(d.levelCompletedSeconds));
            Assert.NotNull(d.lastLoginTime);
            Assert.Empty(log.Errors);
        }
        Assert.True(unreadable > 300);
    }

    [Fact]
    public void A_damaged_level_file_gives_problems_with_its_name_and_never_throws()
    {
        string goodText = File.ReadAllText(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder, "level03.json"));
        int rejected = 0;
        foreach (var bytes in Mutator.Cases(goodText, 3000, seed: 13))
        {
            var problems = new List<LevelProblem>();
            var level = LevelLoader.Parse(Encoding.UTF8.GetString(bytes), "level03.json", problems);
            // The parser's contract is two-sided: null comes with at least one problem, and a
            // level comes with none.
            if (level == null)
            {
                rejected++;
                Assert.NotEmpty(problems);
                Assert.All(problems, p => Assert.Equal("level03.json", p.File));
            }
            else Assert.Empty(problems);
        }
        Assert.True(rejected > 1000);
    }
}
