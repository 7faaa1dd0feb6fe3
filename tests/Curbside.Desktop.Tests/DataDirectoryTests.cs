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

        string dir = DataDirectory.Resolve(option, k => vars.GetValueOrDefault(k), "/home/p");

        Assert.Equal(expected, dir);
    }
}
