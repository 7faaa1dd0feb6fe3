namespace Curbside.Extras.Zombies;

/// <summary>What a zombie is doing.</summary>
public enum ZombieState { idle = 0, Following = 1, Lunge = 2, Attack = 3, Death = 4, Down = 5, Standing = 6, RunAway = 7, Wander = 8, Dancing = 9 }
