using Curbside.Engine;
using Curbside.UI;

namespace Curbside.Bot;

public sealed partial class Autoplay
{
    /// <summary>Chance, in soak mode, that a level is failed on purpose at a drawn car.</summary>
    private const double SoakFailChance = 0.3;
    /// <summary>Cars among which the soak's deliberate failure is drawn (a level has at least this many).</summary>
    private const int SoakFailCars = 3;

    private enum WayOn { Next, Replay, TryAgain, Continue, Menu }

    private bool LevelsLeft => _levels.Count < Options.Levels;

    /// <summary>
    /// True when the bot fails levels on purpose (the <c>fail</c> strategy, and the soak): it does so with the J
    /// testing key, so the run needs the testing keys on.
    /// </summary>
    public static bool FailsLevels(AutoplayStrategy strategy, AutoplayOptions options) => strategy == AutoplayStrategy.Fail || options.Soak;

    /// <summary>The car (from 1) at which the bot fails the level with the J key; 0 plays it out.</summary>
    private int DrawFailCar()
    {
        if (Strategy == AutoplayStrategy.Fail) return 1;
        if (!Options.Soak || _random.NextDouble() >= SoakFailChance) return 0;
        return 1 + _random.Next(SoakFailCars);
    }

    /// <summary>A tap on the claim offer is under way.</summary>
    private bool _claimTapped;

    private bool WantsClaim() => Strategy == AutoplayStrategy.Fail || Options.Soak && _random.Next(2) == 0;

    /// <summary>The level-end panel: the claim first when wanted, then the way on, each after a pause once it can be tapped.</summary>
    private void LeavePanel(double now)
    {
        if (GaveUp(now, "the level-end panel")) return;
        var ui = _ui!;
        // A patient player watches the success panel's stars come in before going on (its keys would work sooner).
        if (_succeeded && ui.levelCompletedAnimator?.GetComponent<Content.Visuals.TapsWhenSettled>() is { Settled: false }) return;
        if (_claimPending)
        {
            // The claim offer goes away with its click: a tap on it that has ended is taken here, the button gone or not.
            if (_claimTapped && !_hands.Busy)
            {
                _claimTapped = false;
                if (_hands.Take() == BotHands.Outcome.Clicked)
                {
                    _claimPending = false;
                    Progress(now);
                    return;
                }
            }
            if (!Tap(ui.claimButton, now)) { _claimTapped = _hands.Busy; return; }
            _claimPending = false;
            return;
        }
        _wayOn ??= ChooseWayOn();
        var way = _wayOn.Value;
        var button = ButtonOf(way);
        // After the last level the panel is watched until it answers (its stars are in), then the bot quits.
        if (!LevelsLeft)
        {
            if (button is { IsClickable: true }) Quit();
            return;
        }
        if (!Tap(button, now)) return;
        _menu = null;
        _phase = way == WayOn.Menu ? Phase.InMenu : Phase.WaitingForLevel;
    }

    private Button? ButtonOf(WayOn way)
    {
        var ui = _ui!;
        return way switch
        {
            WayOn.Next => ui.nextLevelButton,
            WayOn.Replay => ui.replayButton,
            WayOn.TryAgain => ui.tryAgainButton,
            WayOn.Continue => ui.continueButton,
            _ => _succeeded ? ui.successMenuButton : ui.failureMenuButton,
        };
    }

    private WayOn ChooseWayOn()
    {
        if (!Options.Soak) return _succeeded ? WayOn.Next : WayOn.TryAgain;
        int pick = _random.Next(4);
        if (_succeeded) return pick switch { 0 or 1 => WayOn.Next, 2 => WayOn.Replay, _ => WayOn.Menu };
        // Continue is offered only where the level reached a later stage.
        bool canContinue = _ui?.continueButton is { GameObject.ActiveSelf: true };
        return pick switch { 0 => WayOn.TryAgain, 1 or 2 => canContinue ? WayOn.Continue : WayOn.TryAgain, _ => WayOn.Menu };
    }

    /// <summary>The menu scene: Play, after a pause, once the fade has cleared.</summary>
    private void PlayFromMenu(double now)
    {
        if (GaveUp(now, "the menu")) return;
        _menu ??= FindObjectOfType<MainMenu>();
        if (_menu == null || !FaderClear()) return;
        if (!Tap(_menu.playButton, now)) return;
        _menu = null;
        _phase = Phase.WaitingForLevel;
    }

    /// <summary>
    /// Taps <paramref name="button"/> once a pause has passed since it could be tapped; true when the tap acted (by
    /// keys or mouse, in the frame the gesture ends).
    /// </summary>
    private bool Tap(Button? button, double now)
    {
        if (!_hands.Busy)
        {
            if (button == null || !button.IsClickable)
            {
                _actAt = null;
                return false;
            }
            if (!PauseOver(now)) return false;
            _actAt = null;
            _hands.Tap(button);
        }
        if (_hands.Take() != BotHands.Outcome.Clicked) return false;
        Progress(now);
        return true;
    }

    private bool GaveUp(double now, string where)
    {
        if (now - _lastProgressAt <= StallSeconds) return false;
        Runtime.Log.Warning($"autoplay: nothing to tap on {where} for {StallSeconds:F0} s of game time; the run stops.");
        Quit();
        return true;
    }
}
