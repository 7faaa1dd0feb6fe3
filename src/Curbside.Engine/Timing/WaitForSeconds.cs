using System.Collections.Concurrent;

namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many seconds of scaled time (stops while paused).</summary>
public sealed class WaitForSeconds
{
    // Waits hold no state, so one per duration serves every sequence; durations come from a game's few constants.
    private static readonly ConcurrentDictionary<float, WaitForSeconds> Shared = new();
    // Past this many durations (drawn ones, say) new waits are made rather than kept forever.
    private const int MaxShared = 256;

    // Made only through Of, so every wait in the game is shared the same way.
    private WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }

    /// <summary>A shared wait of <paramref name="seconds"/>: no allocation after the first use of a duration.</summary>
    public static WaitForSeconds Of(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitForSeconds(seconds);
        return Shared.Count < MaxShared ? Shared.GetOrAdd(seconds, wait) : wait;
    }
}
