/*
 * Damages a recording on purpose and proves that playback notices. AssertCaughtWithout reads a
 * recorded run, drops one event, has Encode turn the remaining events back into bytes and plays
 * the result twice, paced and with --verify. Encode has to write exactly the layout
 * ReplayFile.Read understands, so a change to the event format must be made here too.
 */
using Curbside.Replays;

namespace Curbside.Desktop.Tests;

/// <summary>Writes decoded records back into a replay file, so a test can take one out or change it.</summary>
public static class ReplayRewrite
{
    /// <summary>
    /// Takes the first record <paramref name="removed"/> picks out of <paramref name="run"/>'s replay, plays what is left
    /// as the window does and asserts that playback stops at the first check after that record's step.
    /// </summary>
    public static void AssertCaughtWithout(ReplayRuns.Recorded run, string what, Func<ReplayEvent, bool> removed)
    {
        var data = ReplayFile.Read(run.Replay, BuildStamp.Current.Version);
        var events = data.Events.ToList();
        int at = events.FindIndex(e => removed(e));
        // Without a match there is nothing to remove, and the test would prove nothing about this
        // kind of input.
        Assert.True(at >= 0, $"the run made no {what}");
        int step = events[at].Step;
        events.RemoveAt(at);
        string damaged = Path.Combine(run.Data, "one-less.replay");
        // Header, step count and footer stay as recorded, so the file still reads as a replay and
        // the loss shows only in the states played.
        File.WriteAllBytes(damaged, Encode(data with { Events = events }));

        var played = ReplayRuns.PlayPaced(damaged, speed: 1);
        // Rounds the step up to a multiple of CheckpointSteps. If that were 60, a removal at step
        // 61 would be caught at 120, and one at step 60 at 60 itself, as a check on the very step
        // of the input counts.
        int firstCheck = (step + ReplayFormat.CheckpointSteps - 1) / ReplayFormat.CheckpointSteps * ReplayFormat.CheckpointSteps;
        Assert.True(played.Problem?.StartsWith($"step {firstCheck}: the state differs from the recording", StringComparison.Ordinal) == true,
            $"without {what} at step {step}: {played.Problem ?? "it played as recorded"}");
        Assert.Equal(1, ReplayRuns.Verify(damaged).Code);
    }

    public static byte[] Encode(ReplayData data)
    {
        var w = new ByteWriter();
        int written = 0;
        foreach (var e in data.Events)
        {
            // An event's step is not stored with it: a Gap carries the distance from the step
            // before, and events of one step follow each other without any. Events must therefore
            // come in step order, since the distance is written unsigned.
            if (e.Step != written)
            {
                w.Byte((byte)ReplayTag.Gap);
                w.VarUInt((ulong)(e.Step - written));
                written = e.Step;
            }
            w.Byte((byte)e.Tag);
            switch (e.Tag)
            {
                case ReplayTag.Seconds: w.Float(e.X); break;
                case ReplayTag.Screen: w.VarUInt((ulong)e.A); w.VarUInt((ulong)e.X); break;
                case ReplayTag.Focus: w.Byte((byte)e.A); break;
                case ReplayTag.Hover or ReplayTag.BotHover: w.Float(e.X); w.Float(e.Y); break;
                case ReplayTag.Press or ReplayTag.Move or ReplayTag.Release or ReplayTag.BotPress or ReplayTag.BotMove or ReplayTag.BotRelease:
                    w.VarUInt((ulong)e.A); w.Float(e.X); w.Float(e.Y); break;
                case ReplayTag.BotClick: w.VarUInt((ulong)e.A); w.String(e.Name!); break;
                case ReplayTag.Checkpoint: w.UInt64(e.Hash); w.UInt64(e.Parts); break;
                case ReplayTag.PadOut: break;
                // Stick positions are whole numbers kept in float fields and can be negative,
                // hence the signed form.
                case ReplayTag.PadLeftStick or ReplayTag.PadRightStick: w.VarInt((int)e.X); w.VarInt((int)e.Y); break;
                case ReplayTag.LevelStart: w.VarUInt((ulong)e.A); w.String(e.Name!); w.UInt64(e.Hash); break;
                // The remaining tags are written with A alone; a new tag that carries more needs
                // its own case, or the rest of its data is lost here.
                default: w.VarUInt((ulong)e.A); break;
            }
        }
        return ReplayFile.Encode(data.Header, w.Written, data.Steps, data.Footer);
    }
}
