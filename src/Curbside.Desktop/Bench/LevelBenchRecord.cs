namespace Curbside.Desktop.Bench;

/// <summary>
/// One play of the headless bench: the level (0 for an extra) or the extra, how the bot's play ended, its frames and
/// its shapes (shown or not), game seconds per wall second over its frames, and the managed bytes per steady frame.
/// </summary>
public sealed record LevelBenchRecord(int Level, string Outcome, int Frames, int Shapes, double SimSpeedup = 0,
    double AllocBytesPerFrame = 0, string? Extra = null);
