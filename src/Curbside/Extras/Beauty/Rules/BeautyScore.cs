using Curbside.Engine;
using Curbside.Rewards;

namespace Curbside.Extras.Beauty;

/// <summary>
/// How well the salon went: the rows the hand got right, out of the rows that came. A row is right when its good item
/// was taken (polish, a ring or bracelet with room for it, a gift) or its obstacle or bad ring was dodged.
/// </summary>
public static class BeautyScore
{
    public const string Caption = "ROWS RIGHT";

    public static ExtraResult? Of(Runtime rt) =>
        rt.FindObjectOfType<BeautyTally>(includeInactive: true) is { } t ? ExtraResult.Of(Caption, t.rows - t.rowsWrong, t.rows) : null;
}
