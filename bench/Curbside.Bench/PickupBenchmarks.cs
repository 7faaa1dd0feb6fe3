using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Bench;

/// <summary>
/// The ufo extra played to its end by the perfect bot, headless, with <see cref="Pickups"/> gems lying at one spot of
/// its walk (the shipped extra with its pickups replaced): the cost of a level should grow with the number of pickups,
/// not with its square.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class PickupBenchmarks
{
    private const string Extra = "ufo-1";
    private const float Dt = 1f / 60f;
    private const int MaxFrames = 36_000;

    [Params(50, 5000)]
    public int Pickups;

    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("curbside-pickups-").FullName;
        string shipped = File.ReadAllText(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.ExtrasFolder, Extra + ".json"));
        string gems = string.Join(", ", Enumerable.Repeat("\"gem@12\"", Pickups));
        File.WriteAllText(Path.Combine(_folder, Extra + ".json"), Regex.Replace(shipped, "\"pickups\": \\[[^\\]]*\\]", $"\"pickups\": [{gems}]"));
    }

    [Benchmark]
    public int PlayLevel()
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed: 1);
        GameBootstrap.Boot(runtime, GameBootstrap.DefaultContentDirectory, _folder);
        runtime.SetService(new RunOptions { Extra = Extra });
        var bot = Autoplay.Start(runtime, AutoplayStrategy.Perfect, 1);
        int frames = 0;
        for (; frames < MaxFrames && !runtime.QuitRequested; frames++) runtime.Frame(Dt);
        if (bot.Levels.Count != 1 || bot.Levels[0].Outcome != LevelRecord.Success)
            throw new InvalidOperationException($"the bot did not win the extra in {frames} frames");
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
