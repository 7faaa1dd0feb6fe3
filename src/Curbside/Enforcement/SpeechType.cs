namespace Curbside.Enforcement;

/// <summary>What a driver says after a ticket: nothing, flattery, a bribe, a threat, an outburst, or one of them at random.</summary>
public enum SpeechType
{
    None = 0,
    Flattery = 1,
    Bribe = 2,
    Threat = 3,
    Karen = 4,
    Random = 5,
}
