using System.Runtime.InteropServices;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// The audio device of the window host, on the graphics library's sound output. One-shot clips play as sound
/// aliases (one per voice and clip, sharing the clip's samples); looping clips play as music streams from the clip's
/// WAV image in memory, so a loop joins without a gap. Made only when the output is ready; the host then registers it.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<AudioClip> _clips = new();
    private readonly Dictionary<AudioClip, int> _clipHandles = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sound> _sounds = new();
    private readonly List<Voice> _voices = new();
    // NaN: the output's volume is set on the first call whatever it is.
    private float _masterVolume = float.NaN;

    /// <summary>Clips loaded and voices made so far, for the log.</summary>
    public string Summary => $"{_clips.Count} clips loaded, {_voices.Count} voices, {_voices.Count(v => v.Streams.Count > 0)} of them streaming";

    public int LoadClip(AudioClip clip)
    {
        if (_clipHandles.TryGetValue(clip, out int h)) return h;
        Sound sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        h = _clips.Count;
        _clips.Add(clip);
        _sounds.Add(sound);
        _clipHandles.Add(clip, h);
        return h;
    }

    public int CreateVoice()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Released) { _voices[i].Released = false; return i; }
        _voices.Add(new Voice());
        return _voices.Count - 1;
    }

    public void ReleaseVoice(int voice)
    {
        if (Get(voice) is not { } v) return;
        StopVoice(v);
        v.Released = true;
    }

    public void Play(int voice, int clipHandle, float volume, float pitch, bool loop)
    {
        if (Get(voice) is not { } v || clipHandle < 0 || clipHandle >= _clips.Count) return;
        StopVoice(v);
        v.Clip = clipHandle;
        v.Looping = loop;
        if (loop)
        {
            var music = v.Stream(clipHandle, _clips[clipHandle]);
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            var sound = v.Alias(clipHandle, _sounds[clipHandle]);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
            Raylib.PlaySound(sound);
        }
        v.Active = true;
        v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (Get(voice) is { } v) StopVoice(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is not { Active: true } v) return;
        if (v.Looping) Raylib.SetMusicVolume(v.Streams[v.Clip], volume);
        else Raylib.SetSoundVolume(v.Aliases[v.Clip], volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Get(voice) is not { Active: true } v) return;
        if (v.Looping) Raylib.SetMusicPitch(v.Streams[v.Clip], pitch);
        else Raylib.SetSoundPitch(v.Aliases[v.Clip], pitch);
    }

    public void SetMasterVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume == _masterVolume) return;
        _masterVolume = volume;
        Raylib.SetMasterVolume(volume);
    }

    public void PauseAll()
    {
        foreach (var v in _voices)
        {
            if (v.Released || !v.Active || v.Paused || !Playing(v)) continue;
            if (v.Looping) Raylib.PauseMusicStream(v.Streams[v.Clip]);
            else Raylib.PauseSound(v.Aliases[v.Clip]);
            v.Paused = true;
        }
    }

    public void ResumeAll()
    {
        foreach (var v in _voices)
        {
            if (!v.Paused) continue;
            v.Paused = false;
            if (!v.Active) continue;
            if (v.Looping) Raylib.ResumeMusicStream(v.Streams[v.Clip]);
            else Raylib.ResumeSound(v.Aliases[v.Clip]);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (Get(voice) is not { Active: true } v) return false;
        return v.Paused || Playing(v);
    }

    private static bool Playing(Voice v)
    {
        return v.Looping ? Raylib.IsMusicStreamPlaying(v.Streams[v.Clip]) : Raylib.IsSoundPlaying(v.Aliases[v.Clip]);
    }

    public void Update(float realSeconds)
    {
        // Music streams are refilled by the host once per frame.
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Active && v.Looping) Raylib.UpdateMusicStream(v.Streams[v.Clip]);
        }
    }

    /// <summary>Frees every sound and stream; call before the sound output closes.</summary>
    public void Dispose()
    {
        foreach (var v in _voices) v.Dispose();
        _voices.Clear();
        foreach (var s in _sounds) Raylib.UnloadSound(s);
        _sounds.Clear();
        _clips.Clear();
        _clipHandles.Clear();
    }

    private Voice? Get(int voice) => voice >= 0 && voice < _voices.Count && !_voices[voice].Released ? _voices[voice] : null;

    private static void StopVoice(Voice v)
    {
        v.Paused = false;
        if (!v.Active) return;
        if (v.Looping) Raylib.StopMusicStream(v.Streams[v.Clip]);
        else Raylib.StopSound(v.Aliases[v.Clip]);
        v.Active = false;
    }

    /// <summary>One playback slot: an alias or stream per clip it has played, made on first use and kept.</summary>
    private sealed class Voice : IDisposable
    {
        public readonly Dictionary<int, Sound> Aliases = new();
        public readonly Dictionary<int, Music> Streams = new();
        private readonly List<nint> _streamMemory = new();
        public int Clip;
        public bool Looping, Active, Released, Paused;

        public Sound Alias(int handle, Sound source)
        {
            if (!Aliases.TryGetValue(handle, out var alias)) Aliases[handle] = alias = Raylib.LoadSoundAlias(source);
            return alias;
        }

        public Music Stream(int handle, AudioClip clip)
        {
            if (Streams.TryGetValue(handle, out var music)) return music;
            // The stream decodes from this memory while it plays, so it lives as long as the stream.
            var wav = WavEncoder.Encode(clip);
            var memory = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(memory, wav.Length));
            _streamMemory.Add((nint)memory);
            fixed (byte* ext = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, memory, wav.Length);
            music.Looping = true;
            Streams[handle] = music;
            return music;
        }

        public void Dispose()
        {
            foreach (var a in Aliases.Values) Raylib.UnloadSoundAlias(a);
            foreach (var m in Streams.Values) Raylib.UnloadMusicStream(m);
            foreach (var p in _streamMemory) NativeMemory.Free((void*)p);
            Aliases.Clear();
            Streams.Clear();
            _streamMemory.Clear();
        }
    }
}
