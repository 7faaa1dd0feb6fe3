using System.Numerics;
using BenchmarkDotNet.Attributes;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// Path queries on the zombies' default arena (24 × 40 m at 0.5 m cells) with a slalom of eight pillars: corner to
/// corner through them, and a straight run along one side.
/// </summary>
[MemoryDiagnoser]
public class NavBenchmarks
{
    private NavGrid _grid = null!;
    private readonly NavPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(new MemoryLogSink());
        for (int i = 0; i < 8; i++)
        {
            var pillar = runtime.CreateObject("pillar" + i);
            pillar.Transform.LocalPosition = new Vector3(-9 + i * 2.5f, 1, i % 2 == 0 ? -4 : 4);
            pillar.Attach(new BoxCollider { Size = new Vector3(1.2f, 2, 6), IsTrigger = false });
        }
        _grid = new NavGrid(-12, -20, 12, 20);
        _grid.Bake(runtime);
    }

    [Benchmark]
    public NavPathStatus ThroughTheSlalom() => _grid.FindPath(new Vector3(-11, 0, -18), new Vector3(11, 0, 18), _path);

    [Benchmark]
    public NavPathStatus AlongTheSide() => _grid.FindPath(new Vector3(-11, 0, -18), new Vector3(-11, 0, 15), _path);
}
