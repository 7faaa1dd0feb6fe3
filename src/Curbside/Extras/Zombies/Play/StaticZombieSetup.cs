using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>Carries one zombie placement in a stage; its own transform is where the zombie stands.</summary>
public sealed class StaticZombieSetup : Component
{
    public StaticZombie staticZombie = new();

    protected override void Awake() => staticZombie.position = Transform;
}
