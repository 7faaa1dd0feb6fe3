/*
 * Checks the in-level UI: the reset, the countdown, the pause panel and its sliders, the haptic
 * toggle, the start button and the banner. Tests that need a running level, its sound log or its
 * haptics start a LevelFixture; the others build just the UI on a bare TestRuntime through
 * UiFixture.CreateShown, whose callback sets up the root object. MakeEnableOperations is the
 * reset, and the tests call it directly when they need a second one. Settings are read back from
 * gameData, which the UI shares with the rest of the game.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Extras.Runner;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.UI;

public class HudTests
{
    [Fact]
    public void The_reset_shows_the_highest_level_reached_and_fades_the_label_once()
    {
        using var f = LevelFixture.Start(new LevelOptions { LevelInd = 7, OrderedLevels = 10, CountDown = 4.5f });
        var ui = f.Ui;
        Assert.Equal("LEVEL 7", ui.levelId.Text);
        Assert.True(ui.levelId.GameObject.ActiveSelf);
        // The fixture's start has already run one reset, which accounts for this single trigger.
        Assert.Equal(new[] { AnimParams.FadeOut }, ui.levelIdTextAnim!.TriggerLog);

        f.Run(1f); // the countdown passes 4 s
        // 4.5 s less 1 s leaves 3.5 s, which is cut down to 3. The level label must not fade again
        // when the number changes.
        Assert.Equal("3", ui.timerValueText.Text);
        Assert.Single(ui.levelIdTextAnim.TriggerLog);

        ui.MakeEnableOperations(); // retry: the label fades again
        Assert.Equal(2, ui.levelIdTextAnim.TriggerLog.Count);
    }

    [Fact]
    public void The_reset_hides_the_panels_and_answers_and_clears_the_fine_total()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt, root => root.gameUI.GetComponent<UIManager>()!.totalFineAmountText.Text = "$45");
        // These parts are put into the opposite of their state after a reset, so the assertions
        // below cannot pass merely because nothing happened.
        ui.pauseAnimator.GameObject.SetActive(true);
        ui.gameOverAnimator!.GameObject.SetActive(true);
        ui.speechChooseLeftButton.GameObject.SetActive(true);
        ui.levelProgressHolder.SetActive(false);
        ui.newRankImage!.SetActive(true);
        ui.starCount = 4;

        ui.MakeEnableOperations();

        Assert.False(ui.pauseAnimator.GameObject.ActiveSelf);
        Assert.False(ui.gameOverAnimator.GameObject.ActiveSelf);
        Assert.False(ui.levelCompletedAnimator!.GameObject.ActiveSelf);
        Assert.False(ui.speechChooseLeftButton.GameObject.ActiveSelf);
        Assert.False(ui.speechChooseRightButton.GameObject.ActiveSelf);
        Assert.False(ui.newRankImage.ActiveSelf);
        Assert.True(ui.levelProgressHolder.ActiveSelf);
        Assert.Equal("$0", ui.totalFineAmountText.Text);
        // The reset puts the star count to 1, not 0; the 4 set above shows that it is really
        // written.
        Assert.Equal(1, ui.starCount);
        Assert.NotNull(ui.coinCountTextAnim);
        Assert.NotNull(ui.gemCountIconAnim);
    }

    [Theory]
    [InlineData(GamePlayJoysticMode.Swipe, true, false)]
    [InlineData(GamePlayJoysticMode.Drag, false, true)]
    [InlineData(GamePlayJoysticMode.Custom, false, false)]
    public void The_reset_shows_the_hand_hint_of_the_steering_mode(GamePlayJoysticMode mode, bool swipe, bool drag)
    {
        using var rt = TestRuntime.Create(out _);
        // The mode has to be set in the callback, because the hints are chosen while the UI is
        // being shown and no further reset follows here.
        var ui = UiFixture.CreateShown(rt, root => root.gameConfig.gamePlayJoysticMode = mode);
        Assert.Equal(swipe, ui.handPointerMovementswipe.ActiveSelf);
        Assert.Equal(drag, ui.handPointerMovementDrag.ActiveSelf);
    }

    [Theory]
    [InlineData(5.9f, "5")]
    [InlineData(5.0f, "5")]
    [InlineData(4.99f, "4")]
    [InlineData(-0.5f, "9")] // below one second the last number stays
    [InlineData(0.7f, "9")]
    public void The_countdown_shows_whole_seconds_truncated(float secondsLeft, string shown)
    {
        // Starting at 9.2 s puts 9 on the label, so the rows that expect 9 prove the label was
        // left alone. For 4.99 the expected 4 tells truncation from rounding, which would give 5.
        using var f = LevelFixture.Start(new LevelOptions { CountDown = 9.2f });
        Assert.Equal("9", f.Ui.timerValueText.Text);
        f.Lm.countDownTimerDecrease = secondsLeft;
        f.Ui.UpdateCountDownTimer();
        Assert.Equal(shown, f.Ui.timerValueText.Text);
    }

    [Fact]
    public void The_countdown_rewrites_its_label_only_when_the_number_changes()
    {
        using var f = LevelFixture.Start(new LevelOptions { CountDown = 6.5f });
        // The marker text stands in for the 6 that the start wrote. At 6.1 s the number is still
        // 6, so the marker survives; at 5.9 s it becomes 5 and the label is written.
        f.Ui.timerValueText.Text = "untouched";
        f.Lm.countDownTimerDecrease = 6.1f;
        f.Ui.UpdateCountDownTimer();
        Assert.Equal("untouched", f.Ui.timerValueText.Text);
        f.Lm.countDownTimerDecrease = 5.9f;
        f.Ui.UpdateCountDownTimer();
        Assert.Equal("5", f.Ui.timerValueText.Text);
    }

    [Fact]
    public void Pause_twice_stops_and_restores_time_and_hides_the_panel_again()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        ui.Pause();
        Assert.True(ui.pauseAnimator.GameObject.ActiveSelf);
        // Pausing works through the clock's time scale, so whatever runs on scaled time stops with
        // it, and the second call has to bring back 1.
        Assert.Equal(0f, rt.Clock.TimeScale);
        ui.Pause();
        Assert.False(ui.pauseAnimator.GameObject.ActiveSelf);
        Assert.Equal(1f, rt.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 0.3f, false)]
    [InlineData(false, 0f, true)]
    [InlineData(false, 0.3f, false)]
    public void A_volume_slider_stores_its_value_and_leaves_its_channel_switch_as_it_was(bool musicSlider, float value, bool on)
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        var data = ui._rootObject.gameData;
        // Both volumes start at 0.8, so 0 and 0.3 are each a real change of the slider.
        data.musicVolume = data.soundFXVolume = 0.8f;
        if (musicSlider) data.music = on;
        else data.soundOn = on;
        // The handlers are attached before the menu loads its values. A load that fired them and
        // flipped a switch would therefore show up in the assertions.
        ui.pauseMusicSlider.AddListener(_ => ui.MusicSliderValueChanged());
        ui.pauseSoundFXSlider.AddListener(_ => ui.SoundFXSliderValueChanged());
        ui.LoadPauseMenuItems();

        (musicSlider ? ui.pauseMusicSlider : ui.pauseSoundFXSlider).Value = value;

        // Volume and switch are independent: a slider at 0 leaves the channel on, and a slider at
        // 0.3 does not turn a muted channel on.
        Assert.Equal(on, musicSlider ? data.music : data.soundOn);
        Assert.Equal(value, musicSlider ? data.musicVolume : data.soundFXVolume);
        // The on and off icons follow the switch, not the volume, and exactly one of the two is
        // shown.
        Assert.Equal(on, (musicSlider ? ui.pauseMusicOn : ui.pauseSoundFXOn).ActiveSelf);
        Assert.Equal(!on, (musicSlider ? ui.pauseMusicOff : ui.pauseSoundFXOff).ActiveSelf);
        Assert.True(musicSlider ? data.soundOn : data.music); // the other channel is left alone
    }

    [Fact]
    public void Opening_the_pause_panel_shows_the_saved_settings_without_changing_them()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        var data = ui._rootObject.gameData;
        data.soundOn = false;
        data.soundFXVolume = 0.6f;
        // Attached before Pause, since filling the slider with the saved 0.6 can call the handler.
        // The muted channel must stay muted even then.
        ui.pauseSoundFXSlider.AddListener(_ => ui.SoundFXSliderValueChanged());

        ui.Pause();

        Assert.False(data.soundOn);
        Assert.Equal(0.6f, ui.pauseSoundFXSlider.Value);
        Assert.True(ui.pauseSoundFXOff.ActiveSelf);
        Assert.False(ui.pauseSoundFXOn.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]  // on to off: the click, no haptic
    [InlineData(false, true)]  // off to on: the click and a heavy haptic
    public void The_haptic_toggle_flips_the_setting_and_confirms_only_when_switched_on(bool before, bool heavyRequested)
    {
        using var f = LevelFixture.Start();
        f.Root.gameData.haptic = before;
        // Starting the level may already have requested haptics; with the list emptied, only the
        // toggle's own request counts.
        f.Haptics.Requests.Clear();
        f.Ui.HapticToggle();
        Assert.Equal(!before, f.Root.gameData.haptic);
        Assert.Equal(43, f.Noise.Played[^1]);
        Assert.Equal(heavyRequested, f.Haptics.Requests.Contains("preset:" + HapticTypes.HeavyImpact));
    }

    [Fact]
    public void The_start_button_hides_itself_and_starts_the_runner_when_the_level_has_one()
    {
        PlayerManager? runner = null;
        // The callback adds the runner to the scene during Start and hands it out through the
        // captured variable, which is why it is non-null below.
        using var f = LevelFixture.Start(new LevelOptions { BuildScene = rt => runner = rt.CreateObject("Runner").AddComponent<PlayerManager>() });
        f.Ui.StartLevel();
        Assert.False(f.Ui.startGameButton.GameObject.ActiveSelf);
        Assert.True(runner!.playing);
    }

    [Fact]
    public void The_banner_shows_its_text_slightly_tilted()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        // Thirty calls sample a tilt that can differ from call to call. The bounds are -6 and 5
        // degrees, widened by 0.01 for floating-point error.
        for (int i = 0; i < 30; i++)
        {
            ui.ShowImportantMessage("X2!");
            float tilt = ui.importantMessageInfo.Transform.LocalEulerAngles.Z;
            Assert.InRange(tilt, -6.01f, 5.01f);
        }
        Assert.Equal("X2!", ui.importantMessageInfoText.Text);
        Assert.True(ui.importantMessageInfo.ActiveSelf);
    }
}
