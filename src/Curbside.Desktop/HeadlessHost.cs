/*
 * Starts a session, then hands a replay to its checker or steps the game until it quits, a signal
 * arrives or the frame limit is reached.
 */
namespace Curbside.Desktop;

/// <summary>Runs the game with no window: fixed 1/60 s steps as fast as possible, no graphics or audio calls at all.</summary>
public static class HeadlessHost
{
    public const float StepSeconds = 1f / 60f;

    public static int Run(HostOptions options)
    {
        if (options.ScreenshotPath != null)
            Console.Error.WriteLine("curbside: --screenshot needs the window; ignored with --headless.");
        using var session = GameSession.Start(options, Console.Error, out int startCode, Console.Out);
        if (session == null) return startCode;
        if (session.Replay != null)
        {
            int verdict = Replays.ReplayCheck.Run(session, Console.Out, Console.Error);
            // Finish returns 0 for a replay, so the verdict is the exit code; this call still
            // quits the game and reports logged errors.
            session.Finish(Console.Error);
            return verdict;
        }
        using var signals = new QuitSignals();
        var runtime = session.Runtime;
        var stats = new FrameStats();
        long frames = 0;
        // Tested before each step, so a limit of 0 runs no frame.
        while (!runtime.QuitRequested && !signals.Requested && (options.Frames == null || frames < options.Frames))
        {
            stats.BeginFrame();
            runtime.Frame(StepSeconds);
            frames++;
        }
        // Closes the last frame's timing before Finish, which would otherwise count in it.
        stats.End();
        int code = session.Finish(Console.Error);
        if (options.FrameStats) Console.WriteLine(stats.Summary());
        return code;
    }
}
