/*
 * Composes three looping tracks by adding notes into a Synth, and lists them for the music player.
 * Each composer method sets its tempo, sizes its buffer at sixteen beats and walks four bars,
 * placing notes by start time in seconds; the small instrument helpers turn those into tones and
 * noise bursts. The composers run on separate worker tasks, which works because each has its own
 * Synth. FinishLoop must come last: it scales the whole mix to a fixed peak, so the amplitudes
 * here only set the balance between parts.
 */
using Curbside.Engine;

namespace Curbside.Audio;

// The stage tracks: four bars each of chords, bass and light percussion, written into looping buffers so that a
// note ringing past the last bar sounds over the first and the loop joins without a seam.
public static partial class SoundSynth
{
    /// <summary>
    /// The array order matters, since a stage picks its track by index. The volumes are stored
    /// beside the clips and do not alter the samples.
    /// </summary>
    private static stageMusic[] Music(AudioClip calmMorning, AudioClip busyAfternoon, AudioClip evening) => new[]
    {
        Track("calm morning", 0.45f, calmMorning),
        Track("busy afternoon", 0.4f, busyAfternoon),
        Track("evening", 0.45f, evening),
    };

    private static AudioClip CalmMorning()
    {
        // Seconds per beat at 92 beats a minute, about 0.652, so the loop lasts about 10.4
        // seconds.
        const float Beat = 60f / 92f;
        int[][] chords = { new[] { 60, 64, 67, 71 }, new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 55, 59, 62, 64 } };
        int[] roots = { 36, 33, 29, 31 };
        // Positions within the bar's chord, one per half beat, so a chord here needs at least four
        // notes.
        int[] arp = { 0, 1, 2, 3, 2, 1, 2, 3 };
        var s = new Synth(16 * Beat, loop: true, seed: 900);
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * Beat;
            // Held 0.4 seconds beyond the bar so that neighbouring chords overlap.
            foreach (int n in chords[bar]) s.Tone(at, 4 * Beat + 0.4f, Hz(n), Hz(n), Wave.Sine, 0.1f, 0.35f, 4f);
            for (int e = 0; e < 8; e++)
                s.Tone(at + e * Beat / 2, 0.6f, Hz(chords[bar][arp[e]] + 12), Hz(chords[bar][arp[e]] + 12), Wave.Triangle, 0.07f, 0.004f, 0.22f);
            Bass(s, at, Beat * 1.8f, roots[bar], 0.32f);
            Bass(s, at + 2 * Beat, Beat * 1.4f, roots[bar], 0.26f);
            // Seven semitones above the root, half a beat before the bar ends, to lead into the
            // next chord.
            Bass(s, at + 3.5f * Beat, Beat * 0.5f, roots[bar] + 7, 0.2f);
            Kick(s, at, 0.35f);
            Kick(s, at + 2 * Beat, 0.25f);
            for (int e = 0; e < 8; e++) Hat(s, at + e * Beat / 2, e % 2 == 1 ? 0.09f : 0.05f, 0.025f);
        }
        return s.FinishLoop("music calm morning");
    }

    private static AudioClip BusyAfternoon()
    {
        const float Beat = 60f / 116f;
        int[][] chords = { new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 55, 59 }, new[] { 57, 60, 64 } };
        int[] roots = { 41, 43, 40, 45 };
        // One row per bar and one note per beat.
        int[][] tune = { new[] { 72, 74, 76, 72 }, new[] { 74, 71, 67, 71 }, new[] { 71, 72, 74, 76 }, new[] { 76, 74, 72, 69 } };
        var s = new Synth(16 * Beat, loop: true, seed: 901);
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * Beat;
            foreach (int n in chords[bar])
            {
                s.Tone(at, 4 * Beat + 0.2f, Hz(n), Hz(n), Wave.Sine, 0.05f, 0.1f, 3f);
                for (int b = 0; b < 4; b++) s.Tone(at + (b + 0.5f) * Beat, 0.15f, Hz(n + 12), Hz(n + 12), Wave.Square, 0.05f, 0.003f, 0.07f);
            }
            // Even half beats take the root and odd ones its octave: in the first bar 41
            // alternates with 53.
            for (int e = 0; e < 8; e++) Bass(s, at + e * Beat / 2, Beat * 0.45f, roots[bar] + (e % 2 == 1 ? 12 : 0), 0.26f);
            for (int q = 0; q < 4; q++)
            {
                s.Tone(at + q * Beat, Beat * 0.9f, Hz(tune[bar][q]), Hz(tune[bar][q]), Wave.Triangle, 0.09f, 0.01f, 0.3f, vibrato: 0.004f);
                Kick(s, at + q * Beat, 0.6f);
                if (q % 2 == 1) Snare(s, at + q * Beat, 0.3f);
            }
            for (int x = 0; x < 16; x++) Hat(s, at + x * Beat / 4, x % 2 == 1 ? 0.07f : 0.04f, 0.018f);
        }
        return s.FinishLoop("music busy afternoon");
    }

    private static AudioClip Evening()
    {
        const float Beat = 60f / 76f;
        int[][] chords = { new[] { 57, 60, 64, 67 }, new[] { 57, 60, 62, 65 }, new[] { 55, 59, 62, 65 }, new[] { 55, 59, 60, 64 } };
        int[] roots = { 33, 38, 31, 36 };
        // Two notes per bar in one flat list: the last bar reads entries 6 and 7, so four bars
        // need eight.
        int[] tune = { 76, 74, 74, 72, 71, 74, 72, 71 };
        var s = new Synth(16 * Beat, loop: true, seed: 902);
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * Beat;
            foreach (int n in chords[bar])
            {
                ElectricPiano(s, at, 2.5f * Beat, n, 0.09f);
                // Starts at beat 2.5 and lasts 1.6 beats, so it rings a tenth of a beat into the
                // next bar.
                ElectricPiano(s, at + 2.5f * Beat, 1.6f * Beat, n, 0.06f);
            }
            Bass(s, at, 2 * Beat, roots[bar], 0.32f);
            Bass(s, at + 2 * Beat, 2 * Beat, roots[bar] + 7, 0.26f);
            s.Tone(at + 0.5f * Beat, 1.5f * Beat, Hz(tune[2 * bar]), Hz(tune[2 * bar]), Wave.Sine, 0.08f, 0.06f, 1.2f, vibrato: 0.006f);
            s.Tone(at + 2.5f * Beat, 1.5f * Beat, Hz(tune[2 * bar + 1]), Hz(tune[2 * bar + 1]), Wave.Sine, 0.07f, 0.06f, 1.2f, vibrato: 0.006f);
            Kick(s, at, 0.22f);
            for (int q = 0; q < 4; q++)
            {
                if (q % 2 == 1) s.Noise(at + q * Beat, 0.25f, 0.14f, 0.012f, 0.09f, 0.35f, 0.2f);
                Hat(s, at + q * Beat, 0.035f, 0.06f);
            }
        }
        return s.FinishLoop("music evening");
    }

    /// <summary>
    /// The octave partial is quieter, half as long and decays faster, so a note starts bright and
    /// mellows into a plain sine.
    /// </summary>
    private static void ElectricPiano(Synth s, float at, float dur, int note, float amp)
    {
        float f = Hz(note);
        s.Tone(at, dur, f, f, Wave.Sine, amp, 0.004f, 1.1f);
        s.Tone(at, dur * 0.5f, f * 2f, f * 2f, Wave.Sine, amp * 0.3f, 0.002f, 0.25f);
    }

    /// <summary>
    /// The decay scales with the length, so short and long notes keep the same shape: the
    /// fundamental has fallen to about 29% (e^-1.25) when the note ends.
    /// </summary>
    private static void Bass(Synth s, float at, float dur, int note, float amp)
    {
        float f = Hz(note);
        s.Tone(at, dur, f, f, Wave.Sine, amp, 0.006f, dur * 0.8f);
        s.Tone(at, dur, f * 2f, f * 2f, Wave.Triangle, amp * 0.18f, 0.006f, dur * 0.4f);
    }

    /// <summary>
    /// The differing frequencies make Tone glide from 120 down to 45 Hz, which gives the thump.
    /// </summary>
    private static void Kick(Synth s, float at, float amp) => s.Tone(at, 0.22f, 120f, 45f, Wave.Sine, amp, 0.002f, 0.09f);

    private static void Snare(Synth s, float at, float amp)
    {
        s.Noise(at, 0.18f, amp, 0.001f, 0.06f, 0.55f, 0.35f);
        s.Tone(at, 0.08f, 200f, 170f, Wave.Sine, amp * 0.5f, 0.001f, 0.03f);
    }

    /// <summary>
    /// Four time constants long, so the noise has decayed to about 2% when it is cut off.
    /// </summary>
    private static void Hat(Synth s, float at, float amp, float decay) => s.Noise(at, decay * 4f, amp, 0.001f, decay, 0.5f, 0.5f, highPass: true);

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz: note 57 gives 220 Hz. The float divisor matters,
    /// as integer division would collapse the notes between octaves.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
