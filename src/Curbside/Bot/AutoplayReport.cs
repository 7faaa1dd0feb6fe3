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

    private sealed record ReportFile(IReadOnlyList<LevelRecord> Levels);

    /// <summary>The report as JSON text.</summary>
    public static string ToJson(IReadOnlyList<LevelRecord> levels) => JsonSerializer.Serialize(new ReportFile(levels), Options);

    /// <summary>Writes the report to <paramref name="path"/>, creating its folder when needed.</summary>
    public static void Write(string path, IReadOnlyList<LevelRecord> levels)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, ToJson(levels) + "\n");
    }

    /// <summary>Reads a report written by <see cref="Write"/> back (tests and tools).</summary>
    public static IReadOnlyList<LevelRecord> Read(string json) =>
        JsonSerializer.Deserialize<ReportFile>(json, Options)?.Levels ?? Array.Empty<LevelRecord>();
}
