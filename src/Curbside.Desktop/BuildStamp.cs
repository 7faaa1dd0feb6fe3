using System.Reflection;
using Curbside.Shell;

namespace Curbside.Desktop;

/// <summary>
/// Reads what the build wrote into the executable (version, commit, the repository's authors, the native libraries
/// shipped; see Release.targets) into a <see cref="BuildInfo"/>.
/// </summary>
public static class BuildStamp
{
    public const string InfoResource = "buildinfo.txt", NativesResource = "natives.txt";

#if DEBUG
    private const bool Development = true;
#else
    private const bool Development = false;
#endif

    private static BuildInfo? _current;

    /// <summary>This executable's build info, read once.</summary>
    public static BuildInfo Current => _current ??= Read(typeof(BuildStamp).Assembly);

    public static BuildInfo Read(Assembly assembly)
    {
        string version = "0.0.0", commit = "unknown";
        var makers = new List<string>();
        foreach (var (key, value) in Pairs(Lines(assembly, InfoResource)))
        {
            if (key == "version") version = value;
            else if (key == "commit") commit = value;
            else if (key == "author" && value.Length > 0 && !makers.Contains(value)) makers.Add(value);
        }
        var natives = new List<ShippedNative>();
        foreach (var line in Lines(assembly, NativesResource))
        {
            var parts = line.Split('\t');
            if (parts.Length == 3 && parts[0].Length > 0) natives.Add(new ShippedNative(parts[0], parts[1], parts[2]));
        }
        return new BuildInfo(version, commit, Development, makers, natives);
    }

    private static IEnumerable<(string, string)> Pairs(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            int tab = line.IndexOf('\t');
            if (tab > 0) yield return (line[..tab], line[(tab + 1)..].Trim());
        }
    }

    private static List<string> Lines(Assembly assembly, string name)
    {
        var lines = new List<string>();
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream == null) return lines;
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }
}
