namespace Curbside.Engine;

/// <summary>Once per frame: gives the registered audio device the listener's volume and advances it by the frame's real seconds.</summary>
internal sealed class AudioSystem : IFrameSystem
{
    public FrameStage Stage => FrameStage.Audio;

    public void Tick(Runtime runtime)
    {
        var device = runtime.GetService<IAudioDevice>();
        if (device == null) return;
        device.SetMasterVolume(runtime.GetService<AudioListener>()?.Volume ?? 1f);
        device.Update(runtime.Clock.UnscaledDeltaTime);
    }
}
