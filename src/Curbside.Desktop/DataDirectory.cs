namespace Curbside.Desktop;

/// <summary>
/// Where saved data and logs live: the option, else CURBSIDE_DATA_DIR, else the XDG data home, else the user data
/// folder the platform reports; a portable copy (a <see cref="PortableMarker"/> file beside the executable) keeps them beside
/// itself unless the option or the variable says otherwise. Never the working folder: progress must not depend on where the game was started.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "CURBSIDE_DATA_DIR";
    public const string StoreFileName = "store.json";
    public const string LogFileName = "curbside.log";
    public const string RemindersFileName = "reminders.json";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string FolderName = "curbside";
    /// <summary>A file of this name beside the executable keeps the saves beside it, in <see cref="PortableFolderName"/>.</summary>
    public const string PortableMarker = "portable", PortableFolderName = "data";

    /// <summary>
    /// The directory to use, or null when neither the option nor the environment names one and the platform knows no
    /// user data folder. <paramref name="getEnvironment"/> reads a variable and <paramref name="userDataFolder"/> is the
    /// platform's (tests pass their own); <paramref name="portableFolder"/> is the folder beside a portable executable, null
    /// for an installed one.
    /// </summary>
    public static string? Resolve(string? option, Func<string, string?> getEnvironment, string? userDataFolder, string? portableFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var fromEnv = getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        if (portableFolder != null) return portableFolder;
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = getEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        // Without HOME the platform asks the user database; a relative or empty answer would be the working folder.
        if (!string.IsNullOrWhiteSpace(userDataFolder) && Path.IsPathRooted(userDataFolder)) return Path.Combine(userDataFolder, FolderName);
        return null;
    }

    /// <summary>The directory of this run, or null after saying on <paramref name="error"/> that there is none.</summary>
    public static string? Resolve(string? option, TextWriter error)
    {
        // The platform's home is HOME, else the user database's entry; it reports "" for a home that does not exist, and
        // "/" for a user the database does not know. Neither is a place for a player's progress.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? userData = home.Length > 1
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : null;
        var dir = Resolve(option, Environment.GetEnvironmentVariable, userData, PortableFolder(AppContext.BaseDirectory));
        if (dir == null)
            error.WriteLine($"curbside: there is no user data folder to keep the progress in (HOME is not set, or names no folder, and the user "
                + $"has no home folder); give one with --data-dir DIR or {EnvironmentVariable}.");
        return dir;
    }

    /// <summary>The saves folder beside the executable in <paramref name="executableFolder"/> when the portable marker lies there, else null.</summary>
    public static string? PortableFolder(string executableFolder) =>
        File.Exists(Path.Combine(executableFolder, PortableMarker)) ? Path.Combine(Path.GetFullPath(executableFolder), PortableFolderName) : null;
}
