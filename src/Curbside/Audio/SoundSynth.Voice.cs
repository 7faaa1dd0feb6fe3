/*
 * Builds the officer's voice entries, each holding several takes of one cry. Voice runs on a
 * worker thread while Make assembles the library, and calls one builder per take. Each builder
 * mixes noise and vowels into its own Synth; Finish then scales the peak, so amplitudes here only
 * balance breath against voice.
 */
using Curbside.Engine;

namespace Curbside.Audio;

// The officer's babble: sung syllables through two vowel formants, a cheerful mid voice.
public static partial class SoundSynth
{
    /// <summary>
    /// Formant centres in Hz, indexed by the constants below, so the two must keep the same order.
    /// </summary>
    private static readonly (float F1, float F2)[] Vowels = { (800f, 1200f), (500f, 1900f), (320f, 2300f), (520f, 900f), (360f, 800f) };
    private const int A = 0, E = 1, I = 2, O = 3, U = 4;

    private static SoundEntry[] Voice() => new[]
    {
        Entry(0, "greeting", 0.9f, Babble("greeting 1", (A, 200f, 230f), (E, 240f, 220f), (A, 230f, 260f), (O, 220f, 170f)),
            Babble("greeting 2", (O, 190f, 220f), (E, 230f, 250f), (I, 260f, 240f), (A, 230f, 180f)),
            Babble("greeting 3", (E, 210f, 250f), (A, 250f, 230f), (U, 220f, 200f), (O, 210f, 160f), (A, 180f, 170f))),
        Entry(1, "slide start", 0.6f, Whee("wheee 1", 250f, 420f), Whee("wheee 2", 230f, 380f)),
        Entry(2, "slide end", 0.9f, Phew("phew 1", 220f, 0), Phew("phew 2", 200f, 1)),
        Entry(3, "drop", 0.9f, Oof("oof 1", 210f, O), Oof("oof 2", 190f, U)),
    };

    /// <summary>
    /// A syllable's F0 and F1 are its start and end pitch in Hz, not formants as in Vowels.
    /// </summary>
    private static AudioClip Babble(string name, params (int Vowel, float F0, float F1)[] syllables)
    {
        const float Syllable = 0.14f, Gap = 0.025f;
        // Four syllables give 4 × 0.165 + 0.05 = 0.71 s, and the last vowel ends at 0.645 s.
        var s = new Synth(syllables.Length * (Syllable + Gap) + 0.05f, seed: 300);
        for (int i = 0; i < syllables.Length; i++)
        {
            var (v, f0, f1) = syllables[i];
            float at = i * (Syllable + Gap);
            s.Noise(at, 0.02f, 0.15f, 0.001f, 0.006f, 0.6f, 0.6f, highPass: true);
            s.Vowel(at + 0.01f, Syllable, f0, f1, Vowels[v].F1, Vowels[v].F2, 0.5f);
        }
        return s.Finish(name);
    }

    private static AudioClip Whee(string name, float from, float to)
    {
        var s = new Synth(0.7f, seed: 301);
        s.Noise(0f, 0.06f, 0.2f, 0.005f, 0.03f, 0.7f, 0.7f, highPass: true);
        s.Vowel(0.04f, 0.62f, from, to, Vowels[I].F1, Vowels[I].F2, 0.5f);
        return s.Finish(name);
    }

    private static AudioClip Phew(string name, float f0, uint seed)
    {
        // The offset gives each take different breath noise.
        var s = new Synth(0.6f, seed: 302 + seed);
        s.Noise(0f, 0.2f, 0.35f, 0.02f, 0.1f, 0.5f, 0.3f, highPass: true);
        s.Vowel(0.12f, 0.42f, f0, f0 * 0.7f, Vowels[U].F1, Vowels[U].F2, 0.5f);
        return s.Finish(name);
    }

    private static AudioClip Oof(string name, float f0, int vowel)
    {
        var s = new Synth(0.3f, seed: 304);
        // The pitch falls to 60%, so 210 Hz ends at 126 Hz.
        s.Vowel(0f, 0.26f, f0, f0 * 0.6f, Vowels[vowel].F1, Vowels[vowel].F2, 0.5f);
        s.Noise(0f, 0.05f, 0.1f, 0.002f, 0.02f, 0.3f, 0.3f);
        return s.Finish(name);
    }
}
