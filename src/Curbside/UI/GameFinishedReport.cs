namespace Curbside.UI;

/// <summary>One "game finished" report of a level end, as the publisher's analytics receives it.</summary>
/// <param name="Completed">True for a completed level, false for a failure.</param>
/// <param name="Score">100 for a completed level, 50 for a failure.</param>
public readonly record struct GameFinishedReport(bool Completed, int Score);
