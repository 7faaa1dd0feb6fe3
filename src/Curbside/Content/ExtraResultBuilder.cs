using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// An extra's lines on the success panel's card, where the career shows its stars: the result ("CRATES HIT 2/3") on a
/// pill, what the success paid for under it, and the extra's best (or NEW BEST!).
/// </summary>
public static class ExtraResultBuilder
{
    private static readonly Vector2 TopMid = new(0.5f, 0);

    /// <summary>Builds the pieces on <paramref name="card"/>; returns them, as the career's panel hides them.</summary>
    public static GameObject[] Build(Runtime rt, Transform card, UIManager m)
    {
        var pill = Pill(rt, "ExtraResult", card, TopMid, new Vector2(0, 132), new Vector2(480, 64), Purple, 1f);
        m.extraResultText = FillLabel(rt, "ExtraResultText", pill.Transform, "", 34f, Paper, 6f);
        m.extraResultText.Outline = Purple.Scale(0.6f);
        m.extraPayText = Label(rt, "ExtraPay", card, TopMid, new Vector2(0, 190), new Vector2(640, 30), "", 22f, Navy);
        m.extraBestText = Label(rt, "ExtraBest", card, TopMid, new Vector2(0, 222), new Vector2(400, 26), "", 20f, Purple);
        var pieces = new[] { pill.GameObject, m.extraPayText.GameObject, m.extraBestText.GameObject };
        foreach (var p in pieces) p.SetActive(false);
        return pieces;
    }

    /// <summary>Height of the failure panel's result pill when it shares the top of the card with the reason.</summary>
    private const float SharedHeight = 44f, Gap = 8f;

    /// <summary>
    /// The failure panel's result pill: what the player got before failing, where the broken star stands; beside a
    /// reason, the reason moves up and the pill sits under it, clear of the captions of the reward row below.
    /// <paramref name="rewardTop"/> is where that row's captions begin, in the card's reference pixels from its top.
    /// </summary>
    public static void BuildFailure(Runtime rt, Transform card, UIManager m, float rewardTop)
    {
        var reason = m.failureReasonText!.GetComponent<UIRect>()!;
        var badge = m.failureBadge!.GetComponent<UIRect>()!;
        var pill = Pill(rt, "ExtraResult", card, TopMid, badge.AnchoredPosition, new Vector2(480, 64), Purple, 1f);
        m.failureResultText = FillLabel(rt, "ExtraResultText", pill.Transform, "", 34f, Paper, 6f);
        m.failureResultText.Outline = Purple.Scale(0.6f);
        pill.GameObject.SetActive(false);
        // Shared: the pill just above the captions, the reason in the room left between the ribbon and the pill.
        var sharedPill = new Vector2(0, rewardTop - Gap - SharedHeight / 2f);
        float reasonHeight = 52f;
        var sharedReason = new Vector2(0, sharedPill.Y - SharedHeight / 2f - Gap - reasonHeight / 2f);
        var rect = pill.GetComponent<UIRect>()!;
        m.failureResultPlaces = (rect, (rect.AnchoredPosition, rect.SizeDelta), (sharedPill, new Vector2(420, SharedHeight)),
            reason, (reason.AnchoredPosition, reason.SizeDelta), (sharedReason, new Vector2(reason.SizeDelta.X, reasonHeight)));
    }
}
