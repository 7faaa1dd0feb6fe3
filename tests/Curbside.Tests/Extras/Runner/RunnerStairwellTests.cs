/*
 * Measures the stairwell from its drawn "Floor" object and holds both the street and the runner's
 * fall to those measurements. Opening turns that object's position and scale into edges and a
 * floor height, and both tests take their sample points from it. StreetCovers decides whether any
 * street shape lies under a point, which the first test uses to show a hole with unbroken street
 * around it. The second test places the runner relative to the same edges and checks whether it
 * falls, and where the body comes to rest.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The stairwell of "Stair Drop": an opening through the street with steps down, and a fall exactly where it is drawn.</summary>
public class RunnerStairwellTests
{
    /// <summary>The drawn opening: the stairwell floor's extent across and along the track, and its top.</summary>
    private static (float X0, float X1, float Z0, float Z1, float FloorY) Opening(GameObject stair)
    {
        var floor = stair.Transform.Find("Floor")!;
        var p = floor.Position;
        var s = floor.LossyScale;
        return (p.X - s.X / 2f, p.X + s.X / 2f, p.Z - s.Z / 2f, p.Z + s.Z / 2f, p.Y + s.Y / 2f);
    }

    /// <summary>
    /// Takes a point as (world X, world Z), so at.Y is a distance along the track. The comparisons
    /// are strict, so a point exactly on a shape's edge does not count as covered.
    /// </summary>
    private static bool StreetCovers(Runtime rt, Vector2 at)
    {
        var shapes = new List<ShapeRenderer>();
        rt.FindObjectsOfType(shapes);
        foreach (var s in shapes)
        {
            var t = s.Transform;
            if (t.Parent?.GameObject.Name != "Street" || s.Shape is not (ShapeKind.Box or ShapeKind.Plane)) continue;
            // A box's surface is half its height above its centre, while a plane has no thickness.
            // Only surfaces from -0.05 to 0.1 count as street, which keeps deeper or higher pieces
            // from hiding a hole.
            float top = t.Position.Y + (s.Shape == ShapeKind.Box ? t.LossyScale.Y / 2f : 0f);
            if (top < -0.05f || top > 0.1f) continue;
            if (MathF.Abs(at.X - t.Position.X) < t.LossyScale.X / 2f && MathF.Abs(at.Y - t.Position.Z) < t.LossyScale.Z / 2f) return true;
        }
        return false;
    }

    [Fact]
    public void The_opening_goes_through_the_street_down_to_a_floor_with_steps_and_the_street_stays_all_round_it()
    {
        using var w = RunnerExtra.Start("runner-2");
        var stair = w.Runtime.FindWithTag(RunnerTags.StairDrop)!;
        var (x0, x1, z0, z1, floorY) = Opening(stair);
        Assert.Equal(-Stairwell.Depth, floorY, 3);
        for (int i = 1; i < 8; i++)
            for (int j = 1; j < 8; j++)
            {
                // Eighths 1 to 7 give 49 points strictly inside the opening; an opening 1.6 wide
                // would be sampled from 0.2 to 1.4, never on its edge.
                var inside = new Vector2(x0 + (x1 - x0) * i / 8f, z0 + (z1 - z0) * j / 8f);
                Assert.False(StreetCovers(w.Runtime, inside), $"the street covers the opening at {inside}");
            }
        // Four points lie 0.05 beyond the middle of each side; the fifth is on the track's centre
        // line, x = 0, level with the opening.
        foreach (var outside in new[] { new Vector2(x0 - 0.05f, (z0 + z1) / 2f), new Vector2(x1 + 0.05f, (z0 + z1) / 2f), new Vector2((x0 + x1) / 2f, z0 - 0.05f), new Vector2((x0 + x1) / 2f, z1 + 0.05f), new Vector2(0f, (z0 + z1) / 2f) })
            Assert.True(StreetCovers(w.Runtime, outside), $"a hole in the street at {outside}");
        var steps = new List<Transform>();
        // The order of the children matters, because the loop below compares each step with the
        // one before it.
        foreach (var c in stair.Transform.Children) if (c.GameObject.Name == "Step") steps.Add(c);
        Assert.Equal(Stairwell.Steps, steps.Count);
        // Each step lower than the one before it, all between the street and the floor.
        for (int i = 0; i < steps.Count; i++)
        {
            float top = steps[i].Position.Y + steps[i].LossyScale.Y / 2f;
            Assert.InRange(top, floorY + 0.01f, -0.01f);
            if (i > 0) Assert.True(top < steps[i - 1].Position.Y + steps[i - 1].LossyScale.Y / 2f, "the steps do not go down");
        }
    }

    [Theory]
    // How far the runner's middle runs from the opening's edges: negative is outside, beside it.
    [InlineData("left", -0.06f, false)]
    [InlineData("left", 0.06f, true)]
    [InlineData("right", -0.06f, false)]
    [InlineData("right", 0.06f, true)]
    [InlineData("middle", 0f, true)]
    [InlineData("track", 0f, false)]
    public void The_runner_falls_in_when_its_feet_come_over_the_drawn_opening_and_runs_on_beside_it(string where, float into, bool falls)
    {
        using var w = RunnerExtra.Start("runner-2");
        w.Key(Key.Space);
        var stair = w.Runtime.FindWithTag(RunnerTags.StairDrop)!;
        var (x0, x1, z0, z1, floorY) = Opening(stair);
        float x = where switch { "left" => x0 + into, "right" => x1 - into, "middle" => (x0 + x1) / 2f, _ => 0f };
        w.Runner.Transform.Position = new Vector3(x, 0f, z0 - 3f);
        // The steering target is set to the same x as the runner, so the two agree and the run
        // stays on the line under test.
        w.Runner.GetComponent<SwipeController>()!._characterTargetPosX = x;
        // Ends on a failure or 2 units past the far edge, whichever comes first; 300 frames
        // without either fails the test.
        w.FramesUntil(() => w.Runner.Transform.Position.Z > z1 + 2f || w.Runner.tally.failedBy != null, 300);
        Assert.Equal(falls ? PlayerTrigger.FailStairDrop : null, w.Runner.tally.failedBy);
        if (!falls) return;
        // Down on the stairwell's floor, within its walls.
        w.Frames(150);
        var pelvis = w.Runner.officer!.Transform.Find(FigureParts.Pelvis)!.Position;
        Assert.InRange(pelvis.X, x0, x1);
        // The lower bound is the opening's near edge plus the length of all the treads, so the
        // body must lie beyond the steps.
        Assert.InRange(pelvis.Z, z0 + Stairwell.Steps * Stairwell.Tread, z1);
        Assert.InRange(pelvis.Y, floorY, floorY + 0.3f);
    }
}
