namespace Curbside.Engine;

/// <summary>Game time. Scaled time stops at time scale 0 (pause) and slows in slow motion; real time never does.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private int _holds;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>
    /// Multiplier of scaled time; 0 pauses, 1 is normal speed. Reads 0 while the game is held (<see cref="Held"/>); a
    /// scale set meanwhile (slow motion ending on its own) is kept for when the last hold is let go.
    /// </summary>
    public float TimeScale
    {
        get => _holds > 0 ? 0f : _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// True while something holds the game (the pause panel, the leave panel): scaled time stands still and the
    /// audio device pauses what it plays, until every hold is let go; then time goes on at the scale it had.
    /// </summary>
    public bool Held => _holds > 0;

    /// <summary>Holds the game; each call is undone by one <see cref="Release"/>.</summary>
    public void Hold() => _holds++;

    /// <summary>Lets go of one <see cref="Hold"/>; more releases than holds change nothing.</summary>
    public void Release()
    {
        if (_holds > 0) _holds--;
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
        DeltaTime = realDt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += realDt;
        FrameCount++;
    }
}
