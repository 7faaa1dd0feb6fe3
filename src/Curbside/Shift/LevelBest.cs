namespace Curbside.Shift;

/// <summary>A career level's bests, each kept on its own: the best grade, the most cars right and the most fines.</summary>
/// <param name="Grade">The best grade letter.</param>
/// <param name="Right">The most cars judged right in one shift.</param>
/// <param name="Cars">The level's cars, for the tally "right/cars".</param>
/// <param name="Fines">The most dollars of fine written in one shift.</param>
public sealed record LevelBest(string Grade, int Right, int Cars, int Fines);
