using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// Makes every sound of the game in code: the numbered effects, the slide loop, the officer's voice lines and the
/// stage tracks (mono, 22050 Hz, 16-bit, peaks at −3 dBFS). The clips are made once per run, on first use or ahead
/// of it by <see cref="Warm"/>, and shared by every scene; the lists handed out are fresh, since each remembers the
/// variant it played last.
/// </summary>
public static partial class SoundSynth
{
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The run's sounds, made on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    /// <summary>Starts making the run's sounds on a worker thread, so the first level scene does not wait for them.</summary>
    public static void Warm() => _ = Task.Run(() => SharedLibrary.Value);

    /// <summary>Makes every sound now (the shared library is made by this once).</summary>
    public static SoundLibrary Make()
    {
        var watch = Stopwatch.StartNew();
        // The groups share nothing, so they are made side by side: the first level never waits long for them.
        var effects = Task.Run(Effects);
        var voice = Task.Run(Voice);
        var tracks = new[] { Task.Run(CalmMorning), Task.Run(BusyAfternoon), Task.Run(Evening) };
        var slide = new[] { Entry(1, "slide", 0.5f, true, SlideHiss()) };
        var music = Music(tracks[0].Result, tracks[1].Result, tracks[2].Result);
        return new SoundLibrary(effects.Result, slide, voice.Result, music, watch.Elapsed.TotalMilliseconds);
    }

    private static SoundEntry Entry(int id, string name, float volume, params AudioClip[] clips) => Entry(id, name, volume, false, clips);

    private static SoundEntry Entry(int id, string name, float volume, bool loop, params AudioClip[] clips) =>
        new() { id = id, name = name, volume = volume, pitch = 1f, loop = loop, clip = clips };

    private static AudioClip[] Variants(int count, Func<int, AudioClip> make)
    {
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++) clips[i] = make(i);
        return clips;
    }

    private static stageMusic Track(string name, float volume, AudioClip clip) => new() { name = name, music = new musicClass { clip = clip, volume = volume } };
}
