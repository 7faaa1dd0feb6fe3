using Curbside.Engine;

namespace Curbside.Template.Zombies;

/// <summary>Carries one zombie placement in a stage.</summary>
public sealed class StaticZombieSetup : Component
{
    public StaticZombie staticZombie = new();
}
