namespace Curbside.Engine;

/// <summary>Whether an active ragdoll is animated (alive) or limp (dead).</summary>
public enum RagdollState
{
    Alive = 0,
    Dead = 1,
}
