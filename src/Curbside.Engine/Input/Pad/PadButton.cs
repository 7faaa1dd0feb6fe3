namespace Curbside.Engine;

/// <summary>
/// A gamepad's buttons by place, not by printed name: <see cref="South"/> is the bottom face button (A on most pads,
/// Cross on the PlayStation family, B on the Switch family).
/// </summary>
public enum PadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Start, Back,
    LeftShoulder, RightShoulder,
    LeftStick, RightStick,
}
