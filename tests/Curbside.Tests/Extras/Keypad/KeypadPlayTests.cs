/*
 * Lets the bot play keypad extras from start to end and judges them by the record that the level
 * leaves behind. World picks the extra, the strategy and the input device; Play returns a
 * LevelRecord, and Template takes the keypad's counters out of it. The last test differs: it steps
 * the frames itself until the keypad exists and then looks at the scene objects.
 */
using Curbside.Bot;
using Curbside.Content;
using Curbside.Shell;
using Curbside.Extras.Keypad;
using Curbside.Extras.Pose;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras.Keypad;

/// <summary>The keypad extras played whole by the bot through finger 0: the right trace, the wrong ones, the unlock and the level's end.</summary>
public class KeypadPlayTests
{
    private static BotWorld World(string extra, AutoplayStrategy strategy, BotInput input = BotInput.Entries, int seed = 1234) =>
        BotWorld.ForExtra(extra, strategy, seed, new AutoplayOptions { Input = input });

    /// <summary>
    /// Throws when the level left another kind of record, so a wrong extra fails here with a
    /// message and not later on a null.
    /// </summary>
    private static KeypadTemplateRecord Template(LevelRecord r) =>
        r.Template as KeypadTemplateRecord ?? throw new InvalidOperationException("no keypad record");

    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void The_code_traced_once_opens_the_door_and_the_level_succeeds(BotInput input)
    {
        using var w = World("keypad-1", AutoplayStrategy.Perfect, input);
        var r = w.Play();
        var t = Template(r);
        Assert.Equal(("success", "keypad", "keypad-1"), (r.Outcome, r.Kind, r.Extra));
        Assert.Equal((1, 1, 0), (t.Traces, t.Granted, t.Denied));
        Assert.Equal([DecoderController.IdleText, DecoderController.GrantedText], t.ScreenTexts.Take(2));
        Assert.True(t.Opened, "the door was not blown open");
        // Every key crossed draws a segment, the last one included, so a code of n keys gives n
        // segments and not n - 1.
        Assert.Equal(t.CodeLength, t.SegmentsDrawn);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Three_wrong_traces_are_denied_each_reset_after_its_wait_and_the_code_reversed_still_opens()
    {
        using var w = World("keypad-1", AutoplayStrategy.Wrong);
        var r = w.Play();
        var t = Template(r);
        Assert.Equal("success", r.Outcome);
        Assert.Equal((4, 3, 1), (t.Traces, t.Denied, t.Granted));
        Assert.Equal(DecoderController.DeniedWait, t.ResetAfterDeniedSeconds, 3);
        // The first wrong trace matches every place forward or reversed: the lock judges the whole trace one way.
        Assert.Equal(1, t.MirrorOnlyDenied);
        Assert.False(t.MirrorOnlyUnlocks);
        Assert.True(t.ReverseUnlocks);
        string[] each = [DecoderController.IdleText, DecoderController.DeniedText];
        // Three denied rounds of two texts and the granted round make eight; later texts are not
        // compared.
        Assert.Equal([.. each, .. each, .. each, DecoderController.IdleText, DecoderController.GrantedText], t.ScreenTexts.Take(8));
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Forty_wrong_traces_draw_far_more_segments_than_the_keypad_has_without_a_fault()
    {
        using var w = World("keypad-long", AutoplayStrategy.Wrong, BotInput.Mouse);
        var r = w.Play();
        var t = Template(r);
        Assert.Equal("success", r.Outcome);
        Assert.Equal((KeypadPilot.LongCodeWrongTraces, 1), (t.Denied, t.Granted));
        // Passing LineCount shows that the line holders are used again after resets, since there
        // are fewer holders than segments drawn.
        Assert.True(t.SegmentsDrawn > DecoderController.LineCount, $"{t.SegmentsDrawn} segments");
        Assert.Empty(w.Log.Errors);
        Assert.Empty(w.Log.Warnings);
    }

    [Fact]
    public void The_level_s_worker_finds_the_persistent_root_and_never_makes_a_second()
    {
        using var w = World("keypad-1", AutoplayStrategy.Perfect);
        for (int i = 0; i < 600 && w.Runtime.FindObjectOfType<DecoderController>() == null; i++) w.Runtime.Frame(TestRuntime.Dt);
        var roots = new List<RootObject>();
        w.Runtime.FindObjectsOfType(roots, includeInactive: true);
        Assert.Single(roots);
        // No frame runs between adding this worker and the checks, so it must find the existing
        // root while it is being added. Inactive objects are searched too, so a hidden second root
        // would also be counted.
        var worker = w.Runtime.CreateObject("AnotherWorker").AddComponent<LineWorker>();
        roots.Clear();
        w.Runtime.FindObjectsOfType(roots, includeInactive: true);
        Assert.Single(roots);
        Assert.Same(roots[0], worker.rootObject);
    }
}
