/*
 * Drives SwitchTrial with made-up timings, so that its summary can be checked to the exact number.
 * For a timed frame, Apply sets the named switch from the frame's block and Add files the frame's
 * times under that block; Result then gives the medians of both sides and their ratios. The last
 * test checks which names RenderSwitches accepts.
 */
using Curbside.Desktop.Bench;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>The bench's A/B mode: the switch is off and on in alternate blocks of timed frames, and off whenever a frame is not timed.</summary>
public sealed class SwitchTrialTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(SwitchTrial.BlockFrames - 1, false)]
    [InlineData(SwitchTrial.BlockFrames, true)]
    [InlineData(2 * SwitchTrial.BlockFrames - 1, true)]
    [InlineData(2 * SwitchTrial.BlockFrames, false)]
    [InlineData(3 * SwitchTrial.BlockFrames + 5, true)]
    public void Blocks_alternate_off_then_on(int timedFrame, bool on) => Assert.Equal(on, SwitchTrial.OnFor(timedFrame));

    [Fact]
    public void Frames_are_told_apart_by_the_block_they_fell_in_and_untimed_frames_draw_as_the_game_does()
    {
        var switches = new RenderSwitches();
        var trial = new SwitchTrial(RenderSwitches.StreetPixelLampsName);
        // Four blocks run off, on, off, on, which gives both sides two blocks of frames.
        for (int frame = 0; frame < 4 * SwitchTrial.BlockFrames; frame++)
        {
            trial.Apply(switches, frame, timed: true);
            Assert.Equal(SwitchTrial.OnFor(frame), switches.StreetPixelLamps);
            // Blocks with the switch on took 3 ms, the others 2 ms; of CPU 12 and 16 ms.
            trial.Add(frame, switches.StreetPixelLamps ? 3.0 : 2.0, switches.StreetPixelLamps ? 12.0 : 16.0);
        }
        // This frame number lies in an on block, so the switch ends up off only because the frame
        // is untimed.
        trial.Apply(switches, SwitchTrial.BlockFrames, timed: false);

        Assert.False(switches.StreetPixelLamps);
        var result = trial.Result();
        // Times are constant within a side, so the medians are exact: 3.0 / 2.0 = 1.5 here, and 12
        // / 16 = 0.75 for CPU.
        Assert.Equal((2.0, 3.0, 1.5), (result.OffFrameMsP50, result.OnFrameMsP50, result.OnOverOff));
        Assert.Equal((16.0, 12.0, 0.75), (result.OffCpuMsP50, result.OnCpuMsP50, result.CpuOnOverOff));
        Assert.Equal((2 * SwitchTrial.BlockFrames, 2 * SwitchTrial.BlockFrames), (result.OffFrames, result.OnFrames));
    }

    [Fact]
    public void Every_switch_name_sets_a_switch_and_no_other_name_does()
    {
        var switches = new RenderSwitches();
        foreach (var name in RenderSwitches.Names) Assert.True(switches.Set(name, true), name);
        Assert.False(switches.Set("noSuchSwitch", true));
    }
}
