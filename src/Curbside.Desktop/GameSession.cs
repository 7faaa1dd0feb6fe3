using Curbside.Content;
using Curbside.Desktop.Replays;
using Curbside.Engine;
using Curbside.Replays;
using Curbside.Shell;

namespace Curbside.Desktop;

/// <summary>
/// One run of the game as both hosts start it: the data directory, the log, the store, the runtime and the booted game.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly FileLogSink _fileLog;
    private bool _quit;
    private string? _scratch;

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
    /// <summary>The recording of this run, written when it finishes; null when it plays a replay.</summary>
    public RunRecording? Recording { get; private set; }
    /// <summary>In the window: shows replays while the game waits.</summary>
    public ReplayTheatre? Theatre { get; private set; }
    /// <summary>The replay this run plays back, or null.</summary>
    public ReplayPlayer? Replay { get; private set; }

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
        ReplayData? replay = null;
        if (options.Replay.PlayPath is { } replayPath)
        {
            replay = ReplaySetup.Load(replayPath, options.Levels.Directory, error);
            if (replay == null) return null;
            options = ReplaySetup.Apply(options, replay);
        }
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
        var store = replay != null ? ReplaySetup.Store(replay, log) : new KeyValueStore(Path.Combine(dir, Desktop.DataDirectory.StoreFileName), log);
        var savedAtStart = RunRecording.Snapshot(store);
        var runtime = new Runtime(log, store, seed);
        runtime.SetService(build);
        var session = new GameSession(dir, fileLog, log, runtime);
        // A replay's reminders and analytics go to a folder of its own, removed with it: watching never schedules or counts anything.
        if (replay != null) session._scratch = Directory.CreateTempSubdirectory("curbside-replay-").FullName;
        DesktopServices.Register(runtime, session._scratch ?? dir);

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
        // In the window a run can be watched while the game waits; the panels that offer it are made at the boot.
        if (!options.Headless && replay == null && options.BenchPath == null)
        {
            session.Theatre = new ReplayTheatre(session, options);
            runtime.SetService<IReplayTheatre>(session.Theatre);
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
        if (options.Replay.Verify && options.Replay.PlayPath == null)
            error.WriteLine("curbside: --verify needs --replay; ignored.");
        if (options.Replay.RecordPath != null && options.Replay.PlayPath != null)
            error.WriteLine("curbside: --record is ignored while a replay plays: a replay is not recorded again.");
        var play = new Bot.AutoplayOptions { Levels = options.PlayLevels ?? 1, Input = options.Input ?? Curbside.Bot.BotInput.Entries, PadFamily = options.PadFamily };
        // The bot's way to fail a level is the J testing key, so a bot that fails turns the testing keys on.
        bool debugKeys = options.DebugKeys || options.Autoplay is { } wants && Curbside.Bot.Autoplay.FailsLevels(wants, play);
        runtime.SetService(new RunOptions { Level = options.Level, Extra = options.Extra, DebugKeys = debugKeys });
        if (replay != null)
        {
            if (ReplaySetup.CheckLevels(runtime, replay) is { } changed)
            {
                error.WriteLine($"curbside: the replay {options.Replay.PlayPath} is refused: {changed}.");
                session.Dispose();
                return null;
            }
            session.Replay = ReplayPlayer.Start(runtime, replay);
        }
        else if (!options.Replay.Off)
            session.Recording = RunRecording.Start(runtime, options, dir, seed, debugKeys, savedAtStart);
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
        string? replay = Recording?.Finish(Runtime, Bot?.Bot.Levels, error);
        int code = Bot?.Finish(error, replay) ?? 0;
        // A replay's bot only watched; whether the replay matched is the replay's to say.
        if (Replay != null) code = 0;
        int errors = Log.ErrorCount;
        if (errors > 0)
            error.WriteLine($"curbside: the run logged {errors} error{(errors == 1 ? "" : "s")}; see {LogPath}");
        return code;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _fileLog.Dispose();
        if (_scratch == null) return;
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover in the temporary folder harms nothing.
        }
    }
}
