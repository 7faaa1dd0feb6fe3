using System.Diagnostics;
using Curbside.Bot;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Perf;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// In the window: the start-up time, a few hundred empty frames, then the bot's play of level 1 and of the busiest
/// level, each frame advancing the game by a fixed 1/60 s however long it took to draw, and last the reference scene
/// (<see cref="ReferenceScene"/>) with as many triangles as the busiest level drew. With a switch named in
/// <see cref="SwitchTrial.EnvironmentVariable"/>, the played frames are an A/B trial of that switch.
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
        string? trial = SwitchTrial.SwitchFromEnvironment(out string? error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return null;
        }
        var first = Start(options, 1);
        if (first == null) return null;
        DesktopHost.OpenWindow(options.Msaa);
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var alloc = new AllocationMeter();
        var played = new FrameSamples();
        int gen0 = GC.CollectionCount(0);
        WindowResult result;
        PassTimer.Counting = false;
        using (var renderer = new FrameRenderer(first.Log))
        {
            Step(first.Runtime, renderer, alloc, probe: null);
            double startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // The game's first-in-process work out of the way before anything is measured.
            if (!HeadlessBench.WarmUp(options)) return null;
            double emptyMs = EmptyFrameMs();
            var level1 = Play(first, renderer, alloc, played, trial);
            first.Dispose();
            int busiest = ShapeCensus.BusiestLevel(options);
            using var second = Start(options, busiest);
            if (second == null) return null;
            var busy = Play(second, renderer, alloc, played, trial);
            double referenceMs;
            int referenceTriangles;
            using (var reference = new ReferenceScene(busy.TrianglesP50, renderer.Text))
            {
                referenceMs = reference.FrameMsP50(EmptyFrames, SettleFrames);
                referenceTriangles = reference.Triangles;
            }
            result = new WindowResult(
                Mode: "window",
                EmptyFrameMsP50: Math.Round(emptyMs, 3),
                ReferenceFrameMsP50: Math.Round(referenceMs, 3),
                ReferenceTriangles: referenceTriangles,
                FrameMsP50: Math.Round(played.Percentile(0.50), 3),
                FrameMsP95: Math.Round(played.Percentile(0.95), 3),
                StartupMs: Math.Round(startupMs, 0),
                AllocBytesPerFrame: Math.Round(alloc.BytesPerFrame, 1),
                Gen0Collections: GC.CollectionCount(0) - gen0,
                Level1: level1.Against(emptyMs, referenceMs),
                Busiest: busy.Against(emptyMs, referenceMs));
        }
        Raylib.CloseWindow();
        PassTimer.Counting = true;
        foreach (var level in new[] { result.Level1, result.Busiest })
            Console.WriteLine($"bench: level {level.Level} frame {level.FrameMsP50} ms = {level.FrameOverEmpty}x empty ({result.EmptyFrameMsP50} ms), "
                + $"{level.FrameOverReference}x reference ({result.ReferenceFrameMsP50} ms)"
                + (level.Trial is { } t ? $"; {t.Switch} on/off {t.OnOverOff} ({t.OnFrameMsP50} / {t.OffFrameMsP50} ms)" : ""));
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

    /// <summary>
    /// Plays until <see cref="PlayedFrames"/> frames of the level were timed, or the level ends; with a switch to try,
    /// it is off and on in alternate blocks of the timed frames.
    /// </summary>
    private static PlayedLevel Play(GameSession session, FrameRenderer renderer, AllocationMeter alloc, FrameSamples all, string? trialSwitch)
    {
        var runtime = session.Runtime;
        var probe = new PlayProbe();
        var mine = new FrameSamples();
        var trial = trialSwitch == null ? null : new SwitchTrial(trialSwitch);
        var triangles = new List<int>(PlayedFrames);
        int shapes = 0;
        int level = runtime.GetService<Shell.RunOptions>()?.Level ?? 0;
        for (int i = 0; i < MaxFramesPerLevel && mine.Count < PlayedFrames && !runtime.QuitRequested; i++)
        {
            probe.Observe(runtime);
            if (probe.PlayingFrames == 1) shapes = PlayProbe.CountShapes(runtime);
            bool timed = probe.PlayingFrames > SettleFrames;
            trial?.Apply(renderer.Switches, mine.Count, timed);
            PassTimer.Counting = timed;
            double ms = Step(runtime, renderer, alloc, probe);
            if (!timed) continue;
            trial?.Add(mine.Count, ms);
            mine.Add(ms);
            all.Add(ms);
            triangles.Add(renderer.TrianglesDrawn);
        }
        trial?.Apply(renderer.Switches, 0, timed: false);
        PassTimer.Counting = false;
        PassTimer.Report($"level {level}");
        triangles.Sort();
        return new PlayedLevel(level, shapes, mine.Count, Math.Round(mine.Percentile(0.5), 3), Math.Round(mine.Percentile(0.95), 3),
            triangles.Count == 0 ? 0 : triangles[triangles.Count / 2], triangles.Count == 0 ? 0 : triangles[^1], Trial: trial?.Result());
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
