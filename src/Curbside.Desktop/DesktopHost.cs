using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Shell;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The game in a window: devices in, one engine frame, drawing out, until the player or the game quits.</summary>
public static class DesktopHost
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Curbside";

    /// <summary>Starts the log line written once the window is open and frames are being drawn.</summary>
    public const string WindowOpenLog = "window open and drawing at";

    /// <summary>
    /// Set to 1, every mesh, texture and font the drawing holds is freed and made again each time a scene is loaded
    /// (for the memory-check soak: the native library's frees and loads run many times over).
    /// </summary>
    public const string RenewVariable = "CURBSIDE_RENEW_RENDERER";

    /// <summary>
    /// True when a window can be opened; otherwise says why on <paramref name="error"/> and how to play without one.
    /// Without a usable display the graphics library crashes instead of failing, so this is asked first.
    /// </summary>
    public static bool HasDisplay(TextWriter error, string what = "the window")
    {
        if (DisplayCheck.Problem() is not { } problem) return true;
        error.WriteLine($"curbside: no display for {what}: {problem}.");
        error.WriteLine("Run without a window with --headless, or under a virtual display:");
        error.WriteLine("  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Curbside.Desktop");
        return false;
    }

    public static int Run(HostOptions options)
    {
        if (!HasDisplay(Console.Error)) return 1;
        FrameRenderer.BeginLoading();

        using var session = GameSession.Start(options, Console.Error, out int startCode, Console.Out);
        if (session == null) return startCode;
        using var signals = new QuitSignals();

        var display = DisplaySettings.Of(session.Runtime);
        OpenWindow(options.Msaa || display.Msaa, options.WindowSize, show: false);
        // A size given on the command line is for looking at other screens: it is not the player's and stays as given.
        var windowDisplay = options.WindowSize == null ? new WindowDisplay(display) : null;
        windowDisplay?.Update();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        DisplayLoss.Install(() =>
        {
            session.Quit();
            Console.Error.WriteLine($"curbside: the connection to the display was lost; the progress is saved in {session.DataDirectory}.");
        });
        Raylib.InitAudioDevice();
        bool audio = Raylib.IsAudioDeviceReady();
        // Without an output nothing is registered: the game plays on the null device and behaves the same.
        var audioDevice = audio ? new RaylibAudioDevice() : null;
        if (audioDevice != null) session.Runtime.SetService<IAudioDevice>(audioDevice);
        else session.Log.Info("no audio device; the game runs silently");

        using var pads = SdlPad.Open(session.Log);
        if (session.Runtime.GetService<IHapticsService>() is PadHaptics { Pad: null } haptics) haptics.Pad = pads;
        if (session.Theatre != null) session.Theatre.Pads = pads;
        var stats = new FrameStats();
        int replayCode = 0;
        var renderer = new FrameRenderer(session.Runtime.Log);
        try
        {
            if (session.Replay != null) replayCode = Replays.ReplayWindow.Loop(session, signals, renderer, options, stats);
            else Loop(session, signals, ref renderer, options, stats, windowDisplay, pads);
        }
        finally
        {
            renderer.Dispose();
        }
        windowDisplay?.RememberSize();
        int code = Math.Max(session.Finish(Console.Error), replayCode);

        if (audioDevice != null) session.Log.Info("audio: " + audioDevice.Summary);
        audioDevice?.Dispose();
        if (audio) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        if (options.FrameStats) Console.WriteLine(stats.Summary());
        return code;
    }

    /// <summary>
    /// Opens the game's window, multisampled when <paramref name="msaa"/>; the caller closes it. With <paramref name="show"/>
    /// false it stays hidden until the caller has placed it and clears <see cref="ConfigFlags.HiddenWindow"/>.
    /// </summary>
    public static void OpenWindow(bool msaa = false, (int Width, int Height)? size = null, bool show = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until the host has sized it for the monitor, so a first start never flashes a window larger than the screen.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(msaa ? flags | ConfigFlags.Msaa4xHint : flags);
        var build = BuildStamp.Current;
        // A development build says which one it is in its title; a release is just the game.
        Raylib.InitWindow(size?.Width ?? Width, size?.Height ?? Height, build.Development ? $"{Title} {build.Label}" : Title);
        // Escape is the game's (pause, back); only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (show) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static double SinceProcessStart() =>
        (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // Start-up measured in CPU time too: on a busy machine the wall time swings with everyone else's work.
    private static double CpuMs() => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    private static void Loop(GameSession session, QuitSignals signals, ref FrameRenderer renderer, HostOptions options, FrameStats stats, WindowDisplay? display, SdlPad pads)
    {
        var runtime = session.Runtime;
        bool renew = Environment.GetEnvironmentVariable(RenewVariable) == "1";
        int generation = runtime.Scenes.Generation;
        var input = new RaylibInput();
        var pacer = new StepPacer();
        var playing = new Level.PlayingLevel();
        var pacing = new FramePacing { Uncapped = options.FrameStats };
        var seconds = new Replays.FrameSeconds();
        bool focused = true;
        long frames = 0;
        while (true)
        {
            stats.BeginFrame();
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                session.Log.Info(focused ? "window regained focus" : "window lost focus");
                runtime.ApplicationPause(!focused);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                if (display != null) display.ToggleFullScreen();
                else Raylib.ToggleBorderlessWindowed();
            }
            display?.Update();

            if (session.Theatre is { } theatre)
            {
                // The pad as the game last read it: a press or a push keeps the menu from going idle too.
                theatre.Idle(Raylib.GetFrameTime(), Replays.ReplayWindow.AnyInput() || runtime.Input.Pad.UsedThisFrame);
                theatre.RunPending(signals, renderer);
            }
            // A bot playing by keys or mouse is the keyboard and mouse; the real ones would undo its presses.
            if (!runtime.HasInputDevices)
            {
                input.Read(runtime.Input);
                pads.Read(runtime.Input);
            }
            runtime.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // An extra against a clock at a slower game speed runs the same fixed steps, fewer per wall second.
            int steps = pacer.StepsFor(Raylib.GetFrameTime(), Shell.GameSpeed.Factor(runtime, playing.Find(runtime)?.extraLevel?.kind));
            if (steps < 0) runtime.Frame(seconds.Next(Raylib.GetFrameTime()));
            for (int i = 0; i < steps; i++) runtime.Frame(StepPacer.Step);
            pacing.Apply(runtime.Clock, display != null ? DisplaySettings.Of(runtime) : null);
            frames++;

            bool last = runtime.QuitRequested || signals.Requested || Raylib.WindowShouldClose()
                || (options.Frames is int n && frames >= n);
            if (renew && runtime.Scenes.Generation != generation)
            {
                generation = runtime.Scenes.Generation;
                renderer.Dispose();
                renderer = new FrameRenderer(session.Runtime.Log);
                session.Log.Info($"the drawing's meshes, textures and fonts made afresh for scene {runtime.Scenes.ActiveScene}");
            }
            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            if (last && options.ScreenshotPath != null) Screenshot.Capture(options.ScreenshotPath, session.Log);
            Raylib.EndDrawing();
            if (last && Bench.FrozenFrameTrial.Requested() is { } trial)
                Bench.FrozenFrameTrial.Run(trial, renderer, runtime, options.ScreenshotPath, session.Log, Console.Out);
            // Said once the loop runs with time passing (the first frame's time is zero): the window is up.
            if (frames == 2) session.Log.Info($"{WindowOpenLog} {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {SinceProcessStart():F0} ms after the process started, {CpuMs():F0} ms of CPU");
            if (last) break;
        }
        stats.End();
    }
}
