using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>The slide sound player of the runner template.</summary>
public sealed partial class SlideNoise : Component
{
    public List<int> Played { get; } = new();
    public void PlaySFX(int id) => Played.Add(id);
    public void StopAllSounds() => Played.Add(-1);
}
