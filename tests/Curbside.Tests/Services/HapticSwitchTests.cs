/*
 * Checks how the player's haptic setting, the haptics service and the two controls that change
 * them stay in step. `Shown` builds an interface whose reset has already switched the service on,
 * whatever the setting says, and `Button` adds the settings button, which applies the stored
 * setting when it is activated. The tests then read the service's history, where a request made
 * while it is off appears with an "ignored " prefix. The controller's own request list is separate
 * and records requests by name.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Services;

public class HapticSwitchTests
{
    /// <summary>
    /// The service's history writes a preset by its number, so the expected text is built from the
    /// enum value.
    /// </summary>
    private static readonly string Heavy = "preset:" + (int)HapticTypes.HeavyImpact;
    private static readonly string Soft = "preset:" + (int)HapticTypes.SoftImpact;

    private sealed class World
    {
        public required Runtime Rt { get; init; }
        public required HapticsService Service { get; init; }
        public required EffectSounds Noise { get; init; }
        public required UIManager Ui { get; init; }
        public RootObject Root => Ui._rootObject;
    }

    /// <summary>The interface shown (so reset once: service on) with the player's haptic setting <paramref name="haptic"/>.</summary>
    private static World Shown(bool haptic)
    {
        // The service is registered before the interface is created, because the reset on showing
        // it switches that service on. The setting is written in the callback, before the
        // interface is shown.
        var rt = TestRuntime.Create(out _);
        var service = new HapticsService(rt.Clock);
        rt.SetService<IHapticsService>(service);
        var noise = rt.CreateObject("Noise").AddComponent<EffectSounds>();
        var ui = UiFixture.CreateShown(rt, root => root.gameData.haptic = haptic);
        return new World { Rt = rt, Service = service, Noise = noise, Ui = ui };
    }

    private static HapticBtn Button(World w)
    {
        var go = w.Rt.CreateObject("HapticButton");
        // Inactive while it is put together, so the enabling code runs when a test activates the
        // object and finds its references filled in.
        go.SetActive(false);
        var btn = go.Attach(new HapticBtn
        {
            hapticOnOffCanvas = go.AddComponent<CanvasGroup>(),
            hapticOnOffText = go.AddComponent<TextLabel>(),
            _rootObject = w.Root,
            makeNoise = w.Noise,
        });
        return btn;
    }

    [Theory]
    // setting before, toggled again after switching off first, heavy haptic felt, service on at the end
    [InlineData(true, false, false, false)]  // on to off: click, nothing felt, service off
    [InlineData(false, false, true, true)]   // off to on right after a reset (service on): click and a heavy haptic
    [InlineData(true, true, false, true)]    // off to on after the toggle switched the service off: click, nothing felt, service on
    public void The_hud_toggle_requests_before_it_switches(bool before, bool toggleTwice, bool heavyFelt, bool onAtEnd)
    {
        var w = Shown(before);
        // In the third row this first toggle turns the setting and the service off, so the
        // measured toggle asks for the heavy haptic while the service still ignores requests.
        if (toggleTwice) w.Ui.HapticToggle();
        w.Service.History.Clear();
        w.Noise.Played.Clear();

        w.Ui.HapticToggle();

        Assert.Equal(new[] { Sfx.Click }, w.Noise.Played);
        // `Contains` matches whole entries, so an "ignored preset:" entry does not count as felt.
        Assert.Equal(heavyFelt, w.Service.History.Contains(Heavy));
        Assert.Equal(onAtEnd, w.Service.IsOn);
        // The switch is the last entry. In the second row the heavy haptic therefore came before
        // "on", and was felt only because the earlier reset had left the service on.
        Assert.Equal(onAtEnd ? "on" : "off", w.Service.History[^1]);
    }

    [Fact]
    public void The_hud_reset_switches_haptics_on_even_when_the_setting_is_off_and_the_settings_button_switches_them_off_again()
    {
        var w = Shown(haptic: false);
        Assert.True(w.Service.IsOn);

        var btn = Button(w);
        btn.GameObject.SetActive(true);
        Assert.False(w.Service.IsOn);

        w.Ui.MakeEnableOperations(); // a retry resets the interface
        Assert.True(w.Service.IsOn);
        Assert.False(w.Root.gameData.haptic);
    }

    [Theory]
    // setting before, label after, alpha after, soft haptic felt
    [InlineData(true, HapticBtn.OffText, SwitchLook.OffAlpha, false)]
    [InlineData(false, HapticBtn.OnText, 1f, true)]
    public void The_settings_button_shows_and_applies_the_new_setting(bool before, string label, float alpha, bool softFelt)
    {
        var w = Shown(before);
        var btn = Button(w);
        btn.GameObject.SetActive(true);
        Assert.Equal(before ? HapticBtn.OnText : HapticBtn.OffText, btn.hapticOnOffText!.Text);
        // Activation has already logged its own switch, so the history is cleared to leave just
        // the effects of the press.
        w.Service.History.Clear();

        btn.HapticOnOFF();

        Assert.Equal(!before, w.Root.gameData.haptic);
        Assert.Equal(label, btn.hapticOnOffText.Text);
        Assert.Equal(alpha, btn.hapticOnOffCanvas!.Alpha);
        Assert.Equal(new[] { Sfx.Click }, w.Noise.Played);
        // Unlike the HUD toggle, this button switches first and then requests: with the setting
        // off, activation turned the service off, yet the soft haptic is still felt. Switching off
        // makes no soft request at all.
        Assert.Equal(softFelt, w.Service.History.Contains(Soft));
        Assert.Equal(softFelt, w.Root.vibrationController.Requests.Contains("preset:SoftImpact"));
    }

    /// <summary>
    /// Pairs the expected history text with the call that produces it, one row for each `Vibrate`
    /// overload used here.
    /// </summary>
    public static TheoryData<string, Action<VibrationController>> EveryKind => new()
    {
        { "preset:" + (int)HapticTypes.Success, c => c.Vibrate(HapticTypes.Success) },
        { "transient:0.75/0.2", c => c.Vibrate(0.75f, 0.2f) },
        { "continuous:0.4/0.4/15", c => c.Vibrate(0.4f, 0.4f, 15f) },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void While_switched_off_every_kind_of_request_is_ignored(string entry, Action<VibrationController> request)
    {
        var w = Shown(haptic: true);
        var controller = w.Root.vibrationController;
        controller.SetHapticsOn(false);

        request(controller);
        Assert.Equal("ignored " + entry, w.Service.History[^1]);
        Assert.False(w.Service.ContinuousRunning);

        controller.SetHapticsOn(true);
        // The request is made again because an ignored one is not replayed when the service comes
        // back on.
        request(controller);
        Assert.Equal(entry, w.Service.History[^1]);
    }

    [Fact]
    public void Switching_off_stops_a_continuous_haptic_and_stopping_ends_one_at_once()
    {
        var w = Shown(haptic: true);
        var controller = w.Root.vibrationController;

        controller.Vibrate(0.4f, 0.4f, 15f);
        // Two of the fifteen seconds pass, so the haptic is still running and the stop below is
        // what ends it.
        w.Rt.Run(2f);
        Assert.True(w.Service.ContinuousRunning);
        controller.StopContinuousHaptic();
        Assert.False(w.Service.ContinuousRunning);

        controller.Vibrate(0.3f, 0.3f, 15f);
        controller.SetHapticsOn(false);
        Assert.False(w.Service.ContinuousRunning);

        controller.SetHapticsOn(true);
        controller.Vibrate(1f, 0.5f, 1f);
        w.Rt.Run(1.1f);
        Assert.False(w.Service.ContinuousRunning); // it lasted its second
        // The single "stop" comes from the explicit call; neither switching off nor running out
        // adds one to the controller's requests.
        Assert.Equal(new[] { "stop" }, controller.Requests.Where(r => r == "stop"));
    }
}
