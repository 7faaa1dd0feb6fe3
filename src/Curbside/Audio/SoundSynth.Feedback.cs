using Curbside.Engine;

namespace Curbside.Audio;

// The encounter's own answers: the ticket printing, the fine paid, a right and a wrong verdict, and a locked tile.
public static partial class SoundSynth
{
    private static SoundEntry[] FeedbackEffects() => new[]
    {
        Entry(Sfx.TicketPrint, "ticket print", 0.45f, TicketPrint()),
        Entry(Sfx.FinePaid, "fine paid", 0.6f, FinePaid()),
        Entry(Sfx.RightVerdict, "right verdict", 0.5f, RightVerdict()),
        Entry(Sfx.WrongVerdict, "wrong verdict", 0.5f, WrongVerdict()),
        Entry(Sfx.Locked, "locked", 0.5f, Locked()),
    };

    /// <summary>A small receipt printer: a rattle of needle strikes while the paper feeds, then the tear.</summary>
    private static AudioClip TicketPrint()
    {
        const float Feed = 1.15f;
        var s = new Synth(Feed + 0.3f, seed: 70);
        s.Noise(0f, Feed, 0.12f, 0.05f, 1e6f, 0.25f, 0.25f);
        for (int i = 0; i * 0.034f < Feed; i++)
        {
            float at = i * 0.034f;
            // Lines of print: every eighth strike is a pause for the line feed.
            if (i % 8 == 7) continue;
            s.Tone(at, 0.012f, 1900f + 90f * (i % 3), 1500f, Wave.Square, 0.22f, 0.0005f, 0.004f);
            s.Noise(at, 0.01f, 0.18f, 0.0005f, 0.003f, 0.8f, 0.8f, highPass: true);
        }
        s.Noise(Feed, 0.22f, 0.6f, 0.01f, 0.08f, 0.45f, 0.9f, highPass: true);
        return s.Finish("ticket print");
    }

    /// <summary>The till: a drawer thump under two bright bells and a coin.</summary>
    private static AudioClip FinePaid()
    {
        var s = new Synth(0.9f, seed: 71);
        s.Tone(0f, 0.12f, 180f, 90f, Wave.Sine, 0.7f, 0.002f, 0.04f);
        s.Noise(0f, 0.05f, 0.4f, 0.001f, 0.015f, 0.6f, 0.3f);
        Bell(s, 0.05f, 2093f, 0.5f, 0.15f);
        Bell(s, 0.13f, 3136f, 0.55f, 0.2f);
        Bell(s, 0.24f, 4186f, 0.25f, 0.12f);
        return s.Finish("fine paid");
    }

    /// <summary>Three quick rising notes: right.</summary>
    private static AudioClip RightVerdict()
    {
        var s = new Synth(0.55f, seed: 72);
        float[] notes = { 783.99f, 987.77f, 1318.5f };
        for (int i = 0; i < notes.Length; i++) Bell(s, i * 0.07f, notes[i], 0.5f, 0.1f);
        return s.Finish("right verdict");
    }

    /// <summary>Two low falling buzzes: wrong.</summary>
    private static AudioClip WrongVerdict()
    {
        var s = new Synth(0.5f, seed: 73);
        s.Tone(0f, 0.18f, 220f, 196f, Wave.Square, 0.35f, 0.004f, 0.2f);
        s.Tone(0.2f, 0.26f, 196f, 147f, Wave.Square, 0.35f, 0.004f, 0.2f);
        s.Tone(0f, 0.46f, 110f, 80f, Wave.Sine, 0.4f, 0.004f, 0.3f);
        return s.Finish("wrong verdict");
    }

    /// <summary>A dull knock on something that does not open.</summary>
    private static AudioClip Locked()
    {
        var s = new Synth(0.3f, seed: 74);
        s.Tone(0f, 0.12f, 320f, 180f, Wave.Triangle, 0.6f, 0.002f, 0.04f);
        s.Tone(0.1f, 0.12f, 300f, 170f, Wave.Triangle, 0.5f, 0.002f, 0.04f);
        s.Noise(0f, 0.05f, 0.3f, 0.001f, 0.01f, 0.3f, 0.2f);
        return s.Finish("locked");
    }
}
