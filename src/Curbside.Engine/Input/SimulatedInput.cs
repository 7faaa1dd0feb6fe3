using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A keyboard and mouse worked by code (the bot, tests): each call queues a change (a key goes down or up, the
/// button is pressed, the pointer moves, the button is released), and the queue reaches the input state at the
/// start of the next frame, as a real device's would. Register it with <see cref="Runtime.AddInputDevice"/>.
/// </summary>
public sealed class SimulatedInput : IInputDevice
{
    private enum Kind { KeyDown, KeyUp, Press, Move, Release, Hover }

    private readonly record struct Change(Kind Kind, Key Key, Vector2 At, int Finger = 0);

    private readonly List<Change> _queue = new(16);

    /// <summary>Where the pointer was last put.</summary>
    public Vector2 PointerAt { get; private set; }

    public void KeyDown(Key k) => _queue.Add(new Change(Kind.KeyDown, k, default));
    public void KeyUp(Key k) => _queue.Add(new Change(Kind.KeyUp, k, default));

    /// <summary>
    /// The mouse button goes down at <paramref name="at"/> (screen pixels, origin top left); another
    /// <paramref name="finger"/> (1: the right button) presses beside it.
    /// </summary>
    public void Press(Vector2 at, int finger = 0) => Queue(Kind.Press, at, finger);
    /// <summary>The pointer (or another held finger) moves with the button held.</summary>
    public void MoveHeld(Vector2 at, int finger = 0) => Queue(Kind.Move, at, finger);
    public void Release(Vector2 at, int finger = 0) => Queue(Kind.Release, at, finger);
    /// <summary>The pointer moves with the button up.</summary>
    public void Hover(Vector2 at) => Queue(Kind.Hover, at);

    private void Queue(Kind kind, Vector2 at, int finger = 0)
    {
        if (finger == 0) PointerAt = at;
        _queue.Add(new Change(kind, Key.None, at, finger));
    }

    void IInputDevice.Feed(InputState input)
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            var c = _queue[i];
            switch (c.Kind)
            {
                case Kind.KeyDown: input.SetKey(c.Key, true); break;
                case Kind.KeyUp: input.SetKey(c.Key, false); break;
                case Kind.Press: input.PointerPress(c.At, c.Finger); break;
                case Kind.Move: input.PointerMove(c.At, c.Finger); break;
                case Kind.Release: input.PointerRelease(c.At, c.Finger); break;
                case Kind.Hover: input.Hover(c.At); break;
            }
        }
        _queue.Clear();
    }
}
