using Curbside.Bot;

namespace Curbside.Extras.Runner;

/// <summary>A runner extra's counters in the report: rails, hops, gauges, knock-downs, the end jump and the failure.</summary>
public sealed record RunnerTemplateRecord(
    int Rails,
    int RailsRidden,
    int SplineIndAtEnd,
    double EndJump,
    double PowerCount,
    bool Danced,
    int LaneHops,
    int RefusedHops,
    int LaneMismatches,
    int FeverStarts,
    int SkateboardsRidden,
    double FirstInputPx,
    double MaxAbsTrackX,
    int PeopleKnocked,
    int Bananas,
    bool CaughtByPolice,
    int BreakablesBroken,
    int GemsReleased,
    string? FailedBy,
    IReadOnlyList<int> ChaserSpeeds);
