using Curbside.Bot;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Soak;

/// <summary>
/// One world in which the bot plays many levels in soak mode, with the live counts taken right after each level
/// reload and compared with the first reload of the same level at the same stage.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    private readonly Dictionary<(int Level, int Stage), LiveCounts> _baselines = new();

    public SoakRun(int levels, int seed, Action<SoakRun, int>? atLevelStart = null)
    {
        World = new BotWorld(AutoplayStrategy.Random, level: null, seed, new AutoplayOptions { Levels = levels, Soak = true });
        Levels = levels;
        World.Bot.LevelStarted += attempt =>
        {
            Check(attempt);
            atLevelStart?.Invoke(this, attempt);
        };
    }

    public BotWorld World { get; }
    public int Levels { get; }
    /// <summary>Each level start whose counts differ from the first start of the same level and stage.</summary>
    public List<string> Drifts { get; } = new();
    /// <summary>Distinct (level, stage) starts seen.</summary>
    public int StartKinds => _baselines.Count;

    /// <summary>Plays every level; returns the bot's levels.</summary>
    public IReadOnlyList<LevelRecord> Play() => World.PlayAll(Levels * BotWorld.MaxFrames);

    private void Check(int attempt)
    {
        // The first start comes from the boot and the splash, whose sequences are still winding down.
        if (attempt == 1) return;
        var ui = World.Ui!;
        var gm = ui._gameManager!;
        var key = (gm._rootObject.currentLevelInd, gm._levelManager.stageIndex);
        var now = LiveCounts.Of(World.Runtime);
        if (!_baselines.TryGetValue(key, out var first)) _baselines[key] = now;
        else if (now != first) Drifts.Add($"attempt {attempt}, level {key.Item1} stage {key.Item2}: {now} after {first}");
    }

    public void Dispose() => World.Dispose();
}
