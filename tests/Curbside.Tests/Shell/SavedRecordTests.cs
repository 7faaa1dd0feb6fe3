/*
 * Feeds damaged, out-of-range and unwritable player records through start-up, loading and saving,
 * and checks that only the faulty part is lost. Most tests put a record into the store under
 * GameDatasKey, call StartUp and compare the resulting gameData with the known progress. A wrongly
 * typed member falls back to its first-run value and the original text is put aside under
 * UnreadableKey; a number outside its range is moved to the nearest limit. The last test covers a
 * store file that cannot be read at all.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Shell;

/// <summary>What a damaged, out-of-range or unsaveable player record does at load and at save.</summary>
public class SavedRecordTests
{
    // A player well into the game: every member the cases below damage has a value a reset would lose.
    private const string Progress =
        """{"coinCount":500,"gemCount":77,"starCount":12,"rankId":1,"soundOn":false,"musicVolume":0.3,"soundFXVolume":0.8,"levelInd":4,"totalSeconds":900,"lastLoginTime":"20250101120000"}""";

    /// <summary>
    /// The starting balances 7 and 3 differ from the 500 and 77 of the saved progress, so a
    /// fallback cannot be mistaken for a kept value. The number of levels sets the upper limit for
    /// levelInd.
    /// </summary>
    private static GameConfig Config(int levels = 20) => new()
    {
        levelOrder = Enumerable.Range(1, levels).ToArray(),
        dynamicConfig = new DynamicConfig { startCoinCount = 7, startGemCount = 3 },
    };

    /// <summary>
    /// Takes the new value as raw JSON, so a row can write a wrong type. For "null" the parse
    /// returns null, and the member is then written as a JSON null instead of being left out. A
    /// member that the progress lacks is added.
    /// </summary>
    private static string With(string member, string rawValue)
    {
        var node = JsonNode.Parse(Progress)!.AsObject();
        node[member] = JsonNode.Parse(rawValue);
        return node.ToJsonString();
    }

    private static (int Coins, int Gems, int Stars, int Level, bool SoundOn, float Music) Kept(GameDatas d) =>
        (d.coinCount, d.gemCount, d.starCount, d.levelInd, d.soundOn, d.musicVolume);

    /// <summary>
    /// Besides plainly wrong types, the rows hold 5000000000, which is too large for an int,
    /// fractions in whole-number members, and "7" as text, which is refused although it reads as a
    /// number. Each fallback is given in the field's own type, such as 0.5f for a float.
    /// </summary>
    public static TheoryData<string, string, object> WronglyTyped => new()
    {
        // member, value as written in the file, the member's first-run value it falls back to
        { "coinCount", "\"many\"", 7 },
        { "coinCount", "5000000000", 7 },
        { "coinCount", "5.5", 7 },
        { "gemCount", "null", 3 },
        { "levelInd", "\"7\"", 1 },
        { "levelInd", "4.5", 1 },
        { "soundOn", "1", true },
        { "musicVolume", "\"loud\"", 0.5f },
        { "lastLoginTime", "20250101120000", "" },
    };

    [Theory]
    [MemberData(nameof(WronglyTyped))]
    public void A_wrongly_typed_member_takes_its_first_run_value_and_every_other_member_is_kept(string member, string raw, object fallback)
    {
        using var w = new ShellWorld();
        string text = With(member, raw);
        w.Store.SetString(StartOperations.GameDatasKey, text);
        var ops = w.StartUp(config: Config());
        ops.gameData.lastLoginTime = "kept"; // the start-up stamps it; read it back from a second load
        ops.LoadData();
        var d = ops.gameData;

        var field = typeof(GameDatas).GetField(member)!;
        // For lastLoginTime the value is not compared; that row rests on the warnings, the kept
        // members and the stored copy checked below.
        if (member != "lastLoginTime") Assert.Equal(fallback, field.GetValue(d));
        // Starts from the undamaged progress and changes just the damaged member. For levelInd
        // written as "7" the tuple becomes (500, 77, 12, 1, false, 0.3).
        var expected = (500, 77, 12, 4, false, 0.3f);
        var got = Kept(d);
        // Only the damaged member differs from the player's progress.
        if (member == "coinCount") expected.Item1 = 7;
        if (member == "gemCount") expected.Item2 = 3;
        if (member == "levelInd") expected.Item4 = 1;
        if (member == "soundOn") expected.Item5 = true;
        if (member == "musicVolume") expected.Item6 = 0.5f;
        Assert.Equal(expected, got);
        Assert.All(w.Log.Warnings, m => Assert.Contains(member, m));
        Assert.Equal(2, w.Log.Warnings.Count); // one per load
        // The copy must equal the damaged text exactly, even after a second load, so that nothing
        // the player had is lost.
        Assert.Equal(text, w.Store.GetString(StartOperations.UnreadableKey));
    }

    /// <summary>
    /// Values go to the nearest limit instead of the first-run value: coinCount -5 becomes 0, not
    /// 7. levelInd runs from 1 to the number of levels loaded, so 50 with 5 levels gives 5; rankId
    /// runs from 0 to 7 and the volumes from 0 to 1.
    /// </summary>
    public static TheoryData<string, string, int, string, double> OutOfRange => new()
    {
        // member, value in the file, levels loaded, member read back, value it must have
        { "levelInd", "0", 20, "levelInd", 1 },
        { "levelInd", "-2", 20, "levelInd", 1 },
        { "levelInd", "2147483647", 20, "levelInd", 20 },
        { "levelInd", "50", 5, "levelInd", 5 },
        { "coinCount", "-5", 20, "coinCount", 0 },
        { "gemCount", "-1", 20, "gemCount", 0 },
        { "starCount", "-3", 20, "starCount", 0 },
        { "rankId", "99", 20, "rankId", 7 },
        { "rankId", "-1", 20, "rankId", 0 },
        { "musicVolume", "1e10", 20, "musicVolume", 1 },
        { "soundFXVolume", "-3", 20, "soundFXVolume", 0 },
        { "levelCompletedSeconds", "-10", 20, "levelCompletedSeconds", 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_out_of_range_member_is_brought_into_range_with_one_warning(string member, string raw, int levels, string readBack, double expected)
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.GameDatasKey, With(member, raw));
        var d = w.StartUp(config: Config(levels)).gameData;

        Assert.Equal(expected, Convert.ToDouble(typeof(GameDatas).GetField(readBack)!.GetValue(d)), 6);
        Assert.Contains(member, Assert.Single(w.Log.Warnings));
        // The rest of the progress is kept.
        if (member != "coinCount") Assert.Equal(500, d.coinCount);
        if (member != "levelInd") Assert.Equal(4, d.levelInd);
    }

    [Fact]
    public void A_record_in_range_loads_without_a_word()
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.GameDatasKey, Progress);
        var d = w.StartUp(config: Config()).gameData;
        Assert.Equal((500, 77, 12, 4, false, 0.3f), Kept(d));
        Assert.Empty(w.Log.Warnings);
        // A copy is put aside only for a damaged record, so a sound one must leave this key unset.
        Assert.False(w.Store.HasKey(StartOperations.UnreadableKey));
    }

    [Fact]
    public void A_number_too_large_for_the_play_time_is_never_kept_and_the_record_saves_and_reads_back_finite()
    {
        using var w = new ShellWorld();
        // 1e300 is valid JSON but far beyond the range of a float, where it would turn into
        // infinity. System.Text.Json refuses to write infinity by default, so keeping it would
        // block later saves.
        w.Store.SetString(StartOperations.GameDatasKey, With("totalSeconds", "1e300"));
        var ops = w.StartUp(config: Config());
        Assert.True(float.IsFinite(ops.gameData.totalSeconds));
        Assert.Contains("totalSeconds", Assert.Single(w.Log.Warnings));
        // Frames add to the play time, so the total has to stay finite while it grows as well as
        // directly after the load.
        w.Frames(10);
        Assert.True(float.IsFinite(ops.gameData.totalSeconds));

        w.Runtime.ApplicationQuit();
        Assert.Empty(w.Log.Errors);
        var saved = JsonDocument.Parse(w.Store.GetString(StartOperations.GameDatasKey)).RootElement;
        Assert.True(float.IsFinite(saved.GetProperty("totalSeconds").GetSingle()));
        Assert.Equal(77, saved.GetProperty("gemCount").GetInt32());
    }

    [Fact]
    public void Play_time_and_balances_stop_at_their_limits_instead_of_overflowing()
    {
        // Plain addition would give infinity here, and int.MaxValue - 5 + 100 would wrap round to
        // a negative balance; both helpers stop at the largest value instead.
        Assert.Equal(float.MaxValue, GameDatas.AddSeconds(float.MaxValue, float.MaxValue));
        Assert.Equal(10.5f, GameDatas.AddSeconds(10f, 0.5f));
        Assert.Equal(int.MaxValue, GameDatas.Add(int.MaxValue - 5, 100));
        Assert.Equal(105, GameDatas.Add(5, 100));
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_logged_as_an_error_and_the_last_save_stays()
    {
        using var w = new ShellWorld();
        var ops = w.StartUp(config: Config());
        ops.gameData.coinCount = 11;
        ops.SaveData();
        string good = w.Store.GetString(StartOperations.GameDatasKey);

        // However it got there, a value the serialiser refuses must not stop the game or lose the save.
        ops.gameData.coinCount = 12;
        // NaN has no JSON number form, so the serialiser throws. The coin count changes too, so a
        // partly written record would differ from the last good one.
        ops.gameData.musicVolume = float.NaN;
        ops.SaveData();

        Assert.Single(w.Log.Errors);
        Assert.Equal(good, w.Store.GetString(StartOperations.GameDatasKey));
        // Counts start-up and both saves together: only the successful save flushed the store.
        Assert.Equal(1, w.Store.FlushCount);
    }

    [Fact]
    public void A_store_file_that_cannot_be_read_is_shown_in_the_window_once_and_survives_a_quit()
    {
        string dir = Directory.CreateTempSubdirectory("curbside-unreadable-").FullName;
        try
        {
            string path = Path.Combine(dir, "store.json");
            const string progress = "{\"GameDatas\":\"{\\\"levelInd\\\":4}\"}";
            File.WriteAllText(path, progress);
            // The function passed in throws, which gives a denied read on any platform without
            // changing real file permissions.
            var store = new KeyValueStore(path, new MemoryLogSink(), _ => throw new UnauthorizedAccessException("denied"));
            using var w = new ShellWorld(store);
            w.BootToLevel();

            var notice = w.FindAll<SavingOffNotice>();
            Assert.True(Assert.Single(notice).GameObject.ActiveInHierarchy);
            Assert.Contains(w.FindAll<TextLabel>(), l => l.Text == SavingOffNotice.Message && l.GameObject.ActiveInHierarchy);
            // Runs one second longer than the notice is shown, at 60 frames a second.
            w.Frames((int)((SavingOffNotice.ShownSeconds + 1) * 60));
            Assert.False(notice[0].GameObject.ActiveInHierarchy);

            // Pausing and quitting would normally be moments to save. As the old content was never
            // read, writing now would replace the player's progress, so the file must stay as it
            // was, with no second file beside it.
            w.Runtime.ApplicationPause(true);
            w.Runtime.ApplicationQuit();
            Assert.Equal(progress, File.ReadAllText(path));
            Assert.Single(Directory.GetFiles(dir));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
