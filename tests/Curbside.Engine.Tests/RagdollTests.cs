/*
 * Builds a small jointed figure and takes its RagdollController through running, death, pushes,
 * the loss of a part and getting up again, checking where the muscle points go and how fast they
 * move. Each test makes its own Figure, whose constructor creates the joints, binds some of them
 * as muscles and runs one frame. While the figure is alive the points follow the joints as frames
 * run; once it is dead they move by themselves, and PoseJoints lays the joints on them. Step is
 * 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Engine.Tests.BodyTests;

namespace Curbside.Engine.Tests;

public class RagdollTests
{
    /// <summary>A jointed figure standing at the origin (pelvis at 1 m), its muscles bound, on a ground at 0.</summary>
    private sealed class Figure
    {
        public readonly Runtime Rt;
        public readonly Transform Root;
        public readonly RagdollController Ragdoll;
        /// <summary>
        /// Holds only the bound joints: Joint adds an entry when it is given a muscle, so torso,
        /// upper arms and thighs are absent and can be reached only through the parents of those
        /// listed.
        /// </summary>
        public readonly Dictionary<RagdollMuscle, Transform> Joints = new();

        /// <summary>
        /// Offsets add up along the tree: the neck, bound as Chest, stands at 1 + 0.1 + 0.5 = 1.6
        /// and the head at 1.9, while a foot is at 1 − 0.05 − 0.45 − 0.45 = 0.05, just over the
        /// ground. A changed offset also needs the rest lengths in Stretch and the pelvis height in
        /// ResetPose changed.
        /// </summary>
        public Figure()
        {
            Rt = TestRuntime.Create(out _);
            Rt.GetSystem<PhysicsSystem>()!.GroundHeight = 0f;
            Root = Rt.CreateObject("Person").Transform;
            var pelvis = Joint("Pelvis", Root, new Vector3(0, 1, 0), RagdollMuscle.Pelvis);
            var torso = Joint("Torso", pelvis, new Vector3(0, 0.1f, 0));
            var neck = Joint("Neck", torso, new Vector3(0, 0.5f, 0), RagdollMuscle.Chest);
            Joint("Head", neck, new Vector3(0, 0.3f, 0), RagdollMuscle.Head);
            foreach (var (side, elbow, hand, knee, foot) in new[]
            {
                (1f, RagdollMuscle.ElbowL, RagdollMuscle.HandL, RagdollMuscle.KneeL, RagdollMuscle.FootL),
                (-1f, RagdollMuscle.ElbowR, RagdollMuscle.HandR, RagdollMuscle.KneeR, RagdollMuscle.FootR),
            })
            {
                var upper = Joint("UpperArm", torso, new Vector3(side * 0.25f, 0.45f, 0));
                var lower = Joint("LowerArm", upper, new Vector3(0, -0.3f, 0), elbow);
                Joint("Hand", lower, new Vector3(0, -0.3f, 0), hand);
                var thigh = Joint("Thigh", pelvis, new Vector3(side * 0.1f, -0.05f, 0));
                var shin = Joint("Shin", thigh, new Vector3(0, -0.45f, 0), knee);
                Joint("Foot", shin, new Vector3(0, -0.45f, 0), foot);
            }
            Ragdoll = Root.GameObject.AddComponent<RagdollController>();
            // At 0.02 s a step this blend takes 100 steps; the get-up test relies on that for its
            // halfway check after 50.
            Ragdoll.BlendTime = 2f;
            foreach (var (muscle, joint) in Joints) Ragdoll.Bind(muscle, joint);
            Rt.Frame(Step);
        }

        private Transform Joint(string name, Transform parent, Vector3 at, RagdollMuscle? muscle = null)
        {
            var t = Rt.CreateObject(name, parent).Transform;
            t.LocalPosition = at;
            if (muscle is RagdollMuscle m) Joints[m] = t;
            return t;
        }

        public float Stretch()
        {
            // Largest relative change of a bone's length from the standing pose.
            float worst = 0f;
            // The rest lengths repeat the constructor's offsets, so pelvis to chest is 0.1 + 0.5.
            // Only these four bones are sampled. A 0.6 bone measured at 0.612 counts as 0.012 /
            // 0.6 = 0.02.
            foreach (var (a, b, rest) in new[]
            {
                (RagdollMuscle.Pelvis, RagdollMuscle.Chest, 0.6f), (RagdollMuscle.Chest, RagdollMuscle.Head, 0.3f),
                (RagdollMuscle.ElbowL, RagdollMuscle.HandL, 0.3f), (RagdollMuscle.KneeR, RagdollMuscle.FootR, 0.45f),
            })
                worst = MathF.Max(worst, MathF.Abs(Vector3.Distance(Ragdoll.PointOf(a), Ragdoll.PointOf(b)) - rest) / rest);
            return worst;
        }
    }

    [Fact]
    public void A_killed_runner_carries_on_with_its_speed_falls_and_lies_on_the_ground_in_one_piece()
    {
        var f = new Figure();
        using var _ = f.Rt;
        Assert.True(f.Ragdoll.HasMuscles);
        // Alive, the muscles are the joints; the runner runs along +z at 5 u/s.
        for (int i = 0; i < 10; i++) { f.Root.LocalPosition += new Vector3(0, 0, 5f * Step); f.Rt.Frame(Step); }
        Assert.Equal(f.Joints[RagdollMuscle.Head].Position, f.Ragdoll.PointOf(RagdollMuscle.Head));
        // No call sets this speed: it comes from the joints having moved 5 × 0.02 = 0.1 u in each
        // frame, and it is what the body must carry into its fall.
        Assert.Equal(5f, f.Ragdoll.VelocityOf(RagdollMuscle.Pelvis).Z, 2);

        float killedAt = f.Ragdoll.PointOf(RagdollMuscle.Pelvis).Z;
        f.Ragdoll.Kill(0f);
        Steps(f.Rt, 10);
        Assert.InRange(f.Ragdoll.PointOf(RagdollMuscle.Pelvis).Z - killedAt, 0.8f, 1.05f);   // 0.2 s at about 5 u/s
        // Four more seconds let the fall settle. The standing head is at 1.9, so a ceiling of 0.6
        // means the figure is down, and the floor of PointRadius less a millimetre means no point
        // has sunk into the ground.
        Steps(f.Rt, 200);
        foreach (RagdollMuscle m in Enum.GetValues<RagdollMuscle>())
        {
            var p = f.Ragdoll.PointOf(m);
            Assert.InRange(p.Y, RagdollController.PointRadius - 1e-3f, 0.6f);
            Assert.True(f.Ragdoll.VelocityOf(m).Length() < 0.2f, $"{m} still moves at {f.Ragdoll.VelocityOf(m)}");
        }
        Assert.True(f.Stretch() < 0.03f, $"bones stretched by {f.Stretch():P1}");
        Assert.Equal(0f, f.Ragdoll.AnimationWeight);
    }

    [Fact]
    public void Pushes_change_a_dead_muscle_s_speed_by_force_times_the_step_over_its_mass_within_a_guard()
    {
        var f = new Figure();
        using var _ = f.Rt;
        f.Ragdoll.Push(RagdollMuscle.Head, new Vector3(0, 1500, 0));   // alive: ignored
        f.Rt.Frame(Step);
        Assert.Equal(Vector3.Zero, f.Ragdoll.VelocityOf(RagdollMuscle.Head));

        f.Ragdoll.Kill(0f);
        // All muscles get the same push, because a push on the chest alone would be shared with
        // its neighbours through the bones and the plain sum below would no longer hold.
        foreach (RagdollMuscle m in Enum.GetValues<RagdollMuscle>()) f.Ragdoll.Push(m, new Vector3(0, 1500, 2500));
        f.Rt.Frame(Step);
        // 1500 N for 0.02 s on 10 kg: 3 u/s up (less a step of gravity), 2500: 5 u/s forward.
        var v = f.Ragdoll.VelocityOf(RagdollMuscle.Chest);
        // With gravity near 9.8 one step takes about 0.2 u/s off the 3, leaving about 2.8.
        Assert.InRange(v.Y, 2.7f, 2.85f);
        Assert.InRange(v.Z, 4.9f, 5.0f);

        f.Ragdoll.Push(RagdollMuscle.FootL, new Vector3(1e7f, 0, 0));
        f.Ragdoll.Push(RagdollMuscle.FootL, new Vector3(float.NaN, 0, 0));
        // On 10 kg the first push would give 1e7 × 0.02 / 10 = 20,000 u/s, so the limit of 50 has
        // to act, and without a frame in between. The comparison is false for NaN, so it also
        // fails if the second push got into the velocity.
        Assert.True(f.Ragdoll.VelocityOf(RagdollMuscle.FootL).Length() <= 50f + 1e-3f);
    }

    [Fact]
    public void A_muscle_scaled_to_nothing_flies_off_with_what_hangs_from_it_and_the_rest_holds()
    {
        var f = new Figure();
        using var _ = f.Rt;
        f.Ragdoll.Kill(0f);
        // Shrinking alone must not cut a muscle loose: half size stays attached, while the head's
        // 0.01 below counts as nothing.
        f.Ragdoll.SetMuscleScale(RagdollMuscle.ElbowR, 0.5f);
        Assert.False(f.Ragdoll.IsDetached(RagdollMuscle.ElbowR));
        f.Ragdoll.SetMuscleScale(RagdollMuscle.Head, 0.01f);
        f.Ragdoll.Push(RagdollMuscle.Head, new Vector3(0, 2500, 2500));
        Steps(f.Rt, 20);
        Assert.True(f.Ragdoll.IsDetached(RagdollMuscle.Head));
        Assert.True(Vector3.Distance(f.Ragdoll.PointOf(RagdollMuscle.Head), f.Ragdoll.PointOf(RagdollMuscle.Chest)) > 1f, "the head flew off");
        Assert.InRange(Vector3.Distance(f.Ragdoll.PointOf(RagdollMuscle.ElbowL), f.Ragdoll.PointOf(RagdollMuscle.HandL)), 0.3f * 0.97f, 0.3f * 1.03f);
        Assert.InRange(Vector3.Distance(f.Ragdoll.PointOf(RagdollMuscle.Pelvis), f.Ragdoll.PointOf(RagdollMuscle.Chest)), 0.6f * 0.97f, 0.6f * 1.03f);
    }

    [Theory]
    [InlineData(0f, 0f)]        // it crumples where it stands
    [InlineData(-800f, 1200f)]  // knocked back and across, so it lies turned
    public void The_figure_lies_as_its_muscles_do_then_gets_up_over_the_blend_time(float pushX, float pushZ)
    {
        var f = new Figure();
        using var _ = f.Rt;
        var standingHead = f.Joints[RagdollMuscle.Head].Position;
        f.Ragdoll.State = RagdollState.Dead;
        f.Ragdoll.Push(RagdollMuscle.Chest, new Vector3(pushX, 0, pushZ));
        // The left elbow is off to the side of the spine, so a push along z there turns the figure
        // as well as knocking it over. In the first case both pushes are zero.
        f.Ragdoll.Push(RagdollMuscle.ElbowL, new Vector3(0, 0, pushZ));
        Steps(f.Rt, 150);
        // Nothing here animates the joints: they stand as built, and the ragdoll lays them down. The spine and head
        // land on their points; the limbs swing from shoulders and hips a little off the chest and pelvis points,
        // so they land near theirs.
        f.Ragdoll.PoseJoints();
        foreach (var (m, joint) in f.Joints)
        {
            float near = m is RagdollMuscle.Pelvis or RagdollMuscle.Chest or RagdollMuscle.Head ? 0.02f : 0.05f;
            Assert.True(Vector3.Distance(f.Ragdoll.PointOf(m), joint.Position) < near, $"{m} at {joint.Position}, its muscle at {f.Ragdoll.PointOf(m)}");
        }
        Assert.True(f.Joints[RagdollMuscle.Head].Position.Y < 0.5f, "the head lies low");

        f.Ragdoll.State = RagdollState.Alive;
        Steps(f.Rt, 50);   // 1 s of the 2 s blend
        Assert.Equal(0.5f, f.Ragdoll.AnimationWeight, 1);
        // Together with the 50 steps before, this makes 2.2 s, past the 2 s blend, so the weight
        // must be exactly 1 and not merely near it.
        Steps(f.Rt, 60);
        Assert.Equal(1f, f.Ragdoll.AnimationWeight);
        // The joints still hold the lying pose, since no animation rewrites them. They are put
        // back by hand first, so that PoseJoints at full animation weight can be seen to leave
        // them untouched.
        ResetPose(f);
        f.Ragdoll.PoseJoints();
        Assert.Equal(standingHead, f.Joints[RagdollMuscle.Head].Position);
        // Alive again, the muscles follow the joints once more.
        f.Rt.Frame(Step);
        Assert.Equal(standingHead, f.Ragdoll.PointOf(RagdollMuscle.Head));
    }

    [Fact]
    public void The_same_fall_lands_the_same_way_and_a_step_allocates_nothing()
    {
        Vector3[] Fall()
        {
            var f = new Figure();
            using var _ = f.Rt;
            f.Ragdoll.Kill(0.3f);
            f.Ragdoll.Push(RagdollMuscle.Chest, new Vector3(-700, 1500, 2500));
            // These steps come before the measurement so that one-time costs, such as compiling
            // methods on first use, are not counted as allocations of a step.
            Steps(f.Rt, 5);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Steps(f.Rt, 100);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            return Enum.GetValues<RagdollMuscle>().Select(f.Ragdoll.PointOf).ToArray();
        }
        // Each call builds a new runtime and figure, and the points are compared in enum order
        // without a tolerance, so any difference between the two runs fails.
        Assert.Equal(Fall(), Fall());
    }

    /// <summary>Puts every joint back as the figure was built (what an animation would do each frame).</summary>
    private static void ResetPose(Figure f)
    {
        // Walking up from each bound joint also reaches the unbound ones between, such as torso
        // and thighs. Joints shared by several chains are reset more than once, which changes
        // nothing, and the root keeps its rotation.
        foreach (var joint in f.Joints.Values)
            for (var t = joint; t != null && t != f.Root; t = t.Parent) t.LocalRotation = Quaternion.Identity;
        // Only the pelvis gets its position back; the other joints are expected to have kept their
        // offsets and to need just their rotation undone.
        f.Joints[RagdollMuscle.Pelvis].LocalPosition = new Vector3(0, 1, 0);
    }
}
