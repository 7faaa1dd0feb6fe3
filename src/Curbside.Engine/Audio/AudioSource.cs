namespace Curbside.Engine;

/// <summary>
/// Plays one clip at a time through the runtime's <see cref="IAudioDevice"/> (the null device when the host
/// registered none). Volume and pitch changes reach a playing clip at once. Hiding or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioDevice? _device;
    // The runtime's services as of the last check that _device is still its device: asked every frame per source.
    private int _servicesSeen = -1;
    private int _voice = -1;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> starts; changing it does not affect a clip already playing.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>Whether the next <see cref="Play"/> loops until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>0 silent … 1 full; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_device != null && _voice >= 0) _device.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Playback speed factor (1 normal, 0.5 an octave lower); values at or below 0 are treated as 0.01.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? Math.Max(value, 0.01f) : 1f;
            if (_device != null && _voice >= 0) _device.SetPitch(_voice, _pitch);
        }
    }

    /// <summary>The device voice this source plays on (−1 before its first play or <see cref="Prepare"/>), for diagnostics and tests.</summary>
    public int VoiceHandle => _voice;

    /// <summary>True while the clip plays on the device; false before the first <see cref="Play"/>.</summary>
    public bool IsPlaying => _device != null && _voice >= 0 && DeviceCurrent() && _device.IsPlaying(_voice);

    private bool DeviceCurrent()
    {
        if (Runtime.ServicesVersion == _servicesSeen) return true;
        if (_device != AudioDevices.Of(Runtime)) return false;
        _servicesSeen = Runtime.ServicesVersion;
        return true;
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning with the current volume, pitch and loop; without a clip it only stops.</summary>
    public void Play()
    {
        int voice = Voice();
        var device = _device!;
        if (Clip == null) { device.Stop(voice); return; }
        device.Play(voice, device.LoadClip(Clip), _volume, _pitch, Loop);
    }

    public void Stop()
    {
        if (_device != null && _voice >= 0) _device.Stop(_voice);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        if (_device != null && _voice >= 0) _device.ReleaseVoice(_voice);
        _voice = -1;
        _device = null;
    }

    /// <summary>Takes the voice and loads <paramref name="clips"/> now, while a scene is built, rather than at their first play.</summary>
    public void Prepare(ReadOnlySpan<AudioClip> clips)
    {
        Voice();
        var device = _device!;
        foreach (var clip in clips) device.LoadClip(clip);
    }

    // The host may register its device after the scene was built; a source then moves to the new device.
    private int Voice()
    {
        var device = AudioDevices.Of(Runtime);
        if (_device != device)
        {
            if (_device != null && _voice >= 0) _device.ReleaseVoice(_voice);
            _device = device;
            _voice = device.CreateVoice();
        }
        return _voice;
    }
}
