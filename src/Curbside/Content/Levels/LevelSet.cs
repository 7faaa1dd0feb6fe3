namespace Curbside.Content.Levels;

/// <summary>What the level folders hold: the parking levels by number, the extras in file order, and every problem found.</summary>
public sealed class LevelSet
{
    public List<LevelData> Levels { get; } = new();
    public List<LevelData> Extras { get; } = new();
    public List<LevelProblem> Problems { get; } = new();
}
