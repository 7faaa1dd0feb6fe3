using Curbside.Bot;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Tests.Bot;

/// <summary>The whole game booted headless from the shipped content, with the bot playing one level in fixed 1/60 s frames.</summary>
internal sealed class BotWorld : IDisposable
{
    /// <summary>Ten minutes of game time: far more than any level, so a hang fails instead of looping.</summary>
    public const int MaxFrames = 36_000;

    /// <param name="level">The level played first; null follows the saved progress.</param>
    /// <param name="store">Makes the store from the log; null keeps it in memory.</param>
    /// <param name="levelsDirectory">The level files played; null plays the shipped ones.</param>
    public BotWorld(AutoplayStrategy strategy, int? level, int seed = 1234, AutoplayOptions? options = null,
        Func<ILogSink, IKeyValueStore>? store = null, string? levelsDirectory = null)
    {
        Log = new MemoryLogSink();
        Store = store?.Invoke(Log) ?? new KeyValueStore(null, Log);
        Runtime = new Runtime(Log, Store, seed);
        Analytics = new MemoryAnalyticsSink();
        Runtime.SetService<IAnalyticsSink>(Analytics);
        GameBootstrap.Boot(Runtime, GameBootstrap.DefaultContentDirectory, levelsDirectory);
        // As the host does: a bot that fails levels on purpose has the testing keys on.
        Runtime.SetService(new RunOptions { Level = level, DebugKeys = Autoplay.FailsLevels(strategy, options ?? AutoplayOptions.OneLevel) });
        Bot = Autoplay.Start(Runtime, strategy, seed, options);
    }

    /// <summary>A world whose bot plays the extra named <paramref name="extra"/>, as the command line's --level NAME does.</summary>
    public static BotWorld ForExtra(string extra, AutoplayStrategy strategy, int seed, AutoplayOptions options)
    {
        var w = new BotWorld(strategy, null, seed, options);
        w.Runtime.SetService(new RunOptions { Extra = extra });
        return w;
    }

    public MemoryAnalyticsSink Analytics { get; }

    /// <summary>The player record.</summary>
    public GameDatas Data => Runtime.FindObjectOfType<RootObject>(includeInactive: true)!.gameData;

    public MemoryLogSink Log { get; }
    public IKeyValueStore Store { get; }
    public Runtime Runtime { get; }
    public Autoplay Bot { get; }

    /// <summary>The interface, once the level scene made it.</summary>
    public UIManager? Ui => Runtime.FindObjectOfType<UIManager>(includeInactive: true);

    /// <summary>The level as its file describes it.</summary>
    public LevelData LevelData(int level) => Runtime.Resources.Load<LevelList>(LevelBaseBuilder.LevelListAsset).For(level);

    /// <summary>Runs frames until the bot asks to quit; returns its one level.</summary>
    public LevelRecord Play(Action? everyFrame = null) => Assert.Single(PlayAll(MaxFrames, everyFrame));

    /// <summary>Runs frames until the bot asks to quit, at most <paramref name="maxFrames"/>; returns every level it played.</summary>
    public IReadOnlyList<LevelRecord> PlayAll(int maxFrames, Action? everyFrame = null)
    {
        for (int i = 0; i < maxFrames && !Runtime.QuitRequested; i++)
        {
            everyFrame?.Invoke();
            Runtime.Frame(TestRuntime.Dt);
        }
        Assert.True(Runtime.QuitRequested, "the bot did not quit within the frame limit");
        return Bot.Levels;
    }

    public static LevelRecord PlayLevel(AutoplayStrategy strategy, int level, int seed = 1234)
    {
        using var w = new BotWorld(strategy, level, seed);
        return w.Play();
    }

    public void Dispose() => Runtime.Dispose();
}
