namespace Curbside.Desktop.Bench;

/// <summary>
/// The timed frames of one level in the window bench, with the triangles submitted per frame, the empty frames timed
/// between its blocks and its median frame over them and over the reference frame, and the A/B trial's result when
/// there was one.
/// </summary>
public sealed record PlayedLevel(
    int Level,
    int Shapes,
    int Frames,
    double FrameMsP50,
    double FrameMsP95,
    int TrianglesP50,
    int TrianglesMax,
    double EmptyFrameMsP50,
    double FrameOverEmpty,
    double FrameOverReference = 0,
    SwitchResult? Trial = null)
{
    /// <summary>This level with its median frame set against the reference frame.</summary>
    public PlayedLevel Against(double referenceMs) => this with
    {
        FrameOverReference = referenceMs > 0 ? Math.Round(FrameMsP50 / referenceMs, 2) : 0,
    };
}
