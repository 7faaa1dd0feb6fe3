namespace Curbside.Content.Levels;

/// <summary>
/// Everything checked about the level folders: each file on its own, then the fields that must agree. The game
/// plays, and the listing shows, only the levels and extras that pass both; checking, listing and playing share these rules.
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
        set.Levels.RemoveAll(level =>
        {
            int before = problems.Count;
            LevelRules.Check(level, problems);
            return problems.Count > before;
        });
        foreach (var level in set.Levels)
            foreach (var crowded in EvidencePlaces.Crowded(level)) warn?.Invoke(crowded.ToString());
        return set;
    }
}
