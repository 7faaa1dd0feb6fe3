using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Curbside.Desktop.Tests;

/// <summary>An autoplay run of several levels as a script watches it: a line as each level ends, and the progress on disk by then.</summary>
public sealed class AutoplayProgressTests
{
    private static readonly Regex LevelLine = new(@"^autoplay perfect: level (\d+) success, .* ([0-9.]+) s wall time$");

    /// <summary>Starts the game, hands each stdout line to <paramref name="onLine"/> as it comes (true: kill the game at once with SIGKILL).</summary>
    private static (int ExitCode, List<string> Lines, TimeSpan Wall) Watch(string[] args, Func<string, bool> onLine)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(CurbsideProcess.GamePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var lines = new List<string>();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            lines.Add(line);
            if (onLine(line))
            {
                p.Kill();
                break;
            }
        }
        if (!p.WaitForExit(TimeSpan.FromSeconds(120))) { p.Kill(entireProcessTree: true); Assert.Fail("the run did not end"); }
        return (p.ExitCode, lines, clock.Elapsed);
    }

    [Fact]
    public void A_hard_kill_after_the_third_level_end_leaves_the_progress_of_three_levels_on_disk()
    {
        string data = CurbsideProcess.TempDirectory();
        int ended = 0;
        var run = Watch(["--headless", "--autoplay", "perfect", "--play-levels", "5", "--data-dir", data], l => LevelLine.IsMatch(l) && ++ended == 3);

        Assert.NotEqual(0, run.ExitCode); // it was killed, not finished
        Assert.Equal(3, ended);
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        using var record = JsonDocument.Parse(store.RootElement.GetProperty("GameDatas").GetString()!);
        Assert.True(record.RootElement.GetProperty("levelInd").GetInt32() >= 3, record.RootElement.ToString());
    }

    [Fact]
    public void Each_level_s_line_comes_as_it_ends_with_that_level_s_own_wall_time()
    {
        string data = CurbsideProcess.TempDirectory();
        var arrived = new List<TimeSpan>();
        var clock = Stopwatch.StartNew();
        var run = Watch(["--headless", "--autoplay", "perfect", "--level", "5", "--play-levels", "3", "--data-dir", data], l =>
        {
            if (LevelLine.IsMatch(l)) arrived.Add(clock.Elapsed);
            return false;
        });

        Assert.Equal(0, run.ExitCode);
        var matches = run.Lines.Select(l => LevelLine.Match(l)).Where(m => m.Success).ToList();
        Assert.Equal(["5", "6", "7"], matches.Select(m => m.Groups[1].Value));
        double sum = matches.Sum(m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        Assert.True(sum <= run.Wall.TotalSeconds + 0.3, $"the levels' wall times add up to {sum:F1} s in a run of {run.Wall.TotalSeconds:F1} s");
        // The lines did not all come at the end: the first came a level's time before the last.
        Assert.True(arrived[^1] - arrived[0] > TimeSpan.FromSeconds(0.05), string.Join(", ", arrived));
    }
}
