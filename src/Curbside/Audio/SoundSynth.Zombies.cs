using Curbside.Extras.Zombies;

namespace Curbside.Audio;

// The zombie arena's gun: the shot, and the click of an empty one.
public static partial class SoundSynth
{
    private static SoundEntry[] ZombieEffects() => new[]
    {
        Entry(Sfx.Shot, "shot", 0.6f, Variants(2, Shot)),
        Entry(Sfx.DryFire, "empty gun", 0.5f, DryFire()),
    };

    /// <summary>A short sharp crack with a low thump under it and a little tail.</summary>
    private static Engine.AudioClip Shot(int v)
    {
        var s = new Synth(0.32f, seed: 19u + (uint)v);
        s.Noise(0f, 0.05f, 1.0f, 0.0005f, 0.018f, 0.9f - 0.1f * v, 0.5f);
        s.Tone(0f, 0.1f, 150f - 15f * v, 55f, Wave.Sine, 0.9f, 0.001f, 0.03f);
        s.Noise(0.02f, 0.28f, 0.35f, 0.01f, 0.09f, 0.12f, 0.04f);
        return s.Finish("shot " + (v + 1));
    }

    private static Engine.AudioClip DryFire()
    {
        var s = new Synth(0.06f, seed: 20);
        s.Tone(0f, 0.02f, 3200f, 2400f, Wave.Square, 0.45f, 0.0003f, 0.004f);
        s.Noise(0.01f, 0.02f, 0.25f, 0.0005f, 0.005f, 0.8f, 0.8f, highPass: true);
        return s.Finish("empty gun");
    }
}
