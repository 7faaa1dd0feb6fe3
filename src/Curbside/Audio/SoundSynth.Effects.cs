/*
 * Synthesises the game's sound effects in code and lists them under the numbers by which players
 * ask for them. Each builder opens a Synth of a set length in seconds, lays tones, noise bursts
 * and struck bells over one another at chosen start times, and finishes it as a named clip. The
 * numbered table pairs those clips with an effect number and a base volume. Noise seeds are
 * written out as constants, not drawn from the game's random numbers.
 */
namespace Curbside.Audio;

// The effects: short, soft-edged, in the bright and friendly register of a casual street game.
public static partial class SoundSynth
{
    /// <summary>
    /// Joins three groups into one list. SoundEffectPlayer plays every entry whose number matches,
    /// so a number repeated across the groups would sound as two layers at once.
    /// </summary>
    private static SoundEntry[] Effects() => [.. NumberedEffects(), .. FeedbackEffects(), .. ZombieEffects()];

    /// <summary>
    /// The first argument is the number PlaySFX compares, so it must agree with the constants in
    /// Sfx. The third is the base volume, which the player multiplies by its own volume and the
    /// player's setting.
    /// </summary>
    private static SoundEntry[] NumberedEffects() => new[]
    {
        Entry(1, "footstep", 0.35f, Variants(3, Footstep)),
        Entry(2, "gold piece", 0.6f, Chime("gold", 1318.5f, 1760f, 0.06f)),
        Entry(3, "gem", 0.6f, Gem()),
        Entry(4, "key", 0.55f, Key()),
        Entry(5, "weight", 0.7f, Thump("weight", 120f, 50f, 0.25f, 9)),
        Entry(6, "fruit", 0.6f, Pop("fruit", 380f, 950f)),
        Entry(7, "item placed", 0.55f, Pop("placed", 1300f, 620f)),
        Entry(8, "item applied", 0.55f, Shimmer()),
        Entry(11, "slow motion whoosh", 0.6f, WhooshDown()),
        Entry(18, "zombie hit", 0.7f, Variants(2, Punch)),
        Entry(26, "end or fall", 0.7f, Bump()),
        Entry(35, "stage change", 0.6f, Chime("stage", 783.99f, 1046.5f, 0.11f)),
        Entry(43, "switch click", 0.5f, Click()),
        Entry(50, "leaving the level", 0.55f, WhooshUp()),
        Entry(53, "thunder", 0.8f, Thunder()),
        Entry(65, "slow motion boom", 0.7f, Thump("boom", 70f, 38f, 1.1f, 65)),
        Entry(67, "money", 0.6f, Cash()),
        Entry(101, "zombie dies", 0.65f, Groan()),
        Entry(102, "obstacle destroyed", 0.7f, Crash()),
        Entry(104, "coin obstacle emptied", 0.65f, CoinHit()),
    };

    /// <summary>
    /// The variant number v shifts seed, noise and pitch a little so that repeated steps differ: v
    /// = 0 starts the tone at 95 Hz, v = 2 at 119 Hz.
    /// </summary>
    private static Engine.AudioClip Footstep(int v)
    {
        var s = new Synth(0.11f, seed: 11u + (uint)v);
        s.Noise(0f, 0.1f, 0.9f, 0.002f, 0.022f, 0.22f + 0.05f * v, 0.08f);
        s.Tone(0f, 0.08f, 95f + 12f * v, 55f, Wave.Sine, 0.8f, 0.002f, 0.025f);
        return s.Finish("footstep " + (v + 1));
    }

    private static Engine.AudioClip Chime(string name, float first, float second, float gap)
    {
        // The length grows with the gap, so 0.5 s always remain after the second strike: a gap of
        // 0.06 gives 0.56 s.
        var s = new Synth(0.3f + gap + 0.2f);
        Bell(s, 0f, first, 0.5f, 0.12f);
        Bell(s, gap, second, 0.6f, 0.18f);
        return s.Finish(name);
    }

    /// <summary>
    /// Adds one strike to a clip being built; the caller still has to finish it. The partial at
    /// 2.76 times the pitch is not a whole multiple, which gives the metallic edge. Both upper
    /// partials are quieter and die sooner, so the strike begins bright and ends nearly pure: a
    /// decay of 0.12 s becomes 0.048 s at 2.76 f and 0.072 s at 2 f.
    /// </summary>
    private static void Bell(Synth s, float at, float f, float amp, float decay)
    {
        s.Tone(at, decay * 4f, f, f, Wave.Sine, amp, 0.002f, decay);
        s.Tone(at, decay * 2f, f * 2.76f, f * 2.76f, Wave.Sine, amp * 0.25f, 0.002f, decay * 0.4f);
        s.Tone(at, decay * 2f, f * 2f, f * 2f, Wave.Sine, amp * 0.2f, 0.002f, decay * 0.6f);
    }

    private static Engine.AudioClip Gem()
    {
        var s = new Synth(0.5f);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f };
        // A rising C major chord struck 45 ms apart; the last strike, at 0.135 s, rings for 0.32 s
        // and so ends inside the 0.5 s clip.
        for (int i = 0; i < notes.Length; i++) Bell(s, i * 0.045f, notes[i], 0.45f, 0.08f);
        return s.Finish("gem");
    }

    private static Engine.AudioClip Key()
    {
        var s = new Synth(0.35f, seed: 4);
        float[] partials = { 2400f, 3130f, 4210f };
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.07f;
            // Each jingle is 3 % of the base higher than the one before: 2400, 2472, then 2544 Hz
            // for the lowest partial.
            foreach (var p in partials) s.Tone(at, 0.18f, p * (1f + 0.03f * i), p * (1f + 0.03f * i), Wave.Sine, 0.25f, 0.001f, 0.035f);
            s.Noise(at, 0.03f, 0.2f, 0.001f, 0.008f, 0.9f, 0.9f, highPass: true);
        }
        return s.Finish("key");
    }

    /// <summary>
    /// Decay times are fractions of the duration, so one shape serves both a short knock and a long
    /// boom: 0.25 s gives a tone decay of 0.075 s, 1.1 s gives 0.33 s.
    /// </summary>
    private static Engine.AudioClip Thump(string name, float f0, float f1, float dur, uint seed)
    {
        var s = new Synth(dur, seed: seed);
        s.Tone(0f, dur, f0, f1, Wave.Sine, 1f, 0.003f, dur * 0.3f);
        s.Noise(0f, dur * 0.5f, 0.35f, 0.002f, dur * 0.12f, 0.12f, 0.03f);
        return s.Finish(name);
    }

    /// <summary>
    /// The order of the two pitches sets the character: fruit rises from 380 to 950 Hz, a placed
    /// item falls from 1300 to 620 Hz.
    /// </summary>
    private static Engine.AudioClip Pop(string name, float f0, float f1)
    {
        var s = new Synth(0.14f, seed: 6);
        s.Tone(0f, 0.12f, f0, f1, Wave.Sine, 1f, 0.002f, 0.04f);
        s.Noise(0f, 0.02f, 0.25f, 0.001f, 0.006f, 0.6f, 0.3f);
        return s.Finish(name);
    }

    private static Engine.AudioClip Shimmer()
    {
        var s = new Synth(0.5f, seed: 8);
        s.Tone(0f, 0.45f, 600f, 1800f, Wave.Sine, 0.5f, 0.02f, 0.25f, vibrato: 0.02f);
        // Starts and ends at 1.5 times the sine's pitches, keeping a fifth above it at both ends
        // of the glide.
        s.Tone(0f, 0.45f, 900f, 2700f, Wave.Triangle, 0.2f, 0.02f, 0.2f);
        for (int i = 0; i < 5; i++) Bell(s, 0.06f + i * 0.07f, 2000f + 330f * i, 0.15f, 0.05f);
        return s.Finish("shimmer");
    }

    private static Engine.AudioClip WhooshDown()
    {
        var s = new Synth(0.85f, seed: 12);
        s.Noise(0f, 0.85f, 0.9f, 0.15f, 0.35f, 0.5f, 0.03f);
        s.Tone(0f, 0.8f, 760f, 140f, Wave.Sine, 0.35f, 0.08f, 0.4f);
        return s.Finish("slow motion whoosh");
    }

    private static Engine.AudioClip WhooshUp()
    {
        var s = new Synth(0.5f, seed: 50);
        s.Noise(0f, 0.48f, 0.8f, 0.2f, 0.3f, 0.04f, 0.45f);
        s.Tone(0f, 0.45f, 300f, 900f, Wave.Sine, 0.25f, 0.15f, 0.3f);
        return s.Finish("whoosh up");
    }

    private static Engine.AudioClip Punch(int v)
    {
        var s = new Synth(0.22f, seed: 18u + (uint)v);
        s.Noise(0f, 0.2f, 0.9f, 0.001f, 0.045f, 0.35f - 0.08f * v, 0.05f);
        s.Tone(0f, 0.18f, 160f - 25f * v, 65f, Wave.Sine, 0.8f, 0.002f, 0.05f);
        return s.Finish("zombie hit " + (v + 1));
    }

    private static Engine.AudioClip Bump()
    {
        var s = new Synth(0.4f, seed: 26);
        s.Tone(0f, 0.35f, 240f, 105f, Wave.Sine, 0.8f, 0.003f, 0.12f);
        s.Tone(0f, 0.1f, 90f, 50f, Wave.Sine, 0.8f, 0.002f, 0.04f);
        s.Noise(0f, 0.12f, 0.4f, 0.001f, 0.03f, 0.2f, 0.05f);
        return s.Finish("bump");
    }

    private static Engine.AudioClip Click()
    {
        var s = new Synth(0.04f, seed: 43);
        s.Tone(0.0f, 0.03f, 2100f, 1700f, Wave.Square, 0.6f, 0.0005f, 0.006f);
        s.Noise(0.0f, 0.015f, 0.3f, 0.0005f, 0.004f, 0.7f, 0.7f, highPass: true);
        return s.Finish("click");
    }

    private static Engine.AudioClip Thunder()
    {
        var s = new Synth(2.6f, seed: 53);
        s.Noise(0f, 0.25f, 0.8f, 0.003f, 0.06f, 0.5f, 0.15f);
        // The long rumble starts 50 ms in, under the tail of the opening crack, and a second swell
        // joins at 0.5 s; both end before the clip's 2.6 s.
        s.Noise(0.05f, 2.5f, 1.6f, 0.08f, 0.8f, 0.05f, 0.015f);
        s.Noise(0.5f, 1.6f, 1.0f, 0.2f, 0.5f, 0.03f, 0.01f);
        return s.Finish("thunder");
    }

    private static Engine.AudioClip Cash()
    {
        var s = new Synth(0.7f, seed: 67);
        s.Noise(0f, 0.06f, 0.6f, 0.001f, 0.02f, 0.5f, 0.2f);
        s.Tone(0f, 0.05f, 400f, 300f, Wave.Square, 0.25f, 0.001f, 0.015f);
        // The bells wait until the drawer-like clatter has ended at 0.06 s, so they ring out
        // clearly.
        Bell(s, 0.07f, 2637f, 0.5f, 0.12f);
        Bell(s, 0.12f, 3520f, 0.45f, 0.14f);
        return s.Finish("money");
    }

    private static Engine.AudioClip Groan()
    {
        var s = new Synth(0.85f, seed: 101);
        s.Vowel(0f, 0.8f, 150f, 80f, 600f, 1000f, 0.6f);
        s.Noise(0f, 0.8f, 0.08f, 0.1f, 0.4f, 0.1f, 0.05f);
        return s.Finish("groan");
    }

    private static Engine.AudioClip Crash()
    {
        var s = new Synth(0.65f, seed: 102);
        s.Noise(0f, 0.6f, 1f, 0.001f, 0.15f, 0.6f, 0.1f);
        s.Tone(0f, 0.2f, 120f, 60f, Wave.Sine, 0.6f, 0.002f, 0.06f);
        // Uneven start times keep the falling fragments from sounding like a rhythm; each starts
        // higher than the last, from 900 up to 2540 Hz.
        float[] bits = { 0.05f, 0.11f, 0.16f, 0.24f, 0.31f };
        for (int i = 0; i < bits.Length; i++) s.Tone(bits[i], 0.08f, 900f + 410f * i, 700f + 380f * i, Wave.Triangle, 0.18f, 0.001f, 0.02f);
        return s.Finish("crash");
    }

    private static Engine.AudioClip CoinHit()
    {
        var s = new Synth(0.45f, seed: 104);
        s.Noise(0f, 0.08f, 0.7f, 0.001f, 0.02f, 0.4f, 0.1f);
        Bell(s, 0.04f, 1568f, 0.55f, 0.12f);
        return s.Finish("coin hit");
    }

    private static Engine.AudioClip SlideHiss()
    {
        const float Loop = 1.2f, Overlap = 0.2f;
        var s = new Synth(Loop + Overlap, seed: 201);
        // No attack and a decay time of a million seconds hold the level flat. A fading hiss would
        // jump in loudness each time the loop came round.
        s.Noise(0f, Loop + Overlap, 0.8f, 0f, 1e6f, 0.18f, 0.18f);
        s.Noise(0f, Loop + Overlap, 0.25f, 0f, 1e6f, 0.6f, 0.6f, highPass: true);
        // The 0.2 s rendered beyond the 1.2 s loop is the material for blending the seam, so the
        // buffer and both noise layers must include it.
        return s.FinishCrossfaded("slide", Overlap);
    }
}
