using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>A police officer on the runner track: catches a runner without fever, and is thrown by one in fever.</summary>
public sealed class PoliceOfficer : Component
{
    public RagdollController? ragdoll;
    public Animator? anim;
    public bool thrown, caught;

    public void Catch()
    {
        caught = true;
        anim?.SetTrigger(RunnerAnim.Catch);
    }

    public void Thrown(GameRandom random)
    {
        if (thrown) return;
        thrown = true;
        if (ragdoll != null) RunnerRagdolls.Throw(ragdoll, random, 1);
        if (ragdoll is { HasMuscles: true }) return;
        var p = Transform.Position;
        this.DOJump(new Vector3(p.X + (p.X >= 0f ? 2.5f : -2.5f), p.Y, p.Z + 7f), 2.4f, 1, 0.8f);
    }
}
