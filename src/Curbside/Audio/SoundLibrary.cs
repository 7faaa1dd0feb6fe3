using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// The sounds of one run as the synthesiser made them. The lists it hands out are copies, so that each scene's players
/// keep their own record of the variant played last; the clips themselves are shared.
/// </summary>
public sealed class SoundLibrary
{
    private readonly SoundEntry[] _effects, _slide, _voice;
    private readonly stageMusic[] _music;

    internal SoundLibrary(SoundEntry[] effects, SoundEntry[] slide, SoundEntry[] voice, stageMusic[] music, double milliseconds)
    {
        _effects = effects;
        _slide = slide;
        _voice = voice;
        _music = music;
        Milliseconds = milliseconds;
    }

    /// <summary>How long making every sound took, milliseconds.</summary>
    public double Milliseconds { get; }

    /// <summary>The effect list of <see cref="EffectSounds"/>: one entry per effect number of the game.</summary>
    public SoundEntry[] Effects() => Copy(_effects);
    /// <summary>The slide player's list: effect 1, the looping slide hiss.</summary>
    public SoundEntry[] Slide() => Copy(_slide);
    /// <summary>The officer's voice lines 0–3.</summary>
    public SoundEntry[] Voice() => Copy(_voice);

    /// <summary>The stage tracks: 0 calm morning, 1 busy afternoon, 2 evening.</summary>
    public stageMusic[] Music()
    {
        var list = new stageMusic[_music.Length];
        for (int i = 0; i < list.Length; i++)
            list[i] = new stageMusic { name = _music[i].name, music = new musicClass { clip = _music[i].music.clip, volume = _music[i].music.volume } };
        return list;
    }

    /// <summary>Every distinct clip, for exporting and checking levels.</summary>
    public IEnumerable<AudioClip> AllClips()
    {
        foreach (var list in new[] { _effects, _slide, _voice })
            foreach (var e in list)
                foreach (var c in e.clip) yield return c;
        foreach (var m in _music)
            if (m.music.clip != null) yield return m.music.clip;
    }

    private static SoundEntry[] Copy(SoundEntry[] source)
    {
        var list = new SoundEntry[source.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var e = source[i];
            list[i] = new SoundEntry { name = e.name, id = e.id, volume = e.volume, pitch = e.pitch, loop = e.loop, clip = e.clip };
        }
        return list;
    }
}
