/*
 * Checks the smaller controls around a level: the balance label, the sound and haptic buttons, the
 * exit panel and the frame rate label. Each test starts a LevelFixture and, where the control is
 * not part of its UI, creates the component on a fresh object and fills its fields by hand.
 * Results are read from gameData, from the trigger, noise and haptic logs, and from the runtime
 * itself. The haptic setting and the haptic service are two separate states, and the order in
 * which a toggle touches them decides whether the player feels it.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class LevelEndControlsTests
{
    /// <summary>
    /// A price equal to the balance is still paid and leaves 0. A price of 0 counts as paid but
    /// does not pulse the label, and a refused purchase changes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 150, false, 100, null)]
    [InlineData(100, 100, true, 0, "Min")]
    [InlineData(100, 0, true, 100, null)]
    public void The_spending_check_pays_only_what_the_balance_allows(int money, int price, bool paid, int left, string? trigger)
    {
        using var f = LevelFixture.Start();
        f.Root.gameData.coinCount = money;
        var coin = f.Rt.CreateObject("Balance").AddComponent<CoinUI>();
        coin.coinAnimator = coin.GameObject.AddComponent<Animator>();
        coin.coinCountText = coin.GameObject.AddComponent<TextLabel>();
        Assert.Equal(paid, coin.CheckWeHaveEnoughCoin(price));
        Assert.Equal(left, f.Root.gameData.coinCount);
        Assert.Equal(trigger == null ? Array.Empty<string>() : new[] { trigger }, coin.coinAnimator.TriggerLog);
    }

    [Fact]
    public void The_balance_label_shows_stars_and_pulses_when_they_grow()
    {
        using var f = LevelFixture.Start();
        f.Root.gameData.starCount = 4;
        var coin = f.Rt.CreateObject("Balance").AddComponent<CoinUI>();
        coin.coinCountText = coin.GameObject.AddComponent<TextLabel>();
        coin.coinAnimator = coin.GameObject.AddComponent<Animator>();
        // The label is filled from starCount, not from the coin count: 4 stars at first, then 7
        // after three are added.
        coin.FillUI();
        Assert.Equal("4", coin.coinCountText.Text);
        coin.CoinPlus(3);
        Assert.Equal("7", coin.coinCountText.Text);
        Assert.Equal(new[] { "Scale" }, coin.coinAnimator.TriggerLog);
    }

    [Fact]
    public void The_sound_button_silences_everything_and_clicks_only_when_sound_comes_back()
    {
        using var f = LevelFixture.Start();
        var go = f.Rt.CreateObject("SoundButton");
        // The object stays inactive until its fields are set, so that the button's setup on
        // activation finds the label and canvas it writes to.
        go.SetActive(false);
        var btn = go.AddComponent<SoundBtn>();
        btn.soundOnOffCanvas = go.AddComponent<CanvasGroup>();
        btn.soundOnOffText = go.AddComponent<TextLabel>();
        btn.makeNoise = f.Noise;
        go.SetActive(true);
        Assert.Equal("Sound On", btn.soundOnOffText.Text);

        btn.SoundOnOFF();
        // Off means that the listener's volume is 0, which silences every source at once, not just
        // the effects.
        Assert.Equal(("Sound Off", 0.4f, 0f), (btn.soundOnOffText.Text, btn.soundOnOffCanvas.Alpha, AudioListener.Of(f.Rt).Volume));
        Assert.False(f.Root.gameData.soundOn);

        btn.SoundOnOFF();
        Assert.Equal(("Sound On", 1f, 1f), (btn.soundOnOffText.Text, btn.soundOnOffCanvas.Alpha, AudioListener.Of(f.Rt).Volume));
        // Both presses are logged, including the one that left the listener at volume 0.
        Assert.Equal(new[] { 43, 43 }, f.Noise.Played);
    }

    /// <summary>
    /// In the last row the setting is turned on while the service is still off. The haptic is asked
    /// for before the service is switched on, so that press is not felt, though the service is on
    /// afterwards. In the second row the service was already on, and the haptic goes through.
    /// </summary>
    [Theory]
    // setting before, service switched off by an earlier toggle, haptic felt, service after
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, false, true)]
    public void The_haptic_toggle_asks_before_it_switches_the_service(bool before, bool serviceOff, bool felt, bool serviceAfter)
    {
        using var f = LevelFixture.Start();
        // The reset switches the haptic service on whatever the setting says, which gives each row
        // the same start before serviceOff is applied.
        f.Ui.MakeEnableOperations();
        f.Root.gameData.haptic = before;
        if (serviceOff) f.Haptics.HapticsEnabled = false;
        f.Haptics.Requests.Clear();

        f.Ui.HapticToggle();

        Assert.Equal(!before, f.Root.gameData.haptic);
        Assert.Equal(43, f.Noise.Played[^1]);
        Assert.Equal(felt, f.Haptics.Requests.Contains("preset:" + HapticTypes.HeavyImpact));
        Assert.Equal(serviceAfter, f.Haptics.HapticsEnabled);
    }

    [Fact]
    public void The_settings_haptic_button_applies_the_setting_over_the_reset()
    {
        using var f = LevelFixture.Start();
        f.Root.gameData.haptic = false;
        f.Ui.MakeEnableOperations();
        // After the reset the service is on although the setting is off; SetButton is what brings
        // the two together.
        Assert.True(f.Haptics.HapticsEnabled);
        var go = f.Rt.CreateObject("HapticButton");
        var btn = go.AddComponent<HapticBtn>();
        btn.hapticOnOffText = go.AddComponent<TextLabel>();
        btn.SetButton();
        Assert.False(f.Haptics.HapticsEnabled);
        Assert.Equal("Haptic Off", btn.hapticOnOffText.Text);

        f.Haptics.Requests.Clear();
        btn.HapticOnOFF();
        Assert.Equal("Haptic On", btn.hapticOnOffText.Text);
        Assert.Equal(new[] { "preset:SoftImpact" }, f.Haptics.Requests);
        btn.HapticOnOFF();
        // Switched off: the soft haptic of this press is not felt, and the service is off.
        Assert.Equal(new[] { "preset:SoftImpact" }, f.Haptics.Requests);
        Assert.False(f.Haptics.HapticsEnabled);
    }

    [Fact]
    public void The_back_key_shows_and_hides_the_exit_panel()
    {
        using var f = LevelFixture.Start();
        var panel = f.Rt.CreateObject("ExitPanel");
        var exit = f.Rt.CreateObject("Exit").Attach(new ExitScript { exitPanel = panel });
        Assert.False(panel.ActiveSelf);
        // First round shows the panel, second hides it. The key is released for a frame in
        // between, so that the second press counts as a new one.
        for (int i = 0; i < 2; i++)
        {
            f.Rt.Input.SetKey(Key.Escape, true);
            f.Rt.Frame(TestRuntime.Dt);
            Assert.Equal(i == 0, panel.ActiveSelf);
            f.Rt.Input.SetKey(Key.Escape, false);
            f.Rt.Frame(TestRuntime.Dt);
        }
        exit.ExitTheGame();
        // Leaving only raises a request on the runtime, so the test can read it afterwards.
        Assert.True(f.Rt.QuitRequested);
    }

    /// <summary>
    /// The label falls due in scaled time but measures real time. At scale 1 the two checks come at
    /// 0.4 and 0.55 s; at scale 0.3, 1.6 and 1.75 real seconds are 0.48 and 0.525 scaled ones. Both
    /// cross half a second, and both must show 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.3f, 1.7f)]
    public void The_frame_rate_label_shows_60_at_any_time_scale(float timeScale, float realSeconds)
    {
        using var f = LevelFixture.Start();
        f.Rt.Clock.TimeScale = timeScale;
        var label = f.Rt.CreateObject("Fps").AddComponent<TextLabel>();
        label.GameObject.AddComponent<FpsDisplay>();
        f.Run(realSeconds - 0.1f);
        Assert.Equal("", label.Text);
        f.Run(0.15f);
        Assert.Equal("FrameRate = 60.00", label.Text);
    }
}
