using Curbside.Engine;
using Curbside.Replays;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Runs played with the pad only (the bot's virtual pad on the input layer) recorded and played back headless: the
/// recording's pad plays, not the bot's, so the same steps, states and report come again, and a pad input taken out
/// is caught at the next check.
/// </summary>
public sealed class ReplayPadTests
{
    private static string[] ByPad(string level) => ["--autoplay", "perfect", "--seed", "7", "--level", level, "--input", "pad"];

    private static bool Pressed(ReplayEvent e, PadButton b) => e.Tag == ReplayTag.PadDown && e.A == (int)b;

    private static bool DpadPressed(ReplayEvent e) => e.Tag == ReplayTag.PadDown && e.A is >= (int)PadButton.DpadUp and <= (int)PadButton.DpadRight;

    // Level 1 and the duel reach their panels' buttons by the d-pad's focus; the zombies steer with the left stick;
    // the keypad is traced with the right stick's pointer and its shoulder.
    [Theory]
    [InlineData("1")]
    [InlineData("duel-1")]
    [InlineData("zombies-1")]
    [InlineData("keypad-1")]
    public void A_run_played_by_the_pad_plays_back_from_its_recorded_pad_to_the_same_report(string level)
    {
        var run = ReplayRuns.Record(ByPad(level));
        var data = ReplayFile.Read(run.Replay, BuildStamp.Current.Version);
        var pad = data.Events.Where(e => e.Tag is >= ReplayTag.PadIn and <= ReplayTag.PadRightStick).ToList();
        Assert.Equal(ReplayTag.PadIn, pad[0].Tag);
        Func<ReplayEvent, bool> played = level switch
        {
            "zombies-1" => e => e.Tag == ReplayTag.PadLeftStick && e.X != 0,
            "keypad-1" => e => e.Tag == ReplayTag.PadRightStick && e.X != 0,
            _ => DpadPressed,
        };
        Assert.Contains(pad, e => played(e));
        // Nothing but the pad played: no key or press of a device was recorded (only the mouse resting mid-screen).
        Assert.DoesNotContain(data.Events, e => e.Tag is >= ReplayTag.KeyDown and <= ReplayTag.Release);

        var (code, report) = ReplayRuns.Verify(run.Replay);
        Assert.Equal(0, code);
        Assert.Equal(ReplayRuns.WithoutReplay(File.ReadAllText(run.Report)), ReplayRuns.WithoutReplay(report));
    }

    public static TheoryData<string, string, Func<ReplayEvent, bool>> Removals() => new()
    {
        { "1", "the first South press", e => Pressed(e, PadButton.South) },
        { "1", "the first d-pad press", DpadPressed },
        { "duel-1", "a d-pad press in the fight", e => DpadPressed(e) && e.Step > 600 },
        { "zombies-1", "a left stick move in the thick of it", e => e.Tag == ReplayTag.PadLeftStick && e.Step > 300 && e.X != 0 },
        { "keypad-1", "the first right stick move", e => e.Tag == ReplayTag.PadRightStick },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_replay_with_one_pad_input_removed_stops_at_the_first_check_after_it(string level, string what, Func<ReplayEvent, bool> removed)
    {
        ReplayRewrite.AssertCaughtWithout(ReplayRuns.Record(ByPad(level)), what, removed);
    }
}
