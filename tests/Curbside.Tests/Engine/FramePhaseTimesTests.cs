using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Tests.Engine;

public class FramePhaseTimesTests
{
    /// <summary>Busy for a set time in its Update and another in its LateUpdate, so each part's share is known.</summary>
    private sealed class Busy : Component
    {
        public const double UpdateMs = 4, LateMs = 2;
        protected override void Update() => Spin(UpdateMs);
        protected override void LateUpdate() => Spin(LateMs);

        private static void Spin(double ms)
        {
            long until = Stopwatch.GetTimestamp() + (long)(ms * Stopwatch.Frequency / 1000);
            while (Stopwatch.GetTimestamp() < until) { }
        }
    }

    [Fact]
    public void Each_part_of_the_frame_is_charged_with_its_own_time_and_clearing_starts_over()
    {
        using var rt = TestRuntime.Create(out _);
        rt.CreateObject("busy").AddComponent<Busy>();
        rt.Frame(TestRuntime.Dt); // Start runs here, unmeasured
        var times = new FramePhaseTimes();
        rt.PhaseTimes = times;
        rt.Run(3 * TestRuntime.Dt);

        Assert.Equal(3, times.Frames);
        Assert.True(times.MicrosecondsPerFrame(FramePhase.Update) >= Busy.UpdateMs * 1000, "Update holds the script's Update");
        Assert.True(times.MicrosecondsPerFrame(FramePhase.LateUpdate) >= Busy.LateMs * 1000, "LateUpdate holds the script's LateUpdate");
        // Lower bounds above; the other parts must not have swallowed either busy time (a mark in the wrong place).
        foreach (var phase in Enum.GetValues<FramePhase>())
            if (phase is not (FramePhase.Update or FramePhase.LateUpdate))
                Assert.True(times.Seconds(phase) < times.Seconds(FramePhase.LateUpdate), $"{phase} took a script's time");

        times.Clear();
        Assert.Equal(0, times.Frames);
        Assert.Equal(0, times.MicrosecondsPerFrame(FramePhase.Update));
        rt.PhaseTimes = null;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(0, times.Frames);
    }
}
