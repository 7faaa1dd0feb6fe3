namespace Curbside.Audio;

/// <summary>The runner's slide sound player: effect 1 while sliding, stopped when the slide ends; its own pool of three.</summary>
public sealed class SlideNoise : SoundEffectPlayer
{
    public const int DefaultSourceCount = 3;

    public SlideNoise() : base(DefaultSourceCount) { }
}
