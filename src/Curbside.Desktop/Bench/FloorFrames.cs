using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// The two floors the played frames are set against, timed in short blocks between blocks of played frames so all
/// of them see the same load of a shared machine: the empty frame (clear and present) and, once started, the
/// reference frame (<see cref="ReferenceScene"/>).
/// </summary>
public sealed class FloorFrames : IDisposable
{
    /// <summary>Played frames between two blocks of floor frames.</summary>
    public const int PlayedPerBlock = 20;
    /// <summary>Frames of each floor in a block; the first of each block is left out (the switch from the game's drawing).</summary>
    public const int FramesPerBlock = 11;

    private readonly FrameSamples _empty = new();
    private readonly FrameSamples _reference = new();
    private FrameSamples _levelEmpty = new();
    private ReferenceScene? _scene;

    public double EmptyMsP50 => _empty.Percentile(0.5);
    public double ReferenceMsP50 => _reference.Percentile(0.5);
    /// <summary>The empty frame over the current level's blocks only.</summary>
    public double LevelEmptyMsP50 => _levelEmpty.Percentile(0.5);
    public int ReferenceTriangles => _scene?.Triangles ?? 0;
    public bool ReferenceStarted => _scene != null;

    /// <summary>A new level: its own empty frames from now on.</summary>
    public void BeginLevel() => _levelEmpty = new FrameSamples();

    /// <summary>From now on each block also times the reference scene with <paramref name="triangles"/> triangles.</summary>
    public void StartReference(int triangles, TextRenderer text) => _scene ??= new ReferenceScene(triangles, text);

    /// <summary>Call after each timed played frame with how many there were: every <see cref="PlayedPerBlock"/> a block of floor frames follows.</summary>
    public void AfterPlayed(int timedFrames)
    {
        if (timedFrames % PlayedPerBlock != 0) return;
        for (int i = 0; i < FramesPerBlock; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (i == 0) continue;
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _empty.Add(ms);
            _levelEmpty.Add(ms);
        }
        if (_scene == null) return;
        for (int i = 0; i < FramesPerBlock; i++)
        {
            double ms = _scene.Frame();
            if (i > 0) _reference.Add(ms);
        }
    }

    public void Dispose() => _scene?.Dispose();
}
