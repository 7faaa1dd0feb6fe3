using Curbside.Bot;
using Curbside.Content;
using Curbside.Perf;

namespace Curbside.Desktop.Bench;

/// <summary>Finds the busiest level (most shapes once it is played) by building every level headless.</summary>
public static class ShapeCensus
{
    private const int MaxFrames = 36_000;

    public static int BusiestLevel(HostOptions options)
    {
        int best = 1, bestShapes = -1, count = LevelCount(options);
        for (int level = 1; level <= count; level++)
        {
            int shapes = Shapes(options, level);
            if (shapes > bestShapes) (best, bestShapes) = (level, shapes);
        }
        return best;
    }

    /// <summary>How many levels the shipped content has; 0 when the game cannot start.</summary>
    public static int LevelCount(HostOptions options)
    {
        using var session = GameSession.Start(options with { Level = null, Autoplay = null }, Console.Error, out _);
        return session == null ? 0 : GameBootstrap.LevelCount(session.Runtime);
    }

    /// <summary>The names of the extras loaded, in their order; empty when the game cannot start.</summary>
    public static IReadOnlyList<string> ExtraNames(HostOptions options)
    {
        using var session = GameSession.Start(options with { Level = null, Autoplay = null }, Console.Error, out _);
        if (session == null) return Array.Empty<string>();
        return GameBootstrap.Levels(session.Runtime).Extras.Select(static x => x.Extra!).ToArray();
    }

    /// <summary>Shapes of <paramref name="level"/> on its first played frame; -1 when it is never played.</summary>
    public static int Shapes(HostOptions options, int level)
    {
        using var session = GameSession.Start(options with { Headless = true, Level = level, Autoplay = AutoplayStrategy.Perfect },
            Console.Error, out _);
        if (session == null) return -1;
        var probe = new PlayProbe();
        for (int i = 0; i < MaxFrames && !session.Runtime.QuitRequested; i++)
        {
            probe.Observe(session.Runtime);
            if (probe.Playing) return PlayProbe.CountShapes(session.Runtime);
            session.Runtime.Frame(HeadlessHost.StepSeconds);
        }
        return -1;
    }
}
