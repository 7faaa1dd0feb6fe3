namespace Curbside.Desktop.Replays;

/// <summary>
/// A window frame's seconds in whole milliseconds, the rounding carried on so game time keeps to real time: a frame's
/// seconds go into the recording whenever they change, and a handful of values (16, 17 ms) pack far smaller than a
/// timer's every digit.
/// </summary>
public sealed class FrameSeconds
{
    private double _carry;

    public float Next(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds <= 0f) return 0f;
        double wanted = realSeconds + _carry;
        double ms = Math.Round(wanted * 1000.0);
        _carry = Math.Clamp(wanted - ms / 1000.0, -0.001, 0.001);
        return (float)(ms / 1000.0);
    }
}
