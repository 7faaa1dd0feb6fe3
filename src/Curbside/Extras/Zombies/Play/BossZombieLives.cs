using Curbside.Level;

namespace Curbside.Extras.Zombies;

/// <summary>One of a boss's lives: whether it spawns one more, and the scripts it runs.</summary>
public sealed class BossZombieLives
{
    public EventingScript[] eventingScripts = Array.Empty<EventingScript>();
}
