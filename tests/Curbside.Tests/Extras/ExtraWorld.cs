using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.Tests.Extras;

/// <summary>
/// The game booted headless into an extra with no bot at its controls: the test is the player, through the input
/// device only. The world is handed over once <c>readyWhen</c> holds and a few more frames have run.
/// </summary>
internal sealed class ExtraWorld : IDisposable
{
    /// <summary>Frames to wait for the extra to come up: far more than any load takes, so a hang fails instead of looping.</summary>
    public const int MaxLoadFrames = 3000;

    /// <param name="settleFrames">frames run after <paramref name="readyWhen"/> first holds, for what starts a moment later.</param>
    /// <param name="debugKeys">the testing keys on (J fails the level), as <c>--debug-keys</c> turns them on.</param>
    public ExtraWorld(string extra, Func<ExtraWorld, bool> readyWhen, int settleFrames = 5, int seed = 1, string? levelsDirectory = null, bool debugKeys = false)
        : this(new RunOptions { Extra = extra, DebugKeys = debugKeys }, readyWhen, settleFrames, seed, levelsDirectory)
    {
    }

    private ExtraWorld(RunOptions options, Func<ExtraWorld, bool> readyWhen, int settleFrames, int seed, string? levelsDirectory)
    {
        Log = new MemoryLogSink();
        Runtime = new Runtime(Log, new KeyValueStore(null, Log), seed);
        GameBootstrap.Boot(Runtime, GameBootstrap.DefaultContentDirectory, levelsDirectory);
        Runtime.SetService(options);
        Device = new SimulatedInput();
        Device.Hover(Runtime.ScreenSize / 2);
        Runtime.AddInputDevice(Device);
        FramesUntil(() => readyWhen(this), MaxLoadFrames);
        Frames(settleFrames);
    }

    /// <summary>The same for career level <paramref name="level"/>, as the command line's --level N starts it.</summary>
    public static ExtraWorld Career(int level, Func<ExtraWorld, bool> readyWhen, int settleFrames = 30) =>
        new(new RunOptions { Level = level }, readyWhen, settleFrames, 1, null);

    public MemoryLogSink Log { get; }
    public Runtime Runtime { get; }
    public SimulatedInput Device { get; }
    public GameManager Gm => Find<GameManager>();

    public void Frames(int n) => Runtime.Frames(n);

    public void FramesUntil(Func<bool> done, int max)
    {
        for (int i = 0; i < max && !done(); i++) Runtime.Frame(TestRuntime.Dt);
        Assert.True(done(), "the wait ran out");
    }

    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public bool Has<T>() where T : class => Runtime.FindObjectOfType<T>() != null;

    /// <summary>A key pressed, held two frames and let go.</summary>
    public void Key(Key k)
    {
        Device.KeyDown(k);
        Frames(2);
        Device.KeyUp(k);
        Frames(1);
    }

    /// <summary>A key held down for <paramref name="frames"/> frames, then let go.</summary>
    public void Hold(Key k, int frames)
    {
        Device.KeyDown(k);
        Frames(frames);
        Device.KeyUp(k);
        Frames(1);
    }

    /// <summary>A drag of finger 0 from the middle of the screen by <paramref name="dx"/> pixels in a few moves, held there.</summary>
    public Vector2 DragBy(float dx, Vector2? from = null)
    {
        var start = from ?? Runtime.ScreenSize * new Vector2(0.5f, 0.55f);
        Device.Press(start);
        Frames(1);
        for (int i = 1; i <= 4; i++)
        {
            Device.MoveHeld(start + new Vector2(dx * i / 4f, 0f));
            Frames(1);
        }
        return start;
    }

    public void Dispose() => Runtime.Dispose();
}
