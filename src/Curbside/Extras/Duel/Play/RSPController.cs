using Curbside.Engine;

namespace Curbside.Extras.Duel;

/// <summary>The duel's figures: ours, the opponent, and the audience around the arena. A record; it does nothing.</summary>
public sealed class RSPController : Component
{
    public GameObject? ourCharacter;
    public GameObject? opponentCharacter;
    public GameObject[] audienceCharacters = Array.Empty<GameObject>();
}
