namespace Curbside.Desktop.Tests;

/// <summary>How the window tests reach a display: the session's own, else a virtual one through xvfb-run, else none.</summary>
public static class Display
{
    public static readonly string[] XvfbRun = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    // The window needs an X display; a Wayland session offers one through DISPLAY too.
    public static bool HasOwnDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => FindOnPath("xvfb-run") != null;

    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The wrapper to run the game under: none with a display of our own, xvfb-run without one; null when there is neither.</summary>
    public static IReadOnlyList<string>? Wrapper => HasOwnDisplay ? [] : HasXvfbRun ? XvfbRun : null;

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
