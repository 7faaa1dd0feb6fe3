/*
 * Checks the order in which DataDirectory.Resolve picks the save folder: the option, the game's
 * own variable, XDG_DATA_HOME, then the user data folder. Variables reach it through a lookup
 * function, so the tests leave the real environment alone.
 */
namespace Curbside.Desktop.Tests;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/opt/opt-dir", "/env/dir", "/xdg", "/opt/opt-dir")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, "", "/xdg", "/xdg/curbside")]
    [InlineData(null, null, "", "/home/p/.local/share/curbside")]
    // A relative XDG_DATA_HOME is invalid and ignored.
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/curbside")]
    public void Option_beats_environment_beats_xdg_beats_home(string? option, string? env, string? xdg, string expected)
    {
        var vars = new Dictionary<string, string?> { [DataDirectory.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg };

        // Option and variable are used as given, while the two general folders get "curbside"
        // added: "/xdg" becomes "/xdg/curbside".
        string? dir = DataDirectory.Resolve(option, k => vars.GetValueOrDefault(k), "/home/p/.local/share");

        Assert.Equal(expected, dir);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData(".local/share")] // what a relative HOME would give: the working folder
    public void Without_a_user_data_folder_there_is_no_directory_unless_one_is_given(string? userDataFolder)
    {
        // Null means there is nowhere to save; an explicit folder still wins whatever the user
        // data folder is.
        Assert.Null(DataDirectory.Resolve(null, _ => null, userDataFolder));
        Assert.Equal("/given", DataDirectory.Resolve("/given", _ => null, userDataFolder));
        Assert.Equal("/from/env", DataDirectory.Resolve(null, k => k == DataDirectory.EnvironmentVariable ? "/from/env" : null, userDataFolder));
    }
}
