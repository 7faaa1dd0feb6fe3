using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Ufo;

namespace Curbside.Tests.Extras;

/// <summary>
/// The fleet camera when the saucer it follows crashes: it eases back to its place behind the next one, at any frame
/// rate the same way, and never cuts there in one frame.
/// </summary>
public class UfoCameraSwitchTests
{
    private const float Speed = 50f, Gap = 12f;

    /// <summary>Where the camera is, behind its place, at these seconds after the switch (frames of 1/<paramref name="fps"/> s).</summary>
    private static (float[] Lag, float BiggestStepBack) Switch(int fps, float[] at)
    {
        using var rt = new Runtime(new MemoryLogSink(), new KeyValueStore(null, new MemoryLogSink()), 1);
        var front = rt.CreateObject("Front").Transform;
        var next = rt.CreateObject("Next").Transform;
        var follower = rt.CreateObject("Still").AddComponent<SmoothUFOFollower>();
        follower.Offset = new Vector3(0f, 0f, 24f);
        follower.target = front;
        float dt = 1f / fps, z = 0f, stepBack = 0f, prev;
        void Fly()
        {
            z += Speed * dt;
            front.Position = new Vector3(0f, 0f, z + Gap);
            next.Position = new Vector3(0f, 0f, z);
            prev = follower.Transform.Position.Z;
            rt.Frame(dt);
            stepBack = MathF.Max(stepBack, prev - follower.Transform.Position.Z);
        }
        for (int i = 0; i < fps / 2; i++) Fly();
        Assert.Equal(front.Position.Z - 24f, follower.Transform.Position.Z, 3);
        stepBack = 0f;
        follower.target = next;
        var lags = new float[at.Length];
        int frames = 0;
        for (int k = 0; k < at.Length; k++)
        {
            while (frames * dt < at[k] - 1e-4f) { Fly(); frames++; }
            lags[k] = follower.Transform.Position.Z - (next.Position.Z - 24f);
        }
        return (lags, stepBack);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_camera_eases_to_the_next_saucer_the_same_at_any_frame_rate(int fps)
    {
        float[] at = [0.1f, 0.3f, SmoothUFOFollower.SwitchSeconds, 1f];
        var (lag, stepBack) = Switch(fps, at);
        // At the switch the camera is a gap ahead of its place; from there the same curve of the time since, whatever
        // the frame rate: nearly all of it left at 0.1 s, about a third at 0.3 s.
        Assert.Equal(Gap * (1f - 0.104f), lag[0], 1);
        Assert.Equal(Gap * (1f - 0.648f), lag[1], 1);
        Assert.Equal(0f, lag[2], 3);
        Assert.Equal(0f, lag[3], 3);
        // Flying on, the camera never moves back at all: it only slows while the next saucer catches up.
        Assert.True(stepBack <= 0f, $"the camera moved back {stepBack:0.00} m in a frame");
    }
}
