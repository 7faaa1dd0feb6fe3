namespace Curbside.Desktop.Tests;

/// <summary>The command line as a player or a script meets it, through the built program.</summary>
public sealed class CommandLineTests
{
    public static TheoryData<string[], int, string, string> Cases => new()
    {
        // args, exit code, text expected, where ("out" or "err")
        { ["--no-such-option"], 2, "--no-such-option", "err" },
        { ["--frames", "-3"], 2, "--frames", "err" },
        { ["--frames", "abc"], 2, "--frames", "err" },
        { ["--seed", "1.5", "--headless"], 2, "--seed", "err" },
        { ["--help"], 0, "--screenshot", "out" },
        { ["--autoplay", "bogus"], 2, "perfect, wrong, fine, random or fail", "err" },
        { ["--level", "0"], 2, "--level", "err" },
        { ["--headless", "--level", "99", "--data-dir", "{data}"], 2, "no level 99", "err" },
        { ["--headless", "--frames", "600", "--data-dir", "{data}"], 0, "", "err" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Options_give_the_documented_exit_code_and_message(string[] args, int exitCode, string expected, string stream)
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(args.Select(a => a.Replace("{data}", data)));

        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}, expected {exitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains(expected, stream == "out" ? run.Stdout : run.Stderr);
        if (exitCode == 2) Assert.DoesNotContain("Unhandled exception", run.Stderr);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = CurbsideProcess.Run(["--help"]);

        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--seed", "--screenshot", "--autoplay", "--level", "--report", "--msaa", "--check-layout", "--help" })
            Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void Headless_run_writes_its_log_into_the_data_directory_from_the_environment()
    {
        string data = Path.Combine(CurbsideProcess.TempDirectory(), "nested", "dir");
        var run = CurbsideProcess.Run(["--headless", "--frames", "10"],
            new Dictionary<string, string?> { ["CURBSIDE_DATA_DIR"] = data });

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(Path.Combine(data, "curbside.log")), $"no log in {data}");
    }

    [Fact]
    public void Without_a_display_the_window_says_so_and_points_to_headless()
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(["--frames", "5", "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("--headless", run.Stderr);
        Assert.Contains("xvfb-run", run.Stderr);
    }
}
