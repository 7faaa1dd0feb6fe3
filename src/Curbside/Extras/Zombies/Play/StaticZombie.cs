using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Zombies;

/// <summary>
/// A zombie placement in a stage's list: where it stands and what it is like. The level start copies it into the
/// zombie made for it (<see cref="zombieGO"/>, <see cref="zombieController"/>).
/// </summary>
public sealed class StaticZombie
{
    public GameObject? zombieGO;
    public ZombieController? zombieController;
    public Transform? position;
    public bool boss;
    public int lives = 1;
    public ZombieBehaviour zombieBehaviour;
    public ZombieMechanismBehaviour zombieMechanismBehaviour = ZombieMechanismBehaviour.Follow;
    public bool dontStartMusic;
    public bool deactiveOnStart;
    public float targetSeeRange = 4f;
    public float health = 50f;
    public EventingScript[] eventingScripts = Array.Empty<EventingScript>();
}
