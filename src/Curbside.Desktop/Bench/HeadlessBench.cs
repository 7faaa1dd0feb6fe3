using System.Diagnostics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Perf;

namespace Curbside.Desktop.Bench;

/// <summary>
/// From a fresh record, the bot plays every level of the career in order in one run of the game (booted once, going
/// on through the success panel as a player would), then every extra once, each in a run of its own, in fixed 1/60 s
/// steps as fast as it can; every step is timed.
/// </summary>
public static class HeadlessBench
{
    /// <summary>Ten minutes of game time per level: far more than any level needs, so a stuck bot cannot hang the run.</summary>
    public const int MaxFramesPerLevel = 36_000;

    /// <summary>Names a file to which the measured run writes the mean time of each part of its frames.</summary>
    public const string PhasesVariable = "CURBSIDE_BENCH_PHASES";

    /// <summary>What every measured play adds to: the step times, the steady allocations and the parts of the frame.</summary>
    private sealed class Totals
    {
        public readonly FrameSamples Samples = new();
        public readonly AllocationMeter Alloc = new();
        public FramePhaseTimes? Phases;
        public long Ticks, Frames;
    }

    public static HeadlessResult? Run(HostOptions options)
    {
        string dir = options.DataDirectory ?? Path.GetTempPath();
        int count = ShapeCensus.LevelCount(options with { DataDirectory = FreshFolder(dir, "census") });
        if (count == 0) return null;
        var extras = ShapeCensus.ExtraNames(options with { DataDirectory = FreshFolder(dir, "census") });
        // Every level and extra once, not only the first: each district's builders and encounters are compiled the
        // first time they run, and that was a tenth of the measured time when only level 1 warmed up.
        if (!WarmUp(options, count, extras)) return null;
        // The warm-up's garbage is not this run's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int gen0 = GC.CollectionCount(0);
        string? phasesPath = Environment.GetEnvironmentVariable(PhasesVariable);
        var totals = new Totals { Phases = string.IsNullOrEmpty(phasesPath) ? null : new FramePhaseTimes() };
        // A record that finished the career plays its levels in a random order: the measured run starts a new one.
        var measured = options with { DataDirectory = FreshFolder(dir, "measured") };
        var plays = new List<LevelBenchRecord>(count + extras.Count);
        if (!PlayCareer(measured, count, totals, plays)) return null;
        foreach (string extra in extras)
            if (!PlayExtra(measured, extra, totals, plays)) return null;
        if (totals.Phases != null) WritePhases(phasesPath!, totals.Phases);
        double wallSeconds = (double)totals.Ticks / Stopwatch.Frequency;
        double gameSeconds = totals.Frames * HeadlessHost.StepSeconds;
        var busiest = plays.Where(static p => p.Extra == null).MaxBy(static p => p.Shapes)!;
        return new HeadlessResult(
            Mode: "headless",
            SimSpeedup: Math.Round(gameSeconds / wallSeconds, 1),
            FrameMsP50: Math.Round(totals.Samples.Percentile(0.50), 4),
            FrameMsP95: Math.Round(totals.Samples.Percentile(0.95), 4),
            AllocBytesPerFrame: Math.Round(totals.Alloc.BytesPerFrame, 1),
            AllocMeasuredFrames: totals.Alloc.Frames,
            Gen0Collections: GC.CollectionCount(0) - gen0,
            Frames: totals.Frames,
            GameSeconds: Math.Round(gameSeconds, 1),
            WallSeconds: Math.Round(wallSeconds, 3),
            BusiestLevel: busiest.Level,
            Levels: plays);
    }

    /// <summary>
    /// Plays the first <paramref name="levels"/> levels and then <paramref name="extras"/> once unmeasured, in a data
    /// directory of its own, as a benchmark warms up: what the process makes once (compiled code, static tables, first
    /// uses) is not steady play.
    /// </summary>
    public static bool WarmUp(HostOptions options, int levels, IReadOnlyList<string> extras)
    {
        var warm = options with { DataDirectory = FreshFolder(options.DataDirectory ?? Path.GetTempPath(), "warm-up") };
        var totals = new Totals();
        var plays = new List<LevelBenchRecord>();
        if (!PlayCareer(warm, levels, totals, plays)) return false;
        foreach (string extra in extras)
            if (!PlayExtra(warm, extra, totals, plays)) return false;
        return true;
    }

    /// <summary>A folder of the bench's own under <paramref name="dir"/>, emptied of what an earlier bench left there.</summary>
    private static string FreshFolder(string dir, string name)
    {
        string path = Path.Combine(dir, "bench-" + name);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        return path;
    }

    /// <summary>
    /// Boots the game once and lets the bot play <paramref name="count"/> level attempts from level 1 on; one record
    /// per attempt, whose frames run from its start (the first from the boot) to the next one's.
    /// </summary>
    private static bool PlayCareer(HostOptions options, int count, Totals totals, List<LevelBenchRecord> plays)
    {
        var run = options with
        {
            Headless = true, Level = 1, Extra = null, Autoplay = AutoplayStrategy.Perfect, PlayLevels = count, ReportPath = null,
        };
        using var session = GameSession.Start(run, Console.Error, out _);
        if (session?.Bot == null) return false;
        var runtime = session.Runtime;
        var attempts = new List<Attempt>(count) { new() };
        // Raised inside the frame that picks the new attempt up: that frame is its first.
        session.Bot.Bot.LevelStarted += attempt =>
        {
            if (attempt > 1) attempts.Add(new Attempt());
            // Level 1 was asked for the first start only; from there the next-level button leads on, as it does a player.
            else runtime.SetService(new Shell.RunOptions());
        };
        Play(session, (long)count * MaxFramesPerLevel, totals, () => attempts[^1]);
        session.Quit();
        var played = session.Bot.Bot.Levels;
        for (int i = 0; i < played.Count && i < attempts.Count; i++)
            plays.Add(attempts[i].Record(played[i].Level, played[i].Outcome, extra: null));
        return true;
    }

    /// <summary>Boots the game into <paramref name="extra"/> and lets the bot play it once.</summary>
    private static bool PlayExtra(HostOptions options, string extra, Totals totals, List<LevelBenchRecord> plays)
    {
        var run = options with
        {
            Headless = true, Level = null, Extra = extra, Autoplay = AutoplayStrategy.Perfect, PlayLevels = 1, ReportPath = null,
        };
        using var session = GameSession.Start(run, Console.Error, out _);
        if (session?.Bot == null) return false;
        var attempt = new Attempt();
        Play(session, MaxFramesPerLevel, totals, () => attempt);
        session.Quit();
        var played = session.Bot.Bot.Levels;
        plays.Add(attempt.Record(0, played.Count > 0 ? played[0].Outcome : "unfinished", extra));
        return true;
    }

    /// <summary>Runs the session's frames until it quits or <paramref name="limit"/>, each timed into the current attempt and the totals.</summary>
    private static void Play(GameSession session, long limit, Totals totals, Func<Attempt> current)
    {
        var runtime = session.Runtime;
        runtime.PhaseTimes = totals.Phases;
        var probe = new PlayProbe();
        for (long frame = 0; !runtime.QuitRequested && frame < limit; frame++)
        {
            probe.Observe(runtime);
            var attempt = current();
            if (probe.Playing && attempt.Shapes < 0) attempt.Shapes = PlayProbe.CountShapes(runtime);
            totals.Alloc.Begin();
            attempt.Alloc.Begin();
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.StepSeconds);
            long ticks = Stopwatch.GetTimestamp() - start;
            bool steady = probe.Steady && probe.StillPlaying();
            attempt.Alloc.End(steady);
            totals.Alloc.End(steady);
            // The frame that starts the next attempt is that attempt's first.
            current().Add(ticks);
            totals.Ticks += ticks;
            totals.Frames++;
            totals.Samples.Add(ticks * 1000.0 / Stopwatch.Frequency);
        }
        runtime.PhaseTimes = null;
    }

    /// <summary>One attempt's frames, their time, its shapes and its steady allocations.</summary>
    private sealed class Attempt
    {
        public readonly AllocationMeter Alloc = new();
        public int Shapes = -1;
        private long _ticks, _frames;

        public void Add(long ticks)
        {
            _ticks += ticks;
            _frames++;
        }

        public LevelBenchRecord Record(int level, string outcome, string? extra) => new(level, outcome, (int)_frames,
            Math.Max(Shapes, 0),
            _ticks == 0 ? 0 : Math.Round(_frames * HeadlessHost.StepSeconds / ((double)_ticks / Stopwatch.Frequency), 1),
            Math.Round(Alloc.BytesPerFrame, 1), extra);
    }

    /// <summary>One line per part of the frame: its name and mean microseconds per frame.</summary>
    private static void WritePhases(string path, FramePhaseTimes phases)
    {
        var lines = Enum.GetValues<FramePhase>().Select(p => FormattableString.Invariant($"{p} {phases.MicrosecondsPerFrame(p):F3}"));
        File.WriteAllLines(path, lines);
    }
}
