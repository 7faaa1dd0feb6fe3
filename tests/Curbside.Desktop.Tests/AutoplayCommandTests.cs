/*
 * Runs the built game headless with a bot at the controls and checks what the run leaves behind. A
 * test makes a fresh data folder, passes it with --data-dir, and waits in CurbsideProcess.Run
 * until the child process has ended; only then are its files read. The exit code is checked first,
 * since the later assertions mean little after a run that broke off. After that come the printed
 * lines, the JSON report, and in some tests the saved store.json and analytics.jsonl. PlayerRecord
 * and Event pick the saved record and the event name out of that JSON.
 */
using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>The bot run from the command line, headless, as a script would.</summary>
public sealed class AutoplayCommandTests
{
    [Fact]
    public void Perfect_autoplay_of_level_one_succeeds_says_so_and_writes_the_report()
    {
        string data = CurbsideProcess.TempDirectory();
        // The "reports" folder does not exist yet, as TempDirectory makes only the data folder, so
        // the run has to create it for the read below to work.
        string report = Path.Combine(data, "reports", "r.json");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--level", "1", "--report", report, "--data-dir", data]);

        // Assert.True with a message, rather than Assert.Equal, so that a failure shows what the
        // child process printed.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("level 1 success", run.Stdout);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var level = doc.RootElement.GetProperty("levels")[0];
        Assert.Equal(1, level.GetProperty("level").GetInt32());
        Assert.Equal("success", level.GetProperty("outcome").GetString());
        var cars = level.GetProperty("cars").EnumerateArray().ToList();
        // The count comes before Assert.All, which passes on an empty list and would prove nothing
        // if no cars were reported.
        Assert.Equal(3, cars.Count);
        Assert.All(cars, c => Assert.True(c.GetProperty("correct").GetBoolean()));
        Assert.Equal(cars.Sum(c => c.GetProperty("fine").GetInt32()), level.GetProperty("fineTotal").GetInt32());
        // Rules out the case where the sum above matches only because both sides are 0.
        Assert.True(level.GetProperty("fineTotal").GetInt32() > 0);
    }

    [Fact]
    public void Perfect_autoplay_of_three_levels_saves_the_progress_the_reminders_and_the_analytics()
    {
        string data = CurbsideProcess.TempDirectory();
        string report = Path.Combine(data, "r.json");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--play-levels", "3", "--report", report, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var levels = doc.RootElement.GetProperty("levels").EnumerateArray().ToList();
        // No --level is given, so the run starts from the fresh folder's progress: level 1, then
        // on by one after each success.
        Assert.Equal([1, 2, 3], levels.Select(l => l.GetProperty("level").GetInt32()));
        Assert.All(levels, l => Assert.Equal("success", l.GetProperty("outcome").GetString()));
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        var record = PlayerRecord(store);
        // levelInd is the level to play next, not the last one finished: three successes from
        // level 1 give 4, while the failing run below stays at 1. Comparing a tuple shows the
        // three values together when one is off.
        Assert.Equal((4, 3, 0), (record.GetProperty("levelInd").GetInt32(), record.GetProperty("starCount").GetInt32(), record.GetProperty("rankId").GetInt32()));
        Assert.True(record.GetProperty("gemCount").GetInt32() > 0);
        // Looks only for the keys retDay1 to retDay10; their values are not checked.
        for (int day = 1; day <= 10; day++) Assert.True(store.RootElement.TryGetProperty("retDay" + day, out _), "retDay" + day);
        // The analytics file holds one JSON document per line. The documents are left undisposed
        // because the elements kept in the list still read from them.
        var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The level is a JSON string here but a number in the report, hence GetString and quoted
        // numbers.
        Assert.Equal(["1", "2", "3"], lines.Where(l => Event(l) == "gameStarted").Select(l => l.GetProperty("level").GetString()));
        var finished = lines.Where(l => Event(l) == "gameFinished").ToList();
        Assert.Equal(3, finished.Count);
        Assert.All(finished, l => Assert.Equal((true, 100.0), (l.GetProperty("completed").GetBoolean(), l.GetProperty("score").GetDouble())));
    }

    [Fact]
    public void Fail_autoplay_reports_a_failure_and_keeps_the_claimed_coins_but_not_the_level()
    {
        string data = CurbsideProcess.TempDirectory();
        string report = Path.Combine(data, "r.json");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "fail", "--level", "1", "--report", report, "--data-dir", data]);

        // Losing a level is a normal result of the run, so the exit code is still 0; the failure
        // shows only in the output and the report.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("level 1 failure", run.Stdout);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // Assert.Single also proves that the failed level was reported once and that no other
        // level was played.
        Assert.Equal("failure", Assert.Single(doc.RootElement.GetProperty("levels").EnumerateArray()).GetProperty("outcome").GetString());
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        var record = PlayerRecord(store);
        Assert.Equal(1, record.GetProperty("levelInd").GetInt32());
        Assert.True(record.GetProperty("coinCount").GetInt32() > 0);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("mouse")]
    public void Perfect_autoplay_by_keys_only_or_mouse_only_succeeds_on_three_levels_with_fines(string input)
    {
        string data = CurbsideProcess.TempDirectory();
        string report = Path.Combine(data, "r.json");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--input", input, "--play-levels", "3", "--report", report, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.DoesNotContain("logged", run.Stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var levels = doc.RootElement.GetProperty("levels").EnumerateArray().ToList();
        Assert.Equal(["success", "success", "success"], levels.Select(l => l.GetProperty("outcome").GetString()));
        // A positive total in each level shows that this input alone managed to give fines, not
        // just to let cars go.
        Assert.All(levels, l => Assert.True(l.GetProperty("fineTotal").GetInt32() > 0));
    }

    [Fact]
    public void Fail_autoplay_by_keys_fails_then_tries_again_through_the_panels()
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "fail", "--input", "keys", "--debug-keys", "--play-levels", "2", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // --play-levels counts plays, not different levels: a failed level is played again, so two
        // plays give two failure lines for level 1 and none for level 2.
        Assert.Equal(2, run.Stdout.Split('\n').Count(l => l.Contains("level 1 failure")));
        Assert.DoesNotContain("logged", run.Stderr);
    }

    /// <summary>
    /// GetProperty throws when the name is missing, so an analytics line without "event" fails the
    /// test instead of being skipped.
    /// </summary>
    private static string? Event(JsonElement line) => line.GetProperty("event").GetString();

    // The player record is kept as JSON text under its key.
    private static JsonElement PlayerRecord(JsonDocument store)
    {
        // Takes the record either as JSON text or as a plain object. In the first case the inner
        // document stays undisposed because the returned element reads from it; in the second the
        // element belongs to the caller's store, which must stay open while it is used.
        var value = store.RootElement.GetProperty("GameDatas");
        return value.ValueKind == JsonValueKind.String ? JsonDocument.Parse(value.GetString()!).RootElement : value;
    }
}
