using System.Diagnostics;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Perf;

namespace Curbside.Desktop.Bench;

/// <summary>
/// The bot plays every shipped level, one after the other in one run of the game (booted once, going on through the
/// success panel as a player would), in fixed 1/60 s steps as fast as it can; every step is timed.
/// </summary>
public static class HeadlessBench
{
    /// <summary>Ten minutes of game time per level: far more than any level needs, so a stuck bot cannot hang the run.</summary>
    public const int MaxFramesPerLevel = 36_000;

    /// <summary>Names a file to which the measured run writes the mean time of each part of its frames.</summary>
    public const string PhasesVariable = "CURBSIDE_BENCH_PHASES";

    public static HeadlessResult? Run(HostOptions options)
    {
        int count = ShapeCensus.LevelCount(options);
        if (count == 0) return null;
        // Every level once, not only the first: each district's builders and encounters are compiled the first time
        // they run, and that was a tenth of the measured time when only level 1 warmed up.
        if (!WarmUp(options, count)) return null;
        // The warm-up's garbage is not this run's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var samples = new FrameSamples();
        var alloc = new AllocationMeter();
        int gen0 = GC.CollectionCount(0);
        string? phasesPath = Environment.GetEnvironmentVariable(PhasesVariable);
        var phases = string.IsNullOrEmpty(phasesPath) ? null : new FramePhaseTimes();
        var levels = PlayLevels(options, count, samples, alloc, out long simTicks, out long frames, phases);
        if (levels == null) return null;
        if (phases != null) WritePhases(phasesPath!, phases);
        double wallSeconds = (double)simTicks / Stopwatch.Frequency;
        double gameSeconds = frames * HeadlessHost.StepSeconds;
        var busiest = levels.MaxBy(l => l.Shapes)!;
        return new HeadlessResult(
            Mode: "headless",
            SimSpeedup: Math.Round(gameSeconds / wallSeconds, 1),
            FrameMsP50: Math.Round(samples.Percentile(0.50), 4),
            FrameMsP95: Math.Round(samples.Percentile(0.95), 4),
            AllocBytesPerFrame: Math.Round(alloc.BytesPerFrame, 1),
            AllocMeasuredFrames: alloc.Frames,
            Gen0Collections: GC.CollectionCount(0) - gen0,
            Frames: frames,
            GameSeconds: Math.Round(gameSeconds, 1),
            WallSeconds: Math.Round(wallSeconds, 3),
            BusiestLevel: busiest.Level,
            Levels: levels);
    }

    /// <summary>
    /// Plays the first <paramref name="count"/> levels once unmeasured, as a benchmark warms up: what the process makes
    /// once (compiled code, static tables, first uses) is not steady play.
    /// </summary>
    public static bool WarmUp(HostOptions options, int count = 1) => PlayLevels(options, count, new FrameSamples(), new AllocationMeter(), out _, out _) != null;

    /// <summary>
    /// Boots the game once and lets the bot play <paramref name="count"/> level attempts from level 1 on; one record
    /// per attempt, whose frames run from its start (the first from the boot) to the next one's.
    /// </summary>
    private static List<LevelBenchRecord>? PlayLevels(HostOptions options, int count, FrameSamples samples, AllocationMeter alloc,
        out long simTicks, out long frames, FramePhaseTimes? phases = null)
    {
        simTicks = frames = 0;
        var run = options with
        {
            Headless = true, Level = 1, Autoplay = AutoplayStrategy.Perfect, PlayLevels = count, ReportPath = null,
        };
        using var session = GameSession.Start(run, Console.Error, out _);
        if (session?.Bot == null) return null;
        var runtime = session.Runtime;
        runtime.PhaseTimes = phases;
        var probe = new PlayProbe();
        var starts = new List<long>(count) { 0 };
        var shapes = new List<int>(count);
        long frame = 0;
        bool counted = false;
        // Raised inside the frame that picks the new attempt up: that frame is its first.
        session.Bot.Bot.LevelStarted += attempt =>
        {
            if (attempt > 1) starts.Add(frame);
            // Level 1 was asked for the first start only; from there the next-level button leads on, as it does a player.
            else runtime.SetService(new Shell.RunOptions());
            counted = false;
        };
        long limit = (long)count * MaxFramesPerLevel;
        for (; !runtime.QuitRequested && frame < limit; frame++)
        {
            probe.Observe(runtime);
            if (probe.Playing && !counted)
            {
                shapes.Add(PlayProbe.CountShapes(runtime));
                counted = true;
            }
            alloc.Begin();
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.StepSeconds);
            long ticks = Stopwatch.GetTimestamp() - start;
            alloc.End(probe.Steady && probe.StillPlaying());
            simTicks += ticks;
            samples.Add(ticks * 1000.0 / Stopwatch.Frequency);
        }
        frames = frame;
        session.Quit();
        var played = session.Bot.Bot.Levels;
        var records = new List<LevelBenchRecord>(played.Count);
        for (int i = 0; i < played.Count; i++)
        {
            long end = i + 1 < starts.Count ? starts[i + 1] : frames;
            records.Add(new LevelBenchRecord(played[i].Level, played[i].Outcome, (int)(end - starts[i]), i < shapes.Count ? shapes[i] : 0));
        }
        return records;
    }

    /// <summary>One line per part of the frame: its name and mean microseconds per frame.</summary>
    private static void WritePhases(string path, FramePhaseTimes phases)
    {
        var lines = Enum.GetValues<FramePhase>().Select(p => FormattableString.Invariant($"{p} {phases.MicrosecondsPerFrame(p):F3}"));
        File.WriteAllLines(path, lines);
    }
}
