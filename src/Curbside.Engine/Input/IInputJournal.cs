using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Hears every change made to an <see cref="InputState"/>, in order, as it is made: a key going down or up, a key
/// tapped within a frame, a finger pressed, moved or released (screen pixels), the pointer hovering elsewhere, and the
/// pad's (<see cref="InputState.Pad"/>) plugging, buttons and sticks. What is told is enough to make the same changes
/// again, so a run can be recorded and played back.
/// </summary>
public interface IInputJournal
{
    void Key(Key key, bool down);
    void TapKey(Key key);
    void Pointer(PointerPhase phase, Vector2 at, int finger);
    void Hover(Vector2 at);

    /// <summary>A pad was plugged in (or its family changed) or, with false, the last one pulled out.</summary>
    void PadPlug(bool connected, PadFamily family) { }

    void PadButton(PadButton button, bool down) { }

    /// <summary>A stick moved, in the pad's steps (<see cref="PadState.StickSteps"/> a full push; x right, y up).</summary>
    void PadStick(bool right, short x, short y) { }
}
