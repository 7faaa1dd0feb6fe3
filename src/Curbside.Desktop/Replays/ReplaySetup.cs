using System.Text.Json;
using Curbside.Bot;
using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Desktop.Replays;

/// <summary>Makes a run that plays a replay: read and checked, the run's options and saved data as recorded, the levels compared.</summary>
public static class ReplaySetup
{
    /// <summary>The replay of <paramref name="path"/>, or null after saying on <paramref name="error"/> why it is refused.</summary>
    public static ReplayData? Load(string path, string? levelsDirectory, TextWriter error)
    {
        try
        {
            var data = ReplayFile.Read(path, BuildStamp.Current.Version);
            // The file names the folder it was played from, but only the command line says which folder is read.
            if (data.Header.LevelsDirectory is { } recorded && levelsDirectory == null)
                throw new ReplayFormatException($"it was played with the level files of {recorded}; give --levels with that folder (or a copy) to play it");
            if (data.Header.Seed == 0)
                throw new ReplayFormatException("it was recorded with seed 0, whose draws come from the clock and cannot be made again");
            if (data.Header.Autoplay != null && Parse<AutoplayStrategy>(data.Header.Autoplay) == null)
                throw new ReplayFormatException($"its bot strategy '{data.Header.Autoplay}' is not one of the game's");
            if (data.Header.BotInput != null && Parse<BotInput>(data.Header.BotInput) == null)
                throw new ReplayFormatException($"its bot input '{data.Header.BotInput}' is not one of the game's");
            return data;
        }
        catch (ReplayFormatException ex)
        {
            error.WriteLine($"curbside: the replay {path} is refused: {ex.Message}.");
            return null;
        }
    }

    /// <summary><paramref name="options"/> with what the recorded run was started with.</summary>
    public static HostOptions Apply(HostOptions options, ReplayData data)
    {
        var h = data.Header;
        return options with
        {
            Seed = h.Seed,
            Level = h.Level,
            Extra = h.Extra,
            DebugKeys = h.DebugKeys,
            Autoplay = h.Autoplay != null ? Parse<AutoplayStrategy>(h.Autoplay) : null,
            Input = h.BotInput != null ? Parse<BotInput>(h.BotInput) : null,
            PlayLevels = h.PlayLevels,
            Frames = options.Headless ? null : options.Frames,
            WindowSize = options.WindowSize ?? (h.ScreenWidth, h.ScreenHeight),
        };
    }

    /// <summary>A store in memory only holding the recorded run's saved data: playing a replay never changes the player's progress.</summary>
    public static KeyValueStore Store(ReplayData data, ILogSink log)
    {
        var store = new KeyValueStore(null, log);
        foreach (var (key, value) in data.Header.Store)
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)) store.SetInt(key, n);
            else if (value.ValueKind == JsonValueKind.String) store.SetString(key, value.GetString()!);
        }
        return store;
    }

    /// <summary>Null when every level the replay played has the data it had then; else what changed.</summary>
    public static string? CheckLevels(Runtime rt, ReplayData data)
    {
        var h = data.Header;
        if (h.LevelHash != null)
        {
            ulong now = h.Extra != null ? LevelHash.Extra(rt, h.Extra) : LevelHash.Career(rt, h.Level ?? 0);
            if (LevelHash.Hex(now) != h.LevelHash) return $"the level file of {What(h.Level ?? 0, h.Extra)} changed since it was recorded";
        }
        foreach (var start in data.LevelStarts)
        {
            string? extra = string.IsNullOrEmpty(start.Name) ? null : start.Name;
            ulong now = extra != null ? LevelHash.Extra(rt, extra) : LevelHash.Career(rt, start.A);
            if (now != start.Hash) return $"the level file of {What(start.A, extra)} changed since it was recorded (played from step {start.Step})";
        }
        return null;
    }

    private static string What(int level, string? extra) => extra != null ? $"the extra {extra}" : $"level {level}";

    private static T? Parse<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var v) && Enum.IsDefined(v) ? v : null;
}
