/*
 * Drops, throws, rolls and slides dynamic bodies and checks where they come to rest, that they
 * fall asleep, and that they neither sink into nor pass through solid things. World gives a
 * runtime with a ground height, or none where only static boxes should hold a body up, and
 * StaticBox adds those. Body, Steps and Step come from BodyTests through the static using. A test
 * places its bodies, sets rotation or velocity before the first step, runs a number of 0.02 s
 * steps and reads the position and sleep state.
 */
using System.Numerics;
using Curbside.Engine;
using Xunit.Abstractions;
using static Curbside.Engine.Tests.BodyTests;

namespace Curbside.Engine.Tests;

/// <summary>Dynamic bodies landing on the ground and on static solid boxes, one physics step per 0.02 s frame.</summary>
public class BodyLandingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Null means no ground at all: a body that misses the static boxes keeps falling. The caller
    /// disposes the runtime.
    /// </summary>
    private static Runtime World(float? ground = 0f)
    {
        var rt = TestRuntime.Create(out _);
        rt.GetSystem<PhysicsSystem>()!.GroundHeight = ground;
        return rt;
    }

    /// <summary>
    /// The object gets a collider but no body, so nothing moves it. The angles are in degrees.
    /// </summary>
    private static GameObject StaticBox(Runtime rt, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var go = rt.CreateObject("static");
        go.Transform.LocalPosition = centre;
        go.Transform.LocalEulerAngles = euler;
        go.Attach(new BoxCollider { Size = size, IsTrigger = false });
        return go;
    }

    [Fact]
    public void A_dropped_box_falls_lands_bounces_a_little_comes_to_rest_on_the_ground_and_sleeps()
    {
        using var rt = World();
        var box = Body(rt, new Vector3(0, 5, 0), new BoxCollider(), gravity: true);
        // The lowest height shows how far the box sinks in; the peak is taken only after the first
        // touch, or the starting height of 5 would pass for a bounce.
        float lowest = float.MaxValue, peakAfterTouch = 0f;
        bool touched = false;
        int asleepAt = -1;
        for (int i = 0; i < 400; i++)
        {
            rt.Frame(Step);
            float y = box.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // The unit cube rests with its centre at 0.5, so 0.52 counts as contact.
            if (y < 0.52f) touched = true;
            if (touched) peakAfterTouch = MathF.Max(peakAfterTouch, y);
            // Keeps the first sleeping step only.
            if (asleepAt < 0 && box.IsSleeping) asleepAt = i;
            if (i % 10 == 0) output.WriteLine($"{i} y={y:F4} v={box.Velocity} sleep={box.IsSleeping}");
        }
        Assert.True(lowest > 0.48f, $"sank to {lowest}");
        Assert.Equal(0.5f, box.Transform.Position.Y, 2);
        Assert.True(peakAfterTouch > 0.55f, $"no bounce ({peakAfterTouch})");
        // Falling 4.5 takes about 0.96 s, or 48 steps, so a box asleep before step 50 would have
        // stopped in the air. The upper limit is 5 s.
        Assert.InRange(asleepAt, 50, 250);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation, new QuaternionNear(1e-3f));
    }

    /// <summary>A body dropped from 3 above onto a static 4×1×4 box whose top is at 1, and the centre height it must rest at.</summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 1.5f },          // a unit cube
        { "sphere", 1.4f },       // radius 0.4
        { "capsule", 1.3f },      // radius 0.3, lying along x
        { "tilted box", 1.5f },   // a unit cube turned 30° about z: it tips onto a face
        { "compound", 1.875f },   // a slab with a post on it: its centre of mass 0.375 above the pivot
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_kind_of_body_lands_on_a_static_box_and_rests_on_its_top(string shape, float restY)
    {
        // The static box is the only support, so a body that slides off it also fails the height
        // check.
        using var rt = World(ground: null);
        StaticBox(rt, new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        var body = Body(rt, new Vector3(0, 4, 0), shape switch
        {
            "sphere" => new SphereCollider { Radius = 0.4f },
            "capsule" => new CapsuleCollider { Radius = 0.3f, Height = 1.6f },
            "compound" => new BoxCollider { Size = new Vector3(1, 0.5f, 1), Center = new Vector3(0, -0.25f, 0) },
            _ => new BoxCollider(),
        }, gravity: true);
        if (shape == "capsule") body.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        if (shape == "tilted box") body.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // Slab and post both have a volume of 0.5, with centres at -0.25 and 1, so the shared
        // centre of mass is (-0.25 + 1) / 2 = 0.375 above the pivot. The slab's underside is 0.5
        // below the pivot, which puts the centre of mass at 1 + 0.5 + 0.375 = 1.875 at rest.
        if (shape == "compound") body.GameObject.Attach(new BoxCollider { Size = new Vector3(0.5f, 2f, 0.5f), Center = new Vector3(0, 1f, 0), IsTrigger = false });

        Steps(rt, 300);
        output.WriteLine($"{shape}: centre {body.WorldCenterOfMass} up {body.Transform.Up} asleep {body.IsSleeping}");
        Assert.Equal(restY, body.WorldCenterOfMass.Y, 1);
        Assert.InRange(body.WorldCenterOfMass.Y, restY - 0.03f, restY + 0.03f);
        // The top reaches 2 to each side, so 1.5 keeps the centre well away from the edge.
        Assert.True(MathF.Abs(body.WorldCenterOfMass.X) < 1.5f && MathF.Abs(body.WorldCenterOfMass.Z) < 1.5f, "slid off the box");
        Assert.True(body.IsSleeping, "still moving after 6 s");
        if (shape == "tilted box")
        {
            // Flat on a face: one of its axes stands straight up.
            var r = body.Transform.Rotation;
            // The cube was turned about z, so it may land with either its x or its y axis
            // vertical. Abs accepts an axis pointing down, and 0.999 allows a lean of about 2.6°.
            float upright = MathF.Max(MathF.Abs(Vector3.Transform(Vector3.UnitY, r).Y), MathF.Abs(Vector3.Transform(Vector3.UnitX, r).Y));
            Assert.True(upright > 0.999f, $"not flat: {upright}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_flung_box_tumbles_and_comes_to_rest_flat_on_a_face(int throwNumber)
    {
        using var rt = World();
        var crate = Body(rt, new Vector3(0, 1, 0), new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.6f) }, mass: 10f, gravity: true);
        int n = throwNumber;
        // The number gives a repeatable throw: 7 turns the crate by (1, 203, 4) degrees and pushes
        // it with (0, 1500, 2220), while 3 gives (39, 87, 21) and (500, 1500, 2380).
        crate.Transform.LocalEulerAngles = new Vector3(n * 13 % 90, n * 29 % 360, n * 7 % 45);
        // The push acts beside the centre of mass, so it spins the crate as well as throwing it.
        crate.AddForceAtPosition(new Vector3((n % 5 - 2) * 500, 1500, 2500 - n * 40), crate.WorldCenterOfMass + new Vector3(0.1f, 0.1f, 0));
        Steps(rt, 250);
        Assert.True(crate.IsSleeping, $"still tumbling after 5 s at {crate.Velocity.Length()} u/s");
        var r = crate.Transform.Rotation;
        // Any face may end up below, so the most upright of the three axes is taken.
        float flat = MathF.Max(MathF.Abs(Vector3.Transform(Vector3.UnitX, r).Y), MathF.Max(MathF.Abs(Vector3.Transform(Vector3.UnitY, r).Y), MathF.Abs(Vector3.Transform(Vector3.UnitZ, r).Y)));
        Assert.True(flat > 0.999f, $"resting on an edge: {flat}");
        float y = crate.WorldCenterOfMass.Y;
        // Half of the sides 0.3, 0.4 and 0.6: the centre's height for each face the crate can lie
        // on.
        Assert.True(new[] { 0.15f, 0.2f, 0.3f }.Any(h => MathF.Abs(y - h) < 0.01f), $"centre at {y}, not half a side up");
    }

    [Fact]
    public void A_ball_rolling_on_the_ground_slows_to_a_stop_within_a_few_metres()
    {
        using var rt = World();
        var ball = Body(rt, new Vector3(0, 0.25f, 0), new SphereCollider { Radius = 0.25f }, mass: 5f, gravity: true);
        ball.Velocity = new Vector3(5, 0, 0);
        Steps(rt, 25);
        // Rolling without slipping turns the ball at speed / 0.25, so 5 rad/s matches only 1.25
        // u/s; a ball that merely slid would hardly turn.
        Assert.True(ball.AngularVelocity.Z < -5f, "not rolling"); // rolling towards +x turns it about −z
        Steps(rt, 500);
        output.WriteLine($"rolled to {ball.Transform.Position}");
        // Sliding friction does not stop a ball that rolls without slipping, so falling asleep
        // shows that something else slows it too.
        Assert.True(ball.IsSleeping);
        Assert.InRange(ball.Transform.Position.X, 2f, 8f);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.3f)]
    public void Friction_stops_a_sliding_box_after_the_distance_friction_gives(float friction)
    {
        using var rt = World();
        var crate = Body(rt, new Vector3(0, 0.5f, 0), new BoxCollider(), gravity: true);
        crate.Friction = friction;
        crate.Velocity = new Vector3(5, 0, 0);
        Steps(rt, 200);
        // About 2.12 for friction 0.6 and 4.25 for 0.3. The slower stop takes about 1.7 s, well
        // within the 4 s run.
        float want = 25f / (2f * friction * 9.81f); // v² / (2 μ g)
        output.WriteLine($"μ {friction}: slid {crate.Transform.Position.X}, want {want}; up {crate.Transform.Up}");
        Assert.InRange(crate.Transform.Position.X, want * 0.85f, want * 1.15f);
        Assert.Equal(0f, crate.Velocity.Length(), 2);

        // Zero on the crate alone must be enough to remove friction: it has to keep its speed for
        // a full second.
        crate.Friction = 0f;
        crate.Velocity = new Vector3(0, 0, 3);
        Steps(rt, 50);
        Assert.Equal(3f, crate.Velocity.Z, 2);
    }

    /// <summary>A fast body heading at a thin plate: what it is, where it starts and its velocity.</summary>
    public static TheoryData<string, Vector3, Vector3> FastBodies => new()
    {
        { "ball at the wall", new Vector3(0, 2, -5), new Vector3(0, 0, 50) },
        { "cube at the wall", new Vector3(0, 2, -5), new Vector3(0, 0, 50) },
        { "ball at the wall slantwise", new Vector3(-3, 2, -4), new Vector3(30, 0, 40) },
        { "cube down on the plate", new Vector3(0, 8, 5), new Vector3(0, -50, 0) },
        { "capsule down on the plate", new Vector3(1, 8, 5), new Vector3(0, -50, 0) },
    };

    [Theory]
    [MemberData(nameof(FastBodies))]
    public void A_fast_body_does_not_pass_through_a_thin_plate(string what, Vector3 start, Vector3 velocity)
    {
        // Each body moves at 50 u/s, a whole unit per step and 20 times the plates' thickness, so
        // testing only the positions at the end of a step could miss the contact.
        using var rt = World(ground: null);
        StaticBox(rt, new Vector3(0, 2, 0), new Vector3(10, 4, 0.05f));      // a wall at z 0
        StaticBox(rt, new Vector3(0, 1, 5), new Vector3(10, 0.05f, 6));      // a plate at y 1 beyond it
        // The case name picks the shape by its first word, and "plate" in it picks the check
        // below, so new rows must follow that wording.
        Collider volume = what.StartsWith("ball") ? new SphereCollider { Radius = 0.1f }
            : what.StartsWith("capsule") ? new CapsuleCollider { Radius = 0.1f, Height = 0.5f }
            : new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) };
        var body = Body(rt, start, volume, gravity: true);
        body.Velocity = velocity;
        var ok = what.Contains("plate") ? (Func<Vector3, bool>)(p => p.Y > 1f) : p => p.Z < 0f;
        for (int i = 0; i < 100; i++)
        {
            rt.Frame(Step);
            // Checked at each step, so a body that passes through and comes back is caught as
            // well.
            Assert.True(ok(body.WorldCenterOfMass), $"{what}: through at step {i}, {body.WorldCenterOfMass}");
        }
    }

    [Fact]
    public void A_body_placed_inside_a_static_box_leaves_by_the_nearest_face()
    {
        using var rt = World(ground: null);
        // Turned by 90° the cube fills the same space, but its own x and z axes are swapped, so a
        // way out found in the box's own axes must be turned back into the world's.
        StaticBox(rt, new Vector3(0, 0, 0), new Vector3(2, 2, 2), euler: new Vector3(0, 90, 0));
        var ball = Body(rt, new Vector3(0.8f, 0.2f, 0.1f), new SphereCollider { Radius = 0.25f });
        var cube = Body(rt, new Vector3(-0.1f, 0.1f, -0.9f), new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        Steps(rt, 5);
        // The ball is 0.2 from the face at x 1 and farther from the others, so it ends one radius
        // outside, at 1.25. The cube is 0.1 from the face at z -1 and ends half a side beyond it,
        // at -1.25.
        Assert.InRange(ball.Transform.Position.X, 1.24f, 1.26f);
        Assert.InRange(cube.Transform.Position.Z, -1.26f, -1.24f);
        // The way out is straight through the face, so the height does not change.
        Assert.Equal(0.2f, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed_and_when_what_it_rests_on_is_taken_away()
    {
        using var rt = World(ground: null);
        var shelf = StaticBox(rt, new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        var box = Body(rt, new Vector3(0, 1.5f, 0), new BoxCollider(), gravity: true);
        Steps(rt, 60);
        Assert.True(box.IsSleeping);
        var at = box.Transform.Position;
        Steps(rt, 20);
        // Exact equality: a sleeping body must not creep at all.
        Assert.Equal(at, box.Transform.Position);

        box.AddImpulse(new Vector3(0, 3, 0));
        // The impulse itself wakes the body, before any step has run.
        Assert.False(box.IsSleeping);
        Steps(rt, 100);
        Assert.True(box.IsSleeping);

        shelf.SetActive(false);
        // Falling freely for 0.8 s covers about 3.1, which takes the box from 1.5 to well below 0
        // if it wakes promptly.
        Steps(rt, 40);
        Assert.False(box.IsSleeping);
        Assert.True(box.Transform.Position.Y < 0f);
    }

    private sealed class QuaternionNear(float tolerance) : IEqualityComparer<Quaternion>
    {
        /// <summary>
        /// q and -q are the same rotation, so the sign of the dot product is ignored; equal
        /// rotations give 1.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(MathF.Abs(Quaternion.Dot(a, b)) - 1f) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }
}
