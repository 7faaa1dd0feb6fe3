using System.Globalization;
using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Replays;

/// <summary>
/// A replay shown in the window: the recorded steps at the pace the player sets (Space pauses and resumes, Right plays
/// one step, 1/2/4 the speed, Escape closes), a REPLAY banner and a progress bar over the game. The player's own keys
/// and pointer never reach the game: only the recording's do.
/// </summary>
public static class ReplayWindow
{
    public const string Banner = "REPLAY";
    private const string Keys = "Space pause   Right step   1 2 4 speed   Esc close";
    // A watched level's end panel stays this long (real seconds) before the game comes back.
    private const float LevelEndHoldSeconds = 3f;

    /// <returns>0 when the replay played as recorded (or was closed before a difference), 1 when it differed.</returns>
    /// <param name="pads">The window's pads: a press on one ends a view that any input ends, as a key does (null: none).</param>
    public static int Loop(GameSession session, QuitSignals signals, FrameRenderer renderer, HostOptions options, FrameStats stats, ReplayView? view = null,
        SdlPad? pads = null)
    {
        view ??= ReplayView.Default;
        var player = session.Replay!;
        var runtime = session.Runtime;
        var show = new ReplayShow(session, view);
        string outcome = player.Data.Footer.Outcome;
        float held = 0;
        var pace = new ReplayPace();
        var label = new Label();
        using var stage = new GameAboveStrip();
        long frames = 0;
        bool ended = false;
        string? problem = null;
        // What the pad holds as the view opens is not a press.
        pads?.Pressed();
        while (true)
        {
            stats.BeginFrame();
            if (Raylib.IsKeyPressed(KeyboardKey.Space)) pace.TogglePause();
            if (Raylib.IsKeyPressed(KeyboardKey.Right)) pace.StepOnce();
            if (Raylib.IsKeyPressed(KeyboardKey.One)) pace.SetSpeed(1);
            if (Raylib.IsKeyPressed(KeyboardKey.Two)) pace.SetSpeed(2);
            if (Raylib.IsKeyPressed(KeyboardKey.Four)) pace.SetSpeed(4);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            pace.Advance(Raylib.GetFrameTime());
            show.Play(pace);
            if (show.AtEnd && !ended)
            {
                ended = true;
                // A level watched out of a longer run ends with that level, not the run's last one.
                if (show.LevelOver) outcome = Curbside.Replays.ReplayRecorder.OutcomeOf(runtime);
                // Only a replay played to its very end has an outcome and report to compare.
                problem = player.Played >= player.Data.Steps ? ReplayCheck.Problem(session)
                    : player.Failure is { } f ? $"step {player.FailedStep}: {f}" : null;
                if (problem != null) Console.Error.WriteLine($"curbside: replay: {problem}");
                else session.Log.Info($"replay: played to its end as recorded ({player.Matched} state checks matched)");
            }
            frames++;
            if (ended && show.LevelOver) held += Raylib.GetFrameTime();
            bool final = signals.Requested || Raylib.WindowShouldClose() || Raylib.IsKeyPressed(KeyboardKey.Escape)
                || (options.Frames is int most && frames >= most) || (view.AnyInputEnds && (AnyInput() || pads?.Pressed() == true)) || (view.CloseAtEnd && ended) || held >= LevelEndHoldSeconds;
            stage.Render(renderer, runtime);
            Raylib.BeginDrawing();
            stage.Present();
            int shown = player.Played - show.First, span = show.Last - show.First;
            Draw(renderer.Text, label.For(shown, span, pace, ended, problem, outcome, view.AnyInputEnds), shown, span, problem != null, view.Banner);
            if (final && options.ScreenshotPath != null) Screenshot.Capture(options.ScreenshotPath, session.Log);
            Raylib.EndDrawing();
            if (frames == 2) session.Log.Info($"{DesktopHost.WindowOpenLog} {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");
            if (final) break;
        }
        stats.End();
        // The key or button that ended it is not the game's: the game goes on once it is let go.
        for (int wait = 0; wait < 120 && (AnyHeld() || PadHeld(pads)) && !Raylib.WindowShouldClose(); wait++)
        {
            stage.Render(renderer, runtime);
            Raylib.BeginDrawing();
            stage.Present();
            Raylib.EndDrawing();
        }
        return problem != null ? 1 : 0;
    }

    private static bool PadHeld(SdlPad? pads)
    {
        if (pads == null) return false;
        pads.Pressed();
        return pads.Held();
    }

    private static bool AnyHeld()
    {
        if (Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right)) return true;
        for (int k = (int)KeyboardKey.Space; k <= (int)KeyboardKey.KeyboardMenu; k++)
            if (Raylib.IsKeyDown((KeyboardKey)k)) return true;
        return false;
    }

    /// <summary>A key, a mouse button or a move of the mouse this frame.</summary>
    public static bool AnyInput() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
        || Raylib.GetMouseDelta() != Vector2.Zero;

    /// <summary>
    /// Draws the banner, its line and the progress bar in the strip along the bottom of the screen, under the game drawn
    /// above it (also the attract mode's, with its own banner).
    /// </summary>
    public static void Draw(TextRenderer text, string line, int played, int steps, bool failed, string banner = Banner)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        float k = h / 720f;
        var red = new Color(214, 48, 49, 240);
        float high = GameAboveStrip.StripHeight(h);
        var strip = new Rectangle(0, h - high, w, high);
        Raylib.DrawRectangleRec(strip, new Color(28, 30, 38, 255));
        var box = new Rectangle(12 * k, strip.Y + 5 * k, 120 * k, 26 * k);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, red);
        text.DrawCentred(banner, new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f), 22 * k, Color.White, null);
        text.DrawCentred(line, new Vector2(w / 2f + 60 * k, box.Y + box.Height / 2f), 18 * k, Color.White, null);

        var bar = new Rectangle(12 * k, h - 9 * k, w - 24 * k, 5 * k);
        Raylib.DrawRectangleRec(bar, new Color(255, 255, 255, 70));
        float share = steps > 0 ? Math.Clamp(played / (float)steps, 0f, 1f) : 1f;
        Raylib.DrawRectangleRec(bar with { Width = bar.Width * share }, failed ? red : new Color(255, 255, 255, 240));
    }

    // The line under the banner changes a few times a second at most: it is made anew only then.
    private sealed class Label
    {
        private string _text = "";
        private (int Percent, int Speed, bool Paused, bool Ended) _was = (-1, 0, false, false);

        public string For(int played, int steps, ReplayPace pace, bool ended, string? problem, string outcome, bool demo)
        {
            if (demo) return "press any key";
            int percent = steps > 0 ? played * 100 / steps : 100;
            var now = (percent, pace.Speed, pace.Paused, ended);
            if (now == _was) return _text;
            _was = now;
            string state = ended
                ? problem ?? $"over: {outcome.ToLowerInvariant()}, as recorded   Esc close"
                : $"{(pace.Paused ? "paused" : pace.Speed.ToString(CultureInfo.InvariantCulture) + "x")}   {percent}%   {Keys}";
            _text = state;
            return _text;
        }
    }
}
