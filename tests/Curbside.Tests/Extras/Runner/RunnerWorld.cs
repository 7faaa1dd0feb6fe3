/*
 * Boots the game on a simulated input device and advances it only when a test asks, in fixed steps
 * of Dt. The constructor runs frames until the runner exists and the game waits for its first
 * input, so a test begins just before the run. Key and DragBy change the device and then run
 * frames, since input needs a frame to be read.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The game booted headless into a runner extra with no bot: the test is the player, through input only.</summary>
internal sealed class RunnerWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public RunnerWorld(string extra = "runner-1")
    {
        Log = new MemoryLogSink();
        Runtime = new Runtime(Log, new KeyValueStore(null, Log), 1);
        GameBootstrap.Boot(Runtime, GameBootstrap.DefaultContentDirectory);
        Runtime.SetService(new RunOptions { Extra = extra });
        Device = new SimulatedInput();
        Device.Hover(Runtime.ScreenSize / 2);
        Runtime.AddInputDevice(Device);
        // The runner and the waiting state are both required, within 3000 frames, or 50 seconds of
        // game time.
        FramesUntil(() => Runtime.FindObjectOfType<PlayerManager>() is { } pm && Gm is { Flow.WaitingForFirstInput: true }, 3000);
        Frames(90);
        Runner = Runtime.FindObjectOfType<PlayerManager>()!;
    }

    public MemoryLogSink Log { get; }
    public Runtime Runtime { get; }
    public SimulatedInput Device { get; }
    public PlayerManager Runner { get; }
    public GameManager Gm => Runtime.FindObjectOfType<GameManager>()!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(Dt);
    }

    public void FramesUntil(Func<bool> done, int max)
    {
        for (int i = 0; i < max; i++)
        {
            if (done()) return;
            Runtime.Frame(Dt);
        }
        // Checks once more after the last frame, so a condition met by that frame still passes.
        Assert.True(done(), "the wait ran out");
    }

    /// <summary>A drag of finger 0 from the middle of the screen by <paramref name="dx"/> pixels in a few moves, held there.</summary>
    public Vector2 DragBy(float dx, Vector2? from = null)
    {
        var start = from ?? Runtime.ScreenSize * new Vector2(0.5f, 0.55f);
        Device.Press(start);
        Frames(1);
        for (int i = 1; i <= 4; i++)
        {
            // A dx of 40 moves through 10, 20, 30 and 40, one frame each. The finger is not
            // lifted, and the returned start lets the caller continue the same drag.
            Device.MoveHeld(start + new Vector2(dx * i / 4f, 0f));
            Frames(1);
        }
        return start;
    }

    public void Key(Key k)
    {
        Device.KeyDown(k);
        Frames(2);
        Device.KeyUp(k);
        Frames(1);
    }

    public void Dispose() => Runtime.Dispose();
}
