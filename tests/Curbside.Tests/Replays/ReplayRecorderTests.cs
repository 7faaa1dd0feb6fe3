using System.Numerics;
using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Tests.Replays;

/// <summary>What the recorder keeps of a runtime's frames, read back through the file.</summary>
public sealed class ReplayRecorderTests
{
    private sealed class Bot : Component
    {
        public ReplayRecorder? Recorder;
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

    [Fact]
    public void Only_changes_are_kept_by_phase_and_a_snapshot_within_a_frame_leaves_that_step_out()
    {
        var rt = new Runtime(seed: 3);
        var recorder = ReplayRecorder.Start(rt, new ReplayHeader { Seed = 3 });
        var bot = rt.CreateObject("bot").AddComponent<Bot>();
        bot.Recorder = recorder;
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
        var device = data.Events.Where(e => e.Tag is >= ReplayTag.KeyDown and <= ReplayTag.Hover).Select(e => (e.Step, e.Tag, e.A)).ToList();
        Assert.Equal([(3, ReplayTag.KeyDown, (int)Key.Space), (4, ReplayTag.Press, 1), (6, ReplayTag.KeyUp, (int)Key.Space)], device);
        Assert.Equal(150, data.Events.Count(e => e.Tag == ReplayTag.BotKeyTap));
        Assert.Equal([60, 120], data.Events.Where(e => e.Tag == ReplayTag.Checkpoint).Select(e => e.Step));
        Assert.Single(data.Events, e => e.Tag == ReplayTag.Seconds);

        var snap = ReplayFile.Decode(bot.Snapshot!);
        Assert.Equal(129, snap.Steps);
        Assert.Equal(129, snap.Events.Last(e => e.Tag == ReplayTag.BotKeyTap).Step);
    }
}
