/*
 * Times whole runtime frames in which a camera brain has a moving target and a regular change of
 * virtual camera to deal with. Setup leaves one camera active and runs a first frame untimed;
 * BrainFrame then moves the target and advances the runtime, keeping its frame count across calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>Frames of a scene holding only a camera brain, two virtual cameras and a moving target; the cameras swap every second.</summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    private const float Dt = 1f / 60f;
    private Runtime _runtime = null!;
    private Transform _target = null!;
    private VirtualCamera _near = null!, _far = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new MemoryLogSink());
        _target = _runtime.CreateObject("Target").Transform;
        _runtime.CreateObject("Brain").AddComponent<CameraBrain>();
        _near = Camera("Near", new Vector3(0, 3, -6));
        _far = Camera("Far", new Vector3(0, 8, -14));
        // Starts the pair in opposite states, which the swap in BrainFrame relies on to keep just
        // one active.
        _far.GameObject.SetActive(false);
        _runtime.Frame(Dt);
    }

    private VirtualCamera Camera(string name, Vector3 offset)
    {
        var camera = _runtime.CreateObject(name).AddComponent<VirtualCamera>();
        camera.Follow = _target;
        camera.FollowOffset = offset;
        return camera;
    }

    [Benchmark]
    public void BrainFrame()
    {
        if (++_frame % 60 == 0)
        {
            // Read before either camera changes: frame 60 shows the far one, frame 120 the near
            // one again.
            bool nearShown = _near.GameObject.ActiveSelf;
            _near.GameObject.SetActive(!nearShown);
            _far.GameObject.SetActive(nearShown);
        }
        _target.LocalPosition += new Vector3(0, 0, 0.05f);
        _runtime.Frame(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
