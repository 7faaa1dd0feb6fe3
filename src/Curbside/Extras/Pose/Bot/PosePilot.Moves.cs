using System.Numerics;
using Curbside.Engine;
using Curbside.Bot;

namespace Curbside.Extras.Pose;

public sealed partial class PosePilot
{
    private void Perfect()
    {
        float m = PixelsPerMetre();
        switch (_move)
        {
            case 0: MissedDrag(); break;
            case 1: Drag(0, PinId.LeftFoot, ToGoal(PinId.LeftFoot, new Vector2(-0.35f, -0.3f) * m)); break;
            case 2: Drag(1, PinId.Head, ToGoal(PinId.Head, new Vector2(-0.18f, 0.05f) * m)); break;
            case 3: Drag(0, PinId.Spine, new Vector2(0.12f, 0f) * m); break;
            case 4: LeftHandPastItsLimit(m); break;
            case 5: RightHandWithASecondFinger(m); break;
            default: PressDone(); break;
        }
    }

    /// <summary>Starts beside the figure, away from every pin and button, and ends on the left hand's pin: nothing moves.</summary>
    private void MissedDrag()
    {
        if (At == 1)
        {
            for (int i = 0; i < DragPin.PinCount; i++) _before[i] = _pins!.Pin((PinId)i)!.Position;
            Press(0, _rt.ScreenSize * new Vector2(0.06f, 0.5f), PinOnScreen(PinId.LeftHand));
        }
        else if (At <= DragFrames) Hold(0, At / (float)DragFrames);
        else if (At == DragFrames + 1) Release(0);
        else
        {
            for (int i = 0; i < DragPin.PinCount; i++)
                if (Vector3.DistanceSquared(_before[i], _pins!.Pin((PinId)i)!.Position) > 1e-8f) _missedMoved++;
            _fingers[0].Pin = -1;
            NextMove();
        }
    }

    /// <summary>The left hand pulled out past its limit (held back there) and then in to half of it; finger 0 keeps holding.</summary>
    private void LeftHandPastItsLimit(float m)
    {
        float limit = _pins!.dragLimitLeftHandX * m;
        var from = PinOnScreen(PinId.LeftHand);
        if (At == 1) Press(0, from, from + new Vector2(-1.25f * limit, 0f));
        else if (At <= 30) Hold(0, At / 30f);
        else if (At == 31)
        {
            // Back in from where the finger is now.
            ref var g = ref _fingers[0];
            g.From = g.To;
            g.To = _goal?.GoalOf(PinId.LeftHand) is { } goal ? Screen(goal) : Screen(_pins.leftHandStartPosition) + new Vector2(-0.5f * limit, -0.25f * m);
        }
        else if (At <= 50) Hold(0, (At - 31) / 19f);
        else NextMove();
    }

    /// <summary>While finger 0 still holds the left hand, finger 1 takes the right hand up over the head; both let go together.</summary>
    private void RightHandWithASecondFinger(float m)
    {
        if (At == 1)
        {
            var from = PinOnScreen(PinId.RightHand);
            var to = _goal?.GoalOf(PinId.RightHand) is { } goal ? Screen(goal) : Screen(_pins!.Pin(PinId.Head)!.Position) + new Vector2(0.3f * m, -0.15f * m);
            Press(1, from, to);
            // The first finger keeps the left hand where it put it.
            ref var g = ref _fingers[0];
            g.From = g.To;
        }
        else if (At <= 30) { Hold(1, At / 30f); Hold(0, At / 30f); }
        else if (At == 31) { Release(0); Release(1); }
        else { CheckRestored(0); CheckRestored(1); NextMove(); }
    }

    /// <summary>Pixels from <paramref name="pin"/> to its spot of the pose asked for; <paramref name="otherwise"/> for a pin the pose leaves free.</summary>
    private Vector2 ToGoal(PinId pin, Vector2 otherwise) =>
        _goal?.GoalOf(pin) is { } goal ? Screen(goal) - PinOnScreen(pin) : otherwise;

    /// <summary>One finger drags one pin by <paramref name="by"/> pixels and lets go.</summary>
    private void Drag(int finger, PinId pin, Vector2 by)
    {
        if (At == 1)
        {
            var from = PinOnScreen(pin);
            Press(finger, from, from + by);
        }
        else if (At <= DragFrames) Hold(finger, At / (float)DragFrames);
        else if (At == DragFrames + 1) Release(finger);
        else { CheckRestored(finger); NextMove(); }
    }

    /// <summary>Four drags of pins drawn from the seed, each to a place within half a metre, then DONE.</summary>
    private void RandomDrags()
    {
        if (_randomDrags >= 4) { PressDone(); return; }
        if (At == 1) _randomPin = (PinId)_random.Next(DragPin.PinCount);
        float m = PixelsPerMetre();
        if (At == 1) _randomBy = new Vector2((float)(_random.NextDouble() - 0.5), (float)(_random.NextDouble() - 0.5)) * m;
        Drag(_randomDrags % 2, _randomPin, _randomBy);
        if (_move > 0) { _move = 0; _randomDrags++; }
    }

    private PinId _randomPin;
    private Vector2 _randomBy;
}
