namespace Curbside.Desktop.Tests;

/// <summary>A headless run's replay shown in the real window plays to its end as recorded.</summary>
public sealed class ReplayWindowTests
{
    [WindowFact]
    public void A_headless_run_plays_back_in_the_window_to_its_end_as_recorded()
    {
        var wrapper = Display.Wrapper;
        Assert.True(wrapper != null, "CI=true but there is no display and no xvfb-run: install xvfb (see .ci/run).");
        string data = CurbsideProcess.TempDirectory(), replay = Path.Combine(data, "R"), shot = Path.Combine(data, "shot.png");
        var recorded = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--level", "1", "--seed", "2", "--frames", "180", "--record", replay, "--data-dir", data]);
        Assert.True(File.Exists(replay), recorded.Stderr);

        // 180 steps take 3 s at 1x; the frames run on well past that.
        var run = CurbsideProcess.Run(["--replay", replay, "--frames", "900", "--screenshot", shot, "--data-dir", data], wrapper: wrapper);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("replay: played to its end as recorded (3 state checks matched)", File.ReadAllText(Path.Combine(data, "curbside.log")));
        Assert.True(File.Exists(shot));
    }
}
