/*
 * Plants a store.json in a fresh data directory, lets the built program play a level by itself,
 * and then inspects its output and the file it leaves. One test loads a record with three bad
 * members and expects them replaced while the good ones survive. The other blocks writing and
 * expects errors to be counted and the old file to stay as it was.
 */
using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>The game run from the command line on damaged saved data, as a player's machine might hold it.</summary>
public sealed class SavedDataCommandTests
{
    /// <summary>
    /// The store holds the record as a string of JSON, so it takes two parses. Clone detaches the
    /// result from its document, so callers have nothing to dispose.
    /// </summary>
    private static JsonElement Record(string dataDir)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "store.json")));
        return JsonDocument.Parse(store.RootElement.GetProperty("GameDatas").GetString()!).RootElement.Clone();
    }

    [Fact]
    public void A_damaged_record_plays_to_success_keeps_the_rest_and_saves_finite_values()
    {
        string data = CurbsideProcess.TempDirectory();
        // The first three members are bad in different ways: a level below 1, text where a number
        // belongs, and a number far too large. The others are valid and must be kept.
        string damaged = """{"levelInd":0,"coinCount":"lots","totalSeconds":1e300,"gemCount":77,"starCount":12,"soundOn":true,"music":true,"musicVolume":0.25}""";
        // Serializing the dictionary escapes the record's quotes, which gives the nested form that
        // Record reads back.
        File.WriteAllText(Path.Combine(data, "store.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["GameDatas"] = damaged }));

        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("level 1 success", run.Stdout);
        var warnings = run.Stderr.Split('\n').Where(l => l.StartsWith("warning:")).ToList();
        // Exactly three warnings, one naming each bad member, also shows that no valid member was
        // complained about.
        Assert.Equal(3, warnings.Count);
        foreach (var member in new[] { "levelInd", "coinCount", "totalSeconds" })
            Assert.Single(warnings, w => w.Contains(member));
        Assert.DoesNotContain("error", run.Stderr);
        var record = Record(data);
        // Level 0 is played as level 1, and its success moves the record on to 2. One star is
        // added to the 12, and the volume comes through unchanged.
        Assert.Equal((2, 13, 0.25), (record.GetProperty("levelInd").GetInt32(), record.GetProperty("starCount").GetInt32(), record.GetProperty("musicVolume").GetDouble()));
        Assert.True(record.GetProperty("gemCount").GetInt32() > 77);
        Assert.True(record.GetProperty("soundOn").GetBoolean());
        foreach (var p in record.EnumerateObject())
            if (p.Value.ValueKind == JsonValueKind.Number) Assert.True(double.IsFinite(p.Value.GetDouble()), p.Name);
        // 1e300 is still a finite double, so the loop above would let it pass. This bound shows
        // that the value was really replaced.
        Assert.True(record.GetProperty("totalSeconds").GetDouble() < 1e6);
    }

    [Fact]
    public void Saves_the_disk_refuses_are_counted_as_errors_and_the_last_save_stays()
    {
        string data = CurbsideProcess.TempDirectory();
        // Kept as text so that the file can be compared with it character for character at the
        // end.
        string before = JsonSerializer.Serialize(new Dictionary<string, string> { ["GameDatas"] = """{"levelInd":3,"gemCount":40}""" });
        File.WriteAllText(Path.Combine(data, "store.json"), before);
        // Something in the way of the temporary file every save writes first (this works as root too).
        Directory.CreateDirectory(Path.Combine(data, "store.json.tmp"));

        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // Level 3 comes from the planted record, so loading works even though saving does not.
        Assert.Contains("level 3 success", run.Stdout);
        int failed = run.Stderr.Split('\n').Count(l => l.StartsWith("error: Progress cannot be saved"));
        Assert.True(failed >= 2, run.Stderr); // at the level end and at the quit
        // The total the run reports has to equal the failed saves found above, so no other error
        // may be counted.
        Assert.Contains($"the run logged {failed} error", run.Stderr);
        Assert.Equal(before, File.ReadAllText(Path.Combine(data, "store.json")));
    }
}
