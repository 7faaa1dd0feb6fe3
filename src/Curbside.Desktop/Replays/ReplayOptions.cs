namespace Curbside.Desktop.Replays;

/// <summary>What the command line asked of replays.</summary>
public sealed record ReplayOptions
{
    /// <summary>Record the run into this file instead of the data directory's replays folder.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this replay instead of playing.</summary>
    public string? PlayPath { get; init; }
    /// <summary>With <see cref="PlayPath"/> headless: exit 0 only when every checkpoint, the outcome and the report match.</summary>
    public bool Verify { get; init; }
    /// <summary>Hidden: record nothing (to measure what recording costs).</summary>
    public bool Off { get; init; }
}
