namespace Curbside.Content.Levels;

/// <summary>The level files could not be used; <see cref="Problems"/> says where and why.</summary>
public sealed class LevelLoadException : Exception
{
    public LevelLoadException(IReadOnlyList<LevelProblem> problems)
        : base("The levels have problems:\n" + string.Join("\n", problems)) => Problems = problems;

    public IReadOnlyList<LevelProblem> Problems { get; }
}
