namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many seconds of scaled time (stops while paused).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
