using Curbside.Engine;

namespace Curbside.Tests.Engine;

/// <summary>A runtime with an in-memory store and a log that tests can read.</summary>
internal static class TestRuntime
{
    public const float Dt = 1f / 60f;

    public static Runtime Create(out MemoryLogSink log, int seed = 1)
    {
        log = new MemoryLogSink();
        return new Runtime(log, new KeyValueStore(null, log), seed);
    }

    public static void Run(this Runtime rt, float seconds, float dt = Dt)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) rt.Frame(dt);
    }
}
