using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Ufo;

/// <summary>How well the ufo flight went: the crates the saucers broke, out of as many as there were saucers to break them (a saucer lost at the closing wall broke none).</summary>
public static class UfoScore
{
    public const string Caption = "CRATES HIT";

    public static ExtraResult? Of(Runtime rt)
    {
        var crates = new List<UfoBreakable>();
        rt.FindObjectsOfType(crates, includeInactive: true);
        var saucers = new List<UFOCollisionChecker>();
        rt.FindObjectsOfType(saucers, includeInactive: true);
        int standing = 0, broken = 0;
        foreach (var c in crates)
        {
            if (!c.breaks) continue;
            standing++;
            if (c.broken) broken++;
        }
        return ExtraResult.Of(Caption, broken, Math.Min(standing, saucers.Count));
    }
}
