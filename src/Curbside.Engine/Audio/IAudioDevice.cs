namespace Curbside.Engine;

/// <summary>
/// The sound output as a runtime service (<see cref="Runtime.GetService{T}"/>). A voice is one playback slot owned
/// by one <see cref="AudioSource"/>; it plays one clip at a time. Handles are small integers valid only on the device
/// that gave them. Every call is made from the main thread; unknown handles are ignored.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Makes <paramref name="clip"/> playable and returns its handle; loading the same clip again returns the same handle.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>A new, silent voice.</summary>
    int CreateVoice();

    /// <summary>Stops the voice and frees it.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Starts clip <paramref name="clipHandle"/> on the voice from its beginning, replacing what the voice played.</summary>
    /// <param name="volume">0 silent … 1 full.</param>
    /// <param name="pitch">Playback speed factor; 0.5 plays an octave lower and twice as long.</param>
    /// <param name="loop">Whether the clip starts again at its end until stopped.</param>
    void Play(int voice, int clipHandle, float volume, float pitch, bool loop);

    void Stop(int voice);

    /// <summary>Changes the volume of what the voice plays, at once.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes the pitch of what the voice plays, at once.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>The volume over every voice, 0..1: the runtime's <see cref="AudioListener"/>, passed on every frame.</summary>
    void SetMasterVolume(float volume);

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the voice is stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>
    /// The game is held (pause, the leave panel): every voice playing now stops where it is and keeps counting as
    /// playing; voices started while held (a panel's click) play as usual.
    /// </summary>
    void PauseAll();

    /// <summary>The hold ended: the voices <see cref="PauseAll"/> stopped go on from where they were.</summary>
    void ResumeAll();

    /// <summary>Called once per frame with the frame's real seconds: sounds play on in real time, whatever the time scale.</summary>
    void Update(float realSeconds);
}
