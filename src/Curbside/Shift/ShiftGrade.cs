using System.Globalization;
using System.Text;

namespace Curbside.Shift;

/// <summary>
/// The grade of one shift (a career level played to its end): S, A, B or C from the cars judged right out of all,
/// the fines written out of the fines there were and the time the decisions took, with one line saying what would
/// have raised it. It rewards nothing: stars, gems and ranks do not look at it.
/// </summary>
/// <param name="Letter">"S", "A", "B" or "C".</param>
/// <param name="Score">0..1: 0.6 of it the cars right, 0.3 the fines written, 0.1 the pace.</param>
/// <param name="Raise">What would have raised it, or what made it the best grade.</param>
public sealed record ShiftGrade(string Letter, double Score, string Raise)
{
    public const string S = "S", A = "A", B = "B", C = "C";
    /// <summary>The grades from best to worst.</summary>
    public static readonly string[] Letters = { S, A, B, C };
    /// <summary>Mean seconds a decision may take and still count as quick; the pace falls to nothing at <see cref="SlowSeconds"/>.</summary>
    public const double QuickSeconds = 5, SlowSeconds = 15;
    public const double AFrom = 0.85, BFrom = 0.6;
    public const string Perfect = "A perfect shift: every car right, every fine written";
    /// <summary>How many missed cars the line names before it counts the rest.</summary>
    public const int NamedMisses = 3;

    /// <summary>Grades a shift from its log and the dollars of fine the officer collected.</summary>
    public static ShiftGrade Of(ShiftLog log, int finesWritten)
    {
        int cars = log.Cars.Count;
        int right = log.Right;
        double accuracy = cars == 0 ? 1 : right / (double)cars;
        int there = log.FinesThere;
        double fines = there <= 0 ? 1 : Math.Clamp(finesWritten / (double)there, 0, 1);
        double mean = log.MeanDecisionSeconds;
        double pace = Math.Clamp((SlowSeconds - mean) / (SlowSeconds - QuickSeconds), 0, 1);
        double score = Math.Round(0.6 * accuracy + 0.3 * fines + 0.1 * pace, 3);
        string letter = right == cars && fines >= 1 && pace >= 1 ? S : score >= AFrom ? A : score >= BFrom ? B : C;
        return new ShiftGrade(letter, score, RaiseLine(log, right, fines, mean));
    }

    /// <summary>True when <paramref name="a"/> is a better grade than <paramref name="b"/> (any grade beats none).</summary>
    public static bool Better(string? a, string? b) => Rank(a) < Rank(b);

    private static int Rank(string? letter)
    {
        int i = letter == null ? -1 : Array.IndexOf(Letters, letter);
        return i < 0 ? Letters.Length : i;
    }

    private static string RaiseLine(ShiftLog log, int right, double fines, double mean)
    {
        int missed = log.Cars.Count - right;
        if (missed > 0)
        {
            var line = new StringBuilder();
            line.Append(missed.ToString(CultureInfo.InvariantCulture)).Append(missed == 1 ? " car missed: " : " cars missed: ");
            int named = 0;
            foreach (var car in log.Cars)
            {
                if (car.Right) continue;
                if (named == NamedMisses)
                {
                    line.Append(" and ").Append((missed - named).ToString(CultureInfo.InvariantCulture)).Append(" more");
                    break;
                }
                if (named > 0) line.Append(", ");
                line.Append(MissedNames.Of(car.TrueFine));
                named++;
            }
            return line.ToString();
        }
        if (fines < 1) return "Some fines were not written";
        if (mean > QuickSeconds)
            return string.Create(CultureInfo.InvariantCulture, $"Decide quicker: {mean:0} s a car, {QuickSeconds:0} s or less makes an S");
        return Perfect;
    }
}
