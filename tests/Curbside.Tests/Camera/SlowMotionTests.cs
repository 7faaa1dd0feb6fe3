/*
 * Checks how slow motion takes over the clock's time scale and gives it back. CamSlowMotionDelay
 * sets the scale, and the flag on RootObject tells whether the main effect is on; the tests read
 * both. Some tests also write the scale themselves, playing the part of a pause or of other code
 * that changes the speed. Durations are in real seconds, so Real advances the runtime by unscaled
 * time.
 */
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Camera;

public class SlowMotionTests
{
    /// <summary>
    /// The root exists before the slow motion component, and one frame passes before either is
    /// used.
    /// </summary>
    private static (Runtime Rt, CamSlowMotionDelay Slow, RootObject Root) Make()
    {
        var rt = TestRuntime.Create(out _);
        var root = rt.CreateObject("VexoPrefab").AddComponent<RootObject>();
        var slow = rt.CreateObject("CameraRig").AddComponent<CamSlowMotionDelay>();
        rt.Frame(TestRuntime.Dt);
        return (rt, slow, root);
    }

    /// <summary>Runs frames of <paramref name="seconds"/> real time.</summary>
    private static void Real(Runtime rt, float seconds) => rt.Run(seconds);

    [Fact]
    public void Slow_motion_lasts_its_real_seconds_with_the_flag_on_then_ends()
    {
        var (rt, slow, root) = Make();
        using var _ = rt;
        slow.SlowMotionEffect(2f);
        Assert.Equal(0.3f, rt.Clock.TimeScale);
        // At a scale of 0.3, two seconds of game time would take about 6.7 real ones, so ending
        // between 1.9 and 2.1 shows that real time is counted.
        Real(rt, 1.9f);
        Assert.Equal(0.3f, rt.Clock.TimeScale);
        Assert.True(root.slowMotionEffect);
        Real(rt, 0.2f);
        Assert.Equal(1f, rt.Clock.TimeScale);
        Assert.False(root.slowMotionEffect);
    }

    [Fact]
    public void A_pause_in_the_middle_leaves_the_full_duration_after_it_ends()
    {
        var (rt, slow, root) = Make();
        using var _ = rt;
        slow.SlowMotionEffect(2f);
        Real(rt, 1f);
        // A scale of 0 is left alone for the whole pause, unlike a scale of 1, which is
        // overwritten while the effect runs.
        rt.Clock.TimeScale = 0f;
        Real(rt, 5f);
        Assert.Equal(0f, rt.Clock.TimeScale);
        rt.Clock.TimeScale = 0.3f;
        // One second had passed before the pause, yet the effect still holds 1.9 s after it: the
        // count starts again at the full 2 s and does not resume with the 1 s left.
        Real(rt, 1.9f);
        Assert.Equal(0.3f, rt.Clock.TimeScale);
        Assert.True(root.slowMotionEffect);
        Real(rt, 0.2f);
        Assert.Equal(1f, rt.Clock.TimeScale);
    }

    [Fact]
    public void Normal_speed_set_by_someone_else_returns_to_slow_motion_next_frame()
    {
        var (rt, slow, _) = Make();
        using var __ = rt;
        slow.SlowMotionEffect(2f);
        Real(rt, 0.5f);
        rt.Clock.TimeScale = 1f;
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(0.3f, rt.Clock.TimeScale);
    }

    [Fact]
    public void Ending_at_once_restores_the_clock_and_the_pending_end_changes_nothing()
    {
        var (rt, slow, root) = Make();
        using var _ = rt;
        slow.SlowMotionEffect(2f);
        Real(rt, 0.5f);
        slow.EndMotionEffect();
        Assert.Equal(1f, rt.Clock.TimeScale);
        Assert.False(root.slowMotionEffect);
        // 0.5 is neither normal nor slow speed, so a late end writing 1 or an effect still writing
        // 0.3 would both show. The 3 s run well past the moment the effect was due to end.
        rt.Clock.TimeScale = 0.5f;
        Real(rt, 3f);
        Assert.Equal(0.5f, rt.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 0.3f)]   // the flag is on: the delayed variant does nothing
    [InlineData(false, 0.2f)]
    public void The_delayed_variant_does_nothing_while_slow_motion_is_on(bool flagOn, float expectedScale)
    {
        var (rt, slow, root) = Make();
        using var _ = rt;
        if (flagOn) slow.SlowMotionEffect(5f);
        slow.StartSlowMotionDelayNew(1f);
        rt.Frame(TestRuntime.Dt);
        Assert.Equal(expectedScale, rt.Clock.TimeScale);
        // The delayed variant changes the scale without raising the flag, so the flag only
        // reflects whether the main effect was started.
        Assert.Equal(flagOn, root.slowMotionEffect);
        // The main effect was given 5 s and is still running here, so only the other row goes on
        // to check the return to normal speed.
        if (flagOn) return;
        Real(rt, 1.1f);
        Assert.Equal(1f, rt.Clock.TimeScale);
    }
}
