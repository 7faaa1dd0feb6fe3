using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Shift;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// The grade on the success panel's card: a medal left of the stars, NEW BEST (or the best so far) right of them,
/// and the line of what would have raised it above the next-level button.
/// </summary>
public static class ShiftGradeBuilder
{
    public const string Caption = "GRADE";
    private static readonly Vector2 TopMid = new(0.5f, 0);

    /// <summary>Builds the pieces on <paramref name="card"/>; returns them, as an extra's panel hides them.</summary>
    public static GameObject[] Build(Runtime rt, Transform card, UIManager m)
    {
        var view = card.GameObject.AddComponent<ShiftGradeView>();
        m.shiftGradeView = view;

        // The caption sits inside the medal: above it the ribbon, below it the reward row's captions.
        var holder = Rect(rt, "Grade", card, TopMid, new Vector2(-262, 118), new Vector2(96, 96));
        var medal = Pill(rt, "Medal", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), ShiftGradeView.MedalColours[0]);
        medal.Sprite = SpriteNames.Circle;
        medal.Border = Navy;
        view.medal = medal;
        Label(rt, "GradeCaption", medal.Transform, TopMid, new Vector2(0, 20), new Vector2(60, 16), Caption, 14f, Paper, outline: Navy);
        view.letter = Label(rt, "Letter", medal.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(60, 52), ShiftGrade.S, 50f, Paper, outline: Navy);
        medal.GameObject.AddComponent<GrowIn>();

        // The panel shows its career pieces as it opens: NEW BEST and the best so far take turns inside one holder.
        var bests = Rect(rt, "Best", card, TopMid, new Vector2(262, 112), new Vector2(150, 46));
        var best = Pill(rt, "NewBest", bests.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 46), Purple, 1f);
        FillLabel(rt, "NewBestText", best.Transform, ShiftGradeView.NewBest, 24f, Paper, 4f).Outline = Purple.Scale(0.6f);
        best.GameObject.AddComponent<GrowIn>();
        best.GameObject.AddComponent<Bobbing>().Amount = 3f;
        view.newBest = best.GameObject;
        var sofar = Pill(rt, "BestSoFar", bests.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 42), Color.FromHex("#E3E6EE"), 1f);
        sofar.Border = Color.FromHex("#C8CDD8");
        view.bestLine = FillLabel(rt, "BestText", sofar.Transform, "", 20f, Navy, 4f);
        view.bestPill = sofar.GameObject;

        view.raise = Label(rt, "Raise", card, TopMid, new Vector2(0, 410), new Vector2(640, 30), "", 22f, Navy);
        return new[] { holder.GameObject, bests.GameObject, view.raise.GameObject };
    }
}
