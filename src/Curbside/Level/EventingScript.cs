using Curbside.Engine;

namespace Curbside.Level;

/// <summary>A designer's event script: fires its <see cref="Eventing"/> when the officer passes its marker, a stage ends or a timeline asks.</summary>
public sealed partial class EventingScript : LevelComponent
{
    public Eventing eventing = new();
    public GameManager? _gameManager;
}
