namespace Curbside.Content.Levels;

/// <summary>
/// Everything checked about a folder of level files: each file on its own, then the fields that must agree. The game
/// plays, and the listing shows, only the levels that pass both; checking, listing and playing share these rules.
/// </summary>
public static class LevelValidation
{
    /// <summary>The levels of <paramref name="directory"/> that pass every check, and every problem found, in file order.</summary>
    /// <param name="warn">Told about files that are skipped without being a problem (not regular files).</param>
    public static (List<LevelData> Levels, List<LevelProblem> Problems) Validate(string directory, Action<string>? warn = null)
    {
        var (levels, problems) = LevelLoader.LoadDirectory(directory, warn);
        if (levels.Count == 0 && problems.Count == 0)
            problems.Add(new LevelProblem(directory, null, null, "folder", "holds no level file (*.json)"));
        levels.RemoveAll(level =>
        {
            int before = problems.Count;
            LevelRules.Check(level, problems);
            return problems.Count > before;
        });
        return (levels, problems);
    }
}
