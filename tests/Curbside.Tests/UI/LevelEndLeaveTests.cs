/*
 * Checks two side effects of ending a level: the sounds that are cut when the player leaves, and
 * the analytics line that is written. Sounds are read from the noise log and its sources,
 * analytics from an in-memory sink registered as the runtime's service before the level ends.
 */
using Curbside.Engine;
using Curbside.Tests.Level.Fixtures;

namespace Curbside.Tests.UI;

public class LevelEndLeaveTests
{
    [Theory]
    [InlineData("next")]
    [InlineData("retry")]
    [InlineData("restart")]
    [InlineData("continue")]
    [InlineData("menu")]
    public void Every_way_on_stops_the_effects_still_sounding_before_the_leave_sound(string way)
    {
        using var f = LevelFixture.Start().WithLevelEnd();
        f.Ui.GameOver();
        f.Run(1.5f);
        // Gives the leave something to stop.
        f.Noise.PlaySFX(43);
        switch (way)
        {
            case "next": f.Ui.NextLevelBtn(); break;
            case "retry": f.Ui.RestartBtn(); break;
            case "restart": f.Ui.RestartExecute(); break;
            case "continue": f.Ui.ContinueBtnExecute(); break;
            default: f.Ui.MenuBtn(); f.Ui.MenuBtnExecute(); break;
        }
        // The -1 entry is the stop: it must come after the running effect and before the leave
        // sound 50. Source 0 is left out of the silence check below.
        Assert.Equal([43, -1, 50], f.Noise.Played[^3..]);
        Assert.All(f.Noise._sources[1..], s => Assert.False(s.IsPlaying));
    }

    /// <summary>
    /// A failure is reported in test mode too; only a success is held back there.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 100f)]
    [InlineData(false, false, false, 50f)]
    [InlineData(true, false, false, 50f)]
    public void A_finished_level_writes_one_game_finished_line(bool test, bool success, bool completed, float score)
    {
        using var f = LevelFixture.Start(new LevelOptions { Test = test });
        var sink = new MemoryAnalyticsSink();
        f.Rt.SetService<IAnalyticsSink>(sink);
        if (success) f.Ui.LevelCompleted(); else f.Ui.GameOver();

        var line = Assert.Single(sink.Events);
        Assert.Equal((AnalyticsEvent.GameFinished, completed, score), (line.Event, line.Completed, line.Score));
    }

    [Fact]
    public void A_success_in_test_mode_writes_no_line()
    {
        using var f = LevelFixture.Start(new LevelOptions { Test = true });
        var sink = new MemoryAnalyticsSink();
        f.Rt.SetService<IAnalyticsSink>(sink);
        f.Ui.LevelCompleted();
        Assert.Empty(sink.Events);
    }
}
