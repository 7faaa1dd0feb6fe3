using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>How the track's figures go down: dead ragdolls whose every muscle is pushed up and along the track.</summary>
public static class RunnerRagdolls
{
    /// <summary>The upward push of each muscle, newtons for one step (twice, as a push at the joint and a plain one).</summary>
    public const float Lift = 500f;

    /// <summary>
    /// Kills <paramref name="ragdoll"/> and throws it: <paramref name="way"/> 1 forward (500..1999 along the track),
    /// −1 backward (−2000..−501), 0 straight down. A figure without muscles shows the fall by toppling.
    /// </summary>
    public static void Throw(RagdollController ragdoll, GameRandom random, int way) => Throw(ragdoll, random, way, Vector3.Zero);

    /// <summary>
    /// As <see cref="Throw(RagdollController, GameRandom, int)"/>, for a figure that was carried at <paramref name="carried"/>
    /// (world units per second): the fall starts from a standstill, so a runner stopped by the police drops where it was
    /// caught instead of flying on with its run.
    /// </summary>
    public static void Throw(RagdollController ragdoll, GameRandom random, int way, Vector3 carried)
    {
        ragdoll.Kill(0f);
        var stop = -carried * RagdollController.MuscleMass / Clock.FixedDeltaTime;
        if (!ragdoll.HasMuscles)
        {
            ragdoll.Unpinned = true;
            return;
        }
        for (int m = 0; m < RagdollController.MuscleCount; m++)
        {
            float r = Along(random, way), r2 = Along(random, way);
            ragdoll.Push((RagdollMuscle)m, new Vector3(0f, Lift, r) + stop);
            ragdoll.Push((RagdollMuscle)m, new Vector3(0f, Lift, r2));
        }
    }

    private static float Along(GameRandom random, int way) => way switch
    {
        > 0 => random.Range(500, 2000),
        < 0 => random.Range(-2000, -500),
        _ => 0f,
    };

    /// <summary>Alive again: the figure stands back up over the ragdoll's blend.</summary>
    public static void GetUp(RagdollController ragdoll)
    {
        ragdoll.Unpinned = false;
        ragdoll.Revive();
    }
}
