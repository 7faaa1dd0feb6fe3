using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// Marks an extra's steering or control hint: what to do and with which keys or drags. The layout check holds such a
/// hint to being read: on the screen and covered by nothing for <see cref="ReadSeconds"/> of the first
/// <see cref="ReadWindowSeconds"/> after it is first shown, and shown, already read, when the extra first goes on
/// without the player (<see cref="Needed"/>).
/// </summary>
public sealed class ControlHint : Component
{
    /// <summary>Seconds a hint must be readable before the player has to act on it.</summary>
    public const float ReadSeconds = 2f;
    /// <summary>Seconds after a hint is first shown within which it has to have been readable for <see cref="ReadSeconds"/>.</summary>
    public const float ReadWindowSeconds = 2.5f;

    /// <summary>
    /// Set by the extra once the game goes on without the player's input (a flight under way, a clock running); a hint
    /// for a game that waits for the player is never needed in this sense.
    /// </summary>
    public bool Needed { get; set; }
}
