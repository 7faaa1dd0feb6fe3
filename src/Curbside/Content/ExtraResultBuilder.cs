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
}
