using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class FramePhaseTimesTests
{
    /// <summary>A fake clock in microseconds that only a script moves, so each part's share is known exactly.</summary>
    private sealed class Busy : Component
    {
        public const long UpdateUs = 4000, LateUs = 2000;
        public static long Now;
        protected override void Update() => Now += UpdateUs;
        protected override void LateUpdate() => Now += LateUs;
    }

    [Fact]
    public void Each_part_of_the_frame_is_charged_with_its_own_time_and_clearing_starts_over()
    {
        using var rt = TestRuntime.Create(out _);
        rt.CreateObject("busy").AddComponent<Busy>();
        rt.Frame(TestRuntime.Dt); // Start runs here, unmeasured
        var times = new FramePhaseTimes(() => Busy.Now, 1_000_000);
        rt.PhaseTimes = times;
        rt.Run(3 * TestRuntime.Dt);

        Assert.Equal(3, times.Frames);
        // A mark in the wrong place moves a script's time into another part.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            double expected = phase switch { FramePhase.Update => Busy.UpdateUs, FramePhase.LateUpdate => Busy.LateUs, _ => 0 };
            Assert.True(expected == times.MicrosecondsPerFrame(phase), $"{phase}: {times.MicrosecondsPerFrame(phase)} µs a frame, not {expected}");
        }

        times.Clear();
        Assert.Equal(0, times.Frames);
        Assert.Equal(0, times.MicrosecondsPerFrame(FramePhase.Update));
        rt.PhaseTimes = null;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(0, times.Frames);
    }
}
