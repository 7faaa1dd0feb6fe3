using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Duel;

/// <summary>How well the duel went: the health the player's fighter kept, out of the full bar.</summary>
public static class DuelScore
{
    public const string Caption = "HEALTH LEFT";

    public static ExtraResult? Of(Runtime rt) =>
        rt.FindObjectOfType<DuelMatch>(includeInactive: true) is { } match
            ? ExtraResult.Of(Caption, (int)MathF.Round(match.OurHealth), (int)DuelMatch.FullHealth)
            : null;
}
