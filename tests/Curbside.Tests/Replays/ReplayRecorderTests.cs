/*
 * Drives a Runtime frame by frame with scripted input while a ReplayRecorder listens, then decodes
 * the finished bytes and checks which events were kept and at which step. Two of the tests go on
 * to give the decoded data to a ReplayPlayer on a fresh Runtime with the same seed and compare the
 * outcome with the live run. Order matters in each loop pass: input is set first and Frame then
 * reads it, and on playback BeginStep runs before Frame. Steps count from 1, so loop index i is
 * step i + 1 in the expected values.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Tests.Replays;

/// <summary>What the recorder keeps of a runtime's frames, read back through the file.</summary>
public sealed class ReplayRecorderTests
{
    /// <summary>
    /// Taps a key from inside the frame, between BeginBot and EndBot, so that the tap is filed as
    /// BotKeyTap and stays out of the device events that the host's calls produce.
    /// </summary>
    private sealed class Bot : Component
    {
        /// <summary>
        /// Must be assigned after AddComponent and before the first Frame, since Update uses it
        /// without a null check.
        /// </summary>
        public ReplayRecorder? Recorder;
        /// <summary>
        /// Stays null until the frame numbered SnapshotAt has run, so the test may decode it only
        /// after its loop has passed that frame.
        /// </summary>
        public byte[]? Snapshot;
        public int SnapshotAt;

        protected override void Update()
        {
            Recorder!.BeginBot();
            Runtime.Input.TapKey(Key.J);
            // Taken within the frame, as WATCH REPLAY's click is.
            if (Runtime.Clock.FrameCount == SnapshotAt) Snapshot = Recorder.Finish(new ReplayFooter());
            Recorder.EndBot();
        }
    }

    /// <summary>
    /// Frame i = 2 sets Space and becomes step 3, and i = 5 clears it at step 6; the repeated
    /// values between them, and Key.A held at false, leave no event.
    /// </summary>
    [Fact]
    public void Only_changes_are_kept_by_phase_and_a_snapshot_within_a_frame_leaves_that_step_out()
    {
        var rt = new Runtime(seed: 3);
        var recorder = ReplayRecorder.Start(rt, new ReplayHeader { Seed = 3 });
        var bot = rt.CreateObject("bot").AddComponent<Bot>();
        bot.Recorder = recorder;
        // Within the 150 frames, and not on a checkpoint step, so Finish is called once in mid-run
        // and again at the end on the same recorder.
        bot.SnapshotAt = 130;
        for (int i = 0; i < 150; i++)
        {
            // The host sets every key each frame; only the one that changes is kept.
            rt.Input.SetKey(Key.Space, i is >= 2 and < 5);
            rt.Input.SetKey(Key.A, false);
            if (i == 3) rt.Input.PointerPress(new Vector2(10.25f, 20.5f), 1);
            rt.Frame(1f / 60f);
        }
        // Game code changing the input after the frame read it is the game's own, made again on playback by itself.
        var data = ReplayFile.Decode(recorder.Finish(new ReplayFooter { Outcome = "None" }));

        Assert.Equal(150, data.Steps);
        // The range test leans on the order of the ReplayTag members: a tag added between KeyDown
        // and Hover would enter this list, and BotKeyTap has to stay outside it.
        var device = data.Events.Where(e => e.Tag is >= ReplayTag.KeyDown and <= ReplayTag.Hover).Select(e => (e.Step, e.Tag, e.A)).ToList();
        Assert.Equal([(3, ReplayTag.KeyDown, (int)Key.Space), (4, ReplayTag.Press, 1), (6, ReplayTag.KeyUp, (int)Key.Space)], device);
        Assert.Equal(150, data.Events.Count(e => e.Tag == ReplayTag.BotKeyTap));
        // A checkpoint falls on each 60th step, so 150 steps hold two.
        Assert.Equal([60, 120], data.Events.Where(e => e.Tag == ReplayTag.Checkpoint).Select(e => e.Step));
        // The frame time is the same 1/60 throughout, so it too is stored once, as a change, and
        // not per step.
        Assert.Single(data.Events, e => e.Tag == ReplayTag.Seconds);

        var snap = ReplayFile.Decode(bot.Snapshot!);
        // The snapshot is made during step 130, which is not finished, so 129 steps are kept and
        // the tap made just before Finish is dropped with its step.
        Assert.Equal(129, snap.Steps);
        Assert.Equal(129, snap.Events.Last(e => e.Tag == ReplayTag.BotKeyTap).Step);
    }

    // The host's pad as a real one is read: every button and both sticks set every frame, plugged in late and pulled.
    private static void FeedPad(InputState input, int frame)
    {
        var pad = input.Pad;
        if (frame == 3) pad.SetConnected(true, PadFamily.PlayStation);
        if (frame == 100) pad.SetConnected(false);
        if (!pad.Connected) return;
        pad.SetButton(PadButton.South, frame is >= 10 and < 14);
        pad.SetButton(PadButton.RightShoulder, frame >= 90);
        // t is 0 up to frame 20 and 1 from frame 50, so X runs from 0.3 to 0.9: at frame 35, t is
        // 0.5 and X is 0.6. Outside that span the stick repeats its value, which must leave no
        // event.
        float t = Math.Clamp((frame - 20) / 30f, 0f, 1f);
        pad.SetSticks(new Vector2(0.3f + 0.6f * t, -0.1f), frame < 60 ? Vector2.Zero : new Vector2(1f, 1f));
    }

    // A button that grows alone with the interface scale, and a count of its clicks.
    private static int[] Button(Runtime rt)
    {
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var go = rt.CreateObject("button", canvas.Transform);
        go.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 60)).Room = UIRect.OwnRoom;
        go.AddComponent<UIImage>();
        var clicks = new int[1];
        go.AddComponent<Button>().AddListener(() => clicks[0]++);
        return clicks;
    }

    /// <summary>
    /// The interface scale has to travel in the recording, because the press is stored as a screen
    /// position and hits the button only if the layout matches.
    /// </summary>
    [Fact]
    public void A_run_at_another_interface_scale_plays_back_laid_out_as_it_was_so_a_click_lands_where_it_did()
    {
        var rt = new Runtime(seed: 3);
        var clicks = Button(rt);
        // Set before Start, so the recording must open with it: 2 is stored as 200 at step 1, and
        // the 1.5 set at i = 10 as 150 at step 11.
        rt.InterfaceScale = 2f;
        var recorder = ReplayRecorder.Start(rt, new ReplayHeader { Seed = 3 });
        for (int i = 0; i < 20; i++)
        {
            // Where the button is drawn at 200 %, and nowhere near it at 100 %.
            if (i == 3) rt.Input.PointerPress(new Vector2(250, 200));
            if (i == 5) rt.Input.PointerRelease(new Vector2(250, 200));
            if (i == 10) rt.InterfaceScale = 1.5f;
            rt.Frame(1f / 60f);
        }
        Assert.Equal(1, clicks[0]);
        var data = ReplayFile.Decode(recorder.Finish(new ReplayFooter { Outcome = "None" }));
        Assert.Equal([(1, 200), (11, 150)], data.Events.Where(e => e.Tag == ReplayTag.InterfaceScale).Select(e => (e.Step, e.A)));

        // The scale is deliberately not set here; the player has to bring it. The button is built
        // before Start, as in the live run.
        var again = new Runtime(seed: 3);
        var clicked = Button(again);
        var player = ReplayPlayer.Start(again, data);
        for (int i = 0; i < 20; i++) again.Frame(player.BeginStep());
        Assert.Equal((1, 1.5f), (clicked[0], again.InterfaceScale));
        Assert.Null(player.Failure);
    }

    [Fact]
    public void A_hosts_pad_is_kept_as_changes_and_plays_back_to_the_values_the_game_read()
    {
        var rt = new Runtime(seed: 3);
        var recorder = ReplayRecorder.Start(rt, new ReplayHeader { Seed = 3 });
        var read = new List<(bool, PadFamily, bool, Vector2, Vector2, Vector2)>();
        for (int i = 0; i < 120; i++)
        {
            FeedPad(rt.Input, i);
            rt.Frame(1f / 60f);
            var p = rt.Input.Pad;
            // Read after Frame, so these are the values the game saw. They are later compared
            // exactly, so any rounding in the stored form must already show in the live values.
            read.Add((p.Connected, p.Family, p.Get(PadButton.South), p.LeftStick, p.RightStick, rt.GetSystem<PadControls>()!.Cursor));
        }
        var data = ReplayFile.Decode(recorder.Finish(new ReplayFooter { Outcome = "None" }));
        var pad = data.Events.Where(e => e.Tag is >= ReplayTag.PadIn and <= ReplayTag.PadRightStick).ToList();
        Assert.Equal((4, ReplayTag.PadIn, (int)PadFamily.PlayStation), (pad[0].Step, pad[0].Tag, pad[0].A));
        // South is held for frames 10 to 13, giving a press at step 11 and a release at step 15;
        // the shoulder goes down at frame 90 and is still held at the pull.
        Assert.Equal([(11, PadButton.South), (91, PadButton.RightShoulder)], pad.Where(e => e.Tag == ReplayTag.PadDown).Select(e => (e.Step, (PadButton)e.A)));
        // The pull lets every button go with it: no release of its own.
        Assert.Equal([15], pad.Where(e => e.Tag == ReplayTag.PadUp).Select(e => e.Step));
        Assert.Equal(101, pad.Single(e => e.Tag == ReplayTag.PadOut).Step);
        // The left stick moves from frame 21 to 50 only; the right once, to a diagonal cut to length 1.
        Assert.Equal(Enumerable.Range(22, 30).Prepend(4), pad.Where(e => e.Tag == ReplayTag.PadLeftStick).Select(e => e.Step));
        // Frame 60 asks for (1, 1), whose length is about 1.414; cut to length 1, each axis is
        // 0.7071, stored as 23170.
        var diagonal = pad.Single(e => e.Tag == ReplayTag.PadRightStick);
        Assert.Equal((61, 23170f, 23170f), (diagonal.Step, diagonal.X, diagonal.Y));

        var again = new Runtime(seed: 3);
        var player = ReplayPlayer.Start(again, data);
        for (int i = 0; i < 120; i++)
        {
            again.Frame(player.BeginStep());
            var p = again.Input.Pad;
            Assert.Equal(read[i], (p.Connected, p.Family, p.Get(PadButton.South), p.LeftStick, p.RightStick, again.GetSystem<PadControls>()!.Cursor));
        }
        Assert.Null(player.Failure);
    }

    /// <summary>
    /// The pad is set up before Start, so no later change would reveal it; the first step must
    /// carry its whole state. The right stick is at rest and gets no event, and 0.5 is stored as
    /// 16384.
    /// </summary>
    [Fact]
    public void A_pad_already_in_when_the_recording_starts_is_recorded_as_it_is_held()
    {
        var rt = new Runtime(seed: 3);
        rt.Input.Pad.SetConnected(true, PadFamily.Switch);
        rt.Input.Pad.SetButton(PadButton.West, true);
        rt.Input.Pad.SetSticks(new Vector2(0, 0.5f), Vector2.Zero);
        var recorder = ReplayRecorder.Start(rt, new ReplayHeader { Seed = 3 });
        rt.Frame(1f / 60f);
        var data = ReplayFile.Decode(recorder.Finish(new ReplayFooter { Outcome = "None" }));
        Assert.Equal(
            [(ReplayTag.PadIn, (int)PadFamily.Switch, 0f), (ReplayTag.PadDown, (int)PadButton.West, 0f), (ReplayTag.PadLeftStick, 0, 16384f)],
            data.Events.Where(e => e.Tag is >= ReplayTag.PadIn and <= ReplayTag.PadRightStick).Select(e => (e.Tag, e.A, e.Y)));
    }
}
