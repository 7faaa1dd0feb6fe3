/*
 * Times the physics tick alone while one capsule moves past rows of boxes on both sides. Setup
 * runs one full frame first, then Step places the walker by hand and ticks, with its distance kept
 * between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>One physics step: a walking body along a street of <see cref="Volumes"/> trigger boxes.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    [Params(100, 1000)]
    public int Volumes;

    private Runtime _runtime = null!;
    private PhysicsSystem _physics = null!;
    private Transform _walker = null!;
    private float _z;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new MemoryLogSink());
        for (int i = 0; i < Volumes; i++)
        {
            var volume = _runtime.CreateObject($"Volume{i}");
            volume.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -3 : 3, 0, i * 4f);
            volume.Attach(new BoxCollider { Size = new Vector3(2, 2, 3) });
        }
        var walker = _runtime.CreateObject("Walker");
        walker.AddComponent<Rigidbody>();
        walker.Attach(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        _walker = walker.Transform;
        _physics = _runtime.GetSystem<PhysicsSystem>()!;
        _runtime.Frame(1f / 60f);
    }

    [Benchmark]
    public void Step()
    {
        // Wraps at the end of the street: 100 volumes give 400 units, or about 8000 steps a lap.
        _z = (_z + 0.05f) % (Volumes * 4f);
        // At x -2.5 the capsule passes through the even boxes (x -4 to -2) and misses the odd
        // ones.
        _walker.LocalPosition = new Vector3(-2.5f, 0, _z);
        _physics.Tick(_runtime);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
