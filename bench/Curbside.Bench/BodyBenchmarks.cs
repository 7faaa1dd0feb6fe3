/*
 * Times physics ticks on a crowd of mixed shapes that is kept from settling. Setup builds the
 * scene in its own runtime and ticks it before timing starts; Step then pushes some bodies and
 * ticks once. The scene carries over between Step calls, so each one continues from where the last
 * left the bodies.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// One physics step of <see cref="Bodies"/> dynamic bodies (boxes, balls, capsules) over a ground and six static
/// crates, kept moving: every body gets a push each time it falls asleep, so the step never idles.
/// </summary>
[MemoryDiagnoser]
public class BodyBenchmarks
{
    [Params(100)]
    public int Bodies;

    private Runtime _runtime = null!;
    private PhysicsSystem _physics = null!;
    private readonly List<Rigidbody> _bodies = new();
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new MemoryLogSink());
        _physics = _runtime.GetSystem<PhysicsSystem>()!;
        _physics.GroundHeight = 0f;
        for (int i = 0; i < 6; i++)
        {
            var crate = _runtime.CreateObject("crate" + i);
            crate.Transform.LocalPosition = new Vector3(i * 3 - 7.5f, 0.5f, 4);
            crate.Attach(new BoxCollider { Size = new Vector3(2, 1, 2), IsTrigger = false });
        }
        for (int i = 0; i < Bodies; i++)
        {
            var go = _runtime.CreateObject("body" + i);
            // Ten bodies to a layer, as i / 10 is integer division: body 37 starts at x 2, y 4, z
            // 4.6.
            go.Transform.LocalPosition = new Vector3(i % 10 - 5f, 1f + i / 10, 4 + i % 7 * 0.3f);
            Collider shape = (i % 3) switch
            {
                0 => new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.6f) },
                1 => new SphereCollider { Radius = 0.25f },
                _ => new CapsuleCollider { Radius = 0.15f, Height = 0.8f },
            };
            shape.IsTrigger = false;
            go.Attach(shape);
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Mass = 10f;
            _bodies.Add(body);
        }
        // Lets the bodies drop and collide, so timing does not begin on the untouched starting
        // grid.
        for (int i = 0; i < 100; i++) _physics.Tick(_runtime);
    }

    [Benchmark]
    public void Step()
    {
        _step++;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            // Awake bodies are pushed too, once every 97 steps, staggered by index; the 0.1 offset
            // from the centre of mass adds spin.
            if (b.IsSleeping || (i + _step) % 97 == 0) b.AddForceAtPosition(new Vector3(0, 2500, 500), b.WorldCenterOfMass + new Vector3(0.1f, 0, 0));
        }
        _physics.Tick(_runtime);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
