using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Bot;

public sealed partial class Autoplay
{
    /// <summary>Pixels the finger moves each frame of the start swipe; the walk starts past 20 px of drag.</summary>
    public const float SwipeStepPixels = 12f;
    private const int SwipeMoves = 4;

    private void StartWalk(double now)
    {
        var gm = _level!;
        if (_swipeFrame >= 0)
        {
            Swipe();
            return;
        }
        if (!gm.Flow.WaitingForFirstInput)
        {
            // The walk is under way (or this level starts without a swipe).
            _actAt = null;
            _phase = Phase.Playing;
            return;
        }
        if (!FaderClear()) return;
        switch (_hands.Mode)
        {
            case BotInput.Keys:
            case BotInput.Pad:
                // Space, the key of the "Swipe to start" button.
                Tap(_ui!.startGameButton, now);
                return;
            case BotInput.Mouse:
                if (!_hands.Busy && _hands.Take() == BotHands.Outcome.None)
                {
                    if (!PauseOver(now)) return;
                    _actAt = null;
                    _hands.Swipe(SwipeStart(), new Vector2(SwipeStepPixels, 0f), SwipeMoves);
                    Progress(now);
                }
                return;
        }
        if (!PauseOver(now)) return;
        _swipeFrom = SwipeStart();
        _swipeFrame = 0;
        Swipe();
        Progress(now);
    }

    /// <summary>Across the middle of the street, away from every button.</summary>
    private Vector2 SwipeStart() => Runtime.ScreenSize * new Vector2(0.4f, 0.45f);

    /// <summary>Finger 0: a press, a few moves to the right, a release, one step a frame.</summary>
    private void Swipe()
    {
        var at = _swipeFrom + new Vector2(SwipeStepPixels * Math.Min(_swipeFrame, SwipeMoves), 0f);
        if (_swipeFrame == 0) _hands.PointerNow(PointerPhase.Pressed, at);
        else if (_swipeFrame <= SwipeMoves) _hands.PointerNow(PointerPhase.Held, at);
        else _hands.PointerNow(PointerPhase.Released, at);
        _swipeFrame++;
        if (_swipeFrame <= SwipeMoves + 1) return;
        // A swipe that did not take is tried again after another pause.
        _swipeFrame = -1;
        _actAt = null;
    }

    private bool FaderClear()
    {
        var fader = _root?.black?.blackAnimator;
        return fader == null || fader.CurrentStateName == FaderAnimations.ClearState;
    }
}
