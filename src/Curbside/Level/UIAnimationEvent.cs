using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Relays animation events of interface objects to the level-end panels.</summary>
public sealed partial class UIAnimationEvent : LevelComponent
{
    public GameManager? _gameManager;
}
