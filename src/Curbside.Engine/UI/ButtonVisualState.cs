namespace Curbside.Engine;

/// <summary>How a button looks right now.</summary>
public enum ButtonVisualState
{
    Normal = 0,
    Hover = 1,
    Pressed = 2,
    Unresponsive = 3,
}
