namespace Curbside.Engine;

/// <summary>What one voice of the <see cref="NullAudioDevice"/> is doing, for tests and diagnostics.</summary>
public sealed class NullVoice
{
    /// <summary>The clip started last (kept after it ends).</summary>
    public AudioClip? Clip { get; internal set; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; } = 1f;
    public bool Loop { get; internal set; }
    public bool Playing { get; internal set; }
    /// <summary>Stopped where it is while the game is held; it still counts as playing.</summary>
    public bool Paused { get; internal set; }
    /// <summary>Seconds into the clip (clip time: real seconds times pitch).</summary>
    public float Position { get; internal set; }
    /// <summary>How many times a clip was started on this voice.</summary>
    public int Starts { get; internal set; }
    internal bool Released { get; set; }

    internal void Reset()
    {
        Clip = null;
        Volume = 0f;
        Pitch = 1f;
        Loop = false;
        Playing = false;
        Paused = false;
        Position = 0f;
        Starts = 0;
        Released = false;
    }
}
