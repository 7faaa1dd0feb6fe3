namespace Curbside.Engine;

/// <summary>The points of a ragdoll, each a joint of the figure (10 kg apiece), in the order they are simulated.</summary>
public enum RagdollMuscle
{
    Pelvis = 0,
    Chest,
    Head,
    ElbowL,
    HandL,
    ElbowR,
    HandR,
    KneeL,
    FootL,
    KneeR,
    FootR,
}
