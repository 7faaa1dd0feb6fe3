/*
 * Covers the life of the player's record: first-run values, loading, counting play time and
 * storing. StartUp attaches StartOperations, whose start-up runs at once and fills the GameDatas
 * from the JSON text in the store, or from the config when there is no usable text. Frames then
 * add play time, and a pause or quit writes the record and flushes the store. A second StartUp in
 * the same world acts as a restart of the game, since both share one store.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class StartOperationsTests
{
    /// <summary>
    /// The names and order expected in the stored JSON. A member added to, renamed in or moved
    /// within the record has to be changed here too.
    /// </summary>
    private static readonly string[] MembersInOrder =
    {
        "coinCount", "gemCount", "starCount", "rankId", "soundOn", "haptic", "music", "notification", "musicVolume",
        "soundFXVolume", "levelInd", "lastPlayedLevelInd", "randomizeLevel", "totalSeconds", "sessionSeconds",
        "levelGameOverSeconds", "levelCompletedSeconds", "lastLoginTime", "secretButtonClickCount",
    };

    private static GameConfig ConfigWithStartBalances(int coins, int gems) =>
        new() { dynamicConfig = new DynamicConfig { startCoinCount = coins, startGemCount = gems } };

    [Fact]
    public void First_start_up_gives_first_run_values_and_stores_nothing_until_the_first_pause()
    {
        using var w = new ShellWorld();
        // Coins and gems get different numbers, so a mix-up of the two would show.
        var ops = w.StartUp(config: ConfigWithStartBalances(7, 3));
        var d = ops.gameData;

        Assert.Equal((1, 7, 3, 0.5f, 1f, 10), (d.levelInd, d.coinCount, d.gemCount, d.musicVolume, d.soundFXVolume, d.lastPlayedLevelInd));
        Assert.True(d.soundOn && d.music && d.haptic && d.notification);
        Assert.False(d.randomizeLevel);
        Assert.Matches(new Regex("^[0-9]{14}$"), d.lastLoginTime);
        Assert.Matches(new Regex("^[0-9]{8}$"), w.Store.GetString(StartOperations.DownloadDateKey));
        // The login time is the date in eight digits followed by six for the time of day, so the
        // download date of a first run is its beginning.
        Assert.StartsWith(w.Store.GetString(StartOperations.DownloadDateKey), d.lastLoginTime);

        w.Frames(30);
        // False means coming back from a pause, which must store nothing; only the pause itself
        // writes the record and flushes, once.
        w.Runtime.ApplicationPause(false);
        Assert.False(w.Store.HasKey(StartOperations.GameDatasKey));
        Assert.Equal(0, w.Store.FlushCount);

        w.Runtime.ApplicationPause(true);
        Assert.True(w.Store.HasKey(StartOperations.GameDatasKey));
        Assert.Equal(1, w.Store.FlushCount);
    }

    [Fact]
    public void Second_start_up_keeps_the_download_date_and_the_total_but_restarts_the_session()
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.DownloadDateKey, "20200101");
        w.Store.SetString(StartOperations.GameDatasKey,
            """{"coinCount":42,"totalSeconds":100,"sessionSeconds":50,"lastLoginTime":"20200101093000","secretButtonClickCount":4,"levelInd":3}""");

        var d = w.StartUp(config: ConfigWithStartBalances(7, 3)).gameData;

        Assert.Equal("20200101", w.Store.GetString(StartOperations.DownloadDateKey));
        // The stored 42 coins win over the 7 of the config, while the stored session of 50 seconds
        // and the 4 clicks start again from 0.
        Assert.Equal((42, 3, 0f, 0), (d.coinCount, d.levelInd, d.sessionSeconds, d.secretButtonClickCount));
        Assert.Matches(new Regex("^[0-9]{14}$"), d.lastLoginTime);
        Assert.NotEqual("20200101093000", d.lastLoginTime);

        // Sixty frames of 1/60 second add one second to both counters: the session goes from 0 to
        // 1, the total from 100 to 101.
        w.Frames(60);
        Assert.Equal(1f, d.sessionSeconds, 3);
        Assert.Equal(101f, d.totalSeconds, 3);
    }

    [Fact]
    public void Play_time_counts_scaled_time()
    {
        using var w = new ShellWorld();
        var d = w.StartUp().gameData;
        // One second of frames at scale 0.3 counts as 0.3 seconds. At scale 0 the next sixty
        // frames add nothing, so the total stays there.
        w.Runtime.Clock.TimeScale = 0.3f;
        w.Frames(60);
        Assert.Equal(0.3f, d.sessionSeconds, 3);
        w.Runtime.Clock.TimeScale = 0f;
        w.Frames(60);
        Assert.Equal(0.3f, d.totalSeconds, 3);
    }

    [Fact]
    public void Quit_stores_and_flushes_a_record_that_loads_back_the_same()
    {
        using var w = new ShellWorld();
        var d = w.StartUp().gameData;
        d.coinCount = 1234; d.starCount = 17; d.rankId = 1; d.music = false; d.musicVolume = 0.25f;
        d.randomizeLevel = true; d.levelCompletedSeconds = 12.5f;
        w.Runtime.ApplicationQuit();
        Assert.Equal(1, w.Store.FlushCount);

        var again = w.StartUp().gameData;
        // Start-up stamps a new login time, so it is made equal before the comparison. The session
        // needs no such step: no frame has run, and it is 0 in both records.
        again.lastLoginTime = d.lastLoginTime;
        Assert.Equal(JsonRecord.ToJson(d), JsonRecord.ToJson(again));
    }

    [Fact]
    public void The_stored_record_has_its_nineteen_members_in_order_with_json_types()
    {
        using var w = new ShellWorld();
        w.StartUp().SaveData();
        using var doc = JsonDocument.Parse(w.Store.GetString(StartOperations.GameDatasKey));
        var members = doc.RootElement.EnumerateObject().ToList();
        Assert.Equal(MembersInOrder, members.Select(m => m.Name));
        var root = doc.RootElement;
        Assert.Equal(JsonValueKind.Number, root.GetProperty("coinCount").ValueKind);
        Assert.Equal(JsonValueKind.True, root.GetProperty("soundOn").ValueKind);
        Assert.Equal(0.5, root.GetProperty("musicVolume").GetDouble());
        Assert.Equal(JsonValueKind.String, root.GetProperty("lastLoginTime").ValueKind);
    }

    /// <summary>
    /// Each flag is tried with both values, and haptic is the opposite of notification, so a
    /// default filled in for a missing member would fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_text_without_a_member_keeps_the_value_the_field_had(bool before)
    {
        using var w = new ShellWorld();
        // The last member is unknown to the record; it must be skipped without a warning.
        w.Store.SetString(StartOperations.GameDatasKey, """{"coinCount":5,"soundOn":false,"fromAnotherBuild":[1,2]}""");
        var data = new GameDatas { notification = before, haptic = !before, levelInd = 1 };

        w.StartUp(data);

        Assert.Equal((before, !before, 5, false), (data.notification, data.haptic, data.coinCount, data.soundOn));
        Assert.Empty(w.Log.Warnings);
    }

    /// <summary>
    /// The texts fail in different ways, such as an array in place of an object or an object cut
    /// off midway. The 9 coins of the cut one must not leak into the result, which has the 7 of the
    /// config.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coinCount\":9,")]
    [InlineData("")]
    public void A_record_that_is_not_a_json_object_gives_first_run_values_and_is_kept_for_the_next_save(string text)
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.GameDatasKey, text);

        var d = w.StartUp(config: ConfigWithStartBalances(7, 3)).gameData;

        Assert.Equal((1, 7, 3, 10), (d.levelInd, d.coinCount, d.gemCount, d.lastPlayedLevelInd));
        Assert.Equal(text, w.Store.GetString(StartOperations.UnreadableKey));
        Assert.Contains(w.Log.Warnings, m => m.Contains(StartOperations.UnreadableKey));
        // The copy under UnreadableKey is put in the store at once, but the flush waits for the
        // first pause.
        Assert.Equal(0, w.Store.FlushCount);

        w.Runtime.ApplicationPause(true);
        // The save replaces the broken text under the main key and leaves the kept copy alone.
        Assert.Equal(text, w.Store.GetString(StartOperations.UnreadableKey));
        Assert.Equal(7, JsonDocument.Parse(w.Store.GetString(StartOperations.GameDatasKey)).RootElement.GetProperty("coinCount").GetInt32());
    }

    [Fact]
    public void A_second_unreadable_text_does_not_replace_one_kept_earlier()
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.UnreadableKey, "older broken text");
        w.Store.SetString(StartOperations.GameDatasKey, "newer broken text");

        w.StartUp();

        Assert.Equal("older broken text", w.Store.GetString(StartOperations.UnreadableKey));
        // With the first key taken, the newer text goes under the same key with .2 added, so both
        // can still be looked at.
        Assert.Equal("newer broken text", w.Store.GetString(StartOperations.UnreadableKey + ".2"));
    }

    [Fact]
    public void A_null_text_member_never_leaves_the_login_time_null()
    {
        using var w = new ShellWorld();
        w.Store.SetString(StartOperations.GameDatasKey, """{"lastLoginTime":null}""");
        var ops = w.StartUp();
        // Start-up has already stamped the login time, so LoadData is called again by itself. The
        // x shows that the stored null really ends as empty text and is not merely skipped.
        ops.gameData.lastLoginTime = "x";
        ops.LoadData();
        Assert.Equal("", ops.gameData.lastLoginTime);
    }
}
