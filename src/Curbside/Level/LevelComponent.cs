using Curbside.Engine;

namespace Curbside.Level;

/// <summary>
/// A component of a level scene that works with the level's game manager. It reaches the manager through
/// <see cref="FindLevel"/>, the one lookup of the level by its pieces; when it first asks is its own affair.
/// </summary>
public abstract class LevelComponent : Component
{
    private GameManager? _level;

    /// <summary>
    /// The level's game manager, looked up the first time it is found and kept for the level (the manager exists
    /// from the level start on); null in a scene without one, and looked up again at the next call.
    /// </summary>
    protected GameManager? FindLevel() => _level is { IsDestroyed: false } ? _level : _level = FindObjectOfType<GameManager>();
}
