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
}
