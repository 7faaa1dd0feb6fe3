using Curbside.Content;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Replays;
using Curbside.Shell;

namespace Curbside.Desktop.Replays;

/// <summary>
/// The window's way to watch runs while the game waits: the level just played (WATCH REPLAY on the level-end
/// panels), a level's newest kept run (the levels panel), and after <see cref="IdleSeconds"/> on the menu without a
/// key, click, move or pad press the shipped demo behind a DEMO banner until any input (a pad's too). Each plays on a runtime of its own made
/// from the replay, with a temporary data directory; the game comes back as it was left.
/// </summary>
public sealed class ReplayTheatre : IReplayTheatre
{
    public const float IdleSeconds = 30f;
    /// <summary>The shipped replay the menu shows when idle, in the content folder.</summary>
    public static readonly string DemoPath = Path.Combine(GameBootstrap.DefaultContentDirectory, ReplayFormat.Folder, "demo" + ReplayFormat.Extension);

    private readonly GameSession _session;
    private readonly HostOptions _options;
    private (byte[] Bytes, ReplayView View)? _pending;

    /// <summary>What plays after the current frame, if anything: the replay's bytes and how it is shown.</summary>
    public (byte[] Bytes, ReplayView View)? Pending => _pending;
    private float _idle;
    private bool _demoRefused;

    public ReplayTheatre(GameSession session, HostOptions options)
    {
        _session = session;
        _options = options;
    }

    /// <summary>The window's pads, so a pad press ends the demo as a key does; null until the window has them.</summary>
    public SdlPad? Pads { get; set; }

    public bool CanWatchLast => _session.Recording is { LastLevelStep: > 0 };

    public void WatchLast()
    {
        if (_session.Recording is not { LastLevelStep: > 0 } r) return;
        _pending = (r.Snapshot(_session.Runtime), new ReplayView(ReplayWindow.Banner, r.LastLevelStep, ToLevelEnd: true));
    }

    public bool HasRunOf(int level) => NewestRunOf(level) != null;

    public void WatchRunOf(int level)
    {
        if (NewestRunOf(level) is { } run) _pending = (run.Bytes, new ReplayView(ReplayWindow.Banner, run.From, run.To, ToLevelEnd: true));
    }

    /// <summary>Counts idle time on the menu; true (once) when the demo is due and queued.</summary>
    public bool Idle(float seconds, bool anyInput)
    {
        var rt = _session.Runtime;
        // Only a player's menu: a bot that plays passes through it on its way.
        bool onMenu = rt.Scenes.ActiveScene == GameScenes.Menu && !rt.Modals.AnyOpen && _session.Bot == null;
        if (anyInput || !onMenu || _demoRefused || !File.Exists(DemoPath))
        {
            _idle = 0;
            return false;
        }
        _idle += seconds;
        if (_idle < IdleSeconds) return false;
        _idle = 0;
        _pending = (File.ReadAllBytes(DemoPath), new ReplayView(ReplayView.DemoBanner, AnyInputEnds: true, CloseAtEnd: true));
        return true;
    }

    /// <summary>Plays what was asked for, if anything, and comes back; call between the game's frames.</summary>
    public void RunPending(QuitSignals signals, FrameRenderer renderer)
    {
        if (_pending is not { } show) return;
        _pending = null;
        string scratch = Directory.CreateTempSubdirectory("curbside-watch-").FullName;
        try
        {
            string file = Path.Combine(scratch, "watch" + ReplayFormat.Extension);
            File.WriteAllBytes(file, show.Bytes);
            var options = _options with
            {
                DataDirectory = scratch, Replay = new ReplayOptions { PlayPath = file }, Frames = null, ScreenshotPath = null,
            };
            var error = new StringWriter();
            using var watch = GameSession.Start(options, error, out _, TextWriter.Null);
            if (watch == null)
            {
                _session.Log.Warning($"replay: cannot show it: {error.ToString().Trim()}");
                if (show.View.Banner == ReplayView.DemoBanner) _demoRefused = true;
                return;
            }
            ReplayWindow.Loop(watch, signals, renderer, options, new FrameStats(), show.View, Pads);
            watch.Finish(TextWriter.Null);
        }
        finally
        {
            _session.Runtime.MakeCurrent();
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a leftover temporary folder harms nothing */ }
        }
    }

    // The newest run that played career level `level`: this run so far (it is written only when the game quits),
    // else the newest kept replay; its bytes and the steps of that level.
    private (byte[] Bytes, int From, int To)? NewestRunOf(int level)
    {
        if (_session.Recording is { LastLevelStep: > 0 } r && LevelIn(r.Snapshot(_session.Runtime), level) is { } now) return now;
        string folder = Path.Combine(_session.DataDirectory, ReplayFormat.Folder);
        if (!Directory.Exists(folder)) return null;
        var files = Directory.GetFiles(folder, "run-*" + ReplayFormat.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (int i = files.Length - 1; i >= 0; i--)
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(files[i]);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (LevelIn(bytes, level) is { } kept) return kept;
        }
        return null;
    }

    // The last time career level `level` began in the replay `bytes`, to the next level's start or the end; null when
    // it never did or the replay cannot be read.
    private static (byte[] Bytes, int From, int To)? LevelIn(byte[] bytes, int level)
    {
        ReplayData data;
        try
        {
            data = ReplayFile.Decode(bytes, BuildStamp.Current.Version);
        }
        catch (ReplayFormatException)
        {
            return null;
        }
        var starts = data.LevelStarts.ToList();
        for (int s = starts.Count - 1; s >= 0; s--)
        {
            if (starts[s].A != level || !string.IsNullOrEmpty(starts[s].Name)) continue;
            int to = s + 1 < starts.Count ? starts[s + 1].Step - 1 : data.Steps;
            return (bytes, starts[s].Step, to);
        }
        return null;
    }
}
