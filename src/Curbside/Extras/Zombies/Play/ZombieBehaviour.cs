namespace Curbside.Extras.Zombies;

/// <summary>How a walking zombie moves: walks, runs, or either at random.</summary>
public enum ZombieBehaviour { random = 0, walking = 1, running = 2 }
