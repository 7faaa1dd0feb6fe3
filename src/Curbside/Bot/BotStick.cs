using System.Numerics;
using Curbside.Engine;

namespace Curbside.Bot;

/// <summary>
/// The bot's thumb on a stick: with the mouse, pressed on the on-screen stick's base point and dragged to its knob;
/// with the pad its left stick; otherwise the steering keys W, A, S and D held by the push.
/// </summary>
internal sealed class BotStick(BotHands hands)
{
    private bool _down;
    private Vector2 _at;

    /// <summary>Mouse: presses at <paramref name="basePoint"/> first, then drags to <paramref name="knob"/> once it moves more than half a pixel.</summary>
    public void Drag(Vector2 basePoint, Vector2 knob)
    {
        if (!_down)
        {
            hands.Pointer(PointerPhase.Pressed, basePoint);
            _down = true;
            _at = basePoint;
        }
        else if (Vector2.DistanceSquared(knob, _at) > 0.25f)
        {
            hands.Pointer(PointerPhase.Held, knob);
            _at = knob;
        }
    }

    /// <summary>Keys: holds each steering key whose side of <paramref name="push"/> (x right, y up) passes <paramref name="threshold"/>.</summary>
    public void Keys(Vector2 push, float threshold)
    {
        if (hands.Mode == BotInput.Pad) { hands.PadStick(push); return; }
        hands.HoldKey(Key.D, push.X > threshold);
        hands.HoldKey(Key.A, push.X < -threshold);
        hands.HoldKey(Key.W, push.Y > threshold);
        hands.HoldKey(Key.S, push.Y < -threshold);
    }

    /// <summary>Lifts the thumb off the on-screen stick, where it is down.</summary>
    public void Lift()
    {
        if (!_down) return;
        hands.Pointer(PointerPhase.Released, _at);
        _down = false;
    }

    /// <summary>Lets go of the stick and (without the mouse) of every steering key.</summary>
    public void LetGo()
    {
        Lift();
        if (hands.Mode == BotInput.Mouse) return;
        if (hands.Mode == BotInput.Pad) { hands.PadStick(Vector2.Zero); return; }
        hands.HoldKey(Key.D, false);
        hands.HoldKey(Key.A, false);
        hands.HoldKey(Key.W, false);
        hands.HoldKey(Key.S, false);
    }
}
