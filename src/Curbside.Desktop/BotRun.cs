using System.Diagnostics;
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>The bot of an autoplay run: made after the boot, and at the end its summary line and report.</summary>
public sealed class BotRun
{
    /// <summary>Exit code of a run whose level did not end (the bot got stuck, or the run was stopped first).</summary>
    public const int Unfinished = 1;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly string? _reportPath;

    private BotRun(Autoplay bot, string? reportPath)
    {
        Bot = bot;
        _reportPath = reportPath;
    }

    public Autoplay Bot { get; }

    public static BotRun Start(Runtime runtime, AutoplayStrategy strategy, int seed, AutoplayOptions options, string? reportPath) =>
        new(Autoplay.Start(runtime, strategy, seed, options), reportPath);

    /// <summary>Prints one line per level, writes the report when asked; 0, or <see cref="Unfinished"/>.</summary>
    public int Finish(TextWriter output, TextWriter error)
    {
        var levels = Bot.Levels;
        string strategy = Bot.Strategy.ToString().ToLowerInvariant();
        foreach (var l in levels)
            output.WriteLine($"autoplay {strategy}: level {l.Level} {l.Outcome}, fines ${l.FineTotal} from {l.Cars.Count} cars, "
                + $"{l.GameSeconds:F1} s of game time, {_wall.Elapsed.TotalSeconds:F1} s wall time");
        if (levels.Count == 0) output.WriteLine($"autoplay {strategy}: no level was reached");
        if (_reportPath != null)
        {
            try
            {
                AutoplayReport.Write(_reportPath, levels);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                error.WriteLine($"curbside: cannot write the report {_reportPath}: {ex.Message}");
                return Unfinished;
            }
        }
        foreach (var l in levels) if (l.Outcome == LevelRecord.Unfinished) return Unfinished;
        return levels.Count == 0 ? Unfinished : 0;
    }
}
