namespace Curbside.Engine;

/// <summary>Advances the registered audio device once per frame by the frame's real seconds.</summary>
internal sealed class AudioSystem : IFrameSystem
{
    public FrameStage Stage => FrameStage.Audio;

    public void Tick(Runtime runtime) => runtime.GetService<IAudioDevice>()?.Update(runtime.Clock.UnscaledDeltaTime);
}
