using System.Text.Json;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Bot;

/// <summary>
/// A player who quits anywhere between a level's end and the next level's start (the panel's wait, its pop-in, the
/// star bar, the fade) finds in the store everything that level end credited.
/// </summary>
public sealed class QuitAtLevelEndTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-quit-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The player is one star short of the second rank, so the first level's end also credits a rank.
    private static BotWorld World(string store)
    {
        var seeded = new KeyValueStore(Path.Combine(store, "store.json"), new MemoryLogSink());
        seeded.SetString(StartOperations.GameDatasKey, """{"starCount":9,"rankId":0,"levelInd":1}""");
        seeded.Flush();
        return new(AutoplayStrategy.Perfect, level: 1, seed: 1, options: new AutoplayOptions { Levels = 2 },
            store: log => new KeyValueStore(Path.Combine(store, "store.json"), log));
    }

    private static (int Stars, int Rank, int Gems, int Level) Credited(string store)
    {
        var kv = new KeyValueStore(Path.Combine(store, "store.json"), new MemoryLogSink());
        var d = JsonDocument.Parse(kv.GetString(StartOperations.GameDatasKey)).RootElement;
        int Int(string m) => d.GetProperty(m).GetInt32();
        return (Int("starCount"), Int("rankId"), Int("gemCount"), Int("levelInd"));
    }

    [Fact]
    public void A_quit_at_every_tenth_frame_from_the_level_end_to_the_next_start_keeps_the_same_credit()
    {
        // Where the first level ends and the second begins in this seeded run.
        int ended = -1, next = -1, frame = 0;
        using (var scout = World(Directory.CreateDirectory(Path.Combine(_dir, "scout")).FullName))
        {
            scout.PlayAll(BotWorld.MaxFrames, () =>
            {
                var outcome = scout.Ui?.LevelOutcome ?? LevelOutcome.None;
                if (ended < 0 && outcome != LevelOutcome.None) ended = frame;
                if (ended >= 0 && next < 0 && outcome == LevelOutcome.None) next = frame;
                frame++;
            });
        }
        Assert.True(ended > 0 && next > ended + 60, $"level end at frame {ended}, next start at {next}");

        var seen = new List<(int Frame, (int, int, int, int) Credit)>();
        for (int quitAt = ended; quitAt <= next; quitAt += 10)
        {
            string store = Directory.CreateDirectory(Path.Combine(_dir, "q" + quitAt)).FullName;
            using (var w = World(store))
            {
                for (int i = 0; i < quitAt; i++) w.Runtime.Frame(TestRuntime.Dt);
                w.Runtime.ApplicationQuit();
            }
            seen.Add((quitAt, Credited(store)));
        }

        var expected = (Stars: 10, Rank: 1, Gems: seen[0].Credit.Item3, Level: 2);
        Assert.True(expected.Gems > 0, "the level end credited no gems");
        Assert.All(seen, s => Assert.True(s.Credit == expected, $"quit at frame {s.Frame} (level end {ended}, next start {next}) left {s.Credit}, not {expected}"));
    }
}
