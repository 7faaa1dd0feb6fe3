using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>The real window on a display (Xvfb on CI): it opens, draws, screenshots and quits with a save.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public void Window_runs_frames_writes_a_screenshot_and_saves_on_quit()
    {
        var wrapper = Display.Wrapper;
        // WindowFact skips the test without a display unless on CI, so a null wrapper here means
        // CI and must fail with a clear message.
        Assert.True(wrapper != null, "CI=true but there is no display and no xvfb-run: install xvfb (see .ci/run).");
        string data = CurbsideProcess.TempDirectory();
        // A folder that does not exist yet: the game must make it.
        string shot = Path.Combine(data, "shots", "last.png");

        var run = CurbsideProcess.Run(["--frames", "240", "--screenshot", shot, "--data-dir", data], wrapper: wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\nstderr:\n{run.Stderr}");
        AssertNotOneColour(shot);
        string store = Path.Combine(data, "store.json");
        Assert.True(File.Exists(store), $"no store.json in {data} after the quit");
        Assert.Contains("\"GameDatas\"", File.ReadAllText(store));
    }

    private static void AssertNotOneColour(string png)
    {
        // Decoding needs no window.
        var image = Raylib.LoadImage(png);
        try
        {
            // A first start opens a framed window a little smaller than the screen (xvfb-run's is 1280×720).
            var expected = Curbside.Shell.DisplaySizes.Fit((0, 0), (1280, 720), Curbside.Shell.WindowMode.Windowed);
            if (!Display.HasOwnDisplay)
                Assert.True((image.Width, image.Height) == expected, $"screenshot is {image.Width}×{image.Height}, not {expected}");
            var first = Raylib.GetImageColor(image, 0, 0);
            int differing = 0;
            for (int y = 0; y < image.Height; y += 7)
            {
                for (int x = 0; x < image.Width; x += 7)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (Math.Abs(c.R - first.R) + Math.Abs(c.G - first.G) + Math.Abs(c.B - first.B) > 24) differing++;
                }
            }
            Assert.True(differing > 100, $"the screenshot is nearly one colour ({differing} sampled pixels differ from the corner)");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
