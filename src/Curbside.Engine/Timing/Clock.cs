namespace Curbside.Engine;

/// <summary>Game time. Scaled time stops at time scale 0 (pause) and slows in slow motion; real time never does.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 pauses, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Frames per second the host aims for (-1: as fast as it can).</summary>
    public int TargetFrameRate { get; set; } = -1;
    public bool VSync { get; set; } = true;

    internal void Advance(float realDt)
    {
        if (!float.IsFinite(realDt) || realDt < 0f) realDt = 0f;
        // A long stall (debugger, window drag) must not fast-forward the game.
        realDt = Math.Min(realDt, 0.1f);
        UnscaledDeltaTime = realDt;
        DeltaTime = realDt * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realDt;
        FrameCount++;
    }
}
