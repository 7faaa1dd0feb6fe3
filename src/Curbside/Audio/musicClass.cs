using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>A music track and its base volume (0..1).</summary>
[Serializable]
public sealed class musicClass
{
    public AudioClip? clip;
    public float volume = 1f;
}
