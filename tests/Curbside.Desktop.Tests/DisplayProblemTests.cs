/*
 * Runs the game with a window on displays that are missing, lack OpenGL or vanish during play, and
 * expects exit code 1 with a message that explains it. The first two kinds go through
 * CurbsideProcess.Run, which returns once the game has ended. The lost display needs the game and
 * its X server running side by side, so that test starts and watches the process itself. The tests
 * that need a virtual X server return early, and so pass, where VirtualDisplay is not available.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>Displays the window cannot use, and a display that goes away under it: a clear message, never a crash.</summary>
public sealed class DisplayProblemTests
{
    /// <summary>Long enough for a server or a game to come up on a machine busy with other builds.</summary>
    private static readonly TimeSpan ComingUp = TimeSpan.FromSeconds(120);

    /// <summary>
    /// A null removes the variable from the child's environment. The first row relies on no X
    /// server running as display 987.
    /// </summary>
    public static TheoryData<string?, string?, string> Unusable => new()
    {
        // DISPLAY, WAYLAND_DISPLAY, what the message says
        { ":987", null, "the display \":987\" cannot be opened" },
        { "not a display", null, "the display \"not a display\" cannot be opened" },
        { null, "wayland-0", "only WAYLAND_DISPLAY is set" },
        { null, null, "DISPLAY is not set" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_display_that_cannot_be_used_gives_the_no_display_message_and_exit_1(string? display, string? wayland, string message)
    {
        string data = CurbsideProcess.TempDirectory();
        var run = CurbsideProcess.Run(["--frames", "5", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains(message, run.Stderr);
        Assert.Contains("--headless", run.Stderr);
    }

    [Fact]
    public async Task An_x_server_without_opengl_gives_the_no_display_message_and_exit_1()
    {
        // "-extension GLX" starts the X server with that extension off, so the display opens but
        // cannot give the window an OpenGL context.
        if (!VirtualDisplay.Available) return;
        // A server of its own rather than through xvfb-run, whose clean-up can fail and change the exit code.
        using var display = await VirtualDisplay.StartAsync("-extension GLX -screen 0 1280x720x24", ComingUp);
        var run = CurbsideProcess.Run(["--frames", "5", "--data-dir", CurbsideProcess.TempDirectory()],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("offers no OpenGL", run.Stderr);
    }

    [Fact]
    public async Task A_display_lost_under_the_window_ends_the_run_with_the_progress_saved()
    {
        if (!VirtualDisplay.Available) return;
        string data = CurbsideProcess.TempDirectory();
        using var server = await VirtualDisplay.StartAsync("-screen 0 1280x720x24", ComingUp);
        // CurbsideProcess.Run blocks until the game ends, but here the server must be killed while
        // the game is still running.
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(CurbsideProcess.GamePath);
        foreach (var a in new[] { "--autoplay", "perfect", "--data-dir", data }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = server.Name;
        var stderr = new System.Text.StringBuilder();
        using var game = new Process { StartInfo = psi };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        game.Start();
        // Standard output is read although nobody uses it: a redirected pipe that is never emptied
        // fills up and would block the game.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The window is open and time passes in the game (its log says so); then the server goes.
            string log = Path.Combine(data, "curbside.log");
            var waited = Stopwatch.StartNew();
            // Polls every 50 ms until the log has the window-open line. An early exit or two
            // minutes without that line fails the test with the error output gathered so far.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains(DesktopHost.WindowOpenLog)))
            {
                Assert.False(game.HasExited, $"the game ended before its window opened\n{stderr}");
                Assert.True(waited.Elapsed < ComingUp, $"the game's window did not open\n{stderr}");
                await Task.Delay(50);
            }
            server.Kill();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after its display went away");
            // The wait with a timeout can return before the last error lines have arrived; this
            // one also waits for the readers to finish, so stderr is complete when it is checked.
            game.WaitForExit();
        }
        finally
        {
            // Reached with the game still alive only when an assertion above failed; without this
            // the process would outlive the test.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("connection to the display was lost", stderr.ToString());
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        using var record = JsonDocument.Parse(store.RootElement.GetProperty("GameDatas").GetString()!);
        // Time above zero shows that the save holds play from this session, not just a new
        // player's record.
        Assert.True(record.RootElement.GetProperty("sessionSeconds").GetSingle() > 0f);
    }
}
