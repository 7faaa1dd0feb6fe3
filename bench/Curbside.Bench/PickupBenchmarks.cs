using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Extras.Ufo;

namespace Curbside.Bench;

/// <summary>
/// The shipped ufo extra played to its end by the perfect bot, headless, with <see cref="Pickups"/> gems lying at one
/// spot of its walk in place of its own pickups: the cost of a level should grow with the number of pickups, not with
/// its square. The plan is changed after loading, so the count may pass what a level file may hold.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class PickupBenchmarks
{
    private const string Extra = "ufo-1";
    private const float Dt = 1f / 60f, Spot = 12f;
    private const int MaxFrames = 36_000;

    [Params(50, 5000)]
    public int Pickups;

    [Benchmark]
    public int PlayLevel()
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed: 1);
        GameBootstrap.Boot(runtime, GameBootstrap.DefaultContentDirectory);
        var level = GameBootstrap.Levels(runtime).Extra(Extra)!;
        level.Ufo = level.Ufo! with { Pickups = Enumerable.Repeat(new PickupPlan(CollectibleType.Gem, 1, Spot), Pickups).ToArray() };
        runtime.SetService(new RunOptions { Extra = Extra });
        var bot = Autoplay.Start(runtime, AutoplayStrategy.Perfect, 1);
        int frames = 0;
        for (; frames < MaxFrames && !runtime.QuitRequested; frames++) runtime.Frame(Dt);
        if (bot.Levels.Count != 1 || bot.Levels[0].Outcome != LevelRecord.Success || bot.Levels[0].Gems!.Collected != Pickups)
            throw new InvalidOperationException($"the bot did not win the extra taking every gem in {frames} frames");
        return frames;
    }
}
