namespace Curbside.Desktop.Bench;

/// <summary>The timed frames of one level in the window bench, with the triangles submitted per frame.</summary>
public sealed record PlayedLevel(
    int Level,
    int Shapes,
    int Frames,
    double FrameMsP50,
    double FrameMsP95,
    int TrianglesP50,
    int TrianglesMax);
