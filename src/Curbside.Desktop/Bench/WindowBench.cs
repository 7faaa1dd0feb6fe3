using System.Diagnostics;
using Curbside.Bot;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Perf;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// In the window: the start-up time, then the bot's play of level 1 and of the busiest level, each frame advancing
/// the game by a fixed 1/60 s however long it took to draw, with empty frames and (in the busiest level) frames of
/// the reference scene (<see cref="ReferenceScene"/>) timed in blocks between them (<see cref="FloorFrames"/>). With
/// a switch named in <see cref="SwitchTrial.EnvironmentVariable"/>, the played frames are an A/B trial of that switch.
/// </summary>
public static class WindowBench
{
    public const int PlayedFrames = 600;
    /// <summary>Frames left out at the start of each measured stretch (first-use work, shader compiling).</summary>
    public const int SettleFrames = 30;
    /// <summary>Timed frames of the busiest level after which the reference scene is made with their median triangles.</summary>
    public const int ReferenceAfter = 100;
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
            renderer.Switches.UnderTrial = trial;
            Step(first.Runtime, renderer, alloc, probe: null);
            double startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // The game's first-in-process work out of the way before anything is measured.
            if (!HeadlessBench.WarmUp(options)) return null;
            using var floors = new FloorFrames();
            var level1 = Play(first, renderer, alloc, played, trial, floors, reference: false);
            first.Dispose();
            int busiest = ShapeCensus.BusiestLevel(options);
            using var second = Start(options, busiest);
            if (second == null) return null;
            var busy = Play(second, renderer, alloc, played, trial, floors, reference: true);
            double emptyMs = floors.EmptyMsP50, referenceMs = floors.ReferenceMsP50;
            result = new WindowResult(
                Mode: "window",
                EmptyFrameMsP50: Math.Round(emptyMs, 3),
                ReferenceFrameMsP50: Math.Round(referenceMs, 3),
                ReferenceTriangles: floors.ReferenceTriangles,
                FrameMsP50: Math.Round(played.Percentile(0.50), 3),
                FrameMsP95: Math.Round(played.Percentile(0.95), 3),
                StartupMs: Math.Round(startupMs, 0),
                AllocBytesPerFrame: Math.Round(alloc.BytesPerFrame, 1),
                Gen0Collections: GC.CollectionCount(0) - gen0,
                Level1: level1.Against(referenceMs),
                Busiest: busy.Against(referenceMs));
        }
        Raylib.CloseWindow();
        PassTimer.Counting = true;
        foreach (var level in new[] { result.Level1, result.Busiest })
            Console.WriteLine($"bench: level {level.Level} frame {level.FrameMsP50} ms = {level.FrameOverEmpty}x empty ({level.EmptyFrameMsP50} ms), "
                + $"{level.FrameOverReference}x reference ({result.ReferenceFrameMsP50} ms)"
                + (level.Trial is { } t ? $"; {t.Switch} on/off {t.OnOverOff} ({t.OnFrameMsP50} / {t.OffFrameMsP50} ms), "
                    + $"CPU on/off {t.CpuOnOverOff} ({t.OnCpuMsP50} / {t.OffCpuMsP50} ms)" : ""));
        return result;
    }

    private static GameSession? Start(HostOptions options, int level) =>
        GameSession.Start(options with { Headless = false, Level = level, Autoplay = AutoplayStrategy.Perfect, ReportPath = null },
            Console.Error, out _);

    /// <summary>
    /// Plays until <see cref="PlayedFrames"/> frames of the level were timed, or the level ends, with blocks of the
    /// floor frames between blocks of them (the reference scene too when <paramref name="reference"/>: made after
    /// <see cref="ReferenceAfter"/> timed frames with their median triangles); with a switch to try, it is off and
    /// on in alternate blocks of the timed frames.
    /// </summary>
    private static PlayedLevel Play(GameSession session, FrameRenderer renderer, AllocationMeter alloc, FrameSamples all,
        string? trialSwitch, FloorFrames floors, bool reference)
    {
        var runtime = session.Runtime;
        var probe = new PlayProbe();
        var mine = new FrameSamples();
        var trial = trialSwitch == null ? null : new SwitchTrial(trialSwitch);
        var triangles = new List<int>(PlayedFrames);
        int shapes = 0;
        int level = runtime.GetService<Shell.RunOptions>()?.Level ?? 0;
        floors.BeginLevel();
        for (int i = 0; i < MaxFramesPerLevel && mine.Count < PlayedFrames && !runtime.QuitRequested; i++)
        {
            probe.Observe(runtime);
            if (probe.PlayingFrames == 1) shapes = PlayProbe.CountShapes(runtime);
            bool timed = probe.PlayingFrames > SettleFrames;
            trial?.Apply(renderer.Switches, mine.Count, timed);
            PassTimer.Counting = timed;
            double cpuStart = trial != null ? ProcessClock.CpuMs() : 0;
            double ms = Step(runtime, renderer, alloc, probe);
            if (!timed) continue;
            trial?.Add(mine.Count, ms, ProcessClock.CpuMs() - cpuStart);
            mine.Add(ms);
            all.Add(ms);
            triangles.Add(renderer.TrianglesDrawn);
            if (reference && mine.Count == ReferenceAfter) floors.StartReference(Median(triangles), renderer.Text);
            PassTimer.Counting = false;
            floors.AfterPlayed(mine.Count);
        }
        trial?.Apply(renderer.Switches, 0, timed: false);
        PassTimer.Counting = false;
        PassTimer.Report($"level {level}");
        // A level too short to start the reference in time starts it now, so its blocks still run.
        if (reference && !floors.ReferenceStarted && triangles.Count > 0)
        {
            floors.StartReference(Median(triangles), renderer.Text);
            for (int k = 1; k <= 5 * FloorFrames.PlayedPerBlock; k++) floors.AfterPlayed(k);
        }
        double emptyMs = floors.LevelEmptyMsP50;
        double p50 = mine.Percentile(0.5);
        return new PlayedLevel(level, shapes, mine.Count, Math.Round(p50, 3), Math.Round(mine.Percentile(0.95), 3),
            Median(triangles), triangles.Count == 0 ? 0 : triangles.Max(), Math.Round(emptyMs, 3),
            emptyMs > 0 ? Math.Round(p50 / emptyMs, 2) : 0, Trial: trial?.Result());
    }

    private static int Median(List<int> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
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
