using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>The bot run from the command line, headless, as a script would.</summary>
public sealed class AutoplayCommandTests
{
    [Fact]
    public void Perfect_autoplay_of_level_one_succeeds_says_so_and_writes_the_report()
    {
        string data = CurbsideProcess.TempDirectory();
        string report = Path.Combine(data, "reports", "r.json");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--level", "1", "--report", report, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("level 1 success", run.Stdout);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var level = doc.RootElement.GetProperty("levels")[0];
        Assert.Equal(1, level.GetProperty("level").GetInt32());
        Assert.Equal("success", level.GetProperty("outcome").GetString());
        var cars = level.GetProperty("cars").EnumerateArray().ToList();
        Assert.Equal(3, cars.Count);
        Assert.All(cars, c => Assert.True(c.GetProperty("correct").GetBoolean()));
        Assert.Equal(cars.Sum(c => c.GetProperty("fine").GetInt32()), level.GetProperty("fineTotal").GetInt32());
        Assert.True(level.GetProperty("fineTotal").GetInt32() > 0);
    }
}
