using Curbside.Shift;

namespace Curbside.Bot;

/// <summary>One level played by the bot.</summary>
/// <param name="Level">The level number, from 1.</param>
/// <param name="Outcome">"success", "failure", or "unfinished" when the run stopped before the level ended.</param>
/// <param name="FineTotal">The level's fine total in dollars at the end.</param>
/// <param name="GameSeconds">Game seconds from the level's start to its end (or to the stop).</param>
/// <param name="Cars">The cars stopped at, in visit order.</param>
/// <param name="Kind">"parking" for the career, else the extra's kind.</param>
/// <param name="Extra">The extra's name; null in the career.</param>
/// <param name="Gems">The level's gems at its end.</param>
/// <param name="Counters">The reward counters at its end.</param>
/// <param name="Template">The kind's own counters (an extra's); null in the career.</param>
/// <param name="Grade">The shift's grade at a career success; null otherwise.</param>
/// <param name="Best">The level's bests after it (career only; null before the level's first success).</param>
/// <param name="Result">How well an extra was played and what it paid (extras only, left out of the career's entries).</param>
public sealed record LevelRecord(
    int Level,
    string Outcome,
    int FineTotal,
    double GameSeconds,
    IReadOnlyList<CarRecord> Cars,
    string Kind = "parking",
    string? Extra = null,
    GemsRecord? Gems = null,
    CountersRecord? Counters = null,
    object? Template = null,
    GradeRecord? Grade = null,
    LevelBest? Best = null,
    [property: System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)] ExtraResultRecord? Result = null)
{
    public const string Success = "success", Failure = "failure", Unfinished = "unfinished";
}
