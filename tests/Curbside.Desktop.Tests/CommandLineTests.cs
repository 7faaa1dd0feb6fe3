/*
 * Runs the built program as a child process with chosen arguments and environment, then judges it
 * by exit code, the two output streams and the files it leaves. Two tables drive the theories: one
 * pairs arguments with an expected code and text, the other lists commands that should only warn
 * about a stray option. The remaining tests cover where data is saved, the help text and starting
 * without a display. Tests that save use a temporary folder of their own, so no run sees another's
 * progress.
 */
namespace Curbside.Desktop.Tests;

/// <summary>The command line as a player or a script meets it, through the built program.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// A row such as --frames -3 expects exit code 2 and "--frames" in the error stream. The {data}
    /// mark stands in for a folder that is made only when the row runs, so the table itself touches
    /// no disk.
    /// </summary>
    public static TheoryData<string[], int, string, string> Cases => new()
    {
        // args, exit code, text expected, where ("out" or "err")
        { ["--no-such-option"], 2, "--no-such-option", "err" },
        { ["--frames", "-3"], 2, "--frames", "err" },
        { ["--frames", "abc"], 2, "--frames", "err" },
        { ["--seed", "1.5", "--headless"], 2, "--seed", "err" },
        { ["--help"], 0, "--screenshot", "out" },
        { ["--help"], 0, "--version", "out" },
        { ["--autoplay", "bogus"], 2, "perfect, wrong, fine, random or fail", "err" },
        { ["--autoplay", "perfect", "--input", "joystick"], 2, "--input takes keys, mouse or pad", "err" },
        { ["--level", "0"], 2, "--level", "err" },
        { ["--headless", "--level", "99", "--data-dir", "{data}"], 2, "no level 99", "err" },
        // A name is an extra's, matched against those loaded (the message lists them), never a file to read.
        { ["--headless", "--level", "nosuch", "--data-dir", "{data}"], 2, "ufo-1", "err" },
        { ["--headless", "--level", "../levels/level01", "--data-dir", "{data}"], 2, "no extra named '../levels/level01'", "err" },
        { ["--headless", "--level", " ", "--data-dir", "{data}"], 2, "--level takes a level number or an extra's name", "err" },
        { ["--headless", "--frames", "600", "--data-dir", "{data}"], 0, "", "err" },
        // An empty name would mean the working folder, or end the run in a crash after the save.
        { ["--headless", "--autoplay", "perfect", "--report", "", "--data-dir", "{data}"], 2, "--report takes a file name", "err" },
        { ["--headless", "--bench", "", "--data-dir", "{data}"], 2, "--bench takes a file name", "err" },
        { ["--headless", "--frames", "1", "--data-dir", ""], 2, "--data-dir takes a folder name", "err" },
        { ["--headless", "--frames", "1", "--levels", "", "--data-dir", "{data}"], 2, "--levels takes a folder name", "err" },
        { ["--validate-levels", ""], 2, "--validate-levels takes a folder name", "err" },
        { ["--screenshot", "", "--headless", "--frames", "1", "--data-dir", "{data}"], 2, "--screenshot takes a file name", "err" },
        { ["--json"], 2, "--json only shapes the output of --list-levels", "err" },
        { ["--headless", "--frames", "1", "--json", "--data-dir", "{data}"], 2, "--json", "err" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Options_give_the_documented_exit_code_and_message(string[] args, int exitCode, string expected, string stream)
    {
        string data = CurbsideProcess.TempDirectory();
        // Replacement works inside each argument, and arguments without the mark pass through
        // unchanged, so rows that need no data folder can leave it out.
        var run = CurbsideProcess.Run(args.Select(a => a.Replace("{data}", data)));

        // A plain condition with a message is used so that a failure shows both streams, which an
        // equality check on the code alone would not.
        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}, expected {exitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains(expected, stream == "out" ? run.Stdout : run.Stderr);
        // Code 2 is a refused command line, and the refusal has to be exactly one non-empty line:
        // a stack trace or a usage dump after the message fails here.
        if (exitCode == 2)
        {
            Assert.DoesNotContain("Unhandled exception", run.Stderr);
            Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    /// <summary>
    /// These rows span listing, validating and playing, so the warning has to come from handling
    /// shared by the commands or be repeated in each.
    /// </summary>
    public static TheoryData<string[]> WithoutTheBot => new()
    {
        { ["--list-levels", "--input", "mouse"] },
        { ["--validate-levels", "--input", "keys"] },
        { ["--headless", "--frames", "1", "--input", "mouse", "--data-dir", "{data}"] },
    };

    [Theory]
    [MemberData(nameof(WithoutTheBot))]
    public void Input_without_the_bot_is_one_warning_and_ignored_whatever_the_command(string[] args)
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(args.Select(a => a.Replace("{data}", data)));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // Counts only lines equal to the warning, so other error output is allowed but a missing
        // or repeated warning fails.
        Assert.Single(run.Stderr.Split('\n'), line => line == "curbside: --input needs --autoplay; ignored.");
    }

    [Fact]
    public void Without_a_home_folder_the_game_says_where_to_save_and_exits_2_unless_it_is_given_one()
    {
        string data = CurbsideProcess.TempDirectory();
        // HOME names a folder that is not created, and neither of the other two variables offers a
        // place to save.
        var noHome = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(data, "no-such-home"), ["XDG_DATA_HOME"] = null, ["CURBSIDE_DATA_DIR"] = null,
        };
        var run = CurbsideProcess.Run(["--headless", "--frames", "1"], noHome);
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}\n{run.Stderr}");
        // The inner assertion returns the single error line, so the advice to use --data-dir must
        // be in that line and not in a second one.
        Assert.Contains("--data-dir", Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // Looks for a relative fallback: an unusable home must not turn into a .local folder
        // beside the binaries.
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, ".local")), "progress went to the working folder");

        // Same environment as the refused run, so the option alone makes the difference. The
        // folder "d" does not exist beforehand.
        Assert.Equal(0, CurbsideProcess.Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(data, "d")], noHome).ExitCode);
        // This changes the dictionary the earlier runs used, so it has to stay after them; set
        // sooner, it would give the first run a place to save.
        noHome["CURBSIDE_DATA_DIR"] = Path.Combine(data, "e");
        Assert.Equal(0, CurbsideProcess.Run(["--headless", "--frames", "1"], noHome).ExitCode);
        // Exit code 0 alone would not show where the progress went; the file proves the variable's
        // folder was used.
        Assert.True(File.Exists(Path.Combine(data, "e", "store.json")));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = CurbsideProcess.Run(["--help"]);

        // The list is written by hand, so an option added to the program is checked here only once
        // it is added too.
        foreach (var option in new[] { "--headless", "--frames", "--data-dir", "--seed", "--screenshot", "--autoplay", "--input", "--debug-keys", "--level", "--report", "--msaa", "--check-layout", "--help" })
            Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void Headless_run_writes_its_log_into_the_data_directory_from_the_environment()
    {
        // Only the temporary folder exists at this point, so the program has to create both
        // "nested" and "dir" before it can open its log.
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
        // Leaving out --headless makes the program try to open a window, and both display
        // variables are withheld from it.
        var run = CurbsideProcess.Run(["--frames", "5", "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        // A missing display gives 1, which a script can tell from the 2 of a refused command line.
        // The message must name both ways out, running headless or under a virtual display.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("--headless", run.Stderr);
        Assert.Contains("xvfb-run", run.Stderr);
    }
}
