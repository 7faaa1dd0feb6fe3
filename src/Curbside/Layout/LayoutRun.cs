using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Layout;

/// <summary>Plays every level with the perfect bot under a <see cref="LayoutCheck"/>, headless, and gathers the problems.</summary>
public static class LayoutRun
{
    public const float Dt = 1f / 60f;
    /// <summary>Ten minutes of game time a level: far more than any needs, so a stuck level ends as a problem.</summary>
    public const int MaxFrames = 36_000;

    /// <summary>The face street texts are drawn in, read from the shipped font.</summary>
    public static IGlyphAdvances? LoadFace(string contentDirectory) =>
        TrueTypeAdvances.Load(Path.Combine(contentDirectory, FontFiles.Folder, FontFiles.Bold), FontFiles.AtlasSize, TrueTypeAdvances.GameCodepoints());

    /// <summary>Checks level <paramref name="level"/>; <paramref name="levelsDirectory"/> null takes the shipped levels.</summary>
    /// <param name="beforeFrame">Called before every frame with the runtime (tests use it to spoil a layout on purpose).</param>
    /// <param name="failing">
    /// Fail the level at the first car with the testing key instead, so the failure panel is looked at (the perfect
    /// bot never sees it); only that panel, the start screen and the first car are looked at then.
    /// </param>
    public static IReadOnlyList<string> CheckLevel(int level, IGlyphAdvances face, string contentDirectory, string? levelsDirectory = null,
        int seed = 1234, Action<Runtime>? beforeFrame = null, bool failing = false)
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        runtime.SetService(new RunOptions { Level = level, DebugKeys = failing });
        var bot = Autoplay.Start(runtime, failing ? AutoplayStrategy.Fail : AutoplayStrategy.Perfect, seed);
        var check = new LayoutCheck(runtime, face, bot, level) { LooksAtPause = !failing };
        check.ShowFrameRate();
        for (int i = 0; i < MaxFrames && !runtime.QuitRequested; i++)
        {
            beforeFrame?.Invoke(runtime);
            runtime.Frame(Dt);
            check.AfterFrame();
        }
        var problems = new List<string>(check.Problems);
        if (!runtime.QuitRequested) problems.Add($"level {level}: the bot did not finish the level");
        if (!failing) problems.AddRange(check.Unseen(runtime));
        else if (check.EndPanelLooked != "failure panel") problems.Add($"level {level}: the failure panel was never looked at");
        return problems;
    }

    /// <summary>Seeds a pass over an extra tries in all before it takes the other level-end panel for its own.</summary>
    public const int PerfectTries = 4;

    /// <summary>
    /// Checks the extra <paramref name="extra"/> played by the bot with <paramref name="strategy"/>: perfect for the start,
    /// play and success panel, fail for the failure panel. A pass that ends on the other panel (a perfect bot that lost,
    /// a failing one that won) is played again with the next seed, up to <see cref="PerfectTries"/> in all, so the panel
    /// it is for is still looked at; the seeds that missed it are in the result. A kind whose bot cannot fail it shows
    /// its success panel to the failing pass.
    /// </summary>
    public static ExtraLayoutResult CheckExtra(string extra, IGlyphAdvances face, string contentDirectory,
        AutoplayStrategy strategy = AutoplayStrategy.Perfect, string? levelsDirectory = null, int seed = 1234, Action<Runtime>? beforeFrame = null)
    {
        var problems = new List<string>();
        var keys = new HashSet<string>();
        var lost = new List<int>();
        var moments = new List<string>();
        string? endPanel = null;
        string wanted = strategy == AutoplayStrategy.Fail ? "failure panel" : "success panel";
        for (int attempt = 0; attempt < PerfectTries; attempt++)
        {
            int s = seed + attempt;
            var (check, finished) = PlayExtra(extra, face, contentDirectory, strategy, levelsDirectory, s, beforeFrame);
            for (int i = 0; i < check.Problems.Count; i++)
                if (keys.Add(check.ProblemKeys[i])) problems.Add(check.Problems[i]);
            if (!finished) problems.Add($"extra {extra}: the bot did not finish it (seed {s})");
            if (check.Moments.Count == 0 || check.Moments[0] != "start") problems.Add($"extra {extra}: the start screen was never looked at (seed {s})");
            if (strategy == AutoplayStrategy.Perfect && finished)
                foreach (var p in check.HintProblems()) if (keys.Add(p)) problems.Add(p);
            if (attempt == 0) moments.AddRange(check.Moments);
            endPanel = check.EndPanelLooked;
            if (endPanel == wanted || endPanel == null) break;
            lost.Add(s);
        }
        // Never the panel it is for: no seed to name as missed.
        if (endPanel != wanted) lost.Clear();
        if (strategy == AutoplayStrategy.Perfect && endPanel != "success panel") problems.Add($"extra {extra}: the success panel was never looked at");
        return new ExtraLayoutResult(extra, strategy, problems, moments, endPanel, lost);
    }

    private static (ExtraLayoutCheck Check, bool Finished) PlayExtra(string extra, IGlyphAdvances face, string contentDirectory,
        AutoplayStrategy strategy, string? levelsDirectory, int seed, Action<Runtime>? beforeFrame)
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        runtime.SetService(new RunOptions { Extra = extra, DebugKeys = Autoplay.FailsLevels(strategy, AutoplayOptions.OneLevel) });
        var bot = Autoplay.Start(runtime, strategy, seed);
        var check = new ExtraLayoutCheck(runtime, face, bot, extra);
        for (int i = 0; i < MaxFrames && !runtime.QuitRequested; i++)
        {
            beforeFrame?.Invoke(runtime);
            runtime.Frame(Dt);
            check.AfterFrame();
        }
        return (check, runtime.QuitRequested);
    }

    /// <summary>The names of the extras in <paramref name="levelsDirectory"/> (null: the shipped ones), in file order.</summary>
    public static IReadOnlyList<string> ExtraNames(string contentDirectory, string? levelsDirectory = null)
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), 1);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        var names = new List<string>();
        foreach (var x in GameBootstrap.Levels(runtime).Extras) names.Add(x.Extra!);
        return names;
    }

    /// <summary>"1280x720" and so on, for messages.</summary>
    public static IEnumerable<string> SizeNames()
    {
        foreach (var s in LayoutCheck.ScreenSizes) yield return $"{s.X:0}x{s.Y:0}";
    }

    /// <summary>"1280x720 at 125 %, 150 %, 200 %" and so on: the interface scales looked at beyond the designed one, by size.</summary>
    public static IEnumerable<string> ScaleNames()
    {
        foreach (var size in LayoutCheck.ScreenSizes)
        {
            var scales = new List<string>();
            foreach (var v in LayoutCheck.Views)
                if (v.Size == size && v.Scale != 1f) scales.Add(UiScale.Percent(v.Scale));
            if (scales.Count > 0) yield return $"{size.X:0}x{size.Y:0} at {string.Join(", ", scales)}";
        }
    }

    /// <summary>
    /// The numbers of the levels in <paramref name="levelsDirectory"/> (null: the shipped ones) that the game plays: those
    /// that pass every check, so that a level the game would not play is not looked at as a street of its own.
    /// </summary>
    public static IReadOnlyList<int> LevelNumbers(string contentDirectory, string? levelsDirectory = null)
    {
        var (levels, _) = LevelValidation.Validate(levelsDirectory ?? Path.Combine(contentDirectory, GameBootstrap.LevelsFolder));
        var numbers = new List<int>();
        foreach (var l in levels) numbers.Add(l.Level);
        return numbers;
    }
}
