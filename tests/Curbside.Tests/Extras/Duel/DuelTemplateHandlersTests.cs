/*
 * Drives the duel handlers of a game manager one at a time and checks what they change in the
 * buttons, marks, damage indicator, camera and countdown. Start builds a level fixture, wires in
 * these objects by hand and returns them in a Duel, which steps frames through Run and sums up the
 * effects in State. A test sets up the picks, fires a handler, lets time run where the effect
 * needs it, and asserts. The Table rows feed both the test of our own animation event and that of
 * the opponent's, which must leave State as it was.
 */
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Extras.Duel;
using Curbside.Tests.Level.Fixtures;
using Curbside.UI;

namespace Curbside.Tests.Extras.Duel;

/// <summary>
/// The game manager's duel handlers on a level with only what they drive: the option buttons and their marks, the
/// damage indicator with its stop button, and the smooth-follow camera with its two places. No match runs, so each
/// handler is seen on its own.
/// </summary>
public class DuelTemplateHandlersTests
{
    /// <summary>
    /// Owns the fixture: disposing this disposes the level with it, so the tests hold it in a
    /// using.
    /// </summary>
    private sealed class Duel : IDisposable
    {
        public required LevelFixture F { get; init; }
        public required Button[] Options { get; init; }
        public required GameObject[] Marks { get; init; }
        public required Button Stop { get; init; }
        public required DamageIndicator Indicator { get; init; }
        public required CameraSmoothFollow Cam { get; init; }
        public void Dispose() => F.Dispose();

        /// <summary>
        /// Steps whole frames, rounding up, so that delayed effects get their time; t starts at 0,
        /// so any positive length runs at least one frame.
        /// </summary>
        public void Run(float seconds)
        {
            for (float t = 0; t < seconds; t += TestRuntime.Dt) F.Rt.Frame(TestRuntime.Dt);
        }

        /// <summary>What a handler may change, in one comparable value.</summary>
        public string State() => string.Join(",",
            F.Gm.Duel().winSide, F.Gm.Duel().playerCanHit, F.Gm.Duel().opponentCanHit, F.Gm.optionSelected, F.Gm.Duel().damageBarHitSpeed,
            Indicator.indicator!.ActiveSelf, Indicator.backgroundBar!.ActiveSelf, Stop.GameObject.ActiveSelf,
            string.Concat(Options.Select(b => b.GameObject.ActiveSelf ? "o" : "-")), string.Concat(Marks.Select(m => m.ActiveSelf ? "m" : "-")),
            Cam.target?.GameObject.Name, Cam.movementTime, Cam.rotationSpeed, F.Lm.countDownTimerDecrease);
    }

    private static Duel Start(float countDown = 10f)
    {
        // Filled inside the BuildLevel callback, which has to have run before the Duel is made
        // with cam! below.
        CameraSmoothFollow? cam = null;
        var f = LevelFixture.Start(new LevelOptions
        {
            CountDown = countDown,
            BuildLevel = level =>
            {
                var rt = level.Root.Runtime;
                level.Manager.normalCameraPositionKeeper = rt.CreateObject("NormalPlace", level.Root.Transform);
                level.Manager.finalCameraPositionHolder = rt.CreateObject("HaircutPlace", level.Root.Transform);
                cam = rt.CreateObject("DuelCam", level.Root.Transform).AddComponent<CameraSmoothFollow>();
                cam.target = level.Manager.normalCameraPositionKeeper.Transform;
            },
        });
        var rt = f.Rt;
        var di = rt.CreateObject("DamageIndicator").AddComponent<DamageIndicator>();
        di.backgroundBar = rt.CreateObject("Bar", di.Transform);
        di.indicator = rt.CreateObject("Needle", di.Transform);
        var swing = di.indicator.AddComponent<NeedleSwing>();
        // The swing and the stop button start switched off, so finding them on later shows that
        // the handler did it.
        swing.Enabled = false;
        di.indicatorAnimator = swing;
        f.Gm.Duel().damageIndicator = di;
        var options = new Button[3];
        var marks = new GameObject[3];
        // Each mark is a child of its button. ActiveSelf reads an object's own flag, so a mark can
        // still read as active while its button is hidden, which the strike and haircut cases rely
        // on.
        for (int i = 0; i < 3; i++)
        {
            options[i] = rt.CreateObject("Option" + (i + 1)).AddComponent<Button>();
            marks[i] = rt.CreateObject("Mark", options[i].Transform);
        }
        var stop = rt.CreateObject("Stop").AddComponent<Button>();
        var ui = f.Ui;
        (ui.option1Button, ui.option2Button, ui.option3Button) = (options[0], options[1], options[2]);
        (ui.option1ButtonSelected, ui.option2ButtonSelected, ui.option3ButtonSelected) = (marks[0], marks[1], marks[2]);
        ui.damageIndicatorStopButton = stop;
        ui.ActivateDamageIndicatorButton(false);
        var d = new Duel { F = f, Options = options, Marks = marks, Stop = stop, Indicator = di, Cam = cam! };
        d.Run(0.1f);
        return d;
    }

    // Ours, theirs, what follows, and who wins the round (0 us, 1 them, 2 a draw).
    public static TheoryData<int, int, DuelResult, int> Table => new()
    {
        { 0, 0, DuelResult.Nothing, 2 }, { 0, 1, DuelResult.Strike, 1 }, { 0, 2, DuelResult.Indicator, 0 },
        { 1, 0, DuelResult.Indicator, 0 }, { 1, 1, DuelResult.Nothing, 2 }, { 1, 2, DuelResult.Haircut, 1 },
        { 2, 0, DuelResult.Strike, 1 }, { 2, 1, DuelResult.Indicator, 0 }, { 2, 2, DuelResult.Nothing, 2 },
    };

    /// <summary>
    /// Each row is checked twice: against the two lookup functions, then against what the handler
    /// puts on the screen. With 0 against 2 the result is Indicator and winSide 0, so the needle,
    /// its bar and the stop button must appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void The_end_of_the_throw_plays_the_result_of_the_pair(int ours, int theirs, DuelResult result, int winSide)
    {
        using var d = Start();
        var gm = d.F.Gm;
        Assert.Equal((result, winSide), (DuelTable.ResultOf(ours, theirs), DuelTable.WinSideOf(ours, theirs)));
        (gm.Duel().ourSelection, gm.Duel().opponentSelection, gm.optionSelected, gm.Duel().winSide) = (ours, theirs, true, -1);
        d.F.Ui.SetButtons(ours == 0, ours == 1, ours == 2);

        // Argument 0 stands for our own animation; the opponent's, 1, is ignored. Putting winSide
        // at -1 first means that a 0 found afterwards was really written.
        gm.Duel().WinLoseAnimationFinishedEvent(0);
        d.Run(0.2f);

        bool optionsShown = d.Options.All(b => b.GameObject.ActiveSelf);
        switch (result)
        {
            case DuelResult.Indicator:
                Assert.True(d.Indicator.indicator!.ActiveSelf && d.Indicator.backgroundBar!.ActiveSelf && d.Stop.GameObject.ActiveSelf);
                Assert.True(((NeedleSwing)d.Indicator.indicatorAnimator!).Swinging);
                Assert.False(optionsShown);
                Assert.Equal(0, gm.Duel().winSide);
                break;
            case DuelResult.Strike:
                Assert.True(gm.Duel().playerCanHit && gm.Duel().opponentCanHit);
                Assert.False(optionsShown);
                Assert.All(d.Marks, m => Assert.True(m.ActiveSelf));
                break;
            case DuelResult.Haircut:
                Assert.Equal(("HaircutPlace", 1.2f, 1.3f), (d.Cam.target?.GameObject.Name, d.Cam.movementTime, d.Cam.rotationSpeed));
                Assert.False(optionsShown);
                Assert.All(d.Marks, m => Assert.True(m.ActiveSelf));
                break;
            default:
                Assert.True(optionsShown);
                Assert.False(d.Indicator.indicator!.ActiveSelf || gm.Duel().playerCanHit);
                Assert.Equal("NormalPlace", d.Cam.target?.GameObject.Name);
                break;
        }
        if (result != DuelResult.Indicator) Assert.False(d.Stop.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void The_opponents_animation_event_changes_nothing(int ours, int theirs, DuelResult result, int winSide)
    {
        _ = (result, winSide);
        using var d = Start();
        (d.F.Gm.Duel().ourSelection, d.F.Gm.Duel().opponentSelection, d.F.Gm.optionSelected) = (ours, theirs, true);
        // The pick is marked as made before the snapshot because State includes the countdown,
        // which would run down during the 3 seconds if no pick were standing.
        string before = d.State();

        d.F.Gm.Duel().WinLoseAnimationFinishedEvent(1);
        d.Run(3f);

        Assert.Equal(before, d.State());
    }

    [Fact]
    public void A_pick_is_kept_and_the_opponents_sign_is_drawn_for_each_round()
    {
        using var d = Start();
        var gm = d.F.Gm;
        var ours = new List<int>();
        var theirs = new HashSet<int>();
        for (int round = 0; round < 30; round++)
        {
            int pick = round % 3;
            // The opponent's sign is read right after the pick, so it has to be there by the time
            // ChooseOption returns, not on a later frame. Thirty equally likely draws would miss
            // one of the three signs about once in 64,000 runs.
            d.F.Ui.ChooseOption(pick);
            ours.Add(gm.Duel().ourSelection);
            theirs.Add(gm.Duel().opponentSelection);
            Assert.True(gm.optionSelected);
            // A second pick in the same round is not taken.
            d.F.Ui.ChooseOption((pick + 1) % 3);
            Assert.Equal(pick, gm.Duel().ourSelection);
            // Clears optionSelected; without it the next round's pick would be refused like the
            // second one above.
            gm.Duel().TryChoosingAgain();
        }
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i % 3), ours);
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, theirs);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void An_option_id_outside_the_three_signs_does_nothing(int id)
    {
        using var d = Start();
        // No frame runs between the snapshot and the comparison, so the countdown in State cannot
        // move by itself. The id is tried through the UI and on the handler directly, so the
        // handler must refuse it without the UI's help.
        string before = d.State();
        d.F.Ui.ChooseOption(id);
        d.F.Gm.Duel().ChooseOption(id);
        Assert.Equal(before, d.State());
    }

    [Fact]
    public void Trying_again_restarts_the_countdown_and_shows_the_buttons_unmarked()
    {
        using var d = Start(countDown: 8f);
        d.F.Ui.ChooseOption(2);
        d.Run(0.5f);
        d.F.Gm.optionSelected = false;
        d.Run(3f);
        // 8 seconds less the 3 run without a pick, and up to 0.1 in Start, leaves about 4.9.
        Assert.InRange(d.F.Lm.countDownTimerDecrease, 4.4f, 5.1f);
        // A standing pick and hidden buttons give TryChoosingAgain something to undo.
        d.F.Gm.optionSelected = true;
        d.F.Ui.HideOptionButtons();

        d.F.Gm.Duel().TryChoosingAgain();

        // Exact, as no frame has run since the reset.
        Assert.Equal(8f, d.F.Lm.countDownTimerDecrease);
        Assert.False(d.F.Gm.optionSelected);
        Assert.All(d.Options, b => Assert.True(b.GameObject.ActiveSelf && b.Enabled));
        Assert.All(d.Marks, m => Assert.True(m.ActiveSelf));
        d.Run(1f);
        Assert.InRange(d.F.Lm.countDownTimerDecrease, 6.9f, 7.1f);
    }

    [Fact]
    public void Stopping_the_needle_sets_the_hit_speed_by_how_near_straight_ahead_it_stopped_and_hides_the_indicator_later()
    {
        using var d = Start();
        var gm = d.F.Gm;
        (gm.Duel().ourSelection, gm.Duel().opponentSelection, gm.optionSelected) = (0, 2, true);
        gm.Duel().WinLoseAnimationFinishedEvent(0);
        d.Run(0.2f);
        // 44 degrees to either side still counts as near and gives 50; 46 gives 40.
        foreach (float yaw in new[] { 0f, 44f, -44f, 46f, -46f, 89f })
        {
            d.Indicator.indicator!.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, yaw, 0);
            Assert.Equal(MathF.Abs(yaw) <= 45f ? 50f : 40f, DamageIndicator.HitSpeedFor(d.Indicator.indicator.Transform.LocalEulerAngles.Y));
        }
        // At -30 the needle is within 45 degrees, so the tap must set 50. The swing is switched
        // off to keep it from moving the needle on.
        d.Indicator.indicator!.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, -30f, 0);
        ((NeedleSwing)d.Indicator.indicatorAnimator!).Enabled = false;

        d.F.Ui.TapDamageIndicatorButton();

        Assert.Equal(50f, gm.Duel().damageBarHitSpeed);
        Assert.True(gm.Duel().playerCanHit && gm.Duel().opponentCanHit);
        Assert.False(d.Stop.GameObject.ActiveSelf);
        // The needle stays visible after the stop: still there at about 2.3 seconds, gone by about
        // 2.7.
        d.Run(2.3f);
        Assert.True(d.Indicator.indicator.ActiveSelf);
        d.Run(0.4f);
        Assert.False(d.Indicator.indicator.ActiveSelf || d.Indicator.backgroundBar!.ActiveSelf);
    }
}
