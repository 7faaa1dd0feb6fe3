using System.Diagnostics;

namespace Curbside.Desktop;

/// <summary>Mean wall time per frame after a short warm-up (the first frames compile shaders and fill caches).</summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 10;
    private readonly Stopwatch _watch = new();
    private long _frames;
    private long _measuredFrames;
    private double _measuredMs;
    private double _worstMs;

    /// <summary>Call at the start of every frame; closes the previous frame's measurement.</summary>
    public void BeginFrame()
    {
        Close();
        _watch.Restart();
        _frames++;
    }

    /// <summary>Call once after the last frame.</summary>
    public void End()
    {
        Close();
        _watch.Reset();
    }

    private void Close()
    {
        if (!_watch.IsRunning) return;
        if (_frames > WarmUpFrames)
        {
            double ms = _watch.Elapsed.TotalMilliseconds;
            _measuredFrames++;
            _measuredMs += ms;
            _worstMs = Math.Max(_worstMs, ms);
        }
    }

    public string Summary() => _measuredFrames == 0
        ? $"frames: {_frames} (too few to measure)"
        : $"frames: {_frames}, mean {_measuredMs / _measuredFrames:F2} ms/frame, worst {_worstMs:F2} ms (after {WarmUpFrames} warm-up frames)";
}
