namespace Curbside.Desktop.Bench;

/// <summary>
/// The timed frames of one level in the window bench, with the triangles submitted per frame, the median frame over
/// the same run's empty and reference frames, and the A/B trial's result when there was one.
/// </summary>
public sealed record PlayedLevel(
    int Level,
    int Shapes,
    int Frames,
    double FrameMsP50,
    double FrameMsP95,
    int TrianglesP50,
    int TrianglesMax,
    double FrameOverEmpty = 0,
    double FrameOverReference = 0,
    SwitchResult? Trial = null)
{
    /// <summary>This level with its median frame set against the empty and the reference frame.</summary>
    public PlayedLevel Against(double emptyMs, double referenceMs) => this with
    {
        FrameOverEmpty = emptyMs > 0 ? Math.Round(FrameMsP50 / emptyMs, 2) : 0,
        FrameOverReference = referenceMs > 0 ? Math.Round(FrameMsP50 / referenceMs, 2) : 0,
    };
}
