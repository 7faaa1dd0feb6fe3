using Curbside.Engine;

namespace Curbside.Tests;

/// <summary>
/// A runtime with an in-memory store and a log that tests can read, and the fixed step every test world advances by,
/// as the headless host does: <see cref="Dt"/> a frame.
/// </summary>
internal static class TestRuntime
{
    public const float Dt = 1f / 60f;

    public static Runtime Create(out MemoryLogSink log, int seed = 1)
    {
        log = new MemoryLogSink();
        return new Runtime(log, new KeyValueStore(null, log), seed);
    }

    /// <summary>Runs <paramref name="n"/> frames of <see cref="Dt"/>.</summary>
    public static void Frames(this Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    public static void Run(this Runtime rt, float seconds, float dt = Dt)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) rt.Frame(dt);
    }
}
