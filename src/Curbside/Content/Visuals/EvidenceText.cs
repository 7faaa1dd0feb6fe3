using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// On a street text that tells the player why a car is or is not in the wrong (a sign's words, a meter's screen, a
/// card on the dash): the layout check reads it in the car's close-up, where it must lie wholly on the screen,
/// uncovered, clear of the other texts and of the people. An aside says a clue again somewhere the close-up need not
/// show (words painted on the road behind the car); it must only keep off the texts that must show.
/// </summary>
public sealed class EvidenceText : Component
{
    /// <summary>The car prop the text belongs to ("twoHour", "meterExpired"…).</summary>
    public string Clue { get; set; } = "";
    public bool Aside { get; set; }
}
