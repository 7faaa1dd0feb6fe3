using BenchmarkDotNet.Attributes;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Perf;
using Curbside.Replays;
using Curbside.Shell;

namespace Curbside.Bench;

/// <summary>One headless frame of the busiest level while the perfect bot plays it, past the warm-up.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    /// <summary>The level with the most shapes in the shipped content.</summary>
    public const int BusiestLevel = 20;
    private const float Dt = 1f / 60f;
    private Runtime _runtime = null!;
    private int _frames;

    /// <summary>The run recorded for a replay, as every run of the game is: what recording costs a frame.</summary>
    [Params(false, true)]
    public bool Recorded { get; set; }

    [GlobalSetup]
    public void Setup() => Start();

    private void Start()
    {
        _runtime?.Dispose();
        var log = new MemoryLogSink();
        _runtime = new Runtime(log, new KeyValueStore(null, log), seed: 1234);
        GameBootstrap.Boot(_runtime, GameBootstrap.DefaultContentDirectory);
        _runtime.SetService(new RunOptions { Level = BusiestLevel });
        if (Recorded) ReplayRecorder.Start(_runtime, new ReplayHeader { Seed = 1234, Level = BusiestLevel });
        Autoplay.Start(_runtime, AutoplayStrategy.Perfect, 1234);
        var probe = new PlayProbe();
        for (_frames = 0; !probe.Steady && _frames < 36_000; _frames++)
        {
            probe.Observe(_runtime);
            _runtime.Frame(Dt);
        }
    }

    [Benchmark]
    public void HeadlessFrame()
    {
        // A level that ended is played again from its start, so every measured frame is one of play.
        if (_runtime.QuitRequested) Start();
        _runtime.Frame(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
