/*
 * Checks the solvers that bend a limb towards a goal and lean a spine, using a small chain of
 * transforms as the arm. The tests bind a limb to shoulder, elbow and wrist, set a goal and
 * weights, call Solve and then read the joints' world positions and rotations. The last test runs
 * the same arm through the full-body component, where the spine moves the shoulder before the hand
 * is solved. A solve starts from the animated pose, not from its own last result, so weights can
 * be changed and taken back to zero between calls.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class PoseSolverTests
{
    /// <summary>
    /// An arm on a figure turned 30° and scaled 1.5: torso at 1 m, shoulder above it, elbow and wrist 0.3 local
    /// (0.45 world) apart each, hanging straight down.
    /// </summary>
    private sealed class Arm
    {
        public readonly Transform Figure, Torso, Shoulder, Elbow, Wrist;

        public Arm(Runtime rt)
        {
            Figure = rt.CreateObject("Figure").Transform;
            // The offset, turn and scale make local and world values differ, so a solver that
            // mixed up the two spaces would miss its goals.
            Figure.LocalPosition = new Vector3(1, 0, 2);
            Figure.LocalEulerAngles = new Vector3(0, 30, 0);
            Figure.LocalScale = new Vector3(1.5f);
            // Local offsets grow by the figure's 1.5: the torso stands at 0.6 × 1.5 = 0.9 and the
            // shoulder at 0.95 × 1.5 = 1.425 above the ground.
            Torso = Joint(rt, "Torso", Figure, new Vector3(0, 0.6f, 0));
            Shoulder = Joint(rt, "Shoulder", Torso, new Vector3(0.2f, 0.35f, 0));
            Elbow = Joint(rt, "Elbow", Shoulder, new Vector3(0, -0.3f, 0));
            Wrist = Joint(rt, "Wrist", Elbow, new Vector3(0, -0.3f, 0));
            // A slight animated bend, so the arm has a plane of its own.
            Elbow.LocalEulerAngles = new Vector3(-10, 0, 0);
        }

        public IKLimb Limb()
        {
            var limb = new IKLimb();
            // The order matters: root, middle joint, tip.
            limb.Bind(Shoulder, Elbow, Wrist);
            return limb;
        }

        private static Transform Joint(Runtime rt, string name, Transform parent, Vector3 at)
        {
            var t = rt.CreateObject(name, parent).Transform;
            t.LocalPosition = at;
            return t;
        }
    }

    /// <summary>A joint's world rotation as it is drawn.</summary>
    private static Quaternion Drawn(Transform t)
    {
        // The scale is the same on all axes, so the matrix has no shear and splits cleanly into
        // scale and rotation.
        Matrix4x4.Decompose(t.LocalToWorld, out _, out var rotation, out _);
        return rotation;
    }

    private static void Near(Vector3 want, Vector3 have, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(want, have) < tolerance, $"expected {want}, got {have}");

    /// <summary>Goals as offsets from the shoulder (world units; the arm is 0.9 long), and whether they are in reach.</summary>
    public static TheoryData<string, Vector3, bool> Goals => new()
    {
        { "in front", new Vector3(0.2f, -0.3f, 0.5f), true },
        { "out to the side and up", new Vector3(0.6f, 0.3f, 0.1f), true },
        { "close in (folded)", new Vector3(0.05f, -0.1f, 0.15f), true },
        { "straight up", new Vector3(0, 0.7f, 0), true },
        { "beyond reach", new Vector3(0, -0.5f, 2f), false },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_tip_reaches_a_goal_in_reach_and_points_straight_at_one_beyond_it(string where, Vector3 offset, bool inReach)
    {
        using var rt = TestRuntime.Create(out _);
        var arm = new Arm(rt);
        var limb = arm.Limb();
        // Measured from the shoulder in world space, which the figure's own turn does not affect.
        // The far goal (0, -0.5, 2) is about 2.06 away against an arm of 0.9.
        var goal = arm.Shoulder.Position + offset;
        limb.Goal = goal;
        limb.PositionWeight = 1f;
        limb.Solve();

        // Only rotations: the bones keep their lengths.
        Assert.Equal(0.45f, Vector3.Distance(arm.Shoulder.Position, arm.Elbow.Position), 3);
        Assert.Equal(0.45f, Vector3.Distance(arm.Elbow.Position, arm.Wrist.Position), 3);
        if (inReach) Near(goal, arm.Wrist.Position);
        else Near(arm.Shoulder.Position + Vector3.Normalize(offset) * 0.9f, arm.Wrist.Position, 2e-3f);
        Assert.True(float.IsFinite(arm.Elbow.Position.X), where);
    }

    [Fact]
    public void A_hint_chooses_the_side_the_elbow_bends_to()
    {
        using var rt = TestRuntime.Create(out _);
        var arm = new Arm(rt);
        var a = arm.Shoulder.Position;
        // About 0.54 from the shoulder, well short of 0.9, so the elbow has to bend and there is a
        // side to choose.
        var goal = a + new Vector3(0, -0.2f, 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The second pass binds a new limb to the arm as the first one left it, bent the other
            // way, so the hint must also win over an existing bend.
            var limb = arm.Limb();
            limb.Goal = goal;
            limb.PositionWeight = 1f;
            limb.UseHint = true;
            limb.Hint = a + new Vector3(side * 1f, 0, 0.25f);
            limb.Solve();
            Near(goal, arm.Wrist.Position);
            // The elbow lies in the plane of shoulder, goal and hint, on the hint's side of the shoulder-goal line.
            var line = Vector3.Normalize(goal - a);
            // Removes the part of v along the shoulder-goal line. What is left points from that
            // line towards the elbow or the hint, so the two directions can be compared.
            Vector3 Across(Vector3 v) => v - line * Vector3.Dot(v, line);
            var elbow = Across(arm.Elbow.Position - a);
            var hint = Across(limb.Hint - a);
            Assert.True(Vector3.Dot(Vector3.Normalize(elbow), Vector3.Normalize(hint)) > 0.999f, $"side {side}: elbow {elbow}, hint {hint}");
        }
    }

    [Fact]
    public void Weights_blend_with_the_animated_pose_and_repeated_solves_do_not_creep()
    {
        using var rt = TestRuntime.Create(out _);
        var arm = new Arm(rt);
        // Read before any solve, as the pose that the weights blend from and return to.
        var animated = arm.Wrist.Position;
        var limb = arm.Limb();
        limb.Goal = arm.Shoulder.Position + new Vector3(0.3f, -0.2f, 0.4f);
        limb.GoalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f);

        // Nothing at weight 0.
        limb.Solve();
        Near(animated, arm.Wrist.Position, 1e-5f);

        // Half way, and still half way after many frames in which no animation rewrote the joints.
        limb.PositionWeight = 0.5f;
        // If each solve started from the last result, the second would already be three quarters
        // of the way and the tenth almost at the goal.
        for (int frame = 0; frame < 10; frame++) limb.Solve();
        Near(Vector3.Lerp(animated, limb.Goal, 0.5f), arm.Wrist.Position);

        // The absolute value is needed because q and -q are the same rotation. The clamp keeps
        // rounding from pushing the dot product past 1, where Acos gives NaN.
        float angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));
        limb.PositionWeight = 1f;
        limb.Solve();
        // Taken with the position fully solved, since bending the arm turns the wrist too. This is
        // the angle that a rotation weight of 0.5 should halve.
        float unturned = angle(limb.GoalRotation, Drawn(arm.Wrist));
        limb.RotationWeight = 1f;
        limb.Solve();
        Near(limb.Goal, arm.Wrist.Position);
        Assert.True(angle(limb.GoalRotation, Drawn(arm.Wrist)) < 1e-3f);
        limb.RotationWeight = 0.5f;
        limb.Solve();
        Near(limb.Goal, arm.Wrist.Position);
        Assert.Equal(unturned / 2f, angle(limb.GoalRotation, Drawn(arm.Wrist)), 3);

        // Back to 0: the animated pose returns as it was.
        limb.PositionWeight = limb.RotationWeight = 0f;
        limb.Solve();
        Near(animated, arm.Wrist.Position, 1e-4f);
    }

    [Fact]
    public void The_full_body_solves_the_spine_first_so_the_hand_still_reaches_and_the_master_weight_lets_go()
    {
        using var rt = TestRuntime.Create(out _);
        var arm = new Arm(rt);
        var ik = arm.Figure.GameObject.AddComponent<FullBodyIK>();
        ik.LeftHand.Bind(arm.Shoulder, arm.Elbow, arm.Wrist);
        ik.LeftHand.PositionWeight = 1f;
        // Fixed in world space from the shoulder at rest. The lean then carries the shoulder away,
        // so a hand solved before the spine would end up off its goal.
        ik.LeftHand.Goal = arm.Shoulder.Position + new Vector3(0.3f, -0.3f, 0.4f);
        ik.Spine.Bone = arm.Torso;
        ik.Spine.Weight = 1f;
        ik.Spine.MaxDegrees = 30f;
        ik.Spine.Goal = arm.Torso.Position + new Vector3(0, 1, 1);   // 45° forward: only 30 allowed
        var restWrist = arm.Wrist.Position;
        var restShoulder = arm.Shoulder.Position;

        ik.PositionWeight = 1f;
        rt.Frame(TestRuntime.Dt);
        // At rest the torso's up is the world's up, as the figure is turned only about that axis,
        // so the angle between them is the lean alone.
        var up = Vector3.Transform(Vector3.UnitY, Drawn(arm.Torso));
        Assert.Equal(30f, MathF.Acos(Vector3.Dot(up, Vector3.UnitY)) * 180f / MathF.PI, 1);
        Assert.True(up.Z > 0f, "leans towards its goal");
        Assert.NotEqual(restShoulder, arm.Shoulder.Position);
        Near(ik.LeftHand.Goal, arm.Wrist.Position);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The frame above has already solved once, so setup on first use is not counted, and a
        // single allocation in these hundred solves fails the test.
        for (int i = 0; i < 100; i++) ik.Solve();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The hand and spine keep their own weights of 1; the master weight alone must bring back
        // both the wrist and the shoulder.
        ik.PositionWeight = 0f;
        rt.Frame(TestRuntime.Dt);
        Near(restWrist, arm.Wrist.Position, 1e-4f);
        Near(restShoulder, arm.Shoulder.Position, 1e-4f);
    }
}
