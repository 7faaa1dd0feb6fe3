namespace Curbside.Engine;

/// <summary>
/// Once per frame: gives the registered audio device the listener's volume, pauses or resumes its voices as the game
/// is held or let go (<see cref="Clock.Held"/>) and advances it by the frame's real seconds.
/// </summary>
internal sealed class AudioSystem : IFrameSystem
{
    private IAudioDevice? _pausedOn;

    public FrameStage Stage => FrameStage.Audio;

    public void Tick(Runtime runtime)
    {
        var device = runtime.GetService<IAudioDevice>();
        bool held = runtime.Clock.Held;
        if (_pausedOn != null && (!held || !ReferenceEquals(_pausedOn, device)))
        {
            _pausedOn.ResumeAll();
            _pausedOn = null;
        }
        if (device == null) return;
        if (held && _pausedOn == null)
        {
            device.PauseAll();
            _pausedOn = device;
        }
        device.SetMasterVolume(runtime.GetService<AudioListener>()?.Volume ?? 1f);
        device.Update(runtime.Clock.UnscaledDeltaTime);
    }
}
