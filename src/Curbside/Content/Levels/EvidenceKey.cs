using System.Text;
using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>
/// What a player sees at a car that bears on its verdict, as one text — the props drawn (street furniture aside), the
/// kind of vehicle where a rule names it, the driver, the colour, the clock against a two-hour sign, the meter — and
/// the verdict itself. Two cars with one key and two verdicts teach the player two rules for one sight.
/// </summary>
public static class EvidenceKey
{
    private static readonly HashSet<string> Furniture = new(StringComparer.Ordinal) { "cone", "bench", "bin" };
    private static readonly HashSet<string> NamedModels = new(StringComparer.Ordinal) { "taxi", "truck", "bus", "racecar", "spacecraft", "jet", "tolvaring" };

    /// <summary>The sight of the car, sorted so that the order of props does not matter.</summary>
    public static string Of(CarData car, LevelData level)
    {
        var drawn = Evidence.PropsFor(car, level.Day);
        var parts = new List<string>();
        foreach (var p in drawn) if (!Furniture.Contains(p)) parts.Add(p);
        if (NamedModels.Contains(car.Model)) parts.Add("model:" + car.Model);
        if (car.Driver is { Present: true } d)
        {
            if (d.Kind != "human") parts.Add("driver:" + d.Kind);
            if (d.Moonwalk) parts.Add("moonwalk");
        }
        // A car left to the palette is painted white when legal under the sign, and never white when fined there.
        if (drawn.Contains("whiteOnly"))
            parts.Add((car.Color.Length > 0 ? LevelRules.IsWhite(car.Color) : car.TrueOption == SignFineInfo.NoViolation) ? "white" : "coloured");
        if (drawn.Contains("twoHour")) parts.Add(Clock.Minutes(level.Time) - Clock.Minutes(car.ParkedTime) > LevelRules.OverstayMinutes ? "overstayed" : "in time");
        if (drawn.Contains("meterPaid")) parts.Add(LevelRules.MeterRunning(car, level) ? "meter running" : "meter run out");
        parts.Sort(StringComparer.Ordinal);
        return string.Join(" + ", parts);
    }

    /// <summary>"legal", "a ticket for X" or "a case for the detective (X)".</summary>
    public static string Verdict(CarData car)
    {
        var fine = LevelRules.TrueFine(car);
        if (fine == null) return "legal";
        return car.Detective ? $"a case for the detective ({fine})" : $"a ticket for {fine}";
    }

    /// <summary>
    /// A problem for every car whose sight an earlier car (in level order) shares with another verdict; returns the
    /// levels that have one.
    /// </summary>
    public static HashSet<LevelData> CheckAcross(IReadOnlyList<LevelData> levels, List<LevelProblem> problems)
    {
        var seen = new Dictionary<string, (LevelData Level, int Car, string Verdict)>(StringComparer.Ordinal);
        var conflicting = new HashSet<LevelData>();
        foreach (var level in levels)
            for (int i = 0; i < level.Cars.Count; i++)
            {
                var car = level.Cars[i];
                string key = Of(car, level), verdict = Verdict(car);
                if (!seen.TryGetValue(key, out var first)) { seen[key] = (level, i, verdict); continue; }
                if (first.Verdict == verdict) continue;
                var where = new StringBuilder().Append(first.Level.SourceFile).Append(" (level ").Append(first.Level.Level).Append(", car ").Append(first.Car + 1).Append(')');
                problems.Add(new LevelProblem(level.SourceFile, level.Level, i, car.Detective ? "detective" : "trueOption",
                    $"the close-up ({(key.Length == 0 ? "nothing to see" : key)}) is the same as at {where}, which is {first.Verdict}; here it is {verdict}. One sight, one verdict: change the evidence or the verdict"));
                conflicting.Add(level);
            }
        return conflicting;
    }
}
