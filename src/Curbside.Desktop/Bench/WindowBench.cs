using System.Diagnostics;
using Curbside.Bot;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Perf;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// In the window: the start-up time, then the bot's play of level 1, of the busiest level and of every extra, each
/// frame advancing the game by a fixed 1/60 s however long it took to draw, with empty frames and frames of each
/// play's own reference scene (<see cref="ReferenceScene"/>) timed in blocks between them (<see cref="FloorFrames"/>).
/// With a switch named in <see cref="SwitchTrial.EnvironmentVariable"/>, the played frames are an A/B trial of that switch.
/// </summary>
public static class WindowBench
{
    public const int PlayedFrames = 600;
    /// <summary>An extra is played again from its start until at least this many of its frames were steady.</summary>
    public const int LeastSteadyFrames = 300;
    /// <summary>Frames left out at the start of each measured stretch (first-use work, shader compiling).</summary>
    public const int SettleFrames = 30;
    /// <summary>Timed frames of a play after which its reference scene is made with their median triangles.</summary>
    public const int ReferenceAfter = 100;
    private const int MaxFramesPerLevel = 36_000;
    /// <summary>Starts of one extra at most, so an extra that never reaches steady play cannot hold the bench.</summary>
    private const int MaxPlays = 30;
    /// <summary>A comma-separated list of extras in the environment plays only those after the two career levels (for profiling one).</summary>
    public const string ExtrasVariable = "CURBSIDE_BENCH_EXTRAS";

    public static WindowResult? Run(HostOptions options)
    {
        if (!DesktopHost.HasDisplay(Console.Error, "--bench in the window")) return null;
        string? trial = SwitchTrial.SwitchFromEnvironment(out string? error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return null;
        }
        FrameRenderer.BeginLoading();
        var first = Start(options, 1, null);
        if (first == null) return null;
        DesktopHost.OpenWindow(options.Msaa);
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var played = new FrameSamples();
        int gen0 = GC.CollectionCount(0);
        WindowResult result;
        PassTimer.Counting = false;
        using (var renderer = new FrameRenderer(first.Log))
        {
            renderer.Switches.UnderTrial = trial;
            Step(first.Runtime, renderer, new AllocationMeter(), probe: null);
            double startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            var extraNames = Only(ShapeCensus.ExtraNames(options), Environment.GetEnvironmentVariable(ExtrasVariable));
            // The game's first-in-process work out of the way before anything is measured.
            if (!HeadlessBench.WarmUp(options, 1, extraNames)) return null;
            using var floors = new FloorFrames();
            var total = new AllocationMeter();
            var level1 = Play(first, null, renderer, total, played, trial, floors);
            int busiest = ShapeCensus.BusiestLevel(options);
            var second = Start(options, busiest, null);
            if (second == null) return null;
            var busy = Play(second, null, renderer, total, played, trial, floors);
            var extras = new List<PlayedLevel>(extraNames.Count);
            foreach (string name in extraNames)
            {
                var session = Start(options, null, name);
                if (session == null) return null;
                extras.Add(Play(session, () => Start(options, null, name), renderer, total, played, trial, floors));
            }
            result = new WindowResult(
                Mode: "window",
                EmptyFrameMsP50: Math.Round(floors.EmptyMsP50, 3),
                ReferenceFrameMsP50: busy.ReferenceFrameMsP50,
                ReferenceTriangles: busy.ReferenceTriangles,
                FrameMsP50: Math.Round(played.Percentile(0.50), 3),
                FrameMsP95: Math.Round(played.Percentile(0.95), 3),
                StartupMs: Math.Round(startupMs, 0),
                AllocBytesPerFrame: Math.Round(total.BytesPerFrame, 1),
                Gen0Collections: GC.CollectionCount(0) - gen0,
                Level1: level1,
                Busiest: busy,
                Extras: extras);
        }
        Raylib.CloseWindow();
        PassTimer.Counting = true;
        foreach (var level in new[] { result.Level1, result.Busiest }.Concat(result.Extras))
            Console.WriteLine($"bench: {(level.Extra ?? $"level {level.Level}")} frame {level.FrameMsP50} ms = {level.FrameOverEmpty}x empty "
                + $"({level.EmptyFrameMsP50} ms), {level.FrameOverReference}x reference ({level.ReferenceFrameMsP50} ms), CPU {level.CpuMsP50} ms = "
                + $"{level.CpuOverEmpty}x empty, {level.CpuOverReference}x reference, {level.TrianglesP50} triangles, {level.AllocBytesPerFrame} B/frame, load frames up to {level.LoadFrameMsMax} ms"
                + (level.Trial is { } t ? $"; {t.Switch} on/off {t.OnOverOff} ({t.OnFrameMsP50} / {t.OffFrameMsP50} ms), "
                    + $"CPU on/off {t.CpuOnOverOff} ({t.OnCpuMsP50} / {t.OffCpuMsP50} ms)" : ""));
        return result;
    }

    private static GameSession? Start(HostOptions options, int? level, string? extra) =>
        GameSession.Start(options with { Headless = false, Level = level, Extra = extra, Autoplay = AutoplayStrategy.Perfect, ReportPath = null, PlayLevels = 1 },
            Console.Error, out _);

    /// <summary>
    /// Plays until <see cref="PlayedFrames"/> frames were timed or the play ends; with <paramref name="again"/>, a play
    /// that ends sooner, or with fewer than <see cref="LeastSteadyFrames"/> steady frames, is started again. Blocks of
    /// the floor frames run between blocks of timed frames (the play's reference scene made after
    /// <see cref="ReferenceAfter"/> timed frames with their median triangles); with a switch to try, it is off and on
    /// in alternate blocks of the timed frames. Disposes every session it plays, <paramref name="first"/> included.
    /// </summary>
    private static PlayedLevel Play(GameSession first, Func<GameSession?>? again, FrameRenderer renderer, AllocationMeter total,
        FrameSamples all, string? trialSwitch, FloorFrames floors)
    {
        var mine = new FrameSamples();
        var cpu = new FrameSamples();
        var alloc = new AllocationMeter();
        var trial = trialSwitch == null ? null : new SwitchTrial(trialSwitch);
        var triangles = new List<int>(PlayedFrames);
        var run = first.Runtime.GetService<Shell.RunOptions>();
        int level = run?.Level ?? 0, shapes = 0, plays = 0;
        double loadMax = 0;
        floors.BeginLevel();
        bool Enough() => mine.Count >= PlayedFrames && (again == null || alloc.Frames >= LeastSteadyFrames);
        for (var session = first; session != null;
             session = again != null && !Enough() && plays < MaxPlays ? again() : null)
        {
            plays++;
            var runtime = session.Runtime;
            var probe = new PlayProbe();
            for (int i = 0; i < MaxFramesPerLevel && !Enough() && !runtime.QuitRequested; i++)
            {
                probe.Observe(runtime);
                if (probe.PlayingFrames == 1 && shapes == 0) shapes = PlayProbe.CountShapes(runtime);
                bool timed = probe.PlayingFrames > SettleFrames;
                trial?.Apply(renderer.Switches, mine.Count, timed);
                PassTimer.Counting = timed;
                double cpuStart = ProcessClock.CpuMs();
                double ms = Step(runtime, renderer, alloc, probe, total);
                double cpuMs = ProcessClock.CpuMs() - cpuStart;
                if (!timed)
                {
                    if (plays == 1 && mine.Count == 0) loadMax = Math.Max(loadMax, ms);
                    continue;
                }
                trial?.Add(mine.Count, ms, cpuMs);
                mine.Add(ms);
                cpu.Add(cpuMs);
                all.Add(ms);
                triangles.Add(renderer.TrianglesDrawn);
                if (mine.Count == ReferenceAfter) floors.StartReference(Median(triangles), renderer.Text);
                PassTimer.Counting = false;
                floors.AfterPlayed(mine.Count);
            }
            session.Dispose();
        }
        trial?.Apply(renderer.Switches, 0, timed: false);
        PassTimer.Counting = false;
        PassTimer.Report(run?.Extra ?? $"level {level}");
        // A play too short to start the reference in time starts it now, so its blocks still run.
        if (!floors.ReferenceStarted && triangles.Count > 0)
        {
            floors.StartReference(Median(triangles), renderer.Text);
            for (int k = 1; k <= 5 * FloorFrames.PlayedPerBlock; k++) floors.AfterPlayed(k);
        }
        double emptyMs = floors.LevelEmptyMsP50, emptyCpu = floors.LevelEmptyCpuMsP50, referenceMs = floors.LevelReferenceMsP50;
        double referenceCpu = floors.LevelReferenceCpuMsP50;
        double p50 = mine.Percentile(0.5), cpuP50 = cpu.Percentile(0.5);
        return new PlayedLevel
        {
            Level = level,
            Extra = run?.Extra,
            Plays = plays,
            Shapes = shapes,
            Frames = mine.Count,
            FrameMsP50 = Math.Round(p50, 3),
            FrameMsP95 = Math.Round(mine.Percentile(0.95), 3),
            CpuMsP50 = Math.Round(cpuP50, 3),
            TrianglesP50 = Median(triangles),
            TrianglesMax = triangles.Count == 0 ? 0 : triangles.Max(),
            EmptyFrameMsP50 = Math.Round(emptyMs, 3),
            EmptyCpuMsP50 = Math.Round(emptyCpu, 3),
            FrameOverEmpty = Ratio(p50, emptyMs),
            CpuOverEmpty = Ratio(cpuP50, emptyCpu),
            ReferenceTriangles = floors.ReferenceTriangles,
            ReferenceFrameMsP50 = Math.Round(referenceMs, 3),
            FrameOverReference = Ratio(p50, referenceMs),
            ReferenceCpuMsP50 = Math.Round(referenceCpu, 3),
            CpuOverReference = Ratio(cpuP50, referenceCpu),
            AllocBytesPerFrame = Math.Round(alloc.BytesPerFrame, 1),
            AllocFrames = alloc.Frames,
            LoadFrameMsMax = Math.Round(loadMax, 1),
            Trial = trial?.Result(),
        };
    }

    private static IReadOnlyList<string> Only(IReadOnlyList<string> extras, string? wanted)
    {
        if (string.IsNullOrWhiteSpace(wanted)) return extras;
        var names = wanted.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return extras.Where(x => names.Contains(x, StringComparer.OrdinalIgnoreCase)).ToArray();
    }

    private static double Ratio(double value, double floor) => floor > 0 ? Math.Round(value / floor, 2) : 0;

    private static int Median(List<int> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>One frame: a fixed 1/60 s of game, then the drawing; returns its wall milliseconds.</summary>
    private static double Step(Runtime runtime, FrameRenderer renderer, AllocationMeter alloc, PlayProbe? probe, AllocationMeter? total = null)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.ScreenSize = new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The drawing counts too: it runs every frame as much as the game does.
        alloc.Begin();
        total?.Begin();
        runtime.Frame(HeadlessHost.StepSeconds);
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        Raylib.EndDrawing();
        bool steady = probe != null && probe.Steady && probe.StillPlaying();
        total?.End(steady);
        alloc.End(steady);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
