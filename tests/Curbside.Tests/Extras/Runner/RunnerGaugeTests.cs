/*
 * Checks the gauges, the chasers' speed table and a breakable's count-down without loading a
 * level. The gauge tests share one fixture that hands back a bare runtime with a runner and its
 * gauges; they set the runner's state by hand, let time run and compare what is left with the
 * drain rate. The speed table is a plain function and needs no runtime, while the breakable test
 * builds its own crate and gem.
 */
using Curbside.Engine;
using Curbside.Extras.Runner;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The gauges, the chasers' speeds and the breakables' count-down, each on a small fixture.</summary>
public class RunnerGaugeTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose it. One frame has already run, with
    /// the runner walking, so each test starts from components that have been updated once.
    /// </summary>
    private static (Runtime Rt, PlayerManager Pm, RunnerGauges Slider) Fixture()
    {
        var rt = new Runtime(new MemoryLogSink(), new KeyValueStore(null, new MemoryLogSink()), 1);
        var go = rt.CreateObject("Runner");
        for (int i = 0; i < 3; i++) rt.CreateObject("Child", go.Transform);
        var pm = go.AddComponent<PlayerManager>();
        var slider = go.Attach(new RunnerGauges { _playerManager = pm });
        pm.walking = true;
        rt.Frame(TestRuntime.Dt);
        return (rt, pm, slider);
    }

    private static void Seconds(Runtime rt, float s) => rt.Run(s);

    /// <summary>
    /// Fever drains 0.05 a second from a full gauge: after 19.5 s 0.025 is left and fever holds,
    /// after 21 s it is empty and a rider loses fever. On foot fever outlasts the empty gauge, even
    /// at 30 s.
    /// </summary>
    [Theory]
    [InlineData(true, 19.5f, true)]
    [InlineData(true, 21f, false)]
    [InlineData(false, 30f, true)]
    public void A_knock_at_09_starts_fever_which_the_drained_gauge_ends_only_on_a_skateboard(bool board, float after, bool stillFever)
    {
        var (rt, pm, slider) = Fixture();
        using var _ = rt;
        slider.fever = 0.9f;
        slider.FillSlider();
        Assert.True(pm.feverMode);
        Assert.Equal(1, pm.tally.feverStarts);
        pm.skateBoardActive = board;
        Seconds(rt, after);
        Assert.Equal(stillFever, pm.feverMode);
        Assert.Equal(Math.Max(0f, 1f - 0.05f * after), slider.fever, 0.01f);
    }

    [Fact]
    public void The_board_gauge_drains_only_while_riding_on_the_track_and_ends_the_ride_when_empty()
    {
        var (rt, pm, slider) = Fixture();
        using var _ = rt;
        slider.FillSlider();
        pm.skateBoardActive = true;
        pm.walking = false;
        Seconds(rt, 5f);
        // One fill is worth 0.5, and five seconds off the track leave it untouched. On the track
        // it loses 0.17 a second, so 2 s leave 0.16, which the last 1.1 s use up.
        Assert.Equal(0.5f, slider.board, 0.001f);
        pm.walking = true;
        Seconds(rt, 2f);
        Assert.Equal(0.5f - 0.34f, slider.board, 0.01f);
        Assert.True(pm.skateBoardActive);
        Seconds(rt, 1.1f);
        Assert.False(pm.skateBoardActive);
    }

    /// <summary>
    /// A distance of 0 gives no speed at all (null), which differs from the speed 0 of a runner
    /// that is not walking. At 3 the board lowers the chaser from 12 to 10.
    /// </summary>
    [Theory]
    [InlineData(7f, true, false, 16f)]
    [InlineData(3f, true, false, 12f)]
    [InlineData(3f, true, true, 10f)]
    [InlineData(12f, true, false, 18f)]
    [InlineData(16f, true, false, 22f)]
    [InlineData(7f, false, false, 0f)]
    [InlineData(0f, true, false, null)]
    public void A_chaser_runs_faster_the_further_behind_it_is(float d, bool walking, bool board, float? speed) =>
        Assert.Equal(speed, NavMeshFollower.SpeedFor(d, walking, board));

    [Fact]
    public void A_breakable_counts_down_per_hit_and_frees_its_gem_at_0()
    {
        var rt = new Runtime(new MemoryLogSink(), new KeyValueStore(null, new MemoryLogSink()), 1);
        using var _ = rt;
        var tally = new RunnerTally();
        var go = rt.CreateObject("Crate");
        var text = go.AddComponent<TextMesh3D>();
        var gem = rt.CreateObject("Gem").Attach(new Curbside.Extras.Ufo.Collector { _collectType = Curbside.Extras.Ufo.CollectType.Automatic });
        // Hidden at first, so that finding it active at the end proves the break released it.
        gem.GameObject.SetActive(false);
        var b = go.Attach(new BreakableOnTheWayController { _health = 3, text3D = text, _connectedGem = gem, tally = tally });
        rt.Frame(TestRuntime.Dt);
        var shown = new List<string> { text.Text };
        for (int i = 0; i < 3; i++) { b.Hit(1); shown.Add(text.Text); }
        // A hit after the break must change nothing: both tallies stay at 1.
        b.Hit(1);
        Assert.Equal(["3", "2", "1", ""], shown);
        Assert.Equal((1, 1, 1), (b._state, tally.breakablesBroken, tally.gemsReleased));
        Assert.True(gem.canCollectible && gem.GameObject.ActiveSelf);
    }
}
