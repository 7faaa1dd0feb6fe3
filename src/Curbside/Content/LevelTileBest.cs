using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Shift;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// A level tile's best: the best grade on a medal at the tile's corner and, under the number, the best tally and
/// the best fines ("5/5 $1750"). A level without a finished shift keeps its plain tile.
/// </summary>
public static class LevelTileBest
{
    public static void Add(Runtime rt, Button tile, LevelBest? best)
    {
        if (best == null) return;
        if (tile.GetComponentInChildren<TextLabel>(includeInactive: true) is { } number)
        {
            number.FontSize = 28f;
            if (number.GameObject.GetComponent<UIRect>() is { } r) r.AnchoredPosition += new Vector2(0, -9);
        }
        Label(rt, "Best", tile.Transform, new Vector2(0.5f, 1f), new Vector2(0, -15), new Vector2(100, 24), Line(best), 19f, Paper, outline: Navy);
        var medal = Pill(rt, "BestGrade", tile.Transform, new Vector2(1f, 0f), new Vector2(-6, 6), new Vector2(34, 34), ShiftGradeView.ColourOf(best.Grade));
        medal.Sprite = SpriteNames.Circle;
        medal.Border = Navy;
        FillLabel(rt, "Letter", medal.Transform, best.Grade, 22f, Paper, 3f).Outline = Navy;
    }

    /// <summary>"5/5 $1750": the best tally and the best fines.</summary>
    public static string Line(LevelBest best) =>
        string.Create(CultureInfo.InvariantCulture, $"{best.Right}/{best.Cars} ${best.Fines}");
}
