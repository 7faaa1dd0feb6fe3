using System.Globalization;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>Keeps the configuration's level order unless it names levels that were not loaded.</summary>
public static class LevelOrderFit
{
    /// <summary>
    /// The order plays levels 1 to its length. While every one of them was loaded it stays as configured, however
    /// many more levels there are (twelve ordered levels and eight that only random play reaches is a valid career).
    /// When it names levels that are missing, it is shortened to the highest level loaded (at least 1) with a
    /// warning; the random start is kept inside it either way.
    /// </summary>
    public static void Apply(GameConfig config, LevelList levels, string directory, ILogSink log)
    {
        int ordered = config.levelOrder.Length;
        int highest = 1;
        var loaded = new HashSet<int>();
        foreach (var l in levels.Levels)
        {
            loaded.Add(l.Level);
            highest = Math.Max(highest, l.Level);
        }
        var missing = new List<int>();
        for (int n = 1; n <= ordered; n++) if (!loaded.Contains(n)) missing.Add(n);
        if (missing.Count > 0)
        {
            int length = Math.Min(ordered, highest);
            // Gaps below the highest level loaded stay in the order; they play the stand-in street.
            var order = new int[length];
            for (int i = 0; i < length; i++) order[i] = i + 1;
            config.levelOrder = order;
            log.Warning($"levels: the configuration's levelOrder plays levels 1 to {ordered}, but {directory} has no playable level {Ranges(missing)} (no file, or a file with errors); "
                + $"levels 1 to {length} are played in order" + (missing[0] <= length ? ", each missing one below that as a stand-in street of two cars" : ""));
        }
        int last = config.levelOrder.Length;
        if (config.minRandomLevelStart > last)
        {
            log.Info($"levels: random play starts at level {last}, not {config.minRandomLevelStart}, the last ordered level");
            config.minRandomLevelStart = last;
        }
    }

    /// <summary>"3", "3-5" or "3-5, 9": the numbers as runs.</summary>
    private static string Ranges(List<int> numbers)
    {
        var parts = new List<string>();
        for (int i = 0; i < numbers.Count; i++)
        {
            int start = numbers[i];
            while (i + 1 < numbers.Count && numbers[i + 1] == numbers[i] + 1) i++;
            parts.Add(start == numbers[i]
                ? start.ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"{start}-{numbers[i]}"));
        }
        return string.Join(", ", parts);
    }
}
