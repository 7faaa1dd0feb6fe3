/*
 * Drives an officer up to one or two parked cars, makes a decision there and checks what follows:
 * haptics, driver triggers, the fine, the buttons, the cameras and the moment the walk resumes.
 * Each test builds its own EncounterFixture, calls ReachCarAndDecide to get to an open decision
 * panel, then acts through the interface and the device. Delays are checked by running frames to
 * just before and just after them. The ends of printing and of the device closing are signalled by
 * the tests themselves, through PrintTicketFinished and DeviceCloseFinished.
 */
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Officer;
using Curbside.Tests.Officer.Fixtures;

namespace Curbside.Tests.Officer;

/// <summary>Every decision at a car, row by row: haptics, feedback, the driver, the fine and when the walk resumes.</summary>
public class EncounterOutcomeTests
{
    private const float Frame = TestRuntime.Dt;
    private const int Sidewalk = 600; // fine of option 1 (SideWalkParking)
    private const int Overstay = 200; // fine of option 2 (OverStayParking)

    /// <summary>
    /// The order matters: the theory casts a decision to int and subtracts 1 to get an option
    /// index, so Option1, Option2 and Option3 have to keep the values 1, 2 and 3.
    /// </summary>
    public enum Decision { LooksFine, Option1, Option2, Option3, Detective }

    /// <summary>
    /// A trueOption of 10 matches none of the three options, so LooksFine succeeds there and fails
    /// with 0 or 2. Rows with a correct ticket leave out the final "stop" haptic, which the test
    /// appends, and their 0 in the last column is not read, because the end of printing and not a
    /// delay lets the officer go.
    /// </summary>
    public static TheoryData<Decision, int, string[], string?, int, float> Outcomes => new()
    {
        // decision, trueOption, haptics after the arrival, driver reaction, fine, seconds from the tap to walking
        { Decision.LooksFine, 10, new[] { "preset:LightImpact", "preset:Success" }, DriverAnim.BeHappy, 0, 1.2f },
        { Decision.LooksFine, 0, new[] { "preset:LightImpact", "preset:Failure" }, DriverAnim.SpinInPlace, 0, 1.2f },
        { Decision.LooksFine, 2, new[] { "preset:LightImpact", "preset:Failure" }, DriverAnim.SpinInPlace, 0, 1.2f },
        { Decision.Option1, 0, new[] { "preset:LightImpact", "preset:Success", "continuous:0.4/0.4/15" }, DriverAnim.Upset, Sidewalk, 0f },
        { Decision.Option2, 1, new[] { "preset:LightImpact", "preset:Success", "continuous:0.4/0.4/15" }, DriverAnim.Upset, Overstay, 0f },
        { Decision.Option2, 0, new[] { "preset:LightImpact", "preset:Failure" }, DriverAnim.Angry, 0, 2.7f },
        { Decision.Option3, 10, new[] { "preset:LightImpact", "preset:Failure" }, DriverAnim.Angry, 0, 2.7f },
        { Decision.Detective, 1, new[] { "preset:LightImpact" }, null, 0, 3f },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_decision_gives_its_haptics_driver_reaction_fine_and_pause(
        Decision decision, int trueOption, string[] haptics, string? driverReaction, int fine, float walkAfter)
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: trueOption, HasDetective: decision == Decision.Detective));
        fx.ReachCarAndDecide();
        // Drops the haptics of the arrival, so that the lists in the table start at the tap.
        fx.TakeHaptics();
        var driver = fx.Cars[0].driverAnimator;
        int driverTriggersBefore = driver.TriggerLog.Count;

        Decide(fx, decision);
        // The "or" belongs to the pattern, so this reads as (Option1 or Option2) and a matching
        // index. Option2 with trueOption 1 gives 2 - 1 = 1 and prints; Option2 with trueOption 0
        // is a wrong ticket and goes to the else branch.
        if (decision is Decision.Option1 or Decision.Option2 && trueOption == (int)decision - 1)
        {
            // The ticket prints; the walk resumes when printing ends.
            fx.Run(1f);
            Assert.False(fx.Walking);
            fx.Device.PrintTicketFinished();
            Assert.Equal(haptics.Append("stop"), fx.TakeHaptics());
        }
        else
        {
            // Stops two frames short of the delay and then runs four, so the walk has to begin
            // within two frames of walkAfter: too early fails the next check, too late the one
            // after the branches.
            fx.Rt.Run(walkAfter - 2 * Frame);
            Assert.False(fx.Walking);
            Assert.Equal(0, fx.Officer.totalFineAmount);
            fx.Rt.Run(4 * Frame);
            Assert.Equal(haptics, fx.TakeHaptics());
        }

        Assert.True(fx.Walking);
        Assert.Equal(OfficerAnim.Run, fx.OfficerAnimator.TriggerLog[^1]);
        Assert.Same(fx.Level.gameCam, fx.LiveCameraAfterFrame());
        Assert.Equal(fine, fx.Officer.totalFineAmount);
        Assert.Equal(GameTables.Dollars(fine), fx.Ui.totalFineAmountText.Text);
        // Skips what the driver did before the decision and compares the whole remainder, so an
        // additional reaction fails the test as well as a wrong one.
        var reactions = driver.TriggerLog.Skip(driverTriggersBefore).ToArray();
        Assert.Equal(driverReaction == null ? Array.Empty<string>() : new[] { driverReaction }, reactions);
    }

    /// <summary>
    /// Calls the handlers and not Button.Click, so the state of the buttons plays no part here. An
    /// option needs IssueTicketClicked first, which brings up the device.
    /// </summary>
    private static void Decide(EncounterFixture fx, Decision decision)
    {
        switch (decision)
        {
            case Decision.LooksFine: fx.Ui.LooksFineClicked(); break;
            case Decision.Detective: fx.Ui.CallDetectiveClicked(); break;
            default:
                fx.Ui.IssueTicketClicked();
                if (decision == Decision.Option1) fx.Device.Option1Selected();
                else if (decision == Decision.Option2) fx.Device.Option2Selected();
                else fx.Device.Option3Selected();
                break;
        }
    }

    [Fact]
    public void Hiding_the_device_locks_the_decision_buttons_until_it_has_closed()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 10));
        var ui = fx.Ui;
        ui.looksFineButton.AddListener(ui.LooksFineClicked);
        ui.issueATicketButton.AddListener(ui.IssueTicketClicked);
        fx.ReachCarAndDecide();
        Assert.True(ui.issueATicketButton.Click());
        Assert.True(fx.Device.GameObject.ActiveSelf);
        Assert.False(ui.issueATicketButton.GameObject.ActiveSelf);
        Assert.True(ui.HideDeviceButton.GameObject.ActiveSelf);

        ui.HideDeviceClicked();
        Assert.False(ui.HideDeviceButton.GameObject.ActiveSelf);
        Assert.True(ui.issueATicketButton.GameObject.ActiveSelf);
        // Both buttons are active again but refuse taps while the device is closing, so a visible
        // button does not prove that a decision can be made. DeviceCloseFinished lifts the lock.
        Assert.False(ui.looksFineButton.Click());
        Assert.False(ui.issueATicketButton.Click());
        Assert.Equal(EncounterAnim.Close, fx.Device.ticketIssueDeviceAnimatior.TriggerLog[^1]);

        fx.Device.DeviceCloseFinished();
        Assert.False(fx.Device.GameObject.ActiveSelf);
        Assert.True(ui.looksFineButton.Click());
        Assert.Equal(DriverAnim.BeHappy, fx.Cars[0].driverAnimator.TriggerLog[^1]);
    }

    [Fact]
    public void Looks_fine_shows_the_tick_or_cross_and_walking_on_resets_the_button()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 10), new ParkedCar(TrueOption: 1));
        var ui = fx.Ui;

        fx.ReachCarAndDecide();
        ui.LooksFineClicked();
        Assert.True(ui.looksFineButtonTikImage.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, ui.looksFineButtonTikImage.Transform.LocalScale);
        Assert.Equal(EncounterAnim.Play, ui.looksFineButtonTikImageAnimator!.TriggerLog[^1]);
        Assert.False(ui.looksFineButtonXImage.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, ui.looksFineButtonXImage.Transform.LocalScale);
        Assert.Equal(ui.looksFineButtonSpriteGreen, ui.looksFineButtonColor.Sprite);

        // 1.3 s lies just past the 1.2 s pause after LooksFine, so the officer walks again and the
        // button has been reset for the next car.
        fx.Run(1.3f);
        Assert.False(ui.looksFineButtonTikImage.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, ui.looksFineButtonTikImage.Transform.LocalScale);

        fx.ReachCarAndDecide();
        ui.LooksFineClicked();
        Assert.True(ui.looksFineButtonXImage.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, ui.looksFineButtonXImage.Transform.LocalScale);
        Assert.Equal(ui.looksFineButtonSpriteRed, ui.looksFineButtonColor.Sprite);
        Assert.Equal(EncounterAnim.Close, ui.carHUDAnimation.TriggerLog[^1]);

        fx.Run(1.3f);
        Assert.False(ui.looksFineButtonXImage.ActiveSelf);
        Assert.Equal(ui.looksFineButtonSpriteGreen, ui.looksFineButtonColor.Sprite);
    }

    [Fact]
    public void A_wrong_option_closes_the_panel_after_1_s_and_returns_the_camera_half_a_second_later()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option3Selected();
        // Counted after the option was chosen, so that only triggers fired during the wait change
        // the number.
        int panelTriggers = fx.Ui.carHUDAnimation.TriggerLog.Count;

        fx.Rt.Run(1f - 2 * Frame);
        Assert.Equal(panelTriggers, fx.Ui.carHUDAnimation.TriggerLog.Count);
        fx.Rt.Run(4 * Frame);
        Assert.Equal(EncounterAnim.Close, fx.Ui.carHUDAnimation.TriggerLog[^1]);
        Assert.Equal(EncounterAnim.Close, fx.Device.ticketIssueDeviceAnimatior.TriggerLog[^1]);
        Assert.Same(fx.Level.gameCamSlide, fx.Level.myBrain.LiveCamera);

        // Brings the time to 1.5 s and two frames after the choice: the camera is back, yet the
        // walk waits until 2.7 s, as the Option3 row of the table says.
        fx.Rt.Run(0.5f);
        Assert.Same(fx.Level.gameCam, fx.LiveCameraAfterFrame());
        Assert.False(fx.Walking);
        Assert.True(fx.Cars[0].angryFX.ActiveSelf);
    }

    [Fact]
    public void The_detective_comes_at_each_call_and_walks_off_when_the_officer_walks_on()
    {
        using var fx = new EncounterFixture(new ParkedCar(HasDetective: true), new ParkedCar(HasDetective: true));
        fx.ReachCarAndDecide();
        Assert.False(fx.Ui.issueATicketButton.GameObject.ActiveSelf);
        Assert.True(fx.Ui.callDetectiveButton.GameObject.ActiveSelf);
        Assert.True(fx.Ui.looksFineButton.GameObject.ActiveSelf);

        fx.Ui.CallDetectiveClicked();
        var detective = fx.Level.detective;
        Assert.True(detective.ActiveSelf);
        // 2.9 s and then 0.2 s step over the 3 s pause that follows the call. Between them the
        // detective has to be within 3 units before the car, so z 7 to 10 here and 27 to 30 at the
        // second car.
        fx.Run(2.9f);
        Assert.True(detective.ActiveSelf);
        Assert.InRange(detective.Transform.Position.Z, EncounterFixture.FirstCarZ - 3f, EncounterFixture.FirstCarZ);
        fx.Run(0.2f);
        Assert.True(fx.Walking);
        fx.Run(DetectiveWalker.LeaveSeconds);
        Assert.False(detective.ActiveSelf);

        // Not at the next car until he is called there.
        fx.ReachCarAndDecide();
        Assert.False(detective.ActiveSelf);
        fx.Ui.CallDetectiveClicked();
        Assert.True(detective.ActiveSelf);
        fx.Run(2.9f);
        float secondCar = EncounterFixture.FirstCarZ + EncounterFixture.CarSpacing;
        Assert.InRange(detective.Transform.Position.Z, secondCar - 3f, secondCar);
        fx.Run(0.2f);
        Assert.True(fx.Walking);
        Assert.Equal(0, fx.Officer.totalFineAmount);
    }

    [Fact]
    public void A_car_without_a_driver_gets_only_the_untested_triggers_and_still_pays()
    {
        // Option 2 has index 1, so it is correct at the first car and wrong at the second; one
        // encounter takes the paid path and the other the refused one.
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 1, HasDriver: false), new ParkedCar(TrueOption: 0, HasDriver: false));
        fx.Run(0.1f);
        Assert.False(fx.Cars[0].driver.ActiveSelf);
        Assert.False(fx.Cars[0].speechBubble.ActiveSelf);

        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option2Selected();
        fx.Device.PrintTicketFinished();
        // The whole log is compared, so this also proves that no Upset was sent on the paid
        // ticket, while Angry still reaches the animator at the second car.
        Assert.Equal(new[] { DriverAnim.Run }, fx.Cars[0].driverAnimator.TriggerLog);
        Assert.Equal(Overstay, fx.Officer.totalFineAmount);

        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option2Selected();
        Assert.Equal(new[] { DriverAnim.Run, DriverAnim.Angry }, fx.Cars[1].driverAnimator.TriggerLog);
    }

    [Fact]
    public void Effects_of_a_paid_ticket_show_when_walking_on_and_missing_ones_are_skipped()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 0), new ParkedCar(TrueOption: 0, WithEffects: false));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option1Selected();
        Assert.True(fx.Cars[0].carLevelUpFX!.ActiveSelf);
        Assert.False(fx.Cars[0].moneyParFX!.ActiveSelf);
        fx.Device.PrintTicketFinished();
        Assert.True(fx.Cars[0].moneyParFX!.ActiveSelf);
        Assert.False(fx.Device.GameObject.ActiveSelf);

        // The second car has null in its effect fields, so the same path has to pass them over
        // without an error in the log; both tickets of 600 add up to 1200.
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option1Selected();
        fx.Device.PrintTicketFinished();
        Assert.Equal(2 * Sidewalk, fx.Officer.totalFineAmount);
        Assert.Empty(fx.Log.Errors);
    }
}
