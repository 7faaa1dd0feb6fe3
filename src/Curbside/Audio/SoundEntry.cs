using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>One entry of an effect or voice list: an effect number and the clip variants that answer it.</summary>
[Serializable]
public sealed class SoundEntry
{
    /// <summary>Label for people reading the list; not read by the game.</summary>
    public string name = "";
    /// <summary>The effect number; 0 is never played. Several entries may share a number and then play together.</summary>
    public int id;
    /// <summary>Base volume, 0..1.</summary>
    public float volume = 1f;
    /// <summary>Playback pitch; values below 0.1 mean 1.0.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>Index of the variant chosen last time.</summary>
    public int lastPlayed;
    /// <summary>The variants, at least one; one is chosen per play.</summary>
    public AudioClip[] clip = Array.Empty<AudioClip>();
}
