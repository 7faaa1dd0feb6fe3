namespace Curbside.Bot;

/// <summary>What happened at one car the officer stopped at.</summary>
/// <param name="Index">The car's place in the level's visit order, from 0 (its sign record).</param>
/// <param name="TrueOption">0, 1 or 2: the violation the car commits; 10: none.</param>
/// <param name="TrueFine">The name of the violation committed, or null for a legal car.</param>
/// <param name="Decision">"looksFine", "ticket:0", "ticket:1", "ticket:2" or "detective"; "none" if the officer walked on undecided.</param>
/// <param name="Answer">"left" or "right" for the answer to a speaking driver, else null.</param>
/// <param name="Correct">Whether the decision was the right one, as the game judges it: a detective call is right at any car in the wrong.</param>
/// <param name="Fine">Dollars the car added to the level's fine total.</param>
/// <param name="SecondsToWalkOn">Game seconds from the stop to walking again.</param>
public sealed record CarRecord(
    int Index,
    int TrueOption,
    string? TrueFine,
    string Decision,
    string? Answer,
    bool Correct,
    int Fine,
    double SecondsToWalkOn);
