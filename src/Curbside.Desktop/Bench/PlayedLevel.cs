namespace Curbside.Desktop.Bench;

/// <summary>
/// The timed frames of one play in the window bench (a career level, or an extra played again from its start until
/// enough of its frames were timed), with the triangles submitted per frame, the process CPU per frame, the empty
/// frames and the play's own reference scene timed between its blocks, its median frame over them, its steady
/// allocations, and the A/B trial's result when there was one.
/// </summary>
public sealed record PlayedLevel
{
    /// <summary>The career level; 0 for an extra.</summary>
    public int Level { get; init; }
    public string? Extra { get; init; }
    /// <summary>Times the play was started (an extra shorter than the frames wanted is played again).</summary>
    public int Plays { get; init; }
    public int Shapes { get; init; }
    public int Frames { get; init; }
    public double FrameMsP50 { get; init; }
    public double FrameMsP95 { get; init; }
    /// <summary>CPU milliseconds the whole process spent on a timed frame (the driver's rasteriser threads included).</summary>
    public double CpuMsP50 { get; init; }
    public int TrianglesP50 { get; init; }
    public int TrianglesMax { get; init; }
    public double EmptyFrameMsP50 { get; init; }
    public double EmptyCpuMsP50 { get; init; }
    public double FrameOverEmpty { get; init; }
    public double CpuOverEmpty { get; init; }
    /// <summary>Triangles of this play's reference scene: its timed frames' median once <see cref="WindowBench.ReferenceAfter"/> were timed.</summary>
    public int ReferenceTriangles { get; init; }
    public double ReferenceFrameMsP50 { get; init; }
    public double FrameOverReference { get; init; }
    /// <summary>The CPU the whole process spent on a reference frame, and the play's CPU over it: far steadier than wall time on a loaded machine.</summary>
    public double ReferenceCpuMsP50 { get; init; }
    public double CpuOverReference { get; init; }
    /// <summary>Managed bytes per steady frame, the drawing included, and how many steady frames there were.</summary>
    public double AllocBytesPerFrame { get; init; }
    public long AllocFrames { get; init; }
    /// <summary>The worst frame of the first start before its frames were timed: the level's load and first frames.</summary>
    public double LoadFrameMsMax { get; init; }
    public SwitchResult? Trial { get; init; }
}
