/*
 * Drives a virtual gamepad through the engine's input layer and checks what reaches the interface
 * and the keyboard state. Each test builds a fresh Screen, changes the pad's state, then runs
 * frames, because input takes effect when the runtime advances. While something can take the
 * focus, the d-pad and stick move it and South clicks it; with nothing to focus, the same buttons
 * act as held keys. Further tests cover panels, the slider, the stick's dead zone, losing the pad
 * and which device was used last.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests.Pad;

/// <summary>
/// The gamepad through the engine's input layer alone: a virtual pad's buttons and sticks on a small screen of
/// buttons, a slider and a modal panel, as a player's pad would reach them.
/// </summary>
public class PadControlsTests
{
    private sealed class Screen : IDisposable
    {
        public readonly Runtime Rt;
        public readonly MemoryLogSink Log;
        public readonly VirtualPad Pad = new();
        public readonly Button Left, Middle, Right, Below, Pause;
        public readonly Slider Volume;

        public Screen()
        {
            Rt = TestRuntime.Create(out Log);
            Rt.AddInputDevice(Pad);
            var canvas = Rt.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIRect>().Stretch();
            // Places are offsets from the canvas centre with y growing downwards, so Below at y
            // 200 is under the row and Pause at y -300 is above it. Below is 10 off centre, which
            // makes Middle its nearest neighbour upwards.
            Left = MakeButton(canvas, "Left", new Vector2(-300, 0));
            Middle = MakeButton(canvas, "Middle", new Vector2(0, 0));
            Right = MakeButton(canvas, "Right", new Vector2(300, 0));
            Below = MakeButton(canvas, "Below", new Vector2(10, 200));
            Pause = MakeButton(canvas, "Pause", new Vector2(500, -300));
            // The shortcut sets this button apart from the other four: Start clicks it and the
            // focus passes it by.
            Pause.Shortcut = Key.P;
            var slider = Rt.CreateObject("Volume", canvas.Transform);
            slider.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 320), new Vector2(300, 30));
            Volume = slider.AddComponent<Slider>();
            Volume.Value = 0.5f;
            // Hidden until a test needs it; otherwise pressing down from Below would move the
            // focus here instead of leaving it in place.
            slider.SetActive(false);
            // One frame lets the layout and the focus settle, so a test can rely on Left being
            // focused from the start.
            Frame();
        }

        private Button MakeButton(GameObject canvas, string name, Vector2 at)
        {
            var go = Rt.CreateObject(name, canvas.Transform);
            go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), at, new Vector2(200, 80));
            return go.AddComponent<Button>();
        }

        public PadControls Controls => Rt.GetSystem<PadControls>()!;

        public void Frame(int n = 1) { for (int i = 0; i < n; i++) Rt.Frame(TestRuntime.Dt); }

        /// <summary>A press as a thumb makes it: down for a few frames, then up.</summary>
        public void Tap(PadButton b)
        {
            // The frames after the release let the engine see the button up, so two taps in a row
            // count as two presses.
            Pad.Down(b);
            Frame(3);
            Pad.Up(b);
            Frame(2);
        }

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void The_d_pad_and_a_stick_flick_walk_the_focus_by_the_layout_and_South_presses_only_the_focused_button()
    {
        using var s = new Screen();
        Assert.Same(s.Left, s.Controls.Focused);
        // The pause button is Start's, not the focus's: right goes to the neighbour in the row, never up to it.
        s.Tap(PadButton.DpadRight);
        Assert.Same(s.Middle, s.Controls.Focused);
        s.Tap(PadButton.DpadDown);
        Assert.Same(s.Below, s.Controls.Focused);
        s.Tap(PadButton.DpadDown); // nothing further down: the focus stays
        Assert.Same(s.Below, s.Controls.Focused);
        s.Tap(PadButton.DpadUp);
        Assert.Same(s.Middle, s.Controls.Focused);

        // Mostly sideways and well past the dead zone, so a single frame is enough to move the
        // focus one step right.
        s.Pad.LeftStick(new Vector2(0.9f, 0.1f));
        s.Frame();
        Assert.Same(s.Right, s.Controls.Focused);
        s.Pad.LeftStick(Vector2.Zero);
        s.Frame();

        s.Tap(PadButton.South);
        Assert.Equal((0, 0, 1, 0), (s.Left.ClickCount, s.Middle.ClickCount, s.Right.ClickCount, s.Below.ClickCount));
        Assert.Equal(1, s.Rt.GetSystem<UIInputSystem>()!.Clicks);
        // The focused button shows as pointed at.
        Assert.Equal(ButtonVisualState.Hover, s.Right.VisualState);
    }

    [Fact]
    public void Start_is_the_pause_key_East_backs_out_of_a_panel_and_a_focused_slider_moves_by_left_and_right()
    {
        using var s = new Screen();
        s.Tap(PadButton.Start);
        Assert.Equal(1, s.Pause.ClickCount);

        // A panel: the focus stays inside it, East clicks its back button.
        var panel = s.Rt.CreateObject("Panel", s.Left.Transform.Parent);
        // The parent of Left is the canvas, so the panel is a sibling of the buttons it has to
        // keep the focus away from.
        panel.AddComponent<UIRect>().Stretch();
        var modal = panel.AddComponent<ModalPanel>();
        var back = s.Rt.CreateObject("Back", panel.Transform);
        back.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(200, 80));
        modal.BackButton = back.AddComponent<Button>();
        s.Frame();
        Assert.Same(modal.BackButton, s.Controls.Focused);
        // The row of buttons lies below Back on the screen, so without the panel's hold on the
        // focus this press would reach it.
        s.Tap(PadButton.DpadDown);
        Assert.Same(modal.BackButton, s.Controls.Focused);
        s.Tap(PadButton.East);
        Assert.Equal(1, modal.BackButton.ClickCount);
        Assert.Equal(0, s.Left.ClickCount + s.Middle.ClickCount + s.Below.ClickCount);
        // The panel has to go before the slider is tried, since it would keep the focus on its own
        // button.
        panel.SetActive(false);

        s.Volume.GameObject.SetActive(true);
        s.Frame();
        // Where the focus lands after the panel closes is not assumed: it steps down until it
        // meets the slider, with four taps as the limit.
        for (int i = 0; i < 4 && s.Controls.Focused != s.Volume; i++) s.Tap(PadButton.DpadDown);
        Assert.Same(s.Volume, s.Controls.Focused);
        s.Tap(PadButton.DpadRight);
        s.Tap(PadButton.DpadRight);
        s.Tap(PadButton.DpadLeft);
        // Two steps right and one left, 0.1 each: 0.5 + 0.1 + 0.1 - 0.1 = 0.6. The focus stays on
        // the slider meanwhile.
        Assert.Equal(0.6f, s.Volume.Value, 3);
    }

    [Fact]
    public void With_nothing_to_focus_South_and_West_hold_the_action_key_and_the_d_pad_the_arrows()
    {
        using var s = new Screen();
        // Pause stays active, yet the focus becomes null, because a button with a shortcut does
        // not count as something to focus.
        foreach (var b in new[] { s.Left, s.Middle, s.Right, s.Below }) b.GameObject.SetActive(false);
        s.Frame();
        Assert.Null(s.Controls.Focused);
        var input = s.Rt.Input;
        s.Pad.Down(PadButton.South);
        s.Pad.Down(PadButton.DpadLeft);
        s.Frame();
        Assert.True(input.GetKey(Key.Space));
        Assert.True(input.GetKey(Key.Left));
        s.Frame(10);
        Assert.True(input.GetKey(Key.Space));
        // The held d-pad also feeds the steering axis, at full deflection.
        Assert.Equal(-1f, s.Rt.GetSystem<Joystick>()!.Horizontal);
        // South is let go and West pressed before the same frame, so the action key must stay down
        // while its source changes.
        s.Pad.Up(PadButton.South);
        s.Pad.Up(PadButton.DpadLeft);
        s.Pad.Down(PadButton.West);
        s.Frame();
        Assert.True(input.GetKey(Key.Space));
        Assert.False(input.GetKey(Key.Left));
        s.Pad.Up(PadButton.West);
        s.Frame();
        Assert.False(input.GetKey(Key.Space));
    }

    [Fact]
    public void A_press_that_clicks_a_button_is_not_also_the_action_key_when_the_button_goes_away()
    {
        using var s = new Screen();
        // The click takes away everything that could hold the focus while South is still down.
        // From then on South would normally mean Space, so the press has to be remembered as
        // already spent for the rest of the six frames.
        s.Left.AddListener(() => { foreach (var b in new[] { s.Left, s.Middle, s.Right, s.Below }) b.GameObject.SetActive(false); });
        s.Pad.Down(PadButton.South);
        s.Frame(6);
        Assert.Equal(1, s.Left.ClickCount);
        Assert.False(s.Rt.Input.GetKey(Key.Space));
    }

    /// <summary>
    /// Raw stick, then expected steering. A length L past 0.2 becomes (L - 0.2) / 0.8 along the
    /// same direction: (0.3, 0.4) has length 0.5, which becomes 0.375 and gives (0.225, 0.3). The
    /// drift (0.14, 0.14) has length 0.198 and so gives zero.
    /// </summary>
    public static TheoryData<Vector2, Vector2> DeadZoneCases => new()
    {
        { new Vector2(0.15f, 0f), Vector2.Zero },
        // Radial: a diagonal drift a square zone would let through on one axis stays still.
        { new Vector2(0.14f, 0.14f), Vector2.Zero },
        { new Vector2(0.6f, 0f), new Vector2(0.5f, 0f) },
        { new Vector2(0f, -1f), new Vector2(0f, -1f) },
        // The direction is kept, the length rescaled past the zone.
        { new Vector2(0.6f, 0.8f), new Vector2(0.6f, 0.8f) },
        { new Vector2(0.3f, 0.4f), new Vector2(0.225f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(DeadZoneCases))]
    public void The_left_stick_steers_through_a_radial_dead_zone_of_a_fifth(Vector2 raw, Vector2 steer)
    {
        using var s = new Screen();
        s.Pad.LeftStick(raw);
        s.Frame();
        var axes = s.Rt.GetSystem<Joystick>()!.Axes;
        Assert.Equal(steer.X, axes.X, 3);
        Assert.Equal(steer.Y, axes.Y, 3);
    }

    [Fact]
    public void A_pad_pulled_with_no_panel_open_taps_pause_lets_every_held_input_go_and_says_so()
    {
        using var s = new Screen();
        // With no button to focus, West holds Space, which gives the test a held key that losing
        // the pad must release.
        foreach (var b in new[] { s.Left, s.Middle, s.Right, s.Below }) b.GameObject.SetActive(false);
        s.Pad.Down(PadButton.West);
        s.Frame(3);
        Assert.True(s.Rt.Input.GetKey(Key.Space));
        s.Pad.Pull();
        s.Frame();
        Assert.Equal(1, s.Pause.ClickCount);
        Assert.False(s.Rt.Input.GetKey(Key.Space));
        Assert.Equal(PadControls.DisconnectedNotice, s.Controls.Notice);
        Assert.Contains(s.Rt.Objects, o => o.Name == "PadNotice" && o.ActiveInHierarchy);
        // The notice's time counted at 60 frames a second, with two frames to spare so that
        // rounding cannot leave it showing.
        s.Frame((int)(PadControls.NoticeSeconds * 60) + 2);
        Assert.Null(s.Controls.Notice);
        Assert.DoesNotContain(s.Rt.Objects, o => o.Name == "PadNotice" && o.ActiveInHierarchy);
        Assert.Empty(s.Log.Errors);
    }

    [Fact]
    public void Prompts_follow_the_device_used_last()
    {
        using var s = new Screen();
        // Before any input the keyboard counts as the device in use.
        Assert.Equal(InputDeviceKind.Keyboard, s.Controls.LastUsed);
        s.Tap(PadButton.DpadRight);
        Assert.Equal(InputDeviceKind.Pad, s.Controls.LastUsed);
        // F is never released here, so the last check also shows that a small stick drift does not
        // take over from the keyboard.
        s.Rt.Input.SetKey(Key.F, true);
        s.Frame();
        Assert.Equal(InputDeviceKind.Keyboard, s.Controls.LastUsed);
        // A stick resting inside its dead zone is no use of the pad.
        s.Pad.LeftStick(new Vector2(0.1f, 0f));
        s.Frame();
        Assert.Equal(InputDeviceKind.Keyboard, s.Controls.LastUsed);
    }
}
