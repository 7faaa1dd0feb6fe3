using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Plays a sound effect for level content and animation events.</summary>
public sealed class PlaySound : Component
{
    public int soundInd;
    public EffectSounds? makeNoise;

    public void PlaySoundFX(int id) => (makeNoise ??= FindObjectOfType<EffectSounds>())?.PlaySFX(id);
    public void PlayMySound() { if (soundInd != 0) PlaySoundFX(soundInd); }
}
