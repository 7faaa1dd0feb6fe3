/*
 * Takes the bot through one stopped car at a time, from the officer's halt to a recorded verdict.
 * Play calls PlayEncounter on frames with no level outcome and no pilot; BeginCar then snapshots
 * the car, and later frames collect the clickable buttons, wait out a pause, choose and tap. A
 * landed click moves _step on through AfterClick, so _step decides which buttons are considered
 * next. FinishCarIfAny turns the shared per-car fields into a CarSeen entry when the officer walks
 * on, or when EndLevel calls it first.
 */
using Curbside.Content;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Bot;

public sealed partial class Autoplay
{
    private const string NoDecision = "none";

    private void PlayEncounter(OfficerController officer, double now)
    {
        if (!_atCar)
        {
            // carId must exceed _carsSeen, so a car already begun is not started twice while the
            // officer still stands there.
            if (officer.stopCharacter && officer.carId > _carsSeen) BeginCar(officer, now);
            return;
        }
        if (!officer.stopCharacter)
        {
            FinishCarIfAny();
            Progress(now);
            return;
        }
        // Nothing is left to tap, and the stall timer keeps running until the officer walks on.
        if (_step == EncounterStep.Done) return;
        if (!_hands.Busy)
        {
            int count = CollectOffered();
            if (count == 0)
            {
                // Dropping the deadline makes the pause start afresh when buttons appear again.
                _actAt = null;
                return;
            }
            if (!PauseOver(now)) return;
            // The span is cut to count because later slots of _offered may still hold buttons from
            // an earlier step.
            var choice = Choose(new ReadOnlySpan<EncounterButton>(_offered, 0, count));
            _actAt = null;
            if (choice is not EncounterButton button) return;
            _tapping = button;
            _hands.Tap(ButtonFor(button)!);
        }
        // A tap may span several frames, so its result is polled here and _tapping remembers the
        // button meanwhile. Without a click _step stays put, and the same step is offered again
        // after a new pause.
        if (_hands.Take() != BotHands.Outcome.Clicked) return;
        Progress(now);
        AfterClick(_tapping);
    }

    private void BeginCar(OfficerController officer, double now)
    {
        _officer = officer;
        _carsSeen = officer.carId;
        // carId counts from 1 and the sign records from 0: car 3 reads record 2.
        _carIndex = officer.carId - 1;
        var sign = SignRecord(_carIndex);
        _trueOption = sign?.trueOption ?? officer.zoomedCarTrueOption;
        _trueFine = sign?.TrueFine;
        _detectiveCar = officer.ZoomedCarInfo?.hasDetective ?? false;
        // Baseline for this car's own fine: a total going from 150 to 200 is recorded as 50.
        _fineBefore = officer.totalFineAmount;
        _stoppedAt = now;
        _decision = NoDecision;
        _answer = null;
        _step = EncounterStep.Decide;
        _actAt = null;
        _atCar = true;
        Progress(now);
        // With the buttons' entries the officer reads the key in this same frame (the bot's object runs first);
        // by keys or mouse it goes down on the keyboard and is read in the next.
        if (officer.carId == _failAtCar) _hands.PressKey(Key.J);
    }

    /// <summary>
    /// Returns null when any link or index is missing, and BeginCar then falls back on the
    /// officer's zoomed-car option. Level numbers count from 1, so level 1 reads roots[0].
    /// </summary>
    private SignFineInfo? SignRecord(int index)
    {
        var gm = _level!;
        var roots = gm._levelManager?.levels;
        int level = gm._rootObject.currentLevelInd - 1;
        if (roots == null || level < 0 || level >= roots.Length || roots[level] == null) return null;
        var records = roots[level].GetComponent<SignsHolder>()?.signFineInfos;
        return records != null && index >= 0 && index < records.Length ? records[index] : null;
    }

    private void AfterClick(EncounterButton button)
    {
        switch (button)
        {
            case EncounterButton.LooksFine: Decide("looksFine", EncounterStep.Done); break;
            case EncounterButton.Detective: Decide("detective", EncounterStep.Done); break;
            case EncounterButton.Ticket: _step = EncounterStep.Device; break;
            case EncounterButton.HideDevice: _step = EncounterStep.Decide; break;
            case EncounterButton.AnswerLeft: _answer = "left"; _step = EncounterStep.Done; break;
            case EncounterButton.AnswerRight: _answer = "right"; _step = EncounterStep.Done; break;
            default:
                int option = OptionOf(button);
                // Only the matching ticket leads on to the speech step: with _trueOption 1,
                // Option1 records "ticket:1" and goes to Speech, while Option2 ends the taps for
                // this car.
                Decide(TicketDecisions[option], option == _trueOption ? EncounterStep.Speech : EncounterStep.Done);
                break;
        }
    }

    private static readonly string[] TicketDecisions = { "ticket:0", "ticket:1", "ticket:2" };

    private void Decide(string decision, EncounterStep next)
    {
        _decision = decision;
        _step = next;
    }

    private void FinishCarIfAny()
    {
        if (!_atCar) return;
        // Cleared first so that a car is recorded once, whether the officer's leaving or the
        // level's end gets here first.
        _atCar = false;
        // As the game judges it: the detective is right for any car in the wrong, a ticket only for its own violation.
        bool correct = _decision switch
        {
            "looksFine" => _trueOption == SignFineInfo.NoViolation,
            "detective" => _trueOption != SignFineInfo.NoViolation,
            _ => _decision == TicketDecisionFor(_trueOption),
        };
        int fine = (_officer?.totalFineAmount ?? _fineBefore) - _fineBefore;
        double seconds = Math.Round(Runtime.Clock.Time - _stoppedAt, 3);
        // Kept by value and named at the level's end, so a car's moment allocates nothing for the record.
        _cars.Add(new CarSeen(_carIndex, _trueOption, _trueFine, _decision, _answer, correct, fine, seconds));
    }

    /// <summary>
    /// Null outside 0 to 2 equals no decision string, so a ticket, or "none", counts as wrong
    /// there.
    /// </summary>
    private static string? TicketDecisionFor(int option) => option is >= 0 and <= 2 ? TicketDecisions[option] : null;

    /// <summary>
    /// Relies on Option0 to Option2 being consecutive, as the result indexes TicketDecisions and
    /// the device's buttonImages.
    /// </summary>
    private static int OptionOf(EncounterButton b) => b - EncounterButton.Option0;

    /// <summary>Fills <see cref="_offered"/> with this step's buttons that are shown and would act on a tap.</summary>
    private int CollectOffered()
    {
        int n = 0;
        switch (_step)
        {
            case EncounterStep.Decide:
                n = Offer(EncounterButton.LooksFine, n);
                n = Offer(EncounterButton.Ticket, n);
                n = Offer(EncounterButton.Detective, n);
                break;
            case EncounterStep.Device:
                n = Offer(EncounterButton.LooksFine, n);
                n = Offer(EncounterButton.HideDevice, n);
                if (DeviceTakesOptions())
                    for (var b = EncounterButton.Option0; b <= EncounterButton.Option2; b++) n = Offer(b, n);
                break;
            case EncounterStep.Speech:
                n = Offer(EncounterButton.AnswerLeft, n);
                n = Offer(EncounterButton.AnswerRight, n);
                break;
        }
        return n;
    }

    /// <summary>
    /// Returns the new count, which is also the next free slot; a missing or unclickable button
    /// leaves n unchanged.
    /// </summary>
    private int Offer(EncounterButton b, int n)
    {
        var button = ButtonFor(b);
        if (button == null || !button.IsClickable) return n;
        _offered[n] = b;
        return n + 1;
    }

    /// <summary>The device's options answer only while it is up and not printing.</summary>
    private bool DeviceTakesOptions()
    {
        var device = _officer?.ticketIssueDevice;
        if (device == null || !device.GameObject.ActiveInHierarchy) return false;
        var state = device.ticketIssueDeviceAnimatior.CurrentStateName;
        return state is not (AnimStates.Printing or AnimStates.Closing or AnimStates.Closed);
    }

    private Button? ButtonFor(EncounterButton b)
    {
        var ui = _ui!;
        return b switch
        {
            EncounterButton.LooksFine => ui.looksFineButton,
            EncounterButton.Ticket => ui.issueATicketButton,
            EncounterButton.Detective => ui.callDetectiveButton,
            EncounterButton.HideDevice => ui.HideDeviceButton,
            EncounterButton.AnswerLeft => ui.speechChooseLeftButton,
            EncounterButton.AnswerRight => ui.speechChooseRightButton,
            _ => _officer?.ticketIssueDevice?.buttonImages[OptionOf(b)]?.GetComponent<Button>(),
        };
    }
}
