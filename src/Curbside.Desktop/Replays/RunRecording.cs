using System.Globalization;
using System.Text.Json;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Desktop.Replays;

/// <summary>
/// The recording of one run as the host makes it: started once the game has booted (before the bot is made), written
/// when the run ends, to <c>--record FILE</c> or to the data directory's replays folder, where only the newest
/// <see cref="ReplayFormat.Kept"/> runs are kept.
/// </summary>
public sealed class RunRecording
{
    private readonly ReplayRecorder _recorder;

    private RunRecording(ReplayRecorder recorder, string path, bool kept)
    {
        _recorder = recorder;
        Path = path;
        Kept = kept;
    }

    /// <summary>Where the replay is written at the end of the run.</summary>
    public string Path { get; }

    private bool Kept { get; }

    /// <summary>The store's values as they were before the game booted, for the header.</summary>
    public static Dictionary<string, JsonElement> Snapshot(KeyValueStore store)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (k, v) in store.Values) values[k] = JsonSerializer.SerializeToElement(v);
        return values;
    }

    public static RunRecording Start(Runtime rt, HostOptions options, string dataDirectory, int seed, bool debugKeys,
        Dictionary<string, JsonElement> store)
    {
        ulong? hash = options.Extra is { } x ? LevelHash.Extra(rt, x) : options.Level is int n ? LevelHash.Career(rt, n) : null;
        var build = BuildStamp.Current;
        var header = new ReplayHeader
        {
            GameVersion = build.Version,
            Commit = build.Commit,
            Seed = seed,
            Level = options.Level,
            Extra = options.Extra,
            LevelHash = hash is ulong h ? LevelHash.Hex(h) : null,
            LevelsDirectory = options.Levels.Directory is { } d ? System.IO.Path.GetFullPath(d) : null,
            DebugKeys = debugKeys,
            Autoplay = options.Autoplay?.ToString().ToLowerInvariant(),
            BotInput = options.Autoplay != null ? options.Input?.ToString().ToLowerInvariant() : null,
            PlayLevels = options.Autoplay != null ? options.PlayLevels : null,
            ScreenWidth = (int)rt.ScreenSize.X,
            ScreenHeight = (int)rt.ScreenSize.Y,
            Headless = options.Headless,
            Started = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            Store = store,
        };
        bool kept = options.Replay.RecordPath == null;
        string path = options.Replay.RecordPath ?? KeptPath(dataDirectory);
        var recording = new RunRecording(ReplayRecorder.Start(rt, header), path, kept);
        rt.Log.Info($"replay: this run is recorded into {path}");
        return recording;
    }

    /// <summary>The step the last level of the run began at, 0 before any.</summary>
    public int LastLevelStep => _recorder.LastLevelStep;

    /// <summary>The recording so far as a replay file's bytes; the recording goes on.</summary>
    public byte[] Snapshot(Runtime rt) => _recorder.Finish(new ReplayFooter { Outcome = ReplayRecorder.OutcomeOf(rt) });

    /// <summary>Writes the replay with the outcome and, when a bot played, its report; the path, or null when it could not be written.</summary>
    public string? Finish(Runtime rt, IReadOnlyList<LevelRecord>? levels, TextWriter error)
    {
        var footer = new ReplayFooter { Outcome = ReplayRecorder.OutcomeOf(rt), Report = levels != null ? AutoplayReport.ToJson(levels) : null };
        try
        {
            byte[] bytes = _recorder.Finish(footer);
            string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            AtomicFile.Write(Path, bytes);
            rt.Log.Info($"replay: {_recorder.Steps} steps written to {Path} ({bytes.Length} bytes)");
            if (Kept) Prune(System.IO.Path.GetDirectoryName(Path)!, rt.Log);
            return Path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine($"curbside: cannot write the replay {Path}: {ex.Message}");
            return null;
        }
    }

    private static int _sequence;

    // Named by the time, so the names sort as the runs began; runs begun by one process within a millisecond by their number.
    private static string KeptPath(string dataDirectory) =>
        System.IO.Path.Combine(dataDirectory, ReplayFormat.Folder,
            $"run-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{Environment.ProcessId}-{Interlocked.Increment(ref _sequence):D4}{ReplayFormat.Extension}");

    /// <summary>Removes all but the newest <see cref="ReplayFormat.Kept"/> replays of <paramref name="folder"/> (their names sort by time).</summary>
    public static void Prune(string folder, ILogSink log)
    {
        var files = Directory.GetFiles(folder, "run-*" + ReplayFormat.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (int i = 0; i < files.Length - ReplayFormat.Kept; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warning($"replay: cannot remove the old replay {files[i]}: {ex.Message}");
            }
        }
    }
}
