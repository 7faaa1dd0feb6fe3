/*
 * Boots the game with the chosen extra and a simulated device, then runs frames until a
 * DragController exists. Time moves only through Frames, in steps of BotWorld.Dt, so a test sets
 * the keys and then advances the game to see their effect.
 */
using Curbside.Content;
using Curbside.Engine;
using Curbside.Officer.Input;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>A zombies extra loaded with no bot at its controls: the test holds the keys and fires the shots.</summary>
public sealed class ArenaWorld : IDisposable
{
    public ArenaWorld(string extra = "zombies-1", string? levelsDirectory = null, int seed = 1234)
    {
        Log = new MemoryLogSink();
        Runtime = new Runtime(Log, new KeyValueStore(null, Log), seed);
        GameBootstrap.Boot(Runtime, GameBootstrap.DefaultContentDirectory, levelsDirectory);
        Runtime.SetService(new RunOptions { Extra = extra });
        Keys = new SimulatedInput();
        Runtime.AddInputDevice(Keys);
        // Running out of the 3000 frames just ends the loop; the assertion after the settling
        // frames is what reports a failed load.
        for (int i = 0; i < 3000 && Runtime.FindObjectOfType<DragController>() == null; i++) Runtime.Frame(BotWorld.Dt);
        Frames(5);
        Assert.NotNull(Runtime.FindObjectOfType<DragController>());
    }

    public Runtime Runtime { get; }
    public MemoryLogSink Log { get; }
    public SimulatedInput Keys { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(BotWorld.Dt);
    }

    /// <summary>
    /// Inactive objects are found too, and a missing one throws with the type's name instead of
    /// returning null.
    /// </summary>
    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public void Dispose() => Runtime.Dispose();
}
