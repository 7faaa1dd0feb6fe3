using System.Numerics;
using Curbside.Extras.Pose;
using Curbside.Engine;

namespace Curbside.Tests.Extras.Pose;

/// <summary>The studio's small behaviours: the food item, the streamer trailing from the hand, the coach's goal editor.</summary>
public class StudioBehaviourTests
{
    // At the headless 60 frames a second and at the 30 a window may manage, the same rise.
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void The_food_rises_while_held_and_falls_back_when_let_go(int framesPerSecond)
    {
        using var w = new PoseStudioWorld();
        var food = w.Rt.FindObjectOfType<FoodDragController>()!;
        float resting = food.Transform.Position.Y;
        var at = w.Screen(food.Transform.Position);
        var restingOnScreen = at;
        w.Press(at);
        Assert.False(food.mouseDowned);
        for (int i = 0; i < framesPerSecond * 3 / 2; i++) w.Rt.Frame(1f / framesPerSecond);
        // By a share of 0.015 each 1/60 s for one second: some 60 % of the way up.
        float risen = food.Transform.LocalPosition.Y;
        float expected = FoodDragController.RiseTo + (resting - FoodDragController.RiseTo) * MathF.Pow(1f - FoodDragController.RiseShare, 60);
        Assert.InRange(risen, expected - 0.02f, expected + 0.02f);
        // Well seen on a 720-pixel screen.
        Assert.True(restingOnScreen.Y - w.Screen(food.Transform.Position).Y > 80f, "the food hardly rose on the screen");
        w.Frames(30);
        Assert.Equal(risen, food.Transform.LocalPosition.Y, 3);   // held up there once the second is over
        w.Release(at);
        w.Frames(90);
        Assert.Equal(resting, food.Transform.Position.Y, 2);
        // The press on the food was no pin's.
        Assert.Equal(1, w.Pins.MissedStarts);
    }

    [Fact]
    public void The_streamer_lags_behind_the_moving_hand_and_hangs_straight_once_it_stops()
    {
        using var w = new PoseStudioWorld();
        var trail = w.Rt.FindObjectOfType<ManualTrail>()!;
        var points = trail.lineSegmentPositions;
        Assert.Equal(PoseLevelBuilder.TrailPoints, points.Length);
        float hanging = trail.offset * (points.Length - 1);
        var from = w.OnScreen(PinId.RightHand);
        w.Press(from);
        for (int i = 1; i <= 6; i++) w.Move(from + new Vector2(30 * i, 0));
        // Swept sideways, the tail is left behind: it lies towards where the hand came from (screen left is +x).
        Assert.True(points[^1].X > points[0].X + 0.05f, $"tail {points[^1]}, head {points[0]}");
        w.Release(from + new Vector2(180, 0));
        w.Frames(120);
        Assert.Equal(points[0], trail.Transform.Position);
        Assert.Equal(hanging, points[0].Y - points[^1].Y, 2);
        Assert.Equal(points[0].X, points[^1].X, 2);
    }

    [Fact]
    public void An_invalid_trail_axis_is_said_once_and_trails_along_nothing()
    {
        var rt = TestRuntime.Create(out var log);
        using var _ = rt;
        var go = rt.CreateObject("Ribbon");
        var trail = go.Attach(new ManualTrail { trailResolution = 3, localDirectionToUse = (TrailAxis)7 });
        rt.Run(0.5f);
        Assert.Equal(string.Format(ManualTrail.InvalidAxisMessage, "Ribbon"), Assert.Single(log.Warnings));
        Assert.All(trail.lineSegmentPositions, p => Assert.Equal(Vector3.Zero, p));
    }

    [Fact]
    public void The_goal_editor_makes_its_eight_spheres_and_without_its_ik_they_follow_the_pose()
    {
        using var w = new PoseStudioWorld();
        var editor = w.Rt.FindObjectOfType<EditorIK>()!;
        var ik = editor.ik!;
        string[] names = [EditorIK.LeftFootGoal, EditorIK.RightFootGoal, EditorIK.LeftHandGoal, EditorIK.RightHandGoal,
            EditorIK.LeftKneeHint, EditorIK.RightKneeHint, EditorIK.LeftElbowHint, EditorIK.RightElbowHint];
        Transform?[] made = [editor.leftFootIKGoal, editor.rightFootIKGoal, editor.leftHandIKGoal, editor.rightHandIKGoal,
            editor.leftKneeIKHint, editor.rightKneeIKHint, editor.leftElbowIKHint, editor.rightElbowIKHint];
        Assert.Equal(names, made.Select(t => t!.GameObject.Name));
        Assert.All(made, t => Assert.Equal(new Vector3(EditorIK.SphereScale), t!.LocalScale));
        // The coach gestures; its spheres keep to its hands and elbows as they move.
        var hand = ik.RightHand.End!;
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            w.Frames(1);
            Assert.Equal(hand.Position, editor.rightHandIKGoal!.Position);
            Assert.Equal(ik.RightHand.Mid!.Position, editor.rightElbowIKHint!.Position);
            seen.Add(hand.Position);
        }
        Assert.True(seen.Count > 10, "the coach's hand did not move");
        Assert.Equal(0f, ik.PositionWeight);
    }
}
