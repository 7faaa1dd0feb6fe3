namespace Curbside.Desktop.Replays;

/// <summary>
/// How fast a replay plays in the window: at 1×, 2× or 4× the recorded steps follow real time that many times over;
/// paused, nothing plays but a single step asked for. Each step takes the seconds it took when it was recorded.
/// </summary>
public sealed class ReplayPace
{
    /// <summary>The speeds the 1, 2 and 4 keys choose.</summary>
    public static readonly int[] Speeds = [1, 2, 4];
    // A slow frame plays at most this much recorded time, so one stall never runs the replay away.
    private const float MostSecondsPerFrame = 0.25f;

    private float _budget;
    private bool _stepOnce;

    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }

    public void SetSpeed(int speed)
    {
        if (Array.IndexOf(Speeds, speed) >= 0) Speed = speed;
    }

    public void TogglePause()
    {
        Paused = !Paused;
        _budget = 0;
    }

    /// <summary>Plays one step now (and pauses, so a step is seen on its own).</summary>
    public void StepOnce()
    {
        Paused = true;
        _stepOnce = true;
    }

    /// <summary>A frame of <paramref name="realSeconds"/> passed: the recorded time it earns to play.</summary>
    public void Advance(float realSeconds)
    {
        if (Paused || !float.IsFinite(realSeconds) || realSeconds <= 0) return;
        _budget = Math.Min(_budget + realSeconds * Speed, MostSecondsPerFrame * Speed);
    }

    /// <summary>True when a step of <paramref name="stepSeconds"/> may be played now; it is then paid for.</summary>
    public bool Take(float stepSeconds)
    {
        if (_stepOnce)
        {
            _stepOnce = false;
            return true;
        }
        if (Paused || _budget < stepSeconds - 1e-6f) return false;
        _budget -= stepSeconds;
        return true;
    }
}
