using System.Numerics;
using Curbside.Extras.Keypad;
using Curbside.Engine;

namespace Curbside.Tests.Extras.Keypad;

/// <summary>
/// The keypad alone on a runtime, traced with finger 0 on the input layer: the finger jumps from key to key (one
/// frame each), so it crosses no key in between.
/// </summary>
public class DecoderTests
{
    private sealed class Pad : IDisposable
    {
        public readonly Runtime Rt;
        public readonly DecoderController Decoder;
        public readonly MemoryLogSink Log;
        private readonly SimulatedInput _finger = new();

        public Pad(string code)
        {
            Rt = TestRuntime.Create(out Log);
            Rt.Camera.Position = KeypadLevelBuilder.CameraAt;
            Rt.Camera.Target = KeypadLevelBuilder.CameraLooksAt;
            Rt.Camera.FieldOfView = KeypadLevelBuilder.FieldOfView;
            Rt.AddInputDevice(_finger);
            Decoder = KeypadModels.Build(Rt, Rt.CreateObject("Level").Transform, code);
            Rt.Frame(TestRuntime.Dt);
            Rt.Run(0.2f);
            Decoder.IsPlay = true;
        }

        private Vector2 At(int key)
        {
            var c = KeypadModels.KeyCentre(key);
            var v = ViewportProjection.WorldToViewport(Rt.Camera, Rt.ScreenSize, new Vector3(c.X, c.Y, KeypadModels.KeyFrontZ));
            return new Vector2(v.X * Rt.ScreenSize.X, (1f - v.Y) * Rt.ScreenSize.Y);
        }

        /// <summary>Presses on the first key, moves to each next one a frame at a time, and holds on (no release).</summary>
        public void Hold(string keys)
        {
            _finger.Press(At(keys[0] - '0'));
            Rt.Frame(TestRuntime.Dt);
            MoveOn(keys[1..]);
        }

        /// <summary>The held finger goes on over <paramref name="keys"/>.</summary>
        public void MoveOn(string keys)
        {
            foreach (char k in keys)
            {
                _finger.MoveHeld(At(k - '0'));
                Rt.Frame(TestRuntime.Dt);
            }
        }

        public void Lift()
        {
            _finger.Release(_finger.PointerAt);
            Rt.Frame(TestRuntime.Dt);
        }

        public void Trace(string keys)
        {
            Hold(keys);
            Lift();
        }

        public string Screen => Decoder.screenText!.Text;

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData("1234", "1234", 1, 0)]
    [InlineData("1234", "4321", 1, 0)]
    // Each place matches forward or reversed, the whole neither way.
    [InlineData("1234", "1324", 0, 1)]
    [InlineData("1234", "4231", 0, 1)]
    [InlineData("1234", "2", 0, 1)]
    [InlineData("1234", "1243", 0, 1)]
    // The same key crossed again counts once: 1-2-1 is the trace 1-2, right so far and not yet open.
    [InlineData("123", "121", 0, 0)]
    [InlineData("123", "3214", 1, 0)]
    [InlineData("74", "47", 1, 0)]
    public void A_trace_opens_only_with_the_code_forward_or_wholly_reversed(string code, string trace, int granted, int denied)
    {
        using var pad = new Pad(code);
        pad.Hold(trace);
        var t = pad.Decoder.Tally;
        Assert.Equal((granted, denied), (t.GrantedCount, t.DeniedCount));
        Assert.Equal(granted == 1, pad.Decoder.isUnlocked);
        Assert.False(t.MirrorOnlyUnlocks);
        if (granted == 1) Assert.Equal(trace[0] != code[0], t.ReverseUnlocks);
        Assert.Empty(pad.Log.Errors);
    }

    [Fact]
    public void A_wrong_key_turns_the_trace_red_and_the_keypad_comes_back_after_its_wait()
    {
        using var pad = new Pad("1235");
        var d = pad.Decoder;
        pad.Hold("129");
        Assert.Equal(DecoderController.DeniedText, pad.Screen);
        Assert.All(d.keypadLamp, l => Assert.Equal(d.LampFalse, l.Color));
        // The two right keys went red with the wrong one, and so did every line.
        foreach (var key in d.crossed) Assert.Equal(d.B_Mat_False, key.Key.GetComponent<ShapeRenderer>()!.Color);
        Assert.All(d.lineHolders, l => Assert.Equal(l.B_Mat_False, l.bar!.Color));
        Assert.Equal(3, d.lineHolders.Count(l => l.GameObject.ActiveSelf));
        Assert.Equal(3, d.Tally.SegmentsDrawn);
        // Keys crossed after the wrong one are drawn red but judged no more.
        pad.MoveOn("3");
        Assert.Equal(1, d.Tally.DeniedCount);
        Assert.Equal(d.B_Mat_False, d.crossed[^1].Key.GetComponent<ShapeRenderer>()!.Color);

        pad.Rt.Run(DecoderController.DeniedWait - 0.15f);
        Assert.Equal(DecoderController.DeniedText, pad.Screen);
        pad.Rt.Run(0.15f);
        Assert.Equal(DecoderController.IdleText, pad.Screen);
        Assert.Equal(DecoderController.DeniedWait, d.Tally.ResetAfterDeniedSeconds, 3);
        Assert.All(d.keypadLamp, l => Assert.Equal(d.LampOff, l.Color));
        Assert.Empty(d.crossed);
        Assert.DoesNotContain(d.lineHolders, l => l.GameObject.ActiveSelf);
        Assert.Equal(0, d.lineHolderId);
    }

    [Fact]
    public void A_new_trace_cancels_the_pending_reset_instead_of_being_wiped_by_it()
    {
        using var pad = new Pad("1235");
        var d = pad.Decoder;
        pad.Trace("19");
        Assert.True(d.ResetPending);
        pad.Rt.Run(0.3f);
        // Before the denied trace's 0.6 s are up the player starts again and holds on two right keys.
        pad.Hold("12");
        Assert.False(d.ResetPending);
        Assert.Equal(DecoderController.IdleText, pad.Screen);
        pad.Rt.Run(1f);
        Assert.Equal(2, d.crossed.Count);
        Assert.Equal(2, d.buttonsPressed.Count);
        Assert.All(d.buttonsPressed, k => Assert.Equal(d.B_Mat_True, k.GetComponent<ShapeRenderer>()!.Color));
        // Lifting the finger resets after its own wait.
        pad.Lift();
        pad.Rt.Run(DecoderController.LiftWait - 0.05f);
        Assert.Equal(2, d.crossed.Count);
        pad.Rt.Run(0.1f);
        Assert.Empty(d.crossed);
    }

    [Fact]
    public void Segments_start_from_the_first_again_after_each_reset_so_many_traces_never_run_out()
    {
        using var pad = new Pad("123456789");
        for (int i = 0; i < 30; i++)
        {
            // Nine keys a trace, wrong from the third: 270 segments over the keypad's 100.
            pad.Trace("129876543");
            pad.Rt.Run(1f);
        }
        Assert.Equal(270, pad.Decoder.Tally.SegmentsDrawn);
        Assert.Equal(30, pad.Decoder.Tally.DeniedCount);
        Assert.Empty(pad.Log.Errors);
    }

    [Fact]
    public void Before_play_and_after_the_unlock_the_keypad_ignores_the_finger()
    {
        using var pad = new Pad("12");
        var d = pad.Decoder;
        d.IsPlay = false;
        pad.Trace("12");
        Assert.Equal(0, d.Tally.Traces);
        d.IsPlay = true;
        pad.Hold("12");
        Assert.True(d.isUnlocked);
        pad.Hold("3");
        Assert.Equal((1, 0), (d.Tally.GrantedCount, d.Tally.DeniedCount));
        Assert.Equal(DecoderController.GrantedText, pad.Screen);
    }

    [Fact]
    public void The_hint_view_draws_a_bar_from_each_key_of_the_code_to_the_next()
    {
        using var rt = TestRuntime.Create(out var log);
        KeypadModels.RegisterLineHolder(rt);
        var show = KeypadProps.HintNote(rt, rt.CreateObject("Level").Transform, "1537");
        show.Init();
        show.DrawLines();
        rt.Frame(TestRuntime.Dt);
        var shown = show.lineHolders.Where(l => l.GameObject.ActiveSelf).ToArray();
        Assert.Equal(3, shown.Length);
        string code = "1537";
        for (int i = 0; i < shown.Length; i++)
        {
            var a = show.buttons[code[i] - '1'].Transform.Position + show.lineLift;
            var b = show.buttons[code[i + 1] - '1'].Transform.Position + show.lineLift;
            var bar = shown[i].bar!.Transform;
            Assert.True(Vector3.Distance((a + b) / 2, bar.Position) < 1e-4f, $"bar {i} stands at {bar.Position}");
            Assert.Equal(Vector3.Distance(a, b), bar.LocalScale.Y, 4);
        }
        Assert.Empty(log.Errors);
    }
}
