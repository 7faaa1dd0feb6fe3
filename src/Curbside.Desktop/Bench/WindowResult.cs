namespace Curbside.Desktop.Bench;

/// <summary>What the window bench writes; docs/measuring.md says how to read it.</summary>
public sealed record WindowResult(
    string Mode,
    double EmptyFrameMsP50,
    double ReferenceFrameMsP50,
    int ReferenceTriangles,
    double FrameMsP50,
    double FrameMsP95,
    double StartupMs,
    double AllocBytesPerFrame,
    int Gen0Collections,
    PlayedLevel Level1,
    PlayedLevel Busiest,
    IReadOnlyList<PlayedLevel> Extras);
