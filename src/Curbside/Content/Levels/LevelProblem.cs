namespace Curbside.Content.Levels;

/// <summary>
/// One thing wrong with a level file: which file, which level (or extra), which car and field, and what. A warning
/// (<see cref="IsWarning"/>) is told but does not stop the file from being played.
/// </summary>
public sealed record LevelProblem(string File, int? Level, int? Car, string Field, string Message, string? Extra = null)
{
    /// <summary>True when the file still plays: the author is told, the check does not fail.</summary>
    public bool IsWarning { get; init; }

    public override string ToString()
    {
        var where = File;
        if (Extra is { Length: > 0 } x) where += $": extra {x}";
        else if (Level is { } l) where += $": level {l}";
        if (Car is { } c) where += $": car {c + 1}";
        return IsWarning ? $"{where}: warning: {Field}: {Message}" : $"{where}: {Field}: {Message}";
    }

    /// <summary>How many of <paramref name="problems"/> are errors (not warnings).</summary>
    public static int Errors(IReadOnlyList<LevelProblem> problems)
    {
        int n = 0;
        for (int i = 0; i < problems.Count; i++) if (!problems[i].IsWarning) n++;
        return n;
    }
}
