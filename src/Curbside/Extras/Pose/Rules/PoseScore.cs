using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Pose;

/// <summary>How well the pose was struck: the pins standing on their spots of the pose asked for when DONE was pressed.</summary>
public static class PoseScore
{
    public const string Caption = "POSE MATCH";

    public static ExtraResult? Of(Runtime rt) =>
        rt.FindObjectOfType<PoseGoal>(includeInactive: true) is { } goal ? ExtraResult.Of(Caption, goal.Matched, PoseGoal.Targets.Length) : null;
}
