namespace Curbside.Content.Levels;

/// <summary>One thing wrong with a level file: which file, which level (or extra), which car and field, and what.</summary>
public sealed record LevelProblem(string File, int? Level, int? Car, string Field, string Message, string? Extra = null)
{
    public override string ToString()
    {
        var where = File;
        if (Extra is { Length: > 0 } x) where += $": extra {x}";
        else if (Level is { } l) where += $": level {l}";
        if (Car is { } c) where += $": car {c + 1}";
        return $"{where}: {Field}: {Message}";
    }
}
