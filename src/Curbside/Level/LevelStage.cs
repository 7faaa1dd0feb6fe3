using Curbside.Engine;
using Curbside.Extras.Zombies;

namespace Curbside.Level;

/// <summary>The run-time record of one stage, built at level start.</summary>
public sealed class LevelStage
{
    public int musicType;
    public GameObject? stageObjects;
    public EventingScript? eventing;
    public StaticZombie[] staticZombies = Array.Empty<StaticZombie>();
}
