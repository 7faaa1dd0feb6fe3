using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>Carries one zombie placement in a stage; its own transform is where the zombie stands.</summary>
public sealed class StaticZombieSetup : Component
{
    public StaticZombie staticZombie = new();

    protected override void Awake() => staticZombie.position = Transform;

    /// <summary>
    /// The placements of a stage: those switched on under its object when the level starts, in the order they
    /// stand in it. <paramref name="buffer"/> is reused from stage to stage.
    /// </summary>
    public static StaticZombie[] PlacementsUnder(GameObject stage, List<StaticZombieSetup> buffer)
    {
        buffer.Clear();
        stage.GetComponentsInChildren(buffer, includeInactive: false);
        var placements = new StaticZombie[buffer.Count];
        for (int z = 0; z < buffer.Count; z++) placements[z] = buffer[z].staticZombie;
        return placements;
    }
}
