using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Sits next to each pooled audio source: the effect number it was last given, −1 once it has gone quiet.</summary>
public sealed class AudioTag : Component
{
    public int _id = -1;
}
