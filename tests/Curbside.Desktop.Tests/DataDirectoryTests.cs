/*
 * Checks the order in which the places for saved data are tried, by calling DataDirectory directly
 * instead of starting the game. Resolve receives its environment as a lookup function and the home
 * and portable folders as arguments, so the cases neither read nor change the variables of the
 * process running them. Only the marker test touches the disk.
 */
namespace Curbside.Desktop.Tests;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An empty variable counts as unset: with "" and "/xdg" the answer is "/xdg/curbside". The
    /// option and the game's own variable are taken as they stand, with no "curbside" added.
    /// </summary>
    [Theory]
    [InlineData("/opt/opt-dir", "/env/dir", "/xdg", "/opt/opt-dir")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, "", "/xdg", "/xdg/curbside")]
    [InlineData(null, null, "", "/home/p/.local/share/curbside")]
    // A relative XDG_DATA_HOME is invalid and ignored.
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/curbside")]
    // A portable copy keeps its saves beside itself, unless the player names another folder.
    [InlineData("/opt/opt-dir", "/env/dir", "/xdg", "/opt/opt-dir", true)]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir", true)]
    [InlineData(null, null, "/xdg", "/games/curbside/data", true)]
    [InlineData(null, null, null, "/games/curbside/data", true)]
    public void Option_beats_environment_beats_xdg_beats_home(string? option, string? env, string? xdg, string expected, bool portable = false)
    {
        var vars = new Dictionary<string, string?> { [DataDirectory.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg };

        string? dir = DataDirectory.Resolve(option, k => vars.GetValueOrDefault(k), "/home/p/.local/share", portable ? "/games/curbside/data" : null);

        Assert.Equal(expected, dir);
    }

    [Fact]
    public void The_portable_marker_beside_the_executable_names_the_data_folder_beside_it()
    {
        string folder = CurbsideProcess.TempDirectory();
        // The folder alone is not enough; once the marker exists, even empty, the path comes back
        // although no data folder was created.
        Assert.Null(DataDirectory.PortableFolder(folder));
        File.WriteAllText(Path.Combine(folder, DataDirectory.PortableMarker), "");
        Assert.Equal(Path.Combine(folder, DataDirectory.PortableFolderName), DataDirectory.PortableFolder(folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData(".local/share")] // what a relative HOME would give: the working folder
    public void Without_a_user_data_folder_there_is_no_directory_unless_one_is_given(string? userDataFolder)
    {
        Assert.Null(DataDirectory.Resolve(null, _ => null, userDataFolder));
        Assert.Equal("/given", DataDirectory.Resolve("/given", _ => null, userDataFolder));
        Assert.Equal("/from/env", DataDirectory.Resolve(null, k => k == DataDirectory.EnvironmentVariable ? "/from/env" : null, userDataFolder));
    }
}
