/*
 * Flings a mixed crowd of rigid bodies over a ground plane and checks the physics step as a whole.
 * Scene builds a fresh runtime and pushes each body once; the tests then advance it with Steps
 * from BodyTests, whose Body helper also makes the bodies. One test compares the end states of two
 * separately built runtimes, the other measures the memory allocated while bodies land.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Engine.Tests.BodyTests;

namespace Curbside.Engine.Tests;

/// <summary>Many bodies at once: the same scene gives the same result, and steps allocate nothing.</summary>
public class BodySceneTests
{
    /// <summary>A hundred props flung over a floor with a few crates: boxes, balls and capsules, each pushed off centre.</summary>
    internal static (Runtime Runtime, List<Rigidbody> Bodies) Scene(int count = 100)
    {
        // The values below come from the loop index and not from a random source, so two calls
        // with the same count build equal scenes. The bit-for-bit test depends on that.
        var rt = TestRuntime.Create(out _);
        rt.GetSystem<PhysicsSystem>()!.GroundHeight = 0f;
        for (int i = 0; i < 6; i++)
        {
            var crate = rt.CreateObject("crate" + i);
            crate.Transform.LocalPosition = new Vector3(i * 3 - 7.5f, 0.5f, 4);
            crate.Transform.LocalEulerAngles = new Vector3(0, i * 17, 0);
            crate.Attach(new BoxCollider { Size = new Vector3(2, 1, 2), IsTrigger = false });
        }
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < count; i++)
        {
            Collider shape = (i % 3) switch
            {
                0 => new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.6f) },
                1 => new SphereCollider { Radius = 0.25f },
                _ => new CapsuleCollider { Radius = 0.15f, Height = 0.8f },
            };
            // Integer division stacks the bodies in layers of ten: body 37 starts at x 2, y 5, z
            // 4.6.
            var body = Body(rt, new Vector3(i % 10 - 5f, 2f + i / 10, 4 + (i % 7) * 0.3f), shape, mass: 10f, gravity: true);
            body.Transform.LocalEulerAngles = new Vector3(i * 13 % 90, i * 29 % 360, i * 7 % 45);
            // A force acts for one step of 0.02 s on 10 kg, so 1500 gives 3 u/s upwards. The z
            // push turns negative from body 63 on, which sends later bodies the other way. The
            // offset from the centre of mass adds spin.
            body.AddForceAtPosition(new Vector3((i % 5 - 2) * 500, 1500, 2500 - i * 40), body.WorldCenterOfMass + new Vector3(0.1f, 0.1f, 0));
            bodies.Add(body);
        }
        return (rt, bodies);
    }

    [Fact]
    public void The_same_scene_stepped_twice_ends_bit_for_bit_the_same()
    {
        var (a, bodiesA) = Scene(40);
        Steps(a, 300);
        // ToList reads the states now; a lazy Select would read them after Dispose.
        var first = bodiesA.Select(b => (b.Transform.Position, b.Transform.Rotation, b.Velocity)).ToList();
        a.Dispose();
        var (b, bodiesB) = Scene(40);
        Steps(b, 300);
        var second = bodiesB.Select(x => (x.Transform.Position, x.Transform.Rotation, x.Velocity)).ToList();
        b.Dispose();
        Assert.Equal(first, second);
        // Everything landed somewhere: on the floor or on a crate, nothing below the ground.
        Assert.All(first, s => Assert.True(s.Position.Y > -0.05f, $"below ground: {s.Position}"));
    }

    [Fact]
    public void Steps_of_a_hundred_landing_bodies_allocate_nothing()
    {
        var (rt, bodies) = Scene(100);
        using var _ = rt;
        Steps(rt, 20); // lists grow to their size
        long before = GC.GetAllocatedBytesForCurrentThread();
        Steps(rt, 200);
        // The difference is taken before the assertion, so that what Assert allocates is not
        // counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Contains(bodies, b => !b.IsSleeping || b.Transform.Position.Y < 1.5f);
    }
}
