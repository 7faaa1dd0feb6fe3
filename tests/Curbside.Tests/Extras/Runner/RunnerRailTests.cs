/*
 * Covers what happens when rails are missed or none is left, and how the zipline's trolley moves,
 * stops and resets. The rail tests drive a started runner-2 run and move the runner or its rail
 * index by hand. The zipline tests need no run: they string a line between anchors on a bare
 * runtime, where the span alone decides whether it can be strung.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The rails missed or used up, and the zipline's trolley.</summary>
public class RunnerRailTests
{
    [Fact]
    public void A_runner_that_missed_every_pad_still_ends_on_the_end_line_from_the_ramp()
    {
        using var w = RunnerExtra.Start("runner-2");
        w.Key(Key.Space);
        var pad = w.Runtime.FindWithTag(RunnerTags.RampStart)!;
        // Starting 3 short of the ramp skips the rails before it, so the index stays 0 and the end
        // jump falls to its minimum.
        w.Runner.Transform.Position = new Vector3(0f, 0f, pad.Transform.Position.Z - 3f);
        w.FramesUntil(() => w.Runner.tally.danced, 600);
        Assert.Equal((0, 0), (w.Runner.tally.railsRidden, w.Runner.tally.splineIndAtEnd));
        Assert.Equal(PlayerManager.MinEndJump, w.Runner.tally.endJump);
        Assert.Null(w.Runner.tally.failedBy);
    }

    [Fact]
    public void A_jump_pad_with_no_rail_left_is_ignored()
    {
        using var w = RunnerExtra.Start("runner-2");
        w.Key(Key.Space);
        // One past the last rail, as after riding them all. A jump that went ahead would look for
        // a rail outside the array.
        w.Runner.splineInd = w.Runner.splines.Length;
        w.Runner.JumpToSlide();
        w.Frames(40);
        Assert.True(w.Runner.walking);
        Assert.False(w.Runner.jumping);
    }

    /// <summary>
    /// The object stays inactive until its anchors are set, so the manager finds them in place when
    /// it is switched on. The upper line falls by a tenth of the span: 30 ends at height 4, while 0
    /// puts both its ends on the same point.
    /// </summary>
    private static (Runtime Rt, SliderManager Zip) Zipline(float span)
    {
        var rt = new Runtime(new MemoryLogSink(), new KeyValueStore(null, new MemoryLogSink()), 1);
        var go = rt.CreateObject("Zipline");
        go.SetActive(false);
        var m = go.AddComponent<SliderManager>();
        Transform Point(string name, Vector3 at) { var p = rt.CreateObject(name, go.Transform); p.Transform.LocalPosition = at; return p.Transform; }
        m.ust[1] = Point("Ust", new Vector3(0, 6, 0));
        m.alt[1] = Point("Alt", new Vector3(0, 1, span));
        m.ustL[1] = Point("UstL", new Vector3(0, 7, 0));
        m.altL[1] = Point("AltL", new Vector3(0, 7 - span * 0.1f, span));
        m.pipeZipline = rt.CreateObject("Pipe", go.Transform).Transform;
        m.craneMain = rt.CreateObject("Crane", go.Transform).Transform;
        go.SetActive(true);
        return (rt, m);
    }

    [Fact]
    public void The_trolley_stops_at_the_end_and_a_switch_off_and_on_puts_it_back_at_the_start()
    {
        var (rt, zip) = Zipline(30f);
        using var _ = rt;
        Assert.True(zip.strung);
        var start = zip.craneMain!.LocalPosition;
        zip.StartSliding();
        // Ten minutes of frames, far more than the slide takes. The exact match that follows holds
        // only if the trolley is set onto the end and does not run past it.
        rt.Frames(60 * 600);
        Assert.Equal(zip.calculatedEndPosition, zip.craneMain.LocalPosition);
        zip.GameObject.SetActive(false);
        zip.GameObject.SetActive(true);
        Assert.False(zip.isSliding);
        Assert.Equal(start, zip.craneMain.LocalPosition);
    }

    [Fact]
    public void Anchors_that_meet_leave_the_line_unstrung_instead_of_dividing_by_zero()
    {
        var (rt, zip) = Zipline(0f);
        using var _ = rt;
        Assert.False(zip.strung);
        zip.StartSliding();
        rt.Frame(TestRuntime.Dt);
        // Dividing by a zero span would give NaN or infinity here, and the position would carry it
        // on.
        Assert.True(float.IsFinite(zip.craneMain!.LocalPosition.Z));
    }
}
