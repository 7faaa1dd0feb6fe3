using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Runner;

/// <summary>How well the run went: the numbered blocks broken on the way, out of the blocks on the track.</summary>
public static class RunnerScore
{
    public const string Caption = "BLOCKS BROKEN";

    public static ExtraResult? Of(Runtime rt)
    {
        var blocks = new List<BreakableOnTheWayController>();
        rt.FindObjectsOfType(blocks, includeInactive: true);
        int broken = rt.FindObjectOfType<PlayerManager>(includeInactive: true)?.tally.breakablesBroken ?? 0;
        return ExtraResult.Of(Caption, broken, blocks.Count);
    }
}
