namespace Curbside.Engine;

/// <summary>Finds a runtime's audio device: the one the host registered, otherwise a null device registered on first use.</summary>
public static class AudioDevices
{
    /// <summary>The device of <paramref name="runtime"/>; never null.</summary>
    public static IAudioDevice Of(Runtime runtime)
    {
        var device = runtime.GetService<IAudioDevice>();
        if (device != null) return device;
        var silent = new NullAudioDevice();
        runtime.SetService<IAudioDevice>(silent);
        return silent;
    }
}
