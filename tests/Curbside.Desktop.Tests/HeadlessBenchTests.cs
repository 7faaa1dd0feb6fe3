using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>The headless bench through the built program, on a small folder of levels and extras.</summary>
public sealed class HeadlessBenchTests
{
    /// <summary>
    /// Its warm-up plays the whole career, which on the same record would turn on the random order of a finished
    /// career: the measured run must still play the levels in order, each once, then every extra once.
    /// </summary>
    [Fact]
    public void The_measured_run_plays_the_levels_in_order_and_every_extra_once_from_a_fresh_record()
    {
        string levels = CurbsideProcess.TempDirectory(), data = CurbsideProcess.TempDirectory();
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (string level in new[] { "level01", "level02", "level03" })
            File.Copy(Path.Combine(content, "levels", level + ".json"), Path.Combine(levels, level + ".json"));
        foreach (string extra in new[] { "keypad-1", "pose-1" })
            File.Copy(Path.Combine(content, "extras", extra + ".json"), Path.Combine(levels, extra + ".json"));
        string output = Path.Combine(data, "bench.json");

        var run = CurbsideProcess.Run(["--headless", "--bench", output, "--levels", levels, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(output));
        var plays = json.RootElement.GetProperty("levels").EnumerateArray()
            .Select(p => (p.GetProperty("level").GetInt32(), p.TryGetProperty("extra", out var e) ? e.GetString() : null,
                p.GetProperty("outcome").GetString()))
            .ToArray();
        Assert.Equal(new (int, string?, string?)[]
        {
            (1, null, "success"), (2, null, "success"), (3, null, "success"), (0, "keypad-1", "success"), (0, "pose-1", "success"),
        }, plays);
        Assert.All(json.RootElement.GetProperty("levels").EnumerateArray(), p => Assert.True(p.GetProperty("simSpeedup").GetDouble() > 0));
    }
}
