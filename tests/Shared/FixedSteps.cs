using Curbside.Engine;

namespace Curbside.Tests;

/// <summary>The fixed step every test world advances by, as the headless host does: 1/60 s a frame.</summary>
internal static class FixedSteps
{
    public const float Dt = 1f / 60f;

    /// <summary>Runs <paramref name="n"/> frames of <see cref="Dt"/>.</summary>
    public static void Frames(Runtime runtime, int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(Dt);
    }
}
