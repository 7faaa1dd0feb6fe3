namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many seconds of real time (runs on while paused).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
