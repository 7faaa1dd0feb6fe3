using System.Text.Json;

namespace Curbside.Bot;

/// <summary>Writes the bot's levels as <c>{"levels": [ ... ]}</c> with camel-case member names.</summary>
public static class AutoplayReport
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    // The replay of the run comes last, after every field the report had before it.
    private sealed record ReportFile(IReadOnlyList<LevelRecord> Levels, string? Replay = null);

    /// <summary>The report as JSON text; <paramref name="replay"/> names the run's replay file.</summary>
    public static string ToJson(IReadOnlyList<LevelRecord> levels, string? replay = null) =>
        JsonSerializer.Serialize(new ReportFile(levels, replay), Options);

    /// <summary>Writes the report to <paramref name="path"/>, creating its folder when needed.</summary>
    public static void Write(string path, IReadOnlyList<LevelRecord> levels, string? replay = null)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, ToJson(levels, replay) + "\n");
    }

    /// <summary>Reads a report written by <see cref="Write"/> back (tests and tools).</summary>
    public static IReadOnlyList<LevelRecord> Read(string json) =>
        JsonSerializer.Deserialize<ReportFile>(json, Options)?.Levels ?? Array.Empty<LevelRecord>();
}
