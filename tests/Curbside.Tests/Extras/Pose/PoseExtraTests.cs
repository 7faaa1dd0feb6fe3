/*
 * Covers the pose extra from its file to its end. The bot tests play it whole and judge it by the
 * PoseTemplateRecord that play returns. The parsing tests start from one minimal JSON text and
 * check defaults, ranges and fields that belong to another kind of level. The last test presses
 * the DONE key itself and watches what is on the screen when the success panel opens.
 */
using Curbside.Bot;
using Curbside.Content.Levels;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Extras.Pose;

namespace Curbside.Tests.Extras.Pose;

/// <summary>The pose extra played whole by the bot, through the input layer, and its file's checks.</summary>
public class PoseExtraTests
{
    /// <summary>
    /// Limits the bot to one level, so Play returns the record of the pose extra itself.
    /// </summary>
    private static BotWorld World(BotInput input, AutoplayStrategy strategy = AutoplayStrategy.Perfect, int seed = 1234) =>
        BotWorld.ForExtra("pose-1", strategy, seed, new AutoplayOptions { Input = input, Levels = 1 });

    /// <summary>
    /// The same stage must end alike however the bot gives its input. One missed start with nothing
    /// moved by it is expected: the run includes a drag that begins off the pins, and it must leave
    /// them where they are.
    /// </summary>
    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void Posing_with_two_fingers_then_DONE_ends_the_stage_in_success(BotInput input)
    {
        using var w = World(input);
        var r = w.Play();
        var t = Assert.IsType<PoseTemplateRecord>(r.Template);
        Assert.Equal(("success", "pose", "pose-1"), (r.Outcome, r.Kind, r.Extra));
        Assert.Equal(2, t.MaxHeldAtOnce);
        Assert.True(t.PinsDragged >= 4, $"{t.PinsDragged} pins dragged");
        Assert.True(t.ScaleRestored);
        Assert.True(t.LeftHandClampedFrames > 0);
        Assert.Equal((1, 0), (t.MissedStarts, t.MissedMoved));
        Assert.True(t.Done);
        Assert.Empty(w.Log.Errors);
        // Through the input layer: with the keys, DONE was its Enter key.
        if (input != BotInput.Entries) Assert.True(w.Runtime.GetSystem<Curbside.Engine.UIInputSystem>()!.Clicks > 0);
    }

    /// <summary>
    /// Each call of Run builds and disposes its own world, so the two runs share the seed 77 and no
    /// state. Success is asserted inside Run, so two runs that fail alike cannot pass as equal.
    /// </summary>
    [Fact]
    public void Random_drags_from_the_seed_are_the_same_each_run()
    {
        PoseTemplateRecord Run()
        {
            using var w = World(BotInput.Entries, AutoplayStrategy.Random, seed: 77);
            var r = w.Play();
            Assert.Equal(LevelRecord.Success, r.Outcome);
            return Assert.IsType<PoseTemplateRecord>(r.Template);
        }
        Assert.Equal(Run(), Run());
    }

    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "p.json", out level);

    /// <summary>
    /// The smallest file that parses without problems. The tests below build on it, so a problem
    /// they find comes from the field they add.
    /// </summary>
    private const string Pose = """{ "extra": "pose-x", "kind": "pose", "title": "Pose" }""";

    [Fact]
    public void A_pose_file_reads_with_its_defaults()
    {
        Assert.Empty(Parse(Pose, out var level));
        Assert.Equal(new PosePlan(PosePlan.DefaultZPos, PosePlan.DefaultDragLimitLeftHandX, false), level!.Pose);
    }

    /// <summary>
    /// Each range is tried on both sides, for example 0.5 and 11 against 1..10. The member carries
    /// its own trailing comma because it goes between the opening brace and "extra".
    /// </summary>
    [Theory]
    [InlineData("\"zPos\": 0.5,", "zPos", "outside 1..10")]
    [InlineData("\"zPos\": 11,", "zPos", "outside 1..10")]
    [InlineData("\"dragLimitLeftHandX\": 0.05,", "dragLimitLeftHandX", "outside 0.1..5")]
    [InlineData("\"dragLimitLeftHandX\": 6,", "dragLimitLeftHandX", "outside 0.1..5")]
    public void A_bad_field_is_named_with_the_file_and_the_extra(string member, string field, string words) =>
        Curbside.Tests.Content.LevelFile.AssertBadField(Pose, "{ ", "{ " + member + " ", "p.json", "extra pose-x", field, words);

    [Fact]
    public void A_parking_level_may_not_carry_the_pose_fields()
    {
        const string parking = """
            { "level": 1, "zPos": 3, "food": true, "cars": [ { "at": 15, "options": ["PayParking", "BikeLaneParking", "OverStayParking"], "trueOption": 10, "parkedTime": "12:00" } ] }
            """;
        // Both stray fields must be reported, so parsing may not stop at the first. Sorting keeps
        // the check free of the order in which they are found.
        Assert.Equal(["food", "zPos"], Parse(parking, out _).Select(p => p.Field).Order());
    }

    // The hint and DONE stand under the figure, where the success panel's lower buttons come: the hint left up ran
    // under REPLAY and MENU at 800x600 and peeked out below the panel at 1280x720.
    [Fact]
    public void DONE_by_its_key_puts_the_hint_away_with_the_button_before_the_success_panel_opens()
    {
        using var w = new ExtraWorld("pose-1", x => x.Has<DragPin>());
        var hint = w.Runtime.Find("PoseHint")!;
        var done = w.Runtime.Find("DoneButton")!;
        // Both must be showing first, or finding them hidden at the end would prove nothing.
        Assert.True(hint.ActiveInHierarchy && done.ActiveInHierarchy);
        w.Key(Curbside.Engine.Key.Enter);
        var panel = w.Find<Curbside.UI.UIManager>().levelCompletedAnimator!.GameObject;
        // The wait ends after 600 frames even if no panel has come, so the panel is asserted again
        // before the hint and the button are judged.
        w.FramesUntil(() => panel.ActiveInHierarchy, 600);
        Assert.True(panel.ActiveInHierarchy, "no success panel");
        Assert.False(hint.ActiveInHierarchy, "the hint stays up beside the success panel");
        Assert.False(done.ActiveInHierarchy);
    }
}
