using System.Collections.Concurrent;

namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many seconds of scaled time (stops while paused).</summary>
public sealed class WaitForSeconds
{
    // Waits hold no state, so one per duration serves every sequence; durations come from a game's few constants.
    private static readonly ConcurrentDictionary<float, WaitForSeconds> Shared = new();
    // Past this many durations (drawn ones, say) new waits are made rather than kept forever.
    private const int MaxShared = 256;

    private readonly bool _own;

    // Made only through Of and Own, so every shared wait in the game is shared the same way.
    private WaitForSeconds(float seconds, bool own = false)
    {
        Seconds = seconds;
        _own = own;
    }

    public float Seconds { get; private set; }

    /// <summary>
    /// A wait of one sequence's own, for durations drawn at random each time (which shared waits would keep one of
    /// each, allocating as they go): set it with <see cref="For"/> as it is yielded. Never share one between sequences.
    /// </summary>
    public static WaitForSeconds Own() => new(0f, own: true);

    /// <summary>This own wait, now of <paramref name="seconds"/>; a shared wait cannot change.</summary>
    public WaitForSeconds For(float seconds)
    {
        if (!_own) throw new InvalidOperationException("a shared wait cannot change its duration; make one with WaitForSeconds.Own()");
        Seconds = seconds;
        return this;
    }

    /// <summary>A shared wait of <paramref name="seconds"/>: no allocation after the first use of a duration.</summary>
    public static WaitForSeconds Of(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitForSeconds(seconds);
        return Shared.Count < MaxShared ? Shared.GetOrAdd(seconds, wait) : wait;
    }
}
