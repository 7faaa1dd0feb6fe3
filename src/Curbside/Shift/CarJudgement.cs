using Curbside.Enforcement;

namespace Curbside.Shift;

/// <summary>One car's verdict in a <see cref="ShiftLog"/>.</summary>
/// <param name="Right">The verdict was right, as the game judges it.</param>
/// <param name="TrueFine">What the car really committed; null for a legal car.</param>
/// <param name="FineOnOffer">Dollars a right ticket would have written here (0 for a legal car or a detective case).</param>
/// <param name="DecisionSeconds">Game seconds from the decision panel opening to the verdict.</param>
public readonly record struct CarJudgement(bool Right, FineType? TrueFine, int FineOnOffer, double DecisionSeconds);
