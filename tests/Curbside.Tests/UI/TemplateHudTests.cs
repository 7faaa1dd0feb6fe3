/*
 * Checks the HUD pieces that mirror game state: option buttons, key icons, the damage indicator,
 * health bars and the opponent portrait. Most tests build a bare UI with `UiFixture` and read
 * widget state straight after a call. The damage indicator test needs a whole level, because the
 * tap stores its result on the duel reached through the game manager.
 */
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;
using Curbside.Extras.Duel;

namespace Curbside.Tests.UI;

public class TemplateHudTests
{
    /// <summary>
    /// With nothing selected the buttons are enabled and all three marks show. Once an option is
    /// selected the buttons lock and only its mark stays, so (false, true, true) marks the second
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, true, true, true)]
    [InlineData(true, false, false, false, true, false, false)]
    [InlineData(false, true, true, false, false, true, false)] // the first true argument wins
    [InlineData(false, false, true, false, false, false, true)]
    public void Option_buttons_mark_the_first_selected_option_and_lock_while_one_is_selected(
        bool s1, bool s2, bool s3, bool interactable, bool mark1, bool mark2, bool mark3)
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        ui.SetButtons(s1, s2, s3);
        Assert.All(new[] { ui.option1Button!, ui.option2Button!, ui.option3Button! }, b => Assert.Equal(interactable, b.Enabled));
        Assert.Equal(new[] { mark1, mark2, mark3 }, Marks(ui));
    }

    private static bool[] Marks(UIManager ui) =>
        new[] { ui.option1ButtonSelected!.ActiveSelf, ui.option2ButtonSelected!.ActiveSelf, ui.option3ButtonSelected!.ActiveSelf };

    [Fact]
    public void Choosing_an_unknown_option_changes_nothing()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        // Options count from zero, so 1 picks the second button and 3 lies past the last; the
        // second call must leave the first choice standing.
        ui.ChooseOption(1);
        ui.ChooseOption(3);
        Assert.False(ui.option1Button!.Enabled);
        Assert.Equal(new[] { false, true, false }, Marks(ui));
    }

    [Fact]
    public void Keys_show_grey_until_collected_then_pulse()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        // Keys count from one, unlike options: 0 lights nothing, 2 lights the second icon, and 9
        // is ignored.
        ui.ActivateKey(0);
        Assert.True(ui.keyIcon1Pasif!.ActiveSelf && ui.keyIcon2Pasif!.ActiveSelf && ui.keyIcon3Pasif!.ActiveSelf);
        ui.ActivateKey(2);
        ui.ActivateKey(9);
        Assert.False(ui.keyIcon2Pasif.ActiveSelf);
        Assert.True(ui.keyIcon2!.ActiveSelf);
        Assert.False(ui.keyIcon1!.ActiveSelf);
        // Exactly one trigger is expected, so the out-of-range call must not pulse the icon again.
        Assert.Equal(new[] { AnimParams.Scale }, ui.keyIconAnim2!.TriggerLog);
        Assert.Empty(ui.keyIconAnim1!.TriggerLog);
    }

    [Theory]
    [InlineData(320f, 50f)]
    [InlineData(30f, 50f)]
    [InlineData(60f, 40f)]
    [InlineData(300f, 40f)]
    public void Stopping_the_damage_indicator_near_straight_ahead_gives_the_strong_hit(float needleYaw, float speed)
    {
        using var f = LevelFixture.Start();
        var indicatorObject = f.Rt.CreateObject("DamageIndicator");
        var indicator = indicatorObject.AddComponent<DamageIndicator>();
        indicator.indicator = f.Rt.CreateObject("Needle", indicatorObject.Transform);
        // The needle's yaw alone decides the hit. 320 is 40 degrees from straight ahead and gives
        // 50, while 60 is outside the 45 degree limit and gives 40.
        indicator.indicator.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, needleYaw, 0f);
        var swing = indicatorObject.AddComponent<Animator>();
        indicator.indicatorAnimator = swing;
        f.Gm.Duel().damageIndicator = indicator;
        f.Ui.ActivateDamageIndicatorButton(true);
        Assert.True(f.Ui.damageIndicatorStopButton!.IsClickable);

        // One tap has to store the speed, stop the swing animation, hide and disable the button,
        // and request a haptic as its latest effect.
        f.Ui.TapDamageIndicatorButton();

        Assert.Equal(speed, f.Gm.Duel().damageBarHitSpeed);
        Assert.False(swing.Enabled);
        Assert.False(f.Ui.damageIndicatorStopButton.GameObject.ActiveSelf);
        Assert.False(f.Ui.damageIndicatorStopButton.Enabled);
        Assert.Equal("preset:" + HapticTypes.SoftImpact, f.Haptics.Requests[^1]);
    }

    /// <summary>
    /// Both edges belong to the strong zone: 45 and 315 give 50, while half a degree further out
    /// gives 40. Negative yaws and a full turn must wrap, so -40 counts as 320 and 360 as 0.
    /// </summary>
    [Theory]
    [InlineData(45f, 50f)]
    [InlineData(45.5f, 40f)]
    [InlineData(315f, 50f)]
    [InlineData(314.5f, 40f)]
    [InlineData(-40f, 50f)] // the same as 320
    [InlineData(0f, 50f)]
    [InlineData(360f, 50f)]
    [InlineData(180f, 40f)]
    public void The_strong_hit_covers_45_degrees_either_side_of_straight_ahead(float yaw, float speed) =>
        Assert.Equal(speed, DamageIndicator.HitSpeedFor(yaw));

    [Fact]
    public void Health_bars_and_the_opponent_portrait_follow_their_values()
    {
        using var rt = TestRuntime.Create(out _);
        var ui = UiFixture.CreateShown(rt);
        ui.ChangeCharacterHealthBar(0.25f);
        ui.ChangeOpponentHealthBar(0.75f);
        // The portrait index starts at zero, so 1 selects `opponent_b`.
        ui.SetOpponentImage(1);
        Assert.Equal(0.25f, ui.characterHealthBarImage!.FillAmount);
        Assert.Equal(0.75f, ui.opponentHealthBarImage!.FillAmount);
        Assert.Equal("opponent_b", ui.opponentIcon!.Sprite);
    }
}
