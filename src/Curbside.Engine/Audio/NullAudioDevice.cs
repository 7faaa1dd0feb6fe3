namespace Curbside.Engine;

/// <summary>
/// The audio device when there is no sound output (tests, headless runs, machines without a sound card): it plays
/// nothing but keeps every voice's state as a real device would, so a clip counts as playing for its length in real
/// seconds divided by its pitch, and looping clips play until stopped. Tests read the state through <see cref="Voice"/>.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<AudioClip> _clips = new();
    private readonly Dictionary<AudioClip, int> _clipHandles = new(ReferenceEqualityComparer.Instance);
    private readonly List<NullVoice> _voices = new();

    /// <summary>Clips loaded so far, by handle.</summary>
    public IReadOnlyList<AudioClip> Clips => _clips;
    /// <summary>Voices made so far (released ones included), by handle.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The volume over every voice, as last set.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The state of voice <paramref name="voice"/>.</summary>
    public NullVoice Voice(int voice) => _voices[voice];

    public int LoadClip(AudioClip clip)
    {
        if (_clipHandles.TryGetValue(clip, out int h)) return h;
        h = _clips.Count;
        _clips.Add(clip);
        _clipHandles.Add(clip, h);
        return h;
    }

    public int CreateVoice()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Released) { _voices[i].Reset(); return i; }
        _voices.Add(new NullVoice());
        return _voices.Count - 1;
    }

    public void ReleaseVoice(int voice)
    {
        if (Get(voice) is not { } v) return;
        v.Reset();
        v.Released = true;
    }

    public void Play(int voice, int clipHandle, float volume, float pitch, bool loop)
    {
        if (Get(voice) is not { } v || clipHandle < 0 || clipHandle >= _clips.Count) return;
        v.Clip = _clips[clipHandle];
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Position = 0f;
        v.Paused = false;
        v.Playing = true;
        v.Starts++;
    }

    public void Stop(int voice)
    {
        if (Get(voice) is { } v) v.Playing = v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is { } v) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Get(voice) is { } v) v.Pitch = pitch;
    }

    public void SetMasterVolume(float volume) => MasterVolume = Math.Clamp(volume, 0f, 1f);

    public void PauseAll()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i] is { Playing: true, Released: false } v) v.Paused = true;
    }

    public void ResumeAll()
    {
        for (int i = 0; i < _voices.Count; i++) _voices[i].Paused = false;
    }

    public bool IsPlaying(int voice) => Get(voice) is { Playing: true };

    public void Update(float realSeconds)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Playing || v.Paused || v.Clip == null) continue;
            v.Position += realSeconds * Math.Max(v.Pitch, 0f);
            float length = v.Clip.Length;
            if (v.Position < length) continue;
            if (v.Loop && length > 0f) v.Position %= length;
            else v.Playing = false;
        }
    }

    private NullVoice? Get(int voice) => voice >= 0 && voice < _voices.Count && !_voices[voice].Released ? _voices[voice] : null;
}
