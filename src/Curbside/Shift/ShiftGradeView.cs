using System.Globalization;
using Curbside.Engine;

namespace Curbside.Shift;

/// <summary>The success panel's grade: the medal with its letter, what would have raised it, and NEW BEST or the best so far.</summary>
public sealed class ShiftGradeView : Component
{
    public const string NewBest = "NEW BEST!";

    public UIImage? medal;
    public TextLabel? letter, raise, bestLine;
    public GameObject? newBest, bestPill;

    /// <summary>The medal's colour by grade, best first (S, A, B, C).</summary>
    public static readonly Color[] MedalColours =
    {
        Color.FromHex("#FFB800"), Color.FromHex("#33B45A"), Color.FromHex("#35A7E8"), Color.FromHex("#9AA1B2"),
    };

    /// <summary>Colour of the medal of <paramref name="grade"/>.</summary>
    public static Color ColourOf(string grade) => MedalColours[Math.Max(0, Array.IndexOf(ShiftGrade.Letters, grade))];

    /// <summary>"BEST S  5/5": the level's best grade and tally.</summary>
    public static string BestText(LevelBest best) =>
        string.Create(CultureInfo.InvariantCulture, $"BEST {best.Grade}  {best.Right}/{best.Cars}");

    /// <summary>Fills the pieces for <paramref name="result"/>.</summary>
    public void Show(ShiftResult result)
    {
        if (letter != null) letter.Text = result.Grade.Letter;
        if (medal != null) medal.Color = ColourOf(result.Grade.Letter);
        if (raise != null) raise.Text = result.Grade.Raise;
        newBest?.SetActive(result.IsNewBest);
        bestPill?.SetActive(!result.IsNewBest);
        if (bestLine != null) bestLine.Text = BestText(result.Best);
    }
}
