using System.Diagnostics;
using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>Displays the window cannot use, and a display that goes away under it: a clear message, never a crash.</summary>
public sealed class DisplayProblemTests
{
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
    public void An_x_server_without_opengl_gives_the_no_display_message_and_exit_1()
    {
        if (!Display.HasXvfbRun) return;
        var run = CurbsideProcess.Run(["--frames", "5", "--data-dir", CurbsideProcess.TempDirectory()],
            new Dictionary<string, string?> { ["DISPLAY"] = null }, ["xvfb-run", "-a", "-s", "-extension GLX -screen 0 1280x720x24"]);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("offers no OpenGL", run.Stderr);
    }

    [Fact]
    public void A_display_lost_under_the_window_ends_the_run_with_the_progress_saved()
    {
        if (!File.Exists("/usr/bin/Xvfb")) return;
        string data = CurbsideProcess.TempDirectory();
        string display = ":" + (150 + Environment.ProcessId % 500);
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $"{display} -screen 0 1280x720x24 -nolisten tcp")
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        try
        {
            var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(CurbsideProcess.GamePath);
            foreach (var a in new[] { "--autoplay", "perfect", "--data-dir", data }) psi.ArgumentList.Add(a);
            psi.Environment["DISPLAY"] = display;
            Thread.Sleep(1000); // the server comes up
            var stderr = new System.Text.StringBuilder();
            using var game = new Process { StartInfo = psi };
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            game.Start();
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            // The session has started (its log says so) and the window opens right after; then the server goes.
            string log = Path.Combine(data, "curbside.log");
            for (int i = 0; i < 300 && !(File.Exists(log) && File.ReadAllText(log).Contains("starting")); i++) Thread.Sleep(100);
            Thread.Sleep(3000);
            server.Kill();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after its display went away");
            game.WaitForExit();

            Assert.Equal(1, game.ExitCode);
            Assert.Contains("connection to the display was lost", stderr.ToString());
            using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
            using var record = JsonDocument.Parse(store.RootElement.GetProperty("GameDatas").GetString()!);
            Assert.True(record.RootElement.GetProperty("sessionSeconds").GetSingle() > 0f);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }
}
