/*
 * Checks the clips that SoundSynth makes: which effects, voice lines, slide and music tracks
 * exist, how loud and how smooth their samples are, and how a clip encodes to WAV. The tests read
 * one shared library, whose list methods must hand out new entries around the same clip objects.
 * That lets one test write to an entry without disturbing the rest.
 */
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>Every effect number the game requests.</summary>
    public static readonly int[] EffectNumbers = { 1, 2, 3, 4, 5, 6, 7, 8, 11, 18, 26, 35, 43, 50, 53, 65, 67, 101, 102, 104, 70, 71, 72, 73, 74, 19, 20 };

    private static readonly SoundLibrary Sounds = SoundSynth.Shared;

    [Fact]
    public void Every_effect_number_voice_line_and_the_slide_have_clips_and_there_are_three_tracks_of_8_to_16_seconds()
    {
        // Compares order as well as content, so EffectNumbers has to follow the library's own
        // order, with 70 to 74, 19 and 20 after 104.
        Assert.Equal(EffectNumbers, Sounds.Effects().Select(e => e.id));
        Assert.All(Sounds.Effects().Concat(Sounds.Voice()).Concat(Sounds.Slide()), e => Assert.NotEmpty(e.clip));
        Assert.Equal(new[] { 0, 1, 2, 3 }, Sounds.Voice().Select(e => e.id));
        Assert.Equal((1, true), (Sounds.Slide().Single().id, Sounds.Slide().Single().loop));
        var music = Sounds.Music();
        Assert.True(music.Length >= 3);
        Assert.All(music, m => Assert.InRange(m.music.clip!.Length, 8f, 16f));
    }

    [Fact]
    public void Every_clip_peaks_at_minus_3_dBFS_without_offset_and_one_shots_start_and_end_in_silence()
    {
        // Music and the slide repeat, so they are judged by their join; the other clips must begin
        // and end on a zero sample.
        var loops = Sounds.Music().Select(m => m.music.clip!).Concat(Sounds.Slide().SelectMany(e => e.clip)).ToHashSet();
        foreach (var clip in Sounds.AllClips())
        {
            var s = clip.Samples;
            Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
            // -3 dBFS is 10^(-3/20), about 0.708 of full scale or a peak near 23,197. The cast to
            // int matters because Math.Abs throws on the lowest short, -32768.
            Assert.InRange(s.Max(v => Math.Abs((int)v)) / 32767.0, 0.69, 0.72);
            Assert.InRange(s.Average(v => (double)v) / 32767.0, -0.01, 0.01);
            if (loops.Contains(clip))
                Assert.InRange(Math.Abs(s[^1] - s[0]), 0, LargestStep(s)); // the join is no rougher than the clip itself
            else
                Assert.Equal((0, 0), (s[0], s[^1]));
        }
    }

    /// <summary>
    /// The largest jump between neighbouring samples: 0, 5, -3 gives 8. Shorts are subtracted as
    /// int, so a full swing cannot overflow, and fewer than two samples give 0.
    /// </summary>
    private static int LargestStep(short[] s)
    {
        int most = 0;
        for (int i = 1; i < s.Length; i++) most = Math.Max(most, Math.Abs(s[i] - s[i - 1]));
        return most;
    }

    [Fact]
    public void The_lists_are_fresh_copies_sharing_the_clips()
    {
        var a = Sounds.Effects();
        var b = Sounds.Effects();
        // Would show up in the second list if the two calls shared their entries.
        a[0].lastPlayed = 2;

        Assert.Equal(0, b[0].lastPlayed);
        Assert.Same(a[0].clip[0], b[0].clip[0]);
    }

    /// <summary>Set CURBSIDE_WAV_DIR to a folder to write every clip there as a WAV file, for listening and for sox.</summary>
    [Fact]
    public void Clips_can_be_written_as_wav_files()
    {
        var clip = Sounds.Effects()[0].clip[0];
        var wav = WavEncoder.Encode(clip);
        // A 44-byte header and two bytes for each 16-bit sample: 1,000 samples make 2,044 bytes.
        Assert.Equal(44 + 2 * clip.Samples.Length, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));

        var dir = Environment.GetEnvironmentVariable("CURBSIDE_WAV_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        foreach (var c in Sounds.AllClips())
            File.WriteAllBytes(Path.Combine(dir, c.Name.Replace(' ', '_') + ".wav"), WavEncoder.Encode(c));
        File.WriteAllText(Path.Combine(dir, "synthesis-ms.txt"), SoundSynth.Make().Milliseconds.ToString("F1"));
    }
}
