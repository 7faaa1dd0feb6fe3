namespace Curbside.Replays;

/// <summary>A replay read and checked: its header, its records in step order, the steps played and how the run ended.</summary>
public sealed record ReplayData(ReplayHeader Header, IReadOnlyList<ReplayEvent> Events, int Steps, ReplayFooter Footer)
{
    /// <summary>The levels and extras begun, in order: the step, the level (0 for an extra), the extra's name or "", the data's hash.</summary>
    public IEnumerable<ReplayEvent> LevelStarts => Events.Where(static e => e.Tag == ReplayTag.LevelStart);
}
