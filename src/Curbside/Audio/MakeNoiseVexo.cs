namespace Curbside.Audio;

/// <summary>
/// The level scene's sound-effect player: every part of the game asks it for an effect by number
/// (<see cref="SoundEffectPlayer.PlaySFX"/>) and never handles clips. Ten sources bound the effects sounding at once.
/// </summary>
public sealed class MakeNoiseVexo : SoundEffectPlayer
{
    /// <summary>Sound effect 43: the click of a switch (HUD haptic toggle, sound and haptic buttons).</summary>
    public const int SwitchClickSound = 43;

    public const int DefaultSourceCount = 10;

    public MakeNoiseVexo() : base(DefaultSourceCount) { }
}
