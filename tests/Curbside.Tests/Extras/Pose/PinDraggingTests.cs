using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Pose;
using static Curbside.Tests.Extras.Pose.PoseStudioWorld;

namespace Curbside.Tests.Extras.Pose;

/// <summary>The pins of the posing figure dragged with the mouse's two buttons (fingers 0 and 1), on the studio alone.</summary>
public class PinDraggingTests
{
    [Fact]
    public void Two_fingers_each_carry_their_own_pin_and_a_held_pin_is_larger_until_let_go_and_taken_by_no_other_finger()
    {
        using var w = new PoseStudioWorld();
        var left = w.Pin(PinId.LeftHand);
        var right = w.Pin(PinId.RightHand);
        var rest = left.LocalScale;
        float leftZ = left.Position.Z, rightZ = right.Position.Z;

        w.Press(w.OnScreen(PinId.LeftHand), 0);
        w.Press(w.OnScreen(PinId.RightHand), 1);
        Assert.Equal((0, 1, 2), (w.Pins.CurrentDragIndex(PinId.LeftHand), w.Pins.CurrentDragIndex(PinId.RightHand), w.Pins.MaxHeldAtOnce));
        Assert.Equal(rest * DragPin.HeldScale, left.LocalScale);

        // Each to a place within its arm's reach.
        var a = w.OnScreen(PinId.LeftHand) + new Vector2(20, 30);
        var b = w.OnScreen(PinId.RightHand) + new Vector2(-15, -40);
        w.Device.MoveHeld(a, 0);
        w.Device.MoveHeld(b, 1);
        w.Frames(1);
        // Each follows its own finger in x and y, at the depth it had.
        var at = w.Pins.FingerToWorld(a);
        AssertAt(new Vector3(at.X, at.Y, leftZ), left.Position);
        at = w.Pins.FingerToWorld(b);
        AssertAt(new Vector3(at.X, at.Y, rightZ), right.Position);

        // A third finger pressed on a held pin does not take it, nor grow it again.
        w.Press(w.OnScreen(PinId.LeftHand), 2);
        Assert.Equal(0, w.Pins.CurrentDragIndex(PinId.LeftHand));
        Assert.Equal(rest * DragPin.HeldScale, left.LocalScale);
        w.Move(w.OnScreen(PinId.LeftHand) + new Vector2(60, 0), 2);
        AssertAt(new Vector3(w.Pins.FingerToWorld(a).X, w.Pins.FingerToWorld(a).Y, leftZ), left.Position);
        w.Release(new Vector2(0, 0), 2);

        w.Release(a, 0);
        w.Release(b, 1);
        Assert.Equal((-1, -1), (w.Pins.CurrentDragIndex(PinId.LeftHand), w.Pins.CurrentDragIndex(PinId.RightHand)));
        // Grabbed and let go again and again, a pin keeps its own size.
        for (int i = 0; i < 3; i++)
        {
            w.Press(w.OnScreen(PinId.RightHand), 1);
            w.Release(w.OnScreen(PinId.RightHand), 1);
        }
        Assert.Equal(rest, left.LocalScale);
        Assert.Equal(rest, right.LocalScale);
        Assert.Equal(2, w.Pins.PinsDragged);
    }

    [Fact]
    public void A_drag_that_starts_off_every_pin_moves_nothing_even_when_it_passes_over_one()
    {
        using var w = new PoseStudioWorld();
        var before = Enum.GetValues<PinId>().Select(p => w.Pin(p).Position).ToArray();
        w.Press(new Vector2(80, 360));
        w.Move(w.OnScreen(PinId.LeftHand));
        w.Move(w.OnScreen(PinId.RightHand));
        w.Release(new Vector2(900, 300));
        Assert.Equal(before, Enum.GetValues<PinId>().Select(p => w.Pin(p).Position));
        Assert.Equal((1, 0), (w.Pins.MissedStarts, w.Pins.PinsDragged));
    }

    // Limits within the arm's reach, which stops the hand first beyond them (PinReachTests).
    [Theory]
    [InlineData(0.12f, 1)]
    [InlineData(0.12f, -1)]
    [InlineData(0.3f, -1)]
    public void The_left_hand_stops_at_its_limit_from_where_it_started_and_follows_again_back_inside(float limit, int side)
    {
        using var w = new PoseStudioWorld(limit: limit);
        var hand = w.Pin(PinId.LeftHand);
        var start = w.Pins.leftHandStartPosition;
        Assert.Equal(start, hand.Position);
        var from = w.OnScreen(PinId.LeftHand);
        // Screen left is the figure's left (+x): out to one side in small steps to past the limit.
        float metre = side * (w.Screen(start).X - w.Screen(start + Vector3.UnitX).X);
        w.Press(from);
        float lastAllowed = start.X;
        for (int i = 1; i <= 20; i++)
        {
            var to = from - new Vector2(metre * limit * 1.5f * i / 20f, 0f);
            w.Move(to);
            float want = w.Pins.FingerToWorld(to).X;
            if (MathF.Abs(want - start.X) <= limit) lastAllowed = want;
            Assert.Equal(lastAllowed, hand.Position.X, 4);
        }
        Assert.InRange(side * (hand.Position.X - start.X), limit * 0.9f, limit);
        Assert.True(w.Pins.LeftHandClampedFrames > 0);
        var back = from - new Vector2(metre * limit * 0.5f, 0f);
        w.Move(back);
        Assert.Equal(w.Pins.FingerToWorld(back).X, hand.Position.X, 4);
        w.Release(from);
    }

    [Fact]
    public void The_limbs_follow_their_pins_the_knees_and_elbows_bending_the_way_they_do()
    {
        using var w = new PoseStudioWorld();
        var model = w.Rt.Find(Curbside.Extras.Pose.PoseLevelBuilder.FigureName)!.Transform;
        var targets = w.Rt.FindObjectOfType<PinTargets>()!;
        // The right hand up beside the head, the left foot out and up, the head tilted.
        foreach (var (pin, by) in new[] { (PinId.RightHand, new Vector2(40, -100)), (PinId.LeftFoot, new Vector2(-50, -60)), (PinId.Head, new Vector2(-30, 0)) })
        {
            var from = w.OnScreen(pin);
            w.Press(from);
            w.Move(from + by * 0.5f);
            w.Move(from + by);
            w.Release(from + by);
        }
        w.Frames(2);
        AssertAt(targets.Goal(PinId.RightHand), model.Find(FigureParts.HandR)!.Position, 0.01f);
        AssertAt(targets.Goal(PinId.LeftFoot), model.Find(FigureParts.FootL)!.Position, 0.01f);
        // Bent limbs: the raised foot's knee comes forward, the raised hand's elbow goes back.
        Assert.True(model.Find(FigureParts.ShinL)!.Position.Z > model.Find(FigureParts.ThighL)!.Position.Z + 0.05f, "the knee did not come forward");
        Assert.True(model.Find(FigureParts.LowerArmR)!.Position.Z < model.Find(FigureParts.UpperArmR)!.Position.Z - 0.02f, "the elbow did not go back");
        // The head leans towards its pin: the crown moved the way the pin did (to the figure's left, +x).
        var head = model.Find(FigureParts.Head)!;
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, head.LocalToWorld));
        Assert.True(up.X > 0.05f, $"the head's up is {up}");
    }
}
