using Curbside.Bot;

namespace Curbside.Extras.Pose;

/// <summary>
/// The pose extra's counters in the report: the most pins held at once, the pins dragged, whether every pin let go
/// took its own size back (and had grown while held), the left hand's moves refused at its limit, the drags that
/// started off every pin and the pins those drags moved (none), and whether DONE ended it.
/// </summary>
public sealed record PoseTemplateRecord(
    int MaxHeldAtOnce,
    int PinsDragged,
    bool ScaleRestored,
    int LeftHandClampedFrames,
    int MissedStarts,
    int MissedMoved,
    bool Done);
