using System.Diagnostics;
using Curbside.Bot;
using Curbside.Engine;

namespace Curbside.Desktop;

/// <summary>
/// The bot of an autoplay run: made after the boot, it prints one line as each level ends (with that level's own wall
/// time), and at the end the lines of a level left running and the report.
/// </summary>
public sealed class BotRun
{
    /// <summary>Exit code of a run whose level did not end (the bot got stuck, or the run was stopped first).</summary>
    public const int Unfinished = 1;

    private readonly Stopwatch _levelWall = new();
    private readonly string? _reportPath;
    private readonly TextWriter _output;
    private int _printed;

    private BotRun(Autoplay bot, string? reportPath, TextWriter output)
    {
        Bot = bot;
        _reportPath = reportPath;
        _output = output;
        _levelWall.Start();
        bot.LevelStarted += _ => _levelWall.Restart();
        bot.LevelEnded += Print;
    }

    public Autoplay Bot { get; }

    /// <param name="output">Where the line of each level goes, as the level ends.</param>
    public static BotRun Start(Runtime runtime, AutoplayStrategy strategy, int seed, AutoplayOptions options, string? reportPath, TextWriter output) =>
        new(Autoplay.Start(runtime, strategy, seed, options), reportPath, output);

    /// <summary>Prints the line of a level still running, writes the report when asked; 0, or <see cref="Unfinished"/>.</summary>
    /// <param name="replay">The run's replay file, named in the report.</param>
    public int Finish(TextWriter error, string? replay = null)
    {
        var levels = Bot.Levels;
        for (int i = _printed; i < levels.Count; i++) Print(levels[i]);
        if (levels.Count == 0) _output.WriteLine($"autoplay {StrategyName}: no level was reached");
        if (_reportPath != null)
        {
            try
            {
                AutoplayReport.Write(_reportPath, levels, replay);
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

    private string StrategyName => Bot.Strategy.ToString().ToLowerInvariant();

    private void Print(LevelRecord l)
    {
        _printed++;
        string what = l.Extra != null ? $"extra {l.Extra}" : $"level {l.Level}";
        _output.WriteLine($"autoplay {StrategyName}: {what} {l.Outcome}, fines ${l.FineTotal} from {l.Cars.Count} cars, "
            + $"{l.GameSeconds:F1} s of game time, {_levelWall.Elapsed.TotalSeconds:F1} s wall time");
        _output.Flush();
    }
}
