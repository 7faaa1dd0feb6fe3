using Curbside.Enforcement;

namespace Curbside.Bot;

/// <summary>The bot's note of a car while the level runs; becomes a <see cref="CarRecord"/> at the level's end.</summary>
internal readonly record struct CarSeen(
    int Index, int TrueOption, FineType? TrueFine, string Decision, string? Answer, bool Correct, int Fine, double SecondsToWalkOn)
{
    public CarRecord ToRecord() => new(Index, TrueOption, TrueFine?.ToString(), Decision, Answer, Correct, Fine, SecondsToWalkOn);
}
