namespace Curbside.Engine;

/// <summary>The rumble motors of the pad in use, as the host (or a test's virtual pad) drives them.</summary>
public interface IPadRumble
{
    /// <summary>
    /// Runs the low-frequency (heavy) and high-frequency (light) motors at strengths 0..1 for
    /// <paramref name="milliseconds"/>; a new call replaces a running one, zeros stop both. Without a pad it does nothing.
    /// </summary>
    void Rumble(float low, float high, int milliseconds);
}
