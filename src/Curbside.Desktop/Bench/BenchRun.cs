using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Desktop.Bench;

/// <summary>Entry of <c>--bench FILE</c>: the headless or the window measurement, written as JSON.</summary>
public static class BenchRun
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static int Run(HostOptions options, string path)
    {
        var data = options with { DataDirectory = options.DataDirectory ?? FreshDataDirectory() };
        object? result = options.Headless ? HeadlessBench.Run(data) : WindowBench.Run(data);
        if (result == null) return 1;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllText(path, JsonSerializer.Serialize(result, result.GetType(), Json) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine($"curbside: cannot write the bench file {path}: {ex.Message}");
            return 1;
        }
        Console.WriteLine($"bench: written to {path}");
        return 0;
    }

    /// <summary>A measurement must not change the player's progress: unless told otherwise it saves into a new folder.</summary>
    private static string FreshDataDirectory() =>
        Path.Combine(Path.GetTempPath(), $"curbside-bench-{Environment.ProcessId}");
}
