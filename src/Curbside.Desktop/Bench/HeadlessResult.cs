namespace Curbside.Desktop.Bench;

/// <summary>What the headless bench writes; README.md says how to read it.</summary>
public sealed record HeadlessResult(
    string Mode,
    double SimSpeedup,
    double FrameMsP50,
    double FrameMsP95,
    double AllocBytesPerFrame,
    long AllocMeasuredFrames,
    int Gen0Collections,
    long Frames,
    double GameSeconds,
    double WallSeconds,
    int BusiestLevel,
    IReadOnlyList<LevelBenchRecord> Levels);
