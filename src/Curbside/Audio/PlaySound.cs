using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Plays a sound effect for level content and animation events.</summary>
public sealed class PlaySound : Component
{
    public int soundInd;
    public MakeNoiseVexo? makeNoise;

    public void SetupP(MakeNoiseVexo mn) => makeNoise = mn;
    public void PlaySoundFX(int id) => (makeNoise ??= FindObjectOfType<MakeNoiseVexo>())?.PlaySFX(id);
    public void PlayMySound() { if (soundInd != 0) PlaySoundFX(soundInd); }
}
