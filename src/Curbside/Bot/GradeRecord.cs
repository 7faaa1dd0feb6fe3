namespace Curbside.Bot;

/// <summary>The grade of a career shift in the bot's report.</summary>
/// <param name="Letter">"S", "A", "B" or "C".</param>
/// <param name="Score">0..1, what the letter was drawn from.</param>
/// <param name="Raise">The panel's line of what would have raised it.</param>
/// <param name="NewBest">The success panel said NEW BEST.</param>
public sealed record GradeRecord(string Letter, double Score, string Raise, bool NewBest);
