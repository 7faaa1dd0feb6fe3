/*
 * Follows a correct ticket at a car whose driver talks back, from the end of printing to the fine
 * being added. PrintedAtSpeakingCar brings an EncounterFixture to the moment the driver speaks;
 * the tests then click an answer and run the clock past the pause. They compare spoken lines,
 * answers and reactions with GameTables and the driver's trigger log. Separate cases cover a kind
 * of None, randomly drawn kinds and a car with no driver.
 */
using Curbside.Enforcement;
using Curbside.Tests.Officer.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Officer;

/// <summary>A right ticket at a speaking car: the driver's line, the answers, the reaction and the delayed fine.</summary>
public class DriverSpeechTests
{
    /// <summary>
    /// Used as tolerance around the pauses, since delayed actions happen on whole frames.
    /// </summary>
    private const float Frame = TestRuntime.Dt;
    private const int Fine = 200; // option 2, OverStayParking

    /// <summary>
    /// Karen answered on the right is the only row that ends in an arrest, and the only one with a
    /// pause of 1 s; the others wait 0.5 s.
    /// </summary>
    public static TheoryData<SpeechType, bool, string, float> Answers => new()
    {
        // kind, left answer (gives in) or right (stands firm), driver reaction, seconds to walking on with the fine
        { SpeechType.Flattery, true, DriverAnim.BeHappy, 0.5f },
        { SpeechType.Flattery, false, DriverAnim.Angry, 0.5f },
        { SpeechType.Bribe, true, DriverAnim.BeHappy, 0.5f },
        { SpeechType.Bribe, false, DriverAnim.Angry, 0.5f },
        { SpeechType.Threat, true, DriverAnim.BeHappy, 0.5f },
        { SpeechType.Threat, false, DriverAnim.Angry, 0.5f },
        { SpeechType.Karen, true, DriverAnim.BeHappy, 0.5f },
        { SpeechType.Karen, false, DriverAnim.Arrested, 1f },
    };

    /// <summary>
    /// The calls follow the order of play: reach the car, open the ticket device, choose the
    /// option, finish printing. TrueOption 1 counts from 0 and so matches Option2Selected, which
    /// makes the ticket right. The caller must dispose the fixture it gets.
    /// </summary>
    private static EncounterFixture PrintedAtSpeakingCar(SpeechType kind, int seed = 1)
    {
        var fx = new EncounterFixture(seed, new ParkedCar(TrueOption: 1, HasSpeech: true, Speech: kind));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option2Selected();
        fx.Device.PrintTicketFinished();
        return fx;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Either_answer_adds_the_fine_after_its_pause(SpeechType kind, bool left, string reaction, float pause)
    {
        using var fx = PrintedAtSpeakingCar(kind);
        var car = fx.Cars[0];
        var answers = GameTables.AnswerTexts(kind)!;

        Assert.Contains(DriverAnim.SpeechTrigger(kind)!, car.driverAnimator.TriggerLog);
        Assert.Contains(car.speechBubbleText!.Text, GameTables.SpeechTexts(kind)!);
        Assert.True(car.speechBubble.ActiveSelf);
        Assert.Equal(EncounterAnim.Open, car.speechBubble.GetComponent<Curbside.Engine.Animator>()!.TriggerLog[^1]);
        Assert.Equal(answers[0], fx.Ui.speechChooseLeftButtonText.Text);
        Assert.Equal(answers[1], fx.Ui.speechChooseRightButtonText.Text);
        Assert.True(fx.Ui.speechChooseLeftButton.GameObject.ActiveSelf);
        Assert.True(fx.Ui.speechChooseRightButton.GameObject.ActiveSelf);
        Assert.False(fx.Device.GameObject.ActiveSelf);
        Assert.Same(fx.Level.bribeCam, fx.LiveCameraAfterFrame());
        Assert.False(fx.Walking);
        // Discards the haptics recorded on the way here, so that the check at the end covers only
        // what follows the answer.
        fx.TakeHaptics();

        if (left) fx.Ui.SpeechLeftButtonClicked(); else fx.Ui.SpeechRightButtonClicked();
        Assert.Equal(reaction, car.driverAnimator.TriggerLog[^1]);
        Assert.False(fx.Ui.speechChooseLeftButton.GameObject.ActiveSelf);
        Assert.False(fx.Ui.speechChooseRightButton.GameObject.ActiveSelf);
        Assert.Equal(EncounterAnim.Close, fx.Ui.carHUDAnimation.TriggerLog[^1]);
        // The puff effect belongs to the arrest alone; with any other reaction it must stay off.
        Assert.Equal(reaction == DriverAnim.Arrested, car.poffFX!.ActiveSelf);

        // Stops two frames short of the pause, when nothing may have been paid yet. The four
        // frames that follow end two frames beyond it, so the fine must arrive within that narrow
        // window.
        fx.Rt.Run(pause - 2 * Frame);
        Assert.False(fx.Walking);
        Assert.Equal(0, fx.Officer.totalFineAmount);
        fx.Rt.Run(4 * Frame);
        Assert.True(fx.Walking);
        Assert.Equal(Fine, fx.Officer.totalFineAmount);
        Assert.True(car.moneyParFX!.ActiveSelf);
        Assert.Same(fx.Level.gameCam, fx.LiveCameraAfterFrame());
        Assert.Empty(fx.TakeHaptics()); // answers give no haptic
    }

    /// <summary>
    /// No time is run here, so walking on and the fine must both follow directly from the end of
    /// printing, without waiting for an answer.
    /// </summary>
    [Fact]
    public void A_speaking_car_of_kind_None_walks_on_when_printing_ends()
    {
        using var fx = PrintedAtSpeakingCar(SpeechType.None);
        Assert.True(fx.Walking);
        Assert.Equal(Fine, fx.Officer.totalFineAmount);
        Assert.False(fx.Ui.speechChooseLeftButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The officer's zoomedCarSpeechType holds the kind that was drawn, not Random. Trigger, line,
    /// answer text and reaction are all compared with that one value, so a second draw along the
    /// way could show up as a mismatch.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_random_driver_speaks_one_drawn_kind_throughout(int seed)
    {
        using var fx = PrintedAtSpeakingCar(SpeechType.Random, seed);
        var car = fx.Cars[0];
        var kind = fx.Officer.zoomedCarSpeechType;
        // Relies on the enum order: the drawable kinds lie between Flattery and Karen, and Random
        // and None must stay outside that range.
        Assert.InRange((int)kind, (int)SpeechType.Flattery, (int)SpeechType.Karen);
        Assert.Equal(DriverAnim.SpeechTrigger(kind), car.driverAnimator.TriggerLog[^1]);
        Assert.Contains(car.speechBubbleText!.Text, GameTables.SpeechTexts(kind)!);
        Assert.Equal(GameTables.AnswerTexts(kind)![1], fx.Ui.speechChooseRightButtonText.Text);

        fx.Ui.SpeechRightButtonClicked();
        Assert.Equal(kind == SpeechType.Karen ? DriverAnim.Arrested : DriverAnim.Angry, car.driverAnimator.TriggerLog[^1]);
        // Longer than the 1 s pause of an arrest, so the fine is due whichever kind was drawn.
        fx.Run(1.1f);
        Assert.Equal(Fine, fx.Officer.totalFineAmount);
    }

    /// <summary>
    /// Each call builds a new fixture from the same seed, so no state is shared and equal results
    /// must come from the seed. Both the kind and the chosen line are compared.
    /// </summary>
    [Fact]
    public void A_seeded_run_draws_the_same_random_speech()
    {
        string Speech(int seed)
        {
            using var fx = PrintedAtSpeakingCar(SpeechType.Random, seed);
            return fx.Officer.zoomedCarSpeechType + ":" + fx.Cars[0].speechBubbleText!.Text;
        }
        Assert.Equal(Speech(42), Speech(42));
    }

    /// <summary>
    /// Uses the answer that would have the driver arrested, though there is none to animate.
    /// Running 1.5 s takes the clock past the 1 s pause, so errors from the delayed part would be
    /// in the log too.
    /// </summary>
    [Fact]
    public void A_speaking_car_without_a_driver_does_not_crash_on_an_answer()
    {
        using var fx = new EncounterFixture(new ParkedCar(TrueOption: 1, HasDriver: false, HasSpeech: true, Speech: SpeechType.Karen));
        fx.ReachCarAndDecide();
        fx.Ui.IssueTicketClicked();
        fx.Device.Option2Selected();
        fx.Device.PrintTicketFinished();
        fx.Ui.SpeechRightButtonClicked();
        fx.Run(1.5f);
        Assert.Empty(fx.Log.Errors);
        Assert.False(fx.Ui.speechChooseRightButton.GameObject.ActiveSelf);
    }
}
