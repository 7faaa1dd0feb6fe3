namespace Curbside.Content.Levels;

/// <summary>Everything checked about a folder of level files: each file on its own, then the fields that must agree.</summary>
public static class LevelValidation
{
    /// <summary>The usable levels of <paramref name="directory"/> and every problem found, in file order.</summary>
    public static (List<LevelData> Levels, List<LevelProblem> Problems) Validate(string directory)
    {
        var (levels, problems) = LevelLoader.LoadDirectory(directory);
        if (levels.Count == 0 && problems.Count == 0)
            problems.Add(new LevelProblem(directory, null, null, "folder", "holds no level file (*.json)"));
        foreach (var level in levels) LevelRules.Check(level, problems);
        return (levels, problems);
    }
}
