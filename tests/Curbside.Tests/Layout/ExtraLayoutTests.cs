/*
 * Plays the extras through LayoutRun.CheckExtra and judges the problems it reports. The theory
 * runs each extra twice, once with the default strategy and once with AutoplayStrategy.Fail, and
 * wants no problems from either pass. The fact works the other way round: its beforeFrame hook
 * spoils the layout of one extra, and the report has to name the faults. Both measure text with
 * the one font face loaded for the class.
 */
using System.Numerics;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// Every shipped extra, played by the bot, looked at as the window lays it out at every screen size and interface scale looked at: at the start,
/// as its pieces come and go in play, and on its level-end panels; and the check itself sees such faults.
/// </summary>
public class ExtraLayoutTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    public static TheoryData<string> AllExtras => new(LayoutRun.ExtraNames(GameBootstrap.DefaultContentDirectory));

    [Theory]
    [MemberData(nameof(AllExtras))]
    public void The_extra_lays_out_clear_at_the_start_in_play_and_on_its_end_panels(string extra)
    {
        var perfect = LayoutRun.CheckExtra(extra, Face, GameBootstrap.DefaultContentDirectory);
        var failing = LayoutRun.CheckExtra(extra, Face, GameBootstrap.DefaultContentDirectory, AutoplayStrategy.Fail);
        var problems = perfect.Problems.Concat(failing.Problems).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // An empty problem list proves little if the run stopped early, so the perfect pass must
        // also have ended on the success panel and recorded at least one moment in play.
        Assert.Equal("success panel", perfect.EndPanel);
        Assert.Contains(perfect.Moments, m => m.StartsWith("play", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pill_off_the_top_a_button_over_its_title_two_pills_run_together_and_two_panel_buttons_on_each_other_are_all_reported()
    {
        var result = LayoutRun.CheckExtra("ufo-1", Face, GameBootstrap.DefaultContentDirectory, beforeFrame: rt =>
        {
            var ui = rt.FindObjectOfType<UIManager>();
            if (ui == null) return;
            rt.Find("LevelPill")?.GetComponent<UIRect>()?.Place(Vector2.Zero, new Vector2(110, 10), new Vector2(190, 56));
            // The hook runs again before later frames, so the guard keeps the shift from adding
            // up: a pill at -150 goes to -250 and then stays there.
            if (rt.Find("Gems")?.GetComponent<UIRect>() is { } gems && gems.AnchoredPosition.X > -200f) gems.AnchoredPosition -= new Vector2(100, 0);
            rt.Find("PauseButton")?.GetComponent<UIRect>()?.Place(Vector2.Zero, new Vector2(110, 20), new Vector2(150, 48));
            // Anchored positions compare directly only between siblings, hence the test for a
            // shared parent before REPLAY is put 40 units from NEXT LEVEL.
            if (ui.replayButton is { } replay && ui.nextLevelButton is { } next && replay.Transform.Parent == next.Transform.Parent)
                replay.GetComponent<UIRect>()!.AnchoredPosition = next.GetComponent<UIRect>()!.AnchoredPosition + new Vector2(40, 0);
        });
        var problems = result.Problems;
        Assert.Contains(problems, p => p.Contains("extra ufo-1, start, 800x600") && p.Contains("LevelPill") && p.Contains("not wholly on the screen"));
        Assert.Contains(problems, p => p.Contains("extra ufo-1, start, 1280x720") && p.Contains("\"UFO FLEET\"") && p.Contains("covered by the picture PauseButton"));
        Assert.Contains(problems, p => p.Contains("extra ufo-1, success panel, 1920x1080") && p.Contains("touch when one is pointed at"));
        Assert.Contains(problems, p => p.Contains("extra ufo-1, start, 800x600") && p.Contains("the picture Stars") && p.Contains("runs into Gems"));
    }
}
