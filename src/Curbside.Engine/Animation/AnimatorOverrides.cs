namespace Curbside.Engine;

/// <summary>
/// Clip overrides of a figure: a slot name (the clip a state plays, such as "Idle" or "Walk") mapped to the clip
/// (pose) to play in its place, so one state machine drives many looks of walking or standing about. The figure's
/// poser asks <see cref="ClipFor"/> with the state's clip; a slot without an override plays itself.
/// </summary>
public sealed class AnimatorOverrides : Component
{
    private readonly Dictionary<string, string> _clips = new(StringComparer.Ordinal);

    /// <summary>Changes with every edit, so a poser can keep what it looked up until then.</summary>
    public int Version { get; private set; }

    /// <summary>How many slots are overridden.</summary>
    public int Count => _clips.Count;

    /// <summary>Plays <paramref name="clip"/> wherever <paramref name="slot"/> would play (replacing an earlier override).</summary>
    public void Set(string slot, string clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(slot);
        ArgumentException.ThrowIfNullOrEmpty(clip);
        if (_clips.TryGetValue(slot, out var had) && had == clip) return;
        _clips[slot] = clip;
        Version++;
    }

    /// <summary>The clip to play for a slot: its override, or the slot itself.</summary>
    public string ClipFor(string slot) => _clips.TryGetValue(slot, out var clip) ? clip : slot;

    /// <summary>True when the slot is overridden.</summary>
    public bool TryGet(string slot, out string clip)
    {
        if (_clips.TryGetValue(slot, out var found)) { clip = found; return true; }
        clip = slot;
        return false;
    }

    /// <summary>Lets a slot play itself again.</summary>
    public void Remove(string slot)
    {
        if (_clips.Remove(slot)) Version++;
    }

    /// <summary>Removes every override.</summary>
    public void Clear()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        Version++;
    }
}
