using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Releases its frozen animation a set time after the player's first input.</summary>
public sealed partial class ObjectActivatorWithTimer : LevelComponent
{
    public GameManager? _gameManager;
    public int activationSecond;
    public bool activated { get; private set; }
    public float timer { get; private set; }
    public Animator? _ANIMATOR;
}
