/*
 * Follows a vibration request from the game's VibrationController through PadHaptics to a virtual
 * pad that records each rumble call. Shown builds that chain for every test, with or without a pad
 * behind the haptics service. Each test clears the recorded list, makes its requests and compares
 * the low motor, high motor and duration that arrived. Patterns of several pulses need frames to
 * run before the later pulses are sent.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Audio;

/// <summary>The game's haptics felt as rumble on a (virtual) gamepad, through the one haptics service and its switch.</summary>
public class PadRumbleTests
{
    private sealed record World(Runtime Rt, MemoryLogSink Log, PadHaptics Haptics, VirtualPad Pad, VibrationController Vibration, UIManager Ui)
    {
        public void Frames(int n) { for (int i = 0; i < n; i++) Rt.Frame(TestRuntime.Dt); }
    }

    /// <summary>The interface shown with vibration on, a pad plugged in (or not).</summary>
    private static World Shown(bool pad = true)
    {
        var rt = TestRuntime.Create(out var log);
        var virtualPad = new VirtualPad();
        // Without a pad only the haptics get null; the virtual pad is still made and returned, so
        // a test can check that its list stays empty.
        var haptics = new PadHaptics(new HapticsService(rt.Clock), pad ? virtualPad : null, PadRumbles.Presets, rt.Clock);
        rt.SetService<IHapticsService>(haptics);
        rt.AddSystem(haptics);
        rt.AddInputDevice(virtualPad);
        var ui = UiFixture.CreateShown(rt, root => root.gameData.haptic = true);
        return new World(rt, log, haptics, virtualPad, ui._rootObject.vibrationController!, ui);
    }

    /// <summary>
    /// Each row holds the low motor strength, the high motor strength and the milliseconds of a
    /// preset's first pulse.
    /// </summary>
    public static TheoryData<HapticTypes, float, float, int> FirstPulses => new()
    {
        { HapticTypes.Selection, 0f, 0.25f, 30 },
        { HapticTypes.LightImpact, 0.15f, 0.35f, 40 },
        { HapticTypes.MediumImpact, 0.4f, 0.5f, 60 },
        { HapticTypes.HeavyImpact, 0.85f, 0.6f, 90 },
        { HapticTypes.RigidImpact, 0.25f, 0.85f, 40 },
        { HapticTypes.SoftImpact, 0.5f, 0.1f, 80 },
        { HapticTypes.Success, 0.2f, 0.4f, 70 },
        { HapticTypes.Warning, 0.5f, 0.3f, 110 },
        { HapticTypes.Failure, 0.9f, 0.4f, 200 },
    };

    [Theory]
    [MemberData(nameof(FirstPulses))]
    public void Each_preset_reaches_the_pad_at_its_motor_strengths(HapticTypes kind, float low, float high, int ms)
    {
        var w = Shown();
        // Drops anything sent while the interface was being shown, so index 0 is the pulse under
        // test.
        w.Pad.Rumbles.Clear();
        w.Vibration.Vibrate(kind);
        Assert.Equal(new VirtualPad.RumbleCall(low, high, ms), w.Pad.Rumbles[0]);
        // A preset of one pulse stays one; a pattern plays its pulses (and the pauses between) on in real time.
        w.Frames(40);
        // Presets are looked up by the enum's number, so their order has to match the order of
        // HapticTypes.
        Assert.Equal(PadRumbles.Presets[(int)kind], w.Pad.Rumbles.Select(r => new RumbleStep(r.Low, r.High, r.Milliseconds)));
        w.Rt.Dispose();
    }

    [Fact]
    public void Transient_and_continuous_haptics_split_by_sharpness_and_stopping_stills_the_motors()
    {
        var w = Shown();
        w.Pad.Rumbles.Clear();
        w.Vibration.Vibrate(0.8f, 0.25f);
        w.Vibration.Vibrate(0.4f, 1f, 2.5f);
        w.Vibration.StopContinuousHaptic();
        // Sharpness moves strength from the low motor to the high one: 0.8 at sharpness 0.25 gives
        // 0.6 low and 0.2 high, and 0.4 at sharpness 1 goes wholly to the high motor. The 2.5 s
        // arrive as 2500 ms, and stopping sends zeros.
        Assert.Equal([new(0.6f, 0.2f, PadHaptics.TransientMilliseconds), new(0f, 0.4f, 2500), new(0f, 0f, 0)], w.Pad.Rumbles);
        w.Rt.Dispose();
    }

    [Fact]
    public void The_intensity_setting_scales_every_motor_and_zero_sends_nothing()
    {
        var w = Shown();
        w.Pad.Rumbles.Clear();
        w.Haptics.Intensity = 0.5f;
        w.Vibration.Vibrate(HapticTypes.HeavyImpact);
        // Half of 0.85 and 0.6; the 90 ms are not scaled.
        Assert.Equal(new VirtualPad.RumbleCall(0.425f, 0.3f, 90), w.Pad.Rumbles[0]);
        w.Haptics.Intensity = 0f;
        w.Vibration.Vibrate(HapticTypes.HeavyImpact);
        // The one call is the earlier one at half intensity, so zero intensity sends no call
        // rather than a silent one.
        Assert.Single(w.Pad.Rumbles);
        w.Rt.Dispose();
    }

    [Fact]
    public void Vibration_off_sends_no_rumble_and_without_a_pad_nothing_happens_and_nothing_fails()
    {
        var off = Shown();
        // The player's vibration switch, as the HUD toggles it.
        off.Ui.HapticToggle();
        Assert.False(off.Haptics.IsOn);
        off.Pad.Rumbles.Clear();
        foreach (var kind in Enum.GetValues<HapticTypes>()) off.Vibration.Vibrate(kind);
        off.Vibration.Vibrate(1f, 0.5f);
        off.Vibration.Vibrate(1f, 0.5f, 3f);
        off.Frames(60);
        // Calls with both motors at zero are allowed, since they only still the pad; any strength
        // above zero fails.
        Assert.DoesNotContain(off.Pad.Rumbles, r => r.Low > 0 || r.High > 0);
        off.Rt.Dispose();

        var none = Shown(pad: false);
        foreach (var kind in Enum.GetValues<HapticTypes>()) none.Vibration.Vibrate(kind);
        none.Frames(60);
        Assert.Empty(none.Pad.Rumbles);
        Assert.Empty(none.Log.Errors);
        none.Rt.Dispose();
    }
}
