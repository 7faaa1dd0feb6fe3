/*
 * Drives DragGestures with simulated fingers and checks which drags it reports, in which order and
 * with which positions. Make wires a runtime, an input device and a Log that turns each event into
 * a line of text, so a test can compare a whole history at once. Input calls only take effect in
 * the reports once a frame has run, so each step of a gesture is followed by rt.Frame. The tests
 * cover several fingers, buttons and panels, the start threshold, switching off, and allocation.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class DragGestureTests
{
    /// <summary>
    /// Writes events down in the order they are raised. Start lines carry the position, drag lines
    /// add the movement since the last report, and end lines add where the finger was put down.
    /// </summary>
    private sealed class Log
    {
        public readonly List<string> Lines = new();

        public Log(DragGestures drags)
        {
            drags.DragStarted += d => Lines.Add($"start {d.Index} {d.Position.X},{d.Position.Y}");
            drags.Dragging += d => Lines.Add($"drag {d.Index} {d.Position.X},{d.Position.Y} d{d.Delta.X},{d.Delta.Y}");
            drags.DragEnded += d => Lines.Add($"end {d.Index} {d.Position.X},{d.Position.Y} from {d.StartPosition.X},{d.StartPosition.Y}");
        }
    }

    private static (Runtime, SimulatedInput, DragGestures, Log) Make()
    {
        var rt = TestRuntime.Create(out _);
        var input = new SimulatedInput();
        rt.AddInputDevice(input);
        var drags = DragGestures.For(rt);
        // For hands out one instance per runtime: asking again must not create a second set of
        // gestures, which would report to other listeners.
        Assert.Same(drags, DragGestures.For(rt));
        return (rt, input, drags, new Log(drags));
    }

    [Fact]
    public void Two_fingers_drag_at_once_and_each_report_carries_its_own_finger()
    {
        var (rt, input, drags, log) = Make();
        using var _ = rt;
        input.Press(new Vector2(100, 100));
        input.Press(new Vector2(500, 300), finger: 1);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(2, drags.ActiveCount);
        input.MoveHeld(new Vector2(110, 100));
        input.MoveHeld(new Vector2(500, 320), finger: 1);
        rt.Frame(TestRuntime.Dt);
        // The finger is let go 10 pixels further on without a move first. The end line carries the
        // new position, 120, and no drag line comes before it.
        input.Release(new Vector2(120, 100));
        input.MoveHeld(new Vector2(500, 330), finger: 1);
        rt.Frame(TestRuntime.Dt);
        Assert.True(drags.IsDragging(1));
        Assert.False(drags.IsDragging(0));
        input.Release(new Vector2(500, 330), finger: 1);
        rt.Frame(TestRuntime.Dt);

        // Within a frame finger 0 is reported before finger 1. Deltas count from the previous
        // report: finger 1 goes from 320 to 330 and gives 10, not the 30 since its start.
        Assert.Equal(new[]
        {
            "start 0 100,100", "start 1 500,300",
            "drag 0 110,100 d10,0", "drag 1 500,320 d0,20",
            "end 0 120,100 from 100,100", "drag 1 500,330 d0,10",
            "end 1 500,330 from 500,300",
        }, log.Lines);
        Assert.Equal(0, drags.ActiveCount);
    }

    [Fact]
    public void A_press_on_a_button_or_an_open_panel_is_no_drag()
    {
        var (rt, input, _, log) = Make();
        using var __ = rt;
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var button = rt.CreateObject("btn", canvas.Transform);
        button.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        button.AddComponent<UIImage>();
        button.AddComponent<Button>();
        rt.Frame(TestRuntime.Dt);

        input.Press(new Vector2(640, 360));
        rt.Frame(TestRuntime.Dt);
        // The place of the press decides, not where the finger goes: leaving the button while held
        // must not begin a drag.
        input.MoveHeld(new Vector2(900, 360));
        rt.Frame(TestRuntime.Dt);
        input.Release(new Vector2(900, 360));
        rt.Frame(TestRuntime.Dt);
        Assert.Empty(log.Lines);

        // Off the button it is a drag.
        input.Press(new Vector2(100, 100));
        rt.Frame(TestRuntime.Dt);
        input.Release(new Vector2(100, 100));
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "start 0 100,100", "end 0 100,100 from 100,100" }, log.Lines);
    }

    [Theory]
    [InlineData(15f, false)]
    [InlineData(25f, true)]
    public void With_a_threshold_a_drag_begins_only_once_the_finger_has_moved_that_far(float moved, bool begins)
    {
        var (rt, input, drags, log) = Make();
        using var _ = rt;
        // Set before the press, so the press alone reports nothing. Moving 15 stays below 20 and
        // the release is silent too; moving 25 passes it.
        drags.StartThreshold = 20f;
        input.Press(new Vector2(300, 300));
        rt.Frame(TestRuntime.Dt);
        input.MoveHeld(new Vector2(300 + moved, 300));
        rt.Frame(TestRuntime.Dt);
        input.Release(new Vector2(300 + moved, 300));
        rt.Frame(TestRuntime.Dt);
        // The start is reported where the finger is when it passes the threshold, 325, while
        // StartPosition keeps the place of the press, 300.
        Assert.Equal(begins
            ? new[] { $"start 0 {300 + moved},300", $"end 0 {300 + moved},300 from 300,300" }
            : Array.Empty<string>(), log.Lines);
    }

    [Fact]
    public void Switching_off_ends_the_drags_under_way()
    {
        var (rt, input, drags, log) = Make();
        using var _ = rt;
        input.Press(new Vector2(10, 10));
        input.Press(new Vector2(20, 20), finger: 1);
        rt.Frame(TestRuntime.Dt);
        input.MoveHeld(new Vector2(30, 10));
        rt.Frame(TestRuntime.Dt);
        log.Lines.Clear();

        drags.Enabled = false;
        // No frame runs between switching off and this check, so the setter itself must raise the
        // end events. Finger 0 ends at its last reported place and finger 1, which never moved,
        // where it was pressed.
        Assert.Equal(new[] { "end 0 30,10 from 10,10", "end 1 20,20 from 20,20" }, log.Lines);
        input.MoveHeld(new Vector2(40, 10));
        input.Release(new Vector2(40, 10));
        rt.Frame(TestRuntime.Dt);
        // The count stays at the two end lines: neither the later move nor the release adds a
        // report or a second end.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_panel_stops_every_finger_it_ends_the_drags_under_way_and_a_finger_drags_again_only_once_put_down_anew()
    {
        var (rt, input, _, log) = Make();
        using var __ = rt;
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var panel = rt.CreateObject("panel", canvas.Transform);
        panel.AddComponent<UIRect>().Stretch();
        panel.AddComponent<ModalPanel>();
        // The panel starts hidden so that the first two presses become drags before it opens.
        panel.SetActive(false);
        input.Press(new Vector2(10, 10));
        input.Press(new Vector2(20, 20), finger: 1);
        rt.Frame(TestRuntime.Dt);
        log.Lines.Clear();

        // The panel opens over both held buttons of the mouse: both drags end where they were.
        panel.SetActive(true);
        // These moves arrive in the same frame as the panel. The ends must still name the last
        // positions reported before it opened, 10,10 and 20,20, and not 30,10 and 40,20.
        input.MoveHeld(new Vector2(30, 10));
        input.MoveHeld(new Vector2(40, 20), finger: 1);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "end 0 10,10 from 10,10", "end 1 20,20 from 20,20" }, log.Lines);
        // A touch point and the right button put down on the panel drag nothing.
        input.Release(new Vector2(30, 10));
        input.Release(new Vector2(40, 20), finger: 1);
        input.Press(new Vector2(50, 50), finger: 1);
        input.Press(new Vector2(60, 60), finger: 2);
        rt.Frame(TestRuntime.Dt);
        input.MoveHeld(new Vector2(70, 50), finger: 1);
        input.MoveHeld(new Vector2(80, 60), finger: 2);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(2, log.Lines.Count);

        // Closed, a finger still held from under it stays idle; one put down anew drags.
        panel.SetActive(false);
        // Finger 1 was pressed while the panel was open and is still down, so its move gives no
        // line. Finger 0 had been released, and its new press is the only start.
        input.MoveHeld(new Vector2(90, 50), finger: 1);
        input.Press(new Vector2(100, 100));
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(new[] { "end 0 10,10 from 10,10", "end 1 20,20 from 20,20", "start 0 100,100" }, log.Lines);
    }

    [Fact]
    public void Dragging_allocates_nothing_per_frame()
    {
        using var rt = TestRuntime.Create(out _);
        var input = new SimulatedInput();
        rt.AddInputDevice(input);
        var drags = DragGestures.For(rt);
        float sum = 0f;
        // The handler only adds numbers. Log would build strings and spoil the measurement, which
        // is why this test does not use Make.
        drags.Dragging += d => sum += d.Delta.X + d.Index;
        input.Press(new Vector2(10, 10));
        input.Press(new Vector2(20, 20), finger: 1);
        // These frames start both drags and let first-time allocations happen before the count
        // begins.
        for (int i = 0; i < 5; i++) { input.MoveHeld(new Vector2(10 + i, 10)); input.MoveHeld(new Vector2(20, 20 + i), finger: 1); rt.Frame(TestRuntime.Dt); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) { input.MoveHeld(new Vector2(20 + i, 10)); input.MoveHeld(new Vector2(20, 30 + i), finger: 1); rt.Frame(TestRuntime.Dt); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Finger 0 alone travels from x 14 to 69 in the measured loop, which adds 55, so this
        // shows that reports kept coming and the zero was not measured on idle frames.
        Assert.True(sum > 50f);
    }
}
