using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// The two floors the played frames are set against, timed in short blocks between blocks of played frames so all
/// of them see the same load of a shared machine: the empty frame (clear and present) and, once started, the
/// reference frame (<see cref="ReferenceScene"/>) of the play under way, made with its own triangles.
/// </summary>
public sealed class FloorFrames : IDisposable
{
    /// <summary>Played frames between two blocks of floor frames.</summary>
    public const int PlayedPerBlock = 20;
    /// <summary>Frames of each floor in a block; the first of each block is left out (the switch from the game's drawing).</summary>
    public const int FramesPerBlock = 11;

    private readonly FrameSamples _empty = new();
    private FrameSamples _levelEmpty = new();
    private FrameSamples _levelEmptyCpu = new();
    private FrameSamples _levelReference = new();
    private FrameSamples _levelReferenceCpu = new();
    private ReferenceScene? _scene;

    public double EmptyMsP50 => _empty.Percentile(0.5);
    /// <summary>The empty frame over the current play's blocks only.</summary>
    public double LevelEmptyMsP50 => _levelEmpty.Percentile(0.5);
    /// <summary>The CPU the whole process spent on an empty frame, over the current play's blocks.</summary>
    public double LevelEmptyCpuMsP50 => _levelEmptyCpu.Percentile(0.5);
    /// <summary>The current play's reference frame; 0 before it started.</summary>
    public double LevelReferenceMsP50 => _levelReference.Percentile(0.5);
    /// <summary>The CPU the whole process spent on the current play's reference frame; 0 before it started.</summary>
    public double LevelReferenceCpuMsP50 => _levelReferenceCpu.Percentile(0.5);
    /// <summary>Triangles of the current play's reference scene.</summary>
    public int ReferenceTriangles => _scene?.Triangles ?? 0;
    public bool ReferenceStarted => _scene != null;

    /// <summary>A new play: its own empty frames from now on, and no reference scene until it starts one.</summary>
    public void BeginLevel()
    {
        _levelEmpty = new FrameSamples();
        _levelEmptyCpu = new FrameSamples();
        _levelReference = new FrameSamples();
        _levelReferenceCpu = new FrameSamples();
        _scene?.Dispose();
        _scene = null;
    }

    /// <summary>From now on each block also times the reference scene with <paramref name="triangles"/> triangles.</summary>
    public void StartReference(int triangles, TextRenderer text) => _scene ??= new ReferenceScene(triangles, text);

    /// <summary>Call after each timed played frame with how many there were: every <see cref="PlayedPerBlock"/> a block of floor frames follows.</summary>
    public void AfterPlayed(int timedFrames)
    {
        if (timedFrames % PlayedPerBlock != 0) return;
        for (int i = 0; i < FramesPerBlock; i++)
        {
            double cpuStart = ProcessClock.CpuMs();
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (i == 0) continue;
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _empty.Add(ms);
            _levelEmpty.Add(ms);
            _levelEmptyCpu.Add(ProcessClock.CpuMs() - cpuStart);
        }
        if (_scene == null) return;
        for (int i = 0; i < FramesPerBlock; i++)
        {
            double cpuStart = ProcessClock.CpuMs();
            double ms = _scene.Frame();
            if (i == 0) continue;
            _levelReference.Add(ms);
            _levelReferenceCpu.Add(ProcessClock.CpuMs() - cpuStart);
        }
    }

    public void Dispose() => _scene?.Dispose();
}
