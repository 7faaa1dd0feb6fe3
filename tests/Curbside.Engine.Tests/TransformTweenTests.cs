/*
 * Checks the arc of a jump as a plain calculation, then jumps and turns as tweens played on
 * components. The tween tests start a move through an extension on the component and step the
 * runtime by a fixed Dt of 0.05 s, so a move of 0.5 s takes ten frames. They then compare the
 * transform with the place expected at a known frame. Some also step past the end or hide the
 * object, to see that nothing moves afterwards.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class TransformTweenTests
{
    private sealed class Holder : Component { }

    private const float Dt = 0.05f;

    /// <summary>
    /// The heights fit 4 · 2 · u · (1 - u), where u is the progress within the current hop. At 0.25
    /// with one hop that is 8 · 0.25 · 0.75 = 1.5; with two hops u is 0.5, the top, which gives 2.
    /// </summary>
    [Theory]
    // progress, hops, the height above the line there (of a jump 2 high)
    [InlineData(0.25f, 1, 1.5f)]
    [InlineData(0.5f, 1, 2f)]
    [InlineData(0.25f, 2, 2f)]
    [InlineData(0.5f, 2, 0f)]
    [InlineData(0.75f, 2, 2f)]
    [InlineData(1f, 3, 0f)]
    public void A_jump_rises_and_falls_once_per_hop_above_the_straight_line(float t, int hops, float above)
    {
        // The ends differ in height, so the test can tell a rise above the sloping line from a
        // rise above the starting height.
        var from = new Vector3(0, 1, 0); var to = new Vector3(4, 3, 8);
        var p = TransformTweens.JumpPoint(from, to, 2f, hops, t);
        var line = Vector3.Lerp(from, to, t);
        Assert.Equal(line.X, p.X, 4);
        Assert.Equal(line.Z, p.Z, 4);
        Assert.Equal(line.Y + above, p.Y, 4);
    }

    [Fact]
    public void A_jump_tween_lands_on_its_target_at_its_end_and_says_so_once()
    {
        using var rt = TestRuntime.Create(out _);
        var runner = rt.CreateObject("runner").AddComponent<Holder>();
        runner.Transform.LocalPosition = new Vector3(0, 0, 0);
        int done = 0;
        float highest = 0f;
        runner.DOJump(new Vector3(0, 0, 10), 0.5f, 1, 0.5f).OnComplete(() => done++);
        // Twice the frames the jump needs, so a second completion or a drift off the target would
        // be noticed.
        for (int i = 0; i < 20; i++)
        {
            rt.Frame(Dt);
            highest = MathF.Max(highest, runner.Transform.Position.Y);
            if (i == 4) Assert.Equal(new Vector3(0, 0.5f, 5), runner.Transform.Position, new BodyTests.Near(1e-3f)); // half way: the top
        }
        Assert.Equal(new Vector3(0, 0, 10), runner.Transform.Position);
        Assert.Equal(0.5f, highest, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_local_jump_rides_with_its_parent_and_a_world_turn_ignores_the_parents_turn()
    {
        using var rt = TestRuntime.Create(out _);
        var rail = rt.CreateObject("rail");
        rail.Transform.LocalEulerAngles = new Vector3(20, 90, 0);
        var board = rt.CreateObject("board", rail.Transform).AddComponent<Holder>();
        board.DOLocalJump(new Vector3(0, 0, 2), 1f, 2, 0.5f);
        board.DORotate(new Vector3(0, 0, 30), 0.5f);
        for (int i = 0; i < 5; i++)
        {
            rt.Frame(Dt);
            // Moves the parent in the middle of the jump. The local target must not change, while
            // the world position has to follow.
            rail.Transform.LocalPosition += new Vector3(1, 0, 0);
        }
        for (int i = 0; i < 6; i++) rt.Frame(Dt);
        Assert.Equal(new Vector3(0, 0, 2), board.Transform.LocalPosition);
        // Local +z under the parent's turn, from where the parent now is.
        Assert.Equal(Vector3.Transform(new Vector3(0, 0, 2), rail.Transform.LocalToWorld), board.Transform.Position, new BodyTests.Near(1e-4f));
        // Turned as drawn: the world matrix carries the board's axes where the world rotation puts them.
        var want = MathUtil.FromEulerDegrees(new Vector3(0, 0, 30));
        // TransformNormal leaves out the translation, so only the directions of the axes are
        // compared.
        var drawn = board.Transform.LocalToWorld;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.Equal(Vector3.Transform(axis, want), Vector3.TransformNormal(axis, drawn), new BodyTests.Near(1e-4f));
    }

    [Fact]
    public void A_jump_stops_where_it_is_when_its_object_is_hidden()
    {
        using var rt = TestRuntime.Create(out _);
        var prop = rt.CreateObject("prop").AddComponent<Holder>();
        prop.DOJump(new Vector3(10, 0, 0), 1f, 1, 1f);
        rt.Frame(Dt);
        rt.Frame(Dt);
        prop.GameObject.SetActive(false);
        var at = prop.Transform.Position;
        // 1.5 s, longer than what is left of the jump, so one still running would have reached its
        // target. The count of zero shows that it was dropped and not paused.
        for (int i = 0; i < 30; i++) rt.Frame(Dt);
        Assert.Equal(at, prop.Transform.Position);
        Assert.Equal(0, rt.GetSystem<TweenRunner>()!.Count);
    }
}
