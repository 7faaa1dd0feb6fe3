using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Desktop;

/// <summary>
/// One run of the game as both hosts start it: the data directory, the log, the store, the runtime and the booted game.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly FileLogSink _fileLog;
    private bool _quit;

    private GameSession(string dataDirectory, FileLogSink fileLog, CountingLogSink log, Runtime runtime)
    {
        DataDirectory = dataDirectory;
        _fileLog = fileLog;
        Log = log;
        Runtime = runtime;
    }

    public string DataDirectory { get; }
    public CountingLogSink Log { get; }
    public Runtime Runtime { get; }
    public string LogPath => Path.Combine(DataDirectory, Desktop.DataDirectory.LogFileName);
    /// <summary>The bot, on an autoplay run.</summary>
    public BotRun? Bot { get; private set; }

    /// <summary>
    /// Makes the runtime and boots the game (or the renderer's test scene), with the bot when asked; null with a
    /// message and <paramref name="exitCode"/> when the data directory cannot be made (1) or the level does not exist (2).
    /// An autoplay run prints each level's line on <paramref name="output"/> as the level ends (none when null).
    /// </summary>
    public static GameSession? Start(HostOptions options, TextWriter error, out int exitCode, TextWriter? output = null)
    {
        exitCode = HostCommandLine.UsageError;
        string? dir = Desktop.DataDirectory.Resolve(options.DataDirectory, error);
        if (dir == null) return null;
        exitCode = 1;
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine($"curbside: cannot create the data directory {dir}: {ex.Message}");
            error.WriteLine("Choose another one with --data-dir DIR or CURBSIDE_DATA_DIR.");
            return null;
        }

        var fileLog = new FileLogSink(Path.Combine(dir, Desktop.DataDirectory.LogFileName), new ConsoleLogSink());
        var log = new CountingLogSink(fileLog);
        int seed = options.Seed ?? Environment.TickCount;
        // The first line of every log says which build wrote it.
        var build = BuildStamp.Current;
        log.Info($"curbside {build.Label} starting: data directory {dir}, seed {seed}");
        var store = new KeyValueStore(Path.Combine(dir, Desktop.DataDirectory.StoreFileName), log);
        var runtime = new Runtime(log, store, seed);
        runtime.SetService(build);
        var session = new GameSession(dir, fileLog, log, runtime);
        DesktopServices.Register(runtime, dir);

        if (options.RenderFigures)
        {
            Rendering.RenderFigureScene.Build(runtime);
            return session;
        }
        if (options.RenderTest)
        {
            Rendering.RenderTestScene.Build(runtime, options.RenderNight);
            return session;
        }
        if (options.Levels.Directory is { } levelsDir && !Directory.Exists(levelsDir))
        {
            error.WriteLine($"curbside: --levels: there is no folder {levelsDir}.");
            session.Dispose();
            exitCode = HostCommandLine.UsageError;
            return null;
        }
        GameBootstrap.Boot(runtime, GameBootstrap.DefaultContentDirectory, options.Levels.Directory);
        Curbside.UI.Captions.Start(runtime);
        // A folder of extras alone is enough to play one of them by name; a name it does not hold is told below with
        // the names it does.
        if (GameBootstrap.PlayableLevels(runtime) == 0 && (options.Extra == null || GameBootstrap.Levels(runtime).Extras.Count == 0))
        {
            string folder = options.Levels.Directory ?? Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder);
            error.WriteLine($"curbside: {folder} holds no level that can be played (see the problems above); nothing to play.");
            session.Dispose();
            return null;
        }
        if (options.Level is int level && level > GameBootstrap.LevelCount(runtime))
        {
            error.WriteLine($"curbside: there is no level {level}; --level takes 1 to {GameBootstrap.LevelCount(runtime)}.");
            session.Dispose();
            exitCode = HostCommandLine.UsageError;
            return null;
        }
        if (options.Extra is { } extraName && GameBootstrap.Levels(runtime).Extra(extraName) == null)
        {
            error.WriteLine($"curbside: there is no extra named '{extraName}'; --level takes a level number or one of: {GameBootstrap.Levels(runtime).ExtraNames}.");
            session.Dispose();
            exitCode = HostCommandLine.UsageError;
            return null;
        }
        var play = new Bot.AutoplayOptions { Levels = options.PlayLevels ?? 1, Input = options.Input ?? Curbside.Bot.BotInput.Entries, PadFamily = options.PadFamily };
        // The bot's way to fail a level is the J testing key, so a bot that fails turns the testing keys on.
        bool debugKeys = options.DebugKeys || options.Autoplay is { } wants && Curbside.Bot.Autoplay.FailsLevels(wants, play);
        runtime.SetService(new RunOptions { Level = options.Level, Extra = options.Extra, DebugKeys = debugKeys });
        if (options.Autoplay is { } strategy)
            session.Bot = BotRun.Start(runtime, strategy, seed, play, options.ReportPath, output ?? TextWriter.Null);
        if (options.Levels.ShotCar is int car)
        {
            // The bot walks the officer there; a perfect one makes no scene of its own on the way.
            session.Bot ??= BotRun.Start(runtime, Curbside.Bot.AutoplayStrategy.Perfect, seed, new Bot.AutoplayOptions(), null, TextWriter.Null);
            CarShot.Start(runtime, car, quit: options.ScreenshotPath != null, options.Levels.ShotPhase, session.Bot.Bot);
        }
        exitCode = 0;
        return session;
    }

    /// <summary>Tells the game it quits (it saves then). Safe to call more than once; only the first call counts.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        Runtime.ApplicationQuit();
    }

    /// <summary>
    /// 0, after saying how many errors the log recorded, if any: errors are reported, not fatal. An autoplay run
    /// prints the line of a level left running and writes its report, and gives <see cref="BotRun.Unfinished"/> when a
    /// level did not end.
    /// </summary>
    public int Finish(TextWriter error)
    {
        Quit();
        int code = Bot?.Finish(error) ?? 0;
        int errors = Log.ErrorCount;
        if (errors > 0)
            error.WriteLine($"curbside: the run logged {errors} error{(errors == 1 ? "" : "s")}; see {LogPath}");
        return code;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _fileLog.Dispose();
    }
}
