using System.Diagnostics;
using Curbside.Bot;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Perf;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// In the window: the start-up time, a few hundred empty frames, then the bot's play of level 1 and of the busiest
/// level, each frame advancing the game by a fixed 1/60 s however long it took to draw.
/// </summary>
public static class WindowBench
{
    public const int EmptyFrames = 300;
    public const int PlayedFrames = 600;
    /// <summary>Frames left out at the start of each measured stretch (first-use work, shader compiling).</summary>
    public const int SettleFrames = 30;
    private const int MaxFramesPerLevel = 36_000;

    public static WindowResult? Run(HostOptions options)
    {
        if (!DesktopHost.HasDisplay(Console.Error, "--bench in the window")) return null;
        var first = Start(options, 1);
        if (first == null) return null;
        DesktopHost.OpenWindow(options.Msaa);
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var alloc = new AllocationMeter();
        var played = new FrameSamples();
        int gen0 = GC.CollectionCount(0);
        WindowResult result;
        using (var renderer = new FrameRenderer(first.Log))
        {
            Step(first.Runtime, renderer, alloc, probe: null);
            double startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // The game's first-in-process work out of the way before anything is measured.
            if (!HeadlessBench.WarmUp(options)) return null;
            double emptyMs = EmptyFrameMs();
            var level1 = Play(first, renderer, alloc, played);
            first.Dispose();
            int busiest = ShapeCensus.BusiestLevel(options);
            using var second = Start(options, busiest);
            if (second == null) return null;
            var busy = Play(second, renderer, alloc, played);
            result = new WindowResult(
                Mode: "window",
                EmptyFrameMsP50: Math.Round(emptyMs, 3),
                FrameMsP50: Math.Round(played.Percentile(0.50), 3),
                FrameMsP95: Math.Round(played.Percentile(0.95), 3),
                StartupMs: Math.Round(startupMs, 0),
                AllocBytesPerFrame: Math.Round(alloc.BytesPerFrame, 1),
                Gen0Collections: GC.CollectionCount(0) - gen0,
                Level1: level1,
                Busiest: busy);
        }
        Raylib.CloseWindow();
        return result;
    }

    private static GameSession? Start(HostOptions options, int level) =>
        GameSession.Start(options with { Headless = false, Level = level, Autoplay = AutoplayStrategy.Perfect, ReportPath = null },
            Console.Error, out _);

    private static double EmptyFrameMs()
    {
        var samples = new FrameSamples();
        for (int i = 0; i < EmptyFrames + SettleFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            if (i >= SettleFrames) samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples.Percentile(0.5);
    }

    /// <summary>Plays until <see cref="PlayedFrames"/> frames of the level were timed, or the level ends.</summary>
    private static PlayedLevel Play(GameSession session, FrameRenderer renderer, AllocationMeter alloc, FrameSamples all)
    {
        var runtime = session.Runtime;
        var probe = new PlayProbe();
        var mine = new FrameSamples();
        var triangles = new List<int>();
        int shapes = 0;
        for (int i = 0; i < MaxFramesPerLevel && mine.Count < PlayedFrames && !runtime.QuitRequested; i++)
        {
            probe.Observe(runtime);
            if (probe.PlayingFrames == 1) shapes = PlayProbe.CountShapes(runtime);
            double ms = Step(runtime, renderer, alloc, probe);
            if (probe.PlayingFrames <= SettleFrames) continue;
            mine.Add(ms);
            all.Add(ms);
            triangles.Add(renderer.TrianglesDrawn);
        }
        triangles.Sort();
        int level = runtime.GetService<Shell.RunOptions>()?.Level ?? 0;
        return new PlayedLevel(level, shapes, mine.Count, Math.Round(mine.Percentile(0.5), 3), Math.Round(mine.Percentile(0.95), 3),
            triangles.Count == 0 ? 0 : triangles[triangles.Count / 2], triangles.Count == 0 ? 0 : triangles[^1]);
    }

    /// <summary>One frame: a fixed 1/60 s of game, then the drawing; returns its wall milliseconds.</summary>
    private static double Step(Runtime runtime, FrameRenderer renderer, AllocationMeter alloc, PlayProbe? probe)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.ScreenSize = new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The drawing counts too: it runs every frame as much as the game does.
        alloc.Begin();
        runtime.Frame(HeadlessHost.StepSeconds);
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        Raylib.EndDrawing();
        alloc.End(probe != null && probe.Steady && probe.StillPlaying());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
