namespace Curbside.Shift;

/// <summary>How a finished career shift was graded and where it leaves the level's bests.</summary>
/// <param name="Level">The level number, from 1.</param>
/// <param name="Grade">This shift's grade.</param>
/// <param name="Best">The level's bests after this shift.</param>
/// <param name="IsNewBest">This shift raised one of the bests (or was the level's first).</param>
public sealed record ShiftResult(int Level, ShiftGrade Grade, LevelBest Best, bool IsNewBest);
