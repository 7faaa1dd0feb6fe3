namespace Curbside.Content.Levels;

/// <summary>
/// Everything checked about the level folders: each file on its own, then the fields that must agree, then the cars
/// of all levels against one another (one sight, one verdict) and the numbering. The game plays, and the listing
/// shows, only the levels and extras without errors; checking, listing and playing share these rules.
/// </summary>
public static class LevelValidation
{
    /// <summary>The parking levels of <paramref name="directory"/> that pass every check, and every problem found, in file order.</summary>
    /// <param name="warn">Told about files that are skipped without being a problem (not regular files).</param>
    public static (List<LevelData> Levels, List<LevelProblem> Problems) Validate(string directory, Action<string>? warn = null)
    {
        var set = ValidateAll(new[] { directory }, warn);
        return (set.Levels, set.Problems);
    }

    /// <summary>
    /// The levels and extras of the folders (the first must exist; a later one, the shipped extras, may be missing)
    /// that pass every check, and every problem found.
    /// </summary>
    public static LevelSet ValidateAll(IReadOnlyList<string> directories, Action<string>? warn = null)
    {
        var set = LevelLoader.LoadFolders(directories, warn);
        var problems = set.Problems;
        if (set.Levels.Count == 0 && set.Extras.Count == 0 && problems.Count == 0)
            problems.Add(new LevelProblem(directories[0], null, null, "folder", "holds no level file (*.json)"));
        var failing = new HashSet<LevelData>();
        foreach (var level in set.Levels)
        {
            int before = LevelProblem.Errors(problems);
            LevelRules.Check(level, problems);
            if (LevelProblem.Errors(problems) > before) failing.Add(level);
        }
        // Across all the levels read, a car's own faults aside: the author sees which other car teaches the other rule.
        failing.UnionWith(EvidenceKey.CheckAcross(set.Levels, problems));
        set.Levels.RemoveAll(failing.Contains);
        WarnGaps(set.Levels, problems);
        foreach (var level in set.Levels) problems.AddRange(EvidencePlaces.Crowded(level));
        return set;
    }

    // A number missing below the highest level plays a generated street of two cars; the author is told.
    private static void WarnGaps(List<LevelData> levels, List<LevelProblem> problems)
    {
        int expected = 1;
        foreach (var level in levels)
        {
            if (level.Level > expected)
            {
                string missing = level.Level - 1 == expected ? $"level {expected}" : $"levels {expected} to {level.Level - 1}";
                problems.Add(new LevelProblem(level.SourceFile, level.Level, null, "level",
                    $"no playable {missing} before this one (no file, or its file has errors): the career plays {(level.Level - 1 == expected ? "it" : "each")} as a stand-in street of two cars")
                { IsWarning = true });
            }
            expected = Math.Max(expected, level.Level + 1);
        }
    }
}
