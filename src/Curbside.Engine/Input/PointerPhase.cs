namespace Curbside.Engine;

/// <summary>What a finger (or the mouse, finger 0) did this frame.</summary>
public enum PointerPhase
{
    Pressed,
    Held,
    Released,
}
