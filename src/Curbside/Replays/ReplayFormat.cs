using System.Reflection;

namespace Curbside.Replays;

/// <summary>The replay file's fixed numbers and the game version it is tied to.</summary>
public static class ReplayFormat
{
    /// <summary>The file's first bytes.</summary>
    public static ReadOnlySpan<byte> Magic => "CBRP"u8;
    /// <summary>The layout of the records; a file of another one is refused.</summary>
    // 3: the level hash covers the level data with its fields sorted by name, so files of 2 would read as changed levels.
    public const int Version = 3;
    /// <summary>Steps between two checkpoints of the state's hash.</summary>
    public const int CheckpointSteps = 60;
    /// <summary>The name ending of a replay file.</summary>
    public const string Extension = ".replay";
    /// <summary>The folder of the data directory that keeps the last runs.</summary>
    public const string Folder = "replays";
    /// <summary>Runs kept in <see cref="Folder"/>; older ones are removed.</summary>
    public const int Kept = 10;

    // A hostile file must not make playback take all memory or all day.
    public const int MaxFileBytes = 8 << 20;
    public const int MaxRecordBytes = 64 << 20;
    public const int MaxSteps = 60 * 60 * 60 * 4;
    public const int MaxFinger = 15;
    public const float MaxCoordinate = 100_000f;
    public const int MaxScreen = 16_384;
    /// <summary>The interface scales a recording may hold, percent.</summary>
    public const int MinInterfacePercent = 100, MaxInterfacePercent = 200;

    /// <summary>The game's version without the commit, e.g. "1.0.0": a replay of another one is refused.</summary>
    public static string GameVersion => Split().Version;

    /// <summary>The commit the game was built from, or "unknown".</summary>
    public static string Commit => Split().Commit;

    private static (string Version, string Commit) Split()
    {
        string info = typeof(ReplayFormat).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        int plus = info.IndexOf('+');
        return plus < 0 ? (info, "unknown") : (info[..plus], info[(plus + 1)..]);
    }
}
