using Curbside.Bot;

namespace Curbside.Extras.Duel;

/// <summary>What the duel did: each throw's result and signs, each hit's speed, the rounds, the bars and the end.</summary>
public sealed record DuelTemplateRecord(
    IReadOnlyList<string> Results,
    IReadOnlyList<int> HitSpeeds,
    IReadOnlyList<int> OurSelections,
    IReadOnlyList<int> OpponentSelections,
    int RoundsDecided,
    int Rounds,
    string? Ending,
    int OurHealth,
    int OpponentHealth,
    int TimeUps,
    int Snips,
    int AudiencePlaced,
    string FirstPrompt,
    IReadOnlyDictionary<string, int> Sfx);
