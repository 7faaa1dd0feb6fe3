using Curbside.Desktop.Replays;
using Curbside.Replays;

namespace Curbside.Desktop.Tests;

/// <summary>Records and plays back runs in this process, headless, as the command line would.</summary>
public static class ReplayRuns
{
    public sealed record Recorded(string Replay, string Report, string Data);

    /// <summary>Runs the game headless with <paramref name="args"/> and a fresh data directory, recording into a file.</summary>
    public static Recorded Record(params string[] args)
    {
        string data = CurbsideProcess.TempDirectory();
        string replay = Path.Combine(data, "run.replay"), report = Path.Combine(data, "report.json");
        int code = Run([.. args, "--headless", "--data-dir", data, "--record", replay, "--report", report]);
        Assert.True(code == 0, $"the recorded run of {string.Join(' ', args)} exited {code}");
        return new Recorded(replay, report, data);
    }

    /// <summary>Plays <paramref name="replay"/> back headless with --verify; the exit code and the report it wrote.</summary>
    public static (int Code, string Report) Verify(string replay, string[]? more = null, string? data = null)
    {
        data ??= CurbsideProcess.TempDirectory();
        string report = Path.Combine(CurbsideProcess.TempDirectory(), "report.json");
        int code = Run(["--headless", "--replay", replay, "--verify", "--data-dir", data, "--report", report, .. more ?? []]);
        return (code, File.Exists(report) ? File.ReadAllText(report) : "");
    }

    /// <summary>
    /// Plays <paramref name="replay"/> as the window does at <paramref name="speed"/>, with frames of 1/60 s on a fake
    /// clock; what differs (null when nothing) and the frames it took.
    /// </summary>
    public static (string? Problem, int Frames) PlayPaced(string replay, int speed)
    {
        var options = HostCommandLine.Parse(["--headless", "--replay", replay, "--data-dir", CurbsideProcess.TempDirectory()], TextWriter.Null, TextWriter.Null).Options!;
        using var session = GameSession.Start(options, TextWriter.Null, out int code)!;
        Assert.True(session != null, $"the replay did not start ({code})");
        var pace = new ReplayPace();
        pace.SetSpeed(speed);
        var player = session.Replay!;
        int frames = 0;
        while (!player.Done && frames < ReplayFormat.MaxSteps)
        {
            pace.Advance(1f / 60f);
            while (!player.Done && pace.Take(player.NextSeconds)) session.Runtime.Frame(player.BeginStep());
            frames++;
        }
        string? problem = ReplayCheck.Problem(session);
        session.Finish(TextWriter.Null);
        return (problem, frames);
    }

    /// <summary>The report without its replay field, which names a different file each run.</summary>
    public static string WithoutReplay(string report)
    {
        int at = report.LastIndexOf(",\n  \"replay\":", StringComparison.Ordinal);
        return at < 0 ? report : report[..at] + "\n}\n";
    }

    private static int Run(string[] args)
    {
        var (options, code) = HostCommandLine.Parse(args, TextWriter.Null, Console.Error);
        return options == null ? code : HeadlessHost.Run(options);
    }
}
