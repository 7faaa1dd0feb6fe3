using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A developer's aid for finding where a frame's drawing time goes: with CURBSIDE_PASS_TIMES=1 in the environment it
/// waits for the graphics driver after every pass and prints the mean milliseconds of each pass when the drawn scene
/// changes and when the renderer closes. Waiting after each pass costs time of its own, so read the shares, not the total.
/// Off (the default) it costs one test per pass.
/// </summary>
public static class PassTimer
{
    public enum Pass { Clear, Moving, Static, Sky, Shadows, Texts, Interface }

    private static readonly bool Enabled = Environment.GetEnvironmentVariable("CURBSIDE_PASS_TIMES") == "1";
    private static readonly string[] Names = Enum.GetNames<Pass>();
    private static readonly double[] Sums = new double[Names.Length];
    private static long _staticTriangles, _triangles, _movingDraws;
    private static long _since;
    private static int _frames;
    private static bool _counting;

    /// <summary>Whether the frames begun from now on count (the window bench counts only the frames it times); true unless told.</summary>
    public static bool Counting { get; set; } = true;

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    /// <summary>Call once a frame, before the first pass.</summary>
    public static void BeginFrame()
    {
        _counting = Enabled && Counting;
        if (!_counting) return;
        _frames++;
        _since = Finished();
    }

    /// <summary>Call after <paramref name="pass"/> has been submitted.</summary>
    public static void End(Pass pass)
    {
        if (!_counting) return;
        long now = Finished();
        Sums[(int)pass] += Stopwatch.GetElapsedTime(_since, now).TotalMilliseconds;
        _since = now;
    }

    /// <summary>Triangles and draw calls of this frame's 3D view.</summary>
    public static void Count(int staticTriangles, int triangles, int movingDraws)
    {
        if (!_counting) return;
        _staticTriangles += staticTriangles;
        _triangles += triangles;
        _movingDraws += movingDraws;
    }

    /// <summary>Prints the means since the last report, headed by <paramref name="what"/> when given, and starts again.</summary>
    public static void Report(string? what = null)
    {
        if (!Enabled || _frames == 0) return;
        var line = new System.Text.StringBuilder(what == null ? "" : what + ": ");
        line.Append($"pass times over {_frames} frames (ms):");
        for (int i = 0; i < Names.Length; i++) line.Append($" {Names[i].ToLowerInvariant()} {Sums[i] / _frames:F2}");
        line.Append($"; triangles {_triangles / _frames} ({_staticTriangles / _frames} merged), moving draws {_movingDraws / _frames}");
        Console.Error.WriteLine(line.ToString());
        Array.Clear(Sums);
        _staticTriangles = _triangles = _movingDraws = 0;
        _frames = 0;
    }

    private static long Finished()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glFinish();
        return Stopwatch.GetTimestamp();
    }
}
