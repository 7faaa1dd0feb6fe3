using Curbside.Engine;
using Curbside.Extras.Pose;

namespace Curbside.Tests.Extras.Pose;

/// <summary>The pose asked for: pins dragged onto their spots with the mouse count, on the counter too; a pin off its spot does not.</summary>
public class PoseGoalTests
{
    [Fact]
    public void Pins_dragged_onto_their_spots_count_and_a_pin_taken_off_counts_no_more()
    {
        using var w = new PoseStudioWorld();
        var goal = w.Rt.FindObjectOfType<PoseGoal>()!;
        var labels = new List<TextLabel>();
        w.Rt.FindObjectsOfType(labels);
        var counter = labels.Single(l => l.GameObject.Name == "PoseGoalCounterText");
        Assert.Equal((0, PoseGoal.CounterPrefix + "0/4"), (goal.Matched, counter.Text));

        void DragOnto(PinId pin, System.Numerics.Vector2 miss = default)
        {
            var from = w.OnScreen(pin);
            var to = w.Screen(goal.GoalOf(pin)!.Value) + miss;
            w.Press(from);
            for (int i = 1; i <= 10; i++) w.Move(System.Numerics.Vector2.Lerp(from, to, i / 10f));
            w.Release(to);
        }
        DragOnto(PinId.LeftFoot);
        DragOnto(PinId.Head);
        // Dropped well beside its spot: it does not count.
        DragOnto(PinId.RightHand, new System.Numerics.Vector2(120, 0));
        w.Frames(1);
        Assert.Equal((2, PoseGoal.CounterPrefix + "2/4"), (goal.Matched, counter.Text));
        // A pin the pose does not ask for has no spot.
        Assert.Null(goal.GoalOf(PinId.Spine));
        // Taken off its spot again, it no longer counts.
        var foot = w.OnScreen(PinId.LeftFoot);
        w.Press(foot);
        w.Move(foot + new System.Numerics.Vector2(0, -150));
        w.Release(foot + new System.Numerics.Vector2(0, -150));
        Assert.Equal((1, PoseGoal.CounterPrefix + "1/4"), (goal.Matched, counter.Text));

    }

    // Every spot the pose asks for must be reachable by the mouse at every window size: the limbs' reach and the
    // screen's edges stop a pin short of a spot that lies past them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_spot_can_be_reached_by_dragging_its_pin_with_the_mouse_at_each_window_size(int width, int height)
    {
        using var w = new PoseStudioWorld(screen: new System.Numerics.Vector2(width, height));
        var goal = w.Rt.FindObjectOfType<PoseGoal>()!;
        foreach (var (pin, _) in PoseGoal.Targets)
        {
            var from = w.OnScreen(pin);
            var to = w.Screen(goal.GoalOf(pin)!.Value);
            Assert.InRange(to.X, 0f, width);
            Assert.InRange(to.Y, 0f, height);
            w.Press(from);
            for (int i = 1; i <= 12; i++) w.Move(System.Numerics.Vector2.Lerp(from, to, i / 12f));
            w.Release(to);
            w.Frames(30);
            var d = w.Pin(pin).Position - goal.GoalOf(pin)!.Value;
            Assert.True(new System.Numerics.Vector2(d.X, d.Y).Length() <= PoseGoal.Tolerance, $"{pin} stopped {d} from its spot at {width}x{height}");
        }
        Assert.Equal(PoseGoal.Targets.Length, goal.Matched);
    }
}
