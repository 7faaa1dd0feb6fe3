namespace Curbside.Extras.Zombies;

/// <summary>What a zombie does with the officer once it sees him: follows and eats him, runs away, or one of those by chance.</summary>
public enum ZombieMechanismBehaviour { Random = 0, Follow = 1, RunAway = 2 }
