using System.Diagnostics;
using Curbside.Bot;
using Curbside.Tests.Bot;
using Xunit.Abstractions;

namespace Curbside.Tests.Soak;

/// <summary>Runs alone, after the other tests: it measures the whole process's memory.</summary>
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
public sealed class SoakCollection;

[Trait("Category", "Soak")]
[Collection(nameof(SoakTests))]
public class SoakTests(ITestOutputHelper output)
{
    private const int Worlds = 6, LevelsPerWorld = 100;
    /// <summary>
    /// The level start of each world at which the first memory sample is taken. A world's bounded buffers (pools,
    /// recent-request logs, cached texts) fill during its first dozens of levels; from then on memory must stay flat.
    /// Sampled at every level start, six worlds playing the thirty-level career together still grow until about the
    /// fortieth level (they meet its last levels and their texts for the first time there) and are flat after it, so
    /// the first sample is taken later, at the fiftieth.
    /// </summary>
    private const int SampleAttempt = LevelsPerWorld / 2;
    private const double AllowedGrowth = 0.05;

    [Fact]
    public void The_bot_plays_300_levels_through_every_way_on_without_a_leak_or_an_error()
    {
        WarmUp();
        var wall = Stopwatch.StartNew();
        var memory = new List<long>();
        using var barrier = new Barrier(Worlds, _ => memory.Add(LiveBytes()));
        var runs = new SoakRun[Worlds];
        var failures = new Exception?[Worlds];
        var threads = new Thread[Worlds];
        for (int i = 0; i < Worlds; i++)
        {
            int w = i;
            threads[w] = new Thread(() => failures[w] = PlayWorld(w, barrier, runs), maxStackSize: 16 << 20);
            threads[w].Start();
        }
        foreach (var t in threads) t.Join();
        output.WriteLine($"{Worlds * LevelsPerWorld} levels in {wall.Elapsed.TotalSeconds:F1} s wall time; live bytes {string.Join(" -> ", memory)}");

        foreach (var run in runs) foreach (var d in run?.Drifts.Take(6) ?? []) output.WriteLine(d);
        try
        {
            Assert.All(failures, f => Assert.Null(f));
            foreach (var run in runs) CheckWorld(run);
            Assert.Equal(2, memory.Count);
            Assert.True(memory[1] <= memory[0] * (1 + AllowedGrowth),
                $"managed memory grew from {memory[0]} bytes at level {SampleAttempt} of each world to {memory[1]} at the last");
        }
        finally
        {
            foreach (var run in runs) run?.Dispose();
        }
    }

    // The first visit of each street fills the process's one-time caches (type lookups of components first met
    // there, shared waits, typed lines); they are bounded by the content, not by play. Meeting every level once
    // before the measured run keeps that warm-up out of the growth the test looks for.
    private static void WarmUp()
    {
        using var world = new BotWorld(AutoplayStrategy.Perfect, level: null, seed: 7,
            new AutoplayOptions { Levels = ShippedLevels });
        world.PlayAll(ShippedLevels * BotWorld.MaxFrames);
    }

    private static int ShippedLevels => Directory.GetFiles(
        Path.Combine(Curbside.Content.GameBootstrap.DefaultContentDirectory, Curbside.Content.GameBootstrap.LevelsFolder), "*.json").Length;

    private static Exception? PlayWorld(int w, Barrier barrier, SoakRun[] runs)
    {
        bool sampled = false;
        try
        {
            runs[w] = new SoakRun(LevelsPerWorld, seed: 1000 + w, (_, attempt) =>
            {
                if (attempt != SampleAttempt) return;
                sampled = true;
                barrier.SignalAndWait();
            });
            runs[w].Play();
            return null;
        }
        catch (Exception ex)
        {
            return ex;
        }
        finally
        {
            // A world that stopped early still takes part in both samples, so that no other waits for ever.
            if (!sampled) barrier.SignalAndWait();
            barrier.SignalAndWait();
        }
    }

    private static void CheckWorld(SoakRun run)
    {
        var levels = run.World.Bot.Levels;
        Assert.Equal(LevelsPerWorld, levels.Count);
        Assert.All(levels, l => Assert.NotEqual(LevelRecord.Unfinished, l.Outcome));
        Assert.Empty(run.World.Log.Errors);
        Assert.Empty(run.Drifts);
        var ui = run.World.Ui!;
        // Every way on was taken: next level, replay, try again and the menu from both panels. A career level has one
        // stage, so continue (back to a later stage reached) is never offered there and never tapped.
        Assert.All(new[] { ui.nextLevelButton, ui.replayButton, ui.tryAgainButton, ui.successMenuButton, ui.failureMenuButton, ui.claimButton },
            b => Assert.True(b!.ClickCount > 0, b.Name + " was never tapped"));
        Assert.Equal(0, ui.continueButton!.ClickCount);
        Assert.Contains(levels, l => l.Outcome == LevelRecord.Success);
        Assert.Contains(levels, l => l.Outcome == LevelRecord.Failure);
    }

    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
