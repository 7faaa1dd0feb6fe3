/*
 * Plays whole runner extras with the bot and judges them by the record it leaves. A helper builds
 * the world with a fixed seed, names the extra to run, plays it and returns the record, its runner
 * part and the world. The tests compare these with the level's plan, with the hazard meant to end
 * the run, or with a second run's report.
 */
using Curbside.Bot;
using Curbside.Content;
using Curbside.Shell;
using Curbside.Extras.Runner;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras.Runner;

/// <summary>The runner extras played whole by the bot: the rails, the gauges, the end jump, the hazards and the failures.</summary>
public class RunnerRunTests
{
    /// <summary>
    /// The caller disposes the world, which stays open so that its log and objects can still be
    /// read. The run options must be set before play starts, and debug keys are on only for a
    /// strategy that fails levels. A record without a runner part throws at once.
    /// </summary>
    private static (LevelRecord Record, RunnerTemplateRecord Template, BotWorld World) Play(string extra, AutoplayStrategy strategy, BotInput input = BotInput.Entries)
    {
        var w = new BotWorld(strategy, null, 1234, new AutoplayOptions { Input = input });
        w.Runtime.SetService(new RunOptions { Extra = extra, DebugKeys = Autoplay.FailsLevels(strategy, AutoplayOptions.OneLevel) });
        var r = w.Play();
        return (r, r.Template as RunnerTemplateRecord ?? throw new InvalidOperationException("no runner record"), w);
    }

    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void A_perfect_run_rides_every_rail_hops_lanes_fills_fever_and_jumps_its_power_onto_the_end_line(BotInput input)
    {
        var (r, t, w) = Play("runner-1", AutoplayStrategy.Perfect, input);
        using var _ = w;
        var plan = GameBootstrap.Levels(w.Runtime).Extra("runner-1")!.Runner!;
        Assert.Equal(("success", "runner"), (r.Outcome, r.Kind));
        Assert.Equal((plan.Rails.Count, plan.Rails.Count, plan.Rails.Count), (t.Rails, t.RailsRidden, t.SplineIndAtEnd));
        // The power collected sets the jump, held within 4 to 20: a count of 2 still jumps 4, and
        // 30 jumps 20.
        Assert.Equal(Math.Clamp(t.PowerCount, 4, 20), t.EndJump);
        Assert.True(t.Danced);
        Assert.True(t.LaneHops >= 1, "no lane hop");
        Assert.Equal(0, t.LaneMismatches);
        Assert.True(t.FeverStarts >= 1, "the people did not fill the fever gauge");
        Assert.True(t.PeopleKnocked >= 1 && t.SkateboardsRidden >= 1);
        Assert.Equal((0, false, null), (t.Bananas, t.CaughtByPolice, t.FailedBy));
        Assert.Equal((plan.Breakables.Count, plan.Gems), (t.BreakablesBroken, t.GemsReleased));
        Assert.True(t.MaxAbsTrackX <= 1.9, $"{t.MaxAbsTrackX}");
        // Keys are left out because they drag no pointer, so no distance in pixels can be expected
        // of them.
        if (input != BotInput.Keys) Assert.True(t.FirstInputPx > 20, $"{t.FirstInputPx}");
        // These are the speeds the chasers' table gives, 0 being that of a runner off the track.
        Assert.All(t.ChaserSpeeds, s => Assert.Contains(s, new[] { 0, 10, 12, 16, 18, 22 }));
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// The two extras differ in which fatal hazard comes first, so together they cover both causes.
    /// Only the police one may set the caught flag.
    /// </summary>
    [Theory]
    [InlineData("runner-1", PlayerTrigger.FailPolice)]
    [InlineData("runner-2", PlayerTrigger.FailStairDrop)]
    public void Failing_on_purpose_ends_the_run_at_its_first_fatal_hazard(string extra, string by)
    {
        var (r, t, w) = Play(extra, AutoplayStrategy.Fail);
        using var _ = w;
        Assert.Equal((LevelRecord.Failure, by), (r.Outcome, t.FailedBy));
        Assert.Equal(by == PlayerTrigger.FailPolice, t.CaughtByPolice);
        Assert.False(t.Danced);
        var runner = w.Runtime.FindObjectOfType<PlayerManager>()!;
        Assert.True(runner.officer!.ragdollController!.State == Curbside.Engine.RagdollState.Dead, "the runner did not go down");
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// Each run builds and disposes its own world, so state kept between runs or randomness outside
    /// the seed would show as a difference. Comparing the serialised text covers the whole report
    /// at once, not just chosen fields.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_report()
    {
        string Run()
        {
            var (r, _, w) = Play("runner-2", AutoplayStrategy.Perfect);
            using var _w = w;
            return System.Text.Json.JsonSerializer.Serialize(r);
        }
        Assert.Equal(Run(), Run());
    }
}
