namespace Curbside.Desktop;

/// <summary>Where saved data and logs live: the option, else CURBSIDE_DATA_DIR, else the XDG data home.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "CURBSIDE_DATA_DIR";
    public const string StoreFileName = "store.json";
    public const string LogFileName = "curbside.log";
    public const string RemindersFileName = "reminders.json";
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The directory to use; <paramref name="getEnvironment"/> reads a variable (tests pass their own).</summary>
    public static string Resolve(string? option, Func<string, string?> getEnvironment, string homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var fromEnv = getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = getEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "curbside");
        return Path.Combine(homeDirectory, ".local", "share", "curbside");
    }

    public static string Resolve(string? option) =>
        Resolve(option, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
