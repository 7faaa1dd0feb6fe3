using System.Diagnostics;
using Curbside.Bot;
using Curbside.Perf;

namespace Curbside.Desktop.Bench;

/// <summary>The bot plays every shipped level in fixed 1/60 s steps as fast as it can; every step is timed.</summary>
public static class HeadlessBench
{
    /// <summary>Ten minutes of game time per level: far more than any level needs, so a stuck bot cannot hang the run.</summary>
    public const int MaxFramesPerLevel = 36_000;

    public static HeadlessResult? Run(HostOptions options)
    {
        var samples = new FrameSamples();
        var alloc = new AllocationMeter();
        var levels = new List<LevelBenchRecord>();
        long simTicks = 0, frames = 0;
        int gen0 = GC.CollectionCount(0);
        int count = ShapeCensus.LevelCount(options);
        if (count == 0) return null;
        if (!WarmUp(options)) return null;
        for (int level = 1; level <= count; level++)
        {
            var record = PlayLevel(options, level, samples, alloc, ref simTicks, ref frames);
            if (record == null) return null;
            levels.Add(record);
        }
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
    /// Plays level 1 once unmeasured, as a benchmark warms up: what the process makes once (compiled code, static
    /// tables, first uses) is not steady play.
    /// </summary>
    public static bool WarmUp(HostOptions options)
    {
        long ticks = 0, frames = 0;
        return PlayLevel(options, 1, new FrameSamples(), new AllocationMeter(), ref ticks, ref frames) != null;
    }

    private static LevelBenchRecord? PlayLevel(HostOptions options, int level, FrameSamples samples, AllocationMeter alloc,
        ref long simTicks, ref long frames)
    {
        var run = options with { Headless = true, Level = level, Autoplay = AutoplayStrategy.Perfect, ReportPath = null };
        using var session = GameSession.Start(run, Console.Error, out _);
        if (session == null) return null;
        var runtime = session.Runtime;
        var probe = new PlayProbe();
        int shapes = 0, levelFrames = 0;
        while (!runtime.QuitRequested && levelFrames < MaxFramesPerLevel)
        {
            probe.Observe(runtime);
            if (probe.PlayingFrames == 1) shapes = PlayProbe.CountShapes(runtime);
            alloc.Begin();
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.StepSeconds);
            long ticks = Stopwatch.GetTimestamp() - start;
            alloc.End(probe.Steady && probe.StillPlaying());
            simTicks += ticks;
            samples.Add(ticks * 1000.0 / Stopwatch.Frequency);
            levelFrames++;
        }
        frames += levelFrames;
        session.Quit();
        var played = session.Bot?.Bot.Levels;
        string outcome = played is { Count: > 0 } ? played[0].Outcome : LevelRecord.Unfinished;
        return new LevelBenchRecord(level, outcome, levelFrames, shapes);
    }
}
