using System.Numerics;
using Curbside.Content;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Enforcement;

namespace Curbside.Tests.Content;

public class JointedFigureTests
{
    /// <summary>A jointed driver standing at the origin on a ground at 0, its animator on the driver's clips.</summary>
    private sealed class Person : IDisposable
    {
        public readonly Runtime Rt;
        public readonly GameObject Root;
        public readonly RagdollController Ragdoll;

        public Person()
        {
            Rt = TestRuntime.Create(out _);
            Rt.GetSystem<PhysicsSystem>()!.GroundHeight = 0f;
            Root = FigureBuilder.BuildJointed(Rt, "Person", null, new FigureLook { Hat = "cap" }, Controllers.Driver);
            Ragdoll = Root.GetComponent<RagdollController>()!;
            Rt.Frame(TestRuntime.Dt);
        }

        public Transform Part(string name) => Root.Transform.Find(name)!;
        public float HeadHeight => Part(FigureParts.Head).Position.Y;
        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void It_binds_every_muscle_and_a_killed_figure_falls_and_lies_on_the_ground_as_its_muscles_do()
    {
        using var p = new Person();
        Assert.True(p.Ragdoll.HasMuscles);
        float standing = p.HeadHeight;
        Assert.InRange(standing, 1.5f, 1.7f);

        p.Ragdoll.Kill(0.2f);
        p.Ragdoll.Push(RagdollMuscle.Chest, new Vector3(0, 0, -900));
        p.Rt.Run(3f);
        Assert.True(p.HeadHeight < 0.45f, $"the head lies low, at {p.HeadHeight}");
        foreach (var m in Enum.GetValues<RagdollMuscle>())
        {
            var joint = p.Ragdoll.JointOf(m)!;
            Assert.InRange(joint.Position.Y, 0f, 0.6f);
            // The spine and head land on their points; the limbs swing from shoulders and hips near theirs.
            float near = m is RagdollMuscle.Pelvis or RagdollMuscle.Chest or RagdollMuscle.Head ? 0.03f : 0.08f;
            Assert.True(Vector3.Distance(joint.Position, p.Ragdoll.PointOf(m)) < near, $"{m} at {joint.Position}, its muscle at {p.Ragdoll.PointOf(m)}");
        }
        // Knocked backwards: it lies behind where it stood.
        Assert.True(p.Part(FigureParts.Head).Position.Z < -0.5f, $"the head lies at {p.Part(FigureParts.Head).Position}");
    }

    [Fact]
    public void A_detached_head_flies_off_while_the_body_keeps_its_arms()
    {
        using var p = new Person();
        // The body's muscles let go over a while; the cut-off head is not held by them.
        p.Ragdoll.Kill(0.3f);
        p.Ragdoll.Detach(RagdollMuscle.Head);
        p.Ragdoll.Push(RagdollMuscle.Head, new Vector3(0, 2500, 2500));
        p.Rt.Run(0.4f);
        var head = p.Part(FigureParts.Head).Position;
        var neck = p.Part(FigureParts.Neck).Position;
        Assert.True(Vector3.Distance(head, neck) > 1f, $"the head at {head}, the neck at {neck}");
        Assert.True(Vector3.Distance(head, p.Ragdoll.PointOf(RagdollMuscle.Head)) < 0.02f, "the head's shapes fly with its muscle");
        // The shoulders still carry the arms: an elbow stays an upper arm's length from its shoulder.
        float upper = Vector3.Distance(p.Part(FigureParts.UpperArmL).Position, p.Part(FigureParts.LowerArmL).Position);
        Assert.InRange(upper, 0.2f, 0.24f);
    }

    [Fact]
    public void A_revived_figure_blends_from_where_it_lay_back_to_standing()
    {
        using var p = new Person();
        float standing = p.HeadHeight;
        p.Ragdoll.Kill(0f);
        p.Rt.Run(2.5f);
        float lying = p.HeadHeight;
        Assert.True(lying < 0.5f);

        p.Ragdoll.Revive();
        p.Rt.Run(p.Ragdoll.BlendTime / 2f);
        Assert.InRange(p.HeadHeight, lying + 0.2f, standing - 0.2f);
        p.Rt.Run(p.Ragdoll.BlendTime / 2f + 0.3f);
        Assert.Equal(1f, p.Ragdoll.AnimationWeight);
        Assert.InRange(p.HeadHeight, standing - 0.03f, standing + 0.03f);
        // Alive again, it follows its animation: the pelvis stands over its feet.
        Assert.InRange(p.Part(FigureParts.Pelvis).Position.Y, 0.85f, 1f);
    }

    /// <summary>
    /// How far a limb bends at its middle joint (degrees), and which way about its upper joint's own sideways axis:
    /// above 0 the lower bone folds back (as a knee does), below 0 forwards (as an elbow does), whatever the limb's swing.
    /// </summary>
    private static (float Degrees, float Way) Bend(Transform root, Transform mid, Transform end)
    {
        Vector3 a = root.Position, b = mid.Position, c = end.Position;
        Vector3 upper = Vector3.Normalize(b - a), lower = Vector3.Normalize(c - b);
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(upper, lower), -1f, 1f)) * 180f / MathF.PI;
        var side = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, root.LocalToWorld));
        return (degrees, Vector3.Dot(Vector3.Cross(upper, lower), side));
    }

    [Theory]
    [InlineData(DriverAnim.Run, 45f)]
    [InlineData(DriverAnim.Angry, 0f)]     // arms up and shaking: the elbows fold forwards
    [InlineData(DriverAnim.BeHappy, 30f)]
    public void Clips_bend_the_knees_backwards_and_the_elbows_forwards(string trigger, float kneeAtLeast)
    {
        using var p = new Person();
        p.Root.GetComponent<Animator>()!.SetTrigger(trigger);
        float kneeMost = 0f;
        for (int i = 0; i < 90; i++)
        {
            p.Rt.Frame(TestRuntime.Dt);
            foreach (var side in new[] { ("L", FigureParts.ThighL, FigureParts.ShinL, FigureParts.FootL, FigureParts.UpperArmL, FigureParts.LowerArmL, FigureParts.HandL),
                                         ("R", FigureParts.ThighR, FigureParts.ShinR, FigureParts.FootR, FigureParts.UpperArmR, FigureParts.LowerArmR, FigureParts.HandR) })
            {
                var knee = Bend(p.Part(side.Item2), p.Part(side.Item3), p.Part(side.Item4));
                var elbow = Bend(p.Part(side.Item5), p.Part(side.Item6), p.Part(side.Item7));
                kneeMost = MathF.Max(kneeMost, knee.Degrees);
                if (knee.Degrees > 2f) Assert.True(knee.Way > 0f, $"{side.Item1} knee bends the wrong way in {trigger}");
                if (elbow.Degrees > 2f) Assert.True(elbow.Way < 0f, $"{side.Item1} elbow bends the wrong way in {trigger}");
            }
        }
        Assert.True(kneeMost >= kneeAtLeast, $"the knees bend at most {kneeMost} degrees in {trigger}");
    }

    [Fact]
    public void The_full_body_solver_takes_the_hands_and_feet_to_their_goals()
    {
        using var p = new Person();
        var ik = p.Root.GetComponent<FullBodyIK>()!;
        var hand = new Vector3(0.3f, 1.3f, 0.3f);
        var foot = new Vector3(-0.2f, 0.35f, 0.3f);
        ik.PositionWeight = 1f;
        ik.LeftHand.Goal = hand;
        ik.LeftHand.PositionWeight = 1f;
        ik.RightFoot.Goal = foot;
        ik.RightFoot.PositionWeight = 1f;
        p.Rt.Frame(TestRuntime.Dt);
        Assert.True(Vector3.Distance(p.Part(FigureParts.HandL).Position, hand) < 0.01f, $"the hand at {p.Part(FigureParts.HandL).Position}");
        Assert.True(Vector3.Distance(p.Part(FigureParts.FootR).Position, foot) < 0.01f);
        // A raised foot folds the knee as a knee bends.
        Assert.True(Bend(p.Part(FigureParts.ThighR), p.Part(FigureParts.ShinR), p.Part(FigureParts.FootR)).Way > 0f);
    }
}
