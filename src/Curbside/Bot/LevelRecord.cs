namespace Curbside.Bot;

/// <summary>One level played by the bot.</summary>
/// <param name="Level">The level number, from 1.</param>
/// <param name="Outcome">"success", "failure", or "unfinished" when the run stopped before the level ended.</param>
/// <param name="FineTotal">The level's fine total in dollars at the end.</param>
/// <param name="GameSeconds">Game seconds from the level's start to its end (or to the stop).</param>
/// <param name="Cars">The cars stopped at, in visit order.</param>
public sealed record LevelRecord(
    int Level,
    string Outcome,
    int FineTotal,
    double GameSeconds,
    IReadOnlyList<CarRecord> Cars)
{
    public const string Success = "success", Failure = "failure", Unfinished = "unfinished";
}
