/*
 * Plays the pad's way through pause, menu and settings on a VirtualPad, then tests separately how
 * stored pad settings are applied at start. FocusOn steers with single d-pad taps made by Tap, and
 * South presses whatever has the focus, so each press depends on the focus step before it. Values
 * are checked in the key-value store and, for the dead zone and prompts, also in the running input
 * systems.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Tests.Shell;
using Curbside.UI;

namespace Curbside.Tests.Input.Pad;

/// <summary>
/// From a level to the menu and into its settings with the pad alone, the focus walked by the d-pad: the gamepad
/// settings change with it and are stored beside the player record, never inside it.
/// </summary>
public class PadMenuTests
{
    /// <summary>
    /// Frames run after both the press and the release, so each is seen on its own; without them a
    /// button would go down and up within one frame.
    /// </summary>
    private static void Tap(ShellWorld w, VirtualPad pad, PadButton b)
    {
        pad.Down(b);
        w.Frames(3);
        pad.Up(b);
        w.Frames(3);
    }

    /// <summary>D-pad presses towards <paramref name="target"/> until the focus is on it.</summary>
    private static void FocusOn(ShellWorld w, VirtualPad pad, Component target)
    {
        var controls = w.Runtime.GetSystem<PadControls>()!;
        // Twenty taps are the limit, so a control that cannot be reached fails the check below
        // instead of looping for ever.
        for (int i = 0; i < 20 && controls.Focused != target; i++)
        {
            // The step follows the longer axis, with Y growing downwards: an offset of (120, -40)
            // taps right, but from a slider the same offset taps up. The offset is taken again
            // after each tap because the focus has moved.
            var d = w.Centre(target) - w.Centre(controls.Focused!);
            // Left and right move a focused slider, so the way off one is up or down.
            bool across = MathF.Abs(d.X) > MathF.Abs(d.Y) && controls.Focused is not Slider;
            Tap(w, pad, across ? (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y > 0 ? PadButton.DpadDown : PadButton.DpadUp));
        }
        Assert.Same(target, controls.Focused);
    }

    /// <summary>
    /// Skips destroyed and hidden objects and those of the same name without a T. First throws if
    /// nothing is left, so a panel must be open before its controls are looked up.
    /// </summary>
    private static T Named<T>(ShellWorld w, string name) where T : Component =>
        w.Runtime.Objects.First(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() != null).GetComponent<T>()!;

    [Fact]
    public void The_pad_alone_reaches_the_gamepad_settings_and_changes_them_beside_the_player_record()
    {
        using var w = new ShellWorld().BootToLevel();
        var pad = new VirtualPad();
        w.Runtime.AddInputDevice(pad);
        Tap(w, pad, PadButton.Start);
        var menuButton = Named<Button>(w, "PauseMenu");
        FocusOn(w, pad, menuButton);
        Tap(w, pad, PadButton.South);
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Menu, 900);
        w.FramesUntil(() => w.Black.blackAnimator!.CurrentStateName == FaderAnimations.ClearState, 900);
        var menu = w.Find<MainMenu>()!;
        // Taken before any setting changes and compared at the end, which shows that the pad
        // settings left the player record as it was.
        string record = w.Store.GetString("GameDatas");

        FocusOn(w, pad, Named<Button>(w, "Settings"));
        Tap(w, pad, PadButton.South);
        Assert.True(menu.settingsPanel!.ActiveSelf);
        FocusOn(w, pad, Named<Button>(w, "Gamepad"));
        Tap(w, pad, PadButton.South);
        var panel = Named<ModalPanel>(w, "GamepadPanel");
        Assert.Same(panel, w.Runtime.Modals.Top);

        var rumble = Named<Slider>(w, "Rumble");
        FocusOn(w, pad, rumble);
        Tap(w, pad, PadButton.DpadLeft);
        Tap(w, pad, PadButton.DpadLeft);
        // With nothing stored rumble is full, so two taps from 100 to 80 make each worth 10
        // points.
        Assert.Equal(80, w.Store.GetInt(PadSettings.RumbleKey));
        var deadZone = Named<Slider>(w, "DeadZone");
        FocusOn(w, pad, deadZone);
        Tap(w, pad, PadButton.DpadRight);
        Assert.Equal(25, w.Store.GetInt(PadSettings.DeadZoneKey));
        // The store keeps a whole percentage and the input system a fraction, so 25 becomes 0.25.
        Assert.Equal(0.25f, w.Runtime.Input.Pad.DeadZone, 3);
        FocusOn(w, pad, Named<Button>(w, "Prompts"));
        Tap(w, pad, PadButton.South);
        Assert.Equal(PadSettings.Keyboard, w.Store.GetString(PadSettings.PromptsKey));
        Assert.Equal(InputDeviceKind.Keyboard, w.Runtime.GetSystem<PadControls>()!.Prompts);

        // East backs out of the gamepad panel to the settings.
        Tap(w, pad, PadButton.East);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(menu.settingsPanel.ActiveSelf);
        Assert.Equal(record, w.Store.GetString("GameDatas"));
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// Null means nothing is stored under that key. In the last row a dead zone of 90 is cut to
    /// 0.5, a rumble of -5 becomes 0, and the unknown prompt word leaves Prompts null, as with no
    /// setting.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 0.2f, null)]
    [InlineData(35, 40, "pad", 0.35f, InputDeviceKind.Pad)]
    // Out of range or unknown: brought into range, or the default.
    [InlineData(90, -5, "sideways", 0.5f, null)]
    public void Stored_settings_are_applied_at_start_and_bad_ones_brought_into_range(int? deadZone, int? rumble, string? prompts,
        float wantDeadZone, InputDeviceKind? wantPrompts)
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore(null, log);
        if (deadZone is int d) store.SetInt(PadSettings.DeadZoneKey, d);
        if (rumble is int r) store.SetInt(PadSettings.RumbleKey, r);
        if (prompts != null) store.SetString(PadSettings.PromptsKey, prompts);
        using var rt = new Runtime(log, store);
        var haptics = new PadHaptics(new HapticsService(rt.Clock), null, [], rt.Clock);
        // Registered before Apply runs, so that the stored rumble can reach this object's
        // Intensity, which is read below.
        rt.SetService<IHapticsService>(haptics);
        PadSettings.Apply(rt);
        Assert.Equal(wantDeadZone, rt.Input.Pad.DeadZone, 3);
        Assert.Equal(rumble is int v ? Math.Clamp(v, 0, 100) / 100f : 1f, haptics.Intensity, 3);
        Assert.Equal(wantPrompts, rt.GetSystem<PadControls>()!.Prompts);
    }
}
