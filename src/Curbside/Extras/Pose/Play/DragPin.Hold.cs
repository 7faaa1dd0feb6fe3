using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

// Holding pins in place with the mouse's right button, so that one pointer can pose with two pins at once.
public sealed partial class DragPin
{
    /// <summary>The finger of the mouse's right button (a pad's second pointer comes as the same finger).</summary>
    public const int RightButton = 1;
    /// <summary><see cref="CurrentDragIndex"/> of a pin held in place by a right click: held, by no finger.</summary>
    public const int Parked = -2;
    /// <summary>The child of a pin shown while it is held in place.</summary>
    public const string HoldMarkName = "HoldMark";
    /// <summary>
    /// Pixels within which the right button's press is where the left button is: the same pointer, the mouse's. A
    /// second pointer elsewhere (a pad's) drags as a second finger does.
    /// </summary>
    public const float SamePointer = 2f;

    private readonly GameObject?[] _marks = new GameObject?[PinCount];
    private Vector2 _leftAt;
    private bool _leftDown;

    /// <summary>Pins held in place now.</summary>
    public int ParkedCount
    {
        get { int n = 0; for (int i = 0; i < PinCount; i++) if (_index[i] == Parked) n++; return n; }
    }

    /// <summary>True while <paramref name="pin"/> is held in place by a right click.</summary>
    public bool IsParked(PinId pin) => _index[(int)pin] == Parked;

    private void Follow(DragInfo info, bool down)
    {
        if (info.Index != 0) return;
        _leftAt = info.Position;
        _leftDown = down;
    }

    /// <summary>
    /// The right button went down: with the left button carrying a pin under the same pointer, that pin stays held
    /// where it is; on a pin held in place, that pin is let go; off every pin, every pin held in place is let go.
    /// True when the press did one of these (it then carries nothing); on a free pin it drags it as any finger does.
    /// </summary>
    private bool RightClick(Vector2 at)
    {
        int carried = HeldBy(0);
        if (carried >= 0 && _leftDown && Vector2.DistanceSquared(at, _leftAt) <= SamePointer * SamePointer)
        {
            Park(carried);
            return true;
        }
        int under = FreePinUnder(at);
        if (under >= 0 && _index[under] == Parked)
        {
            LetGo(under);
            return true;
        }
        if (under >= 0 || ParkedCount == 0) return false;
        for (int i = 0; i < PinCount; i++) if (_index[i] == Parked) LetGo(i);
        return true;
    }

    private void Park(int pin)
    {
        _index[pin] = Parked;
        _marks[pin]?.SetActive(true);
    }

    /// <summary>A pin held in place is free again, at its own size, where it stands.</summary>
    private void LetGo(int pin)
    {
        _index[pin] = -1;
        _pins[pin]!.LocalScale = _restScale[pin];
        _marks[pin]?.SetActive(false);
    }
}
