namespace Curbside.Audio;

/// <summary>
/// The level scene's sound-effect player: every part of the game asks it for an effect by number
/// (<see cref="SoundEffectPlayer.PlaySFX"/>) and never handles clips. Ten sources bound the effects sounding at once.
/// </summary>
public sealed class EffectSounds : SoundEffectPlayer
{


    public const int DefaultSourceCount = 10;

    public EffectSounds() : base(DefaultSourceCount) { }
}
