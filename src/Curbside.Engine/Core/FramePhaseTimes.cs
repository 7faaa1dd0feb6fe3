using System.Diagnostics;

namespace Curbside.Engine;

/// <summary>
/// Where a runtime's frames spend their time, part by part (<see cref="FramePhase"/>): set on
/// <see cref="Runtime.PhaseTimes"/> to measure, leave null (the default) to cost nothing but a check per part.
/// Timed with <see cref="Stopwatch"/> ticks unless given a clock of its own; allocates nothing once made.
/// </summary>
public sealed class FramePhaseTimes
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly long[] _ticks = new long[PhaseCount];
    private readonly Func<long> _clock;
    private readonly long _frequency;
    private long _last;

    /// <summary>Timed by the stopwatch.</summary>
    public FramePhaseTimes() : this(Stopwatch.GetTimestamp, Stopwatch.Frequency) { }

    /// <summary>Timed by <paramref name="clock"/>, which counts <paramref name="frequency"/> ticks a second (a test's fake clock).</summary>
    public FramePhaseTimes(Func<long> clock, long frequency)
    {
        _clock = clock;
        _frequency = frequency;
    }

    /// <summary>Frames measured since made or last <see cref="Clear"/>.</summary>
    public long Frames { get; private set; }

    internal void BeginFrame()
    {
        Frames++;
        _last = _clock();
    }

    /// <summary>Ends <paramref name="phase"/>: the time since the last mark is its.</summary>
    internal void Mark(FramePhase phase)
    {
        long now = _clock();
        _ticks[(int)phase] += now - _last;
        _last = now;
    }

    /// <summary>Total seconds spent in <paramref name="phase"/>.</summary>
    public double Seconds(FramePhase phase) => (double)_ticks[(int)phase] / _frequency;

    /// <summary>Mean microseconds per measured frame spent in <paramref name="phase"/> (0 before any frame).</summary>
    public double MicrosecondsPerFrame(FramePhase phase) => Frames == 0 ? 0 : Seconds(phase) * 1e6 / Frames;

    /// <summary>Forgets what was measured, e.g. after a warm-up.</summary>
    public void Clear()
    {
        Array.Clear(_ticks);
        Frames = 0;
    }
}
