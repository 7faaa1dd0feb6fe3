/*
 * Sets the listener volume and checks that the following frame hands it to the audio device,
 * capped at 1. The frame before the change shows the device starts from full volume.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class ListenerVolumeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void The_listener_volume_reaches_the_audio_device_in_the_next_frame(float listener, float expected)
    {
        using var rt = TestRuntime.Create(out _);
        var device = new NullAudioDevice();
        rt.SetService<IAudioDevice>(device);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(1f, device.MasterVolume);

        AudioListener.Of(rt).Volume = listener;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(expected, device.MasterVolume);
    }
}
