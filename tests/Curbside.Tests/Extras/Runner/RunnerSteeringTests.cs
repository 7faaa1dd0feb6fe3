using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The swipe on the runner: the start threshold, the sideways move per pixel and its bound, lane hops on a rail.</summary>
public class RunnerSteeringTests
{
    [Theory]
    [InlineData(15f, false, 0f)]
    [InlineData(25f, true, 25f / 98f)]
    [InlineData(-25f, true, -25f / 98f)]
    [InlineData(600f, true, 1.9f)]
    public void A_drag_past_20_px_starts_the_run_and_moves_the_runner_its_length_over_98(float dx, bool starts, float x)
    {
        using var w = RunnerExtra.Start();
        w.DragBy(dx);
        w.Frames(60);
        Assert.Equal(starts, w.Gm.Flow.Started);
        Assert.Equal(starts, w.Runner.walking);
        Assert.Equal(x, w.Runner.Transform.Position.X, 0.01f);
        if (starts) Assert.True(w.Runner.Transform.Position.Z > 5f, "the runner did not run on");
        else Assert.Equal(0f, w.Runner.Transform.Position.Z, 0.001f);
    }

    private static ExtraWorld OnARail()
    {
        var w = RunnerExtra.Start();
        w.Key(Key.Space);
        w.FramesUntil(() => !w.Runner.walking && !w.Runner.jumping, 1200);
        return w;
    }

    [Fact]
    public void On_a_rail_a_hold_to_one_side_hops_once_and_back_past_the_start_hops_back()
    {
        using var w = OnARail();
        var pivot = w.Runner.BodyPivot;
        var start = w.DragBy(40f);
        w.Frames(40);
        Assert.Equal((1, 1), (w.Runner.lane, w.Runner.tally.laneHops));
        Assert.Equal(PlayerManager.LaneOffset, pivot.LocalPosition.X, 0.01f);
        // Further right, still held: no second hop, nothing refused.
        w.Device.MoveHeld(start + new Vector2(120f, 0f));
        w.Frames(40);
        Assert.Equal((1, 1, 0), (w.Runner.lane, w.Runner.tally.laneHops, w.Runner.tally.refusedHops));
        w.Device.MoveHeld(start + new Vector2(-40f, 0f));
        w.Frames(40);
        Assert.Equal((0, 2), (w.Runner.lane, w.Runner.tally.laneHops));
        Assert.Equal(0f, pivot.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Quick_hops_toward_the_edge_never_take_the_body_off_the_rail()
    {
        using var w = OnARail();
        // Three taps of → in quick succession and one more once the hop has landed: one hop and three refusals at the
        // edge; then ← twice to the other edge and once more, refused.
        for (int i = 0; i < 3; i++) w.Key(Key.Right);
        w.Frames(40);
        w.Key(Key.Right);
        w.Key(Key.Left);
        w.Frames(40);
        w.Key(Key.Left);
        w.Frames(40);
        w.Key(Key.Left);
        w.Frames(5);
        var t = w.Runner.tally;
        Assert.Equal((-1, 3, 0), (w.Runner.lane, t.laneHops, t.laneMismatches));
        Assert.Equal(4, t.refusedHops);
        Assert.Equal(-PlayerManager.LaneOffset, w.Runner.BodyPivot.LocalPosition.X, 0.01f);
    }
}
