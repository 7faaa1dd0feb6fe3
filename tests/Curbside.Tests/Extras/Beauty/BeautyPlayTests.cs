/*
 * Plays whole beauty levels with the bot and checks the record that each run leaves. Play builds a
 * BotWorld for one extra, strategy, input and seed, runs it and hands back the level record, its
 * beauty part and the world. The tests then compare that record's counters with one another, with
 * fixed ranges or with the level's plan, so they judge a finished run and not its single steps.
 * The last test goes round Play because it compares two complete reports as JSON text.
 */
using Curbside.Bot;
using Curbside.Content;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.Extras.Beauty;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>The hand game played whole by the bot, through keys or the mouse: the stream, what the hands got, the end.</summary>
public class BeautyPlayTests
{
    /// <summary>
    /// Runs the level and casts the record's Template to the beauty type; a null or another kind of
    /// record throws here, before a test can read counters from it. The world is returned still
    /// open, so the caller has to dispose it.
    /// </summary>
    private static (LevelRecord Record, BeautyTemplateRecord Template, BotWorld World) Play(string extra, AutoplayStrategy strategy, BotInput input = BotInput.Entries, int seed = 1)
    {
        var w = BotWorld.ForExtra(extra, strategy, seed, new AutoplayOptions { Input = input });
        var r = w.Play();
        return (r, r.Template as BeautyTemplateRecord ?? throw new InvalidOperationException("no beauty record"), w);
    }

    [Theory]
    [InlineData(BotInput.Entries, 1)]
    [InlineData(BotInput.Keys, 2)]
    [InlineData(BotInput.Mouse, 3)]
    public void Played_well_every_item_lands_where_it_should_and_the_level_ends_once(BotInput input, int seed)
    {
        var (r, t, w) = Play("beauty-1", AutoplayStrategy.Perfect, input, seed);
        // A deconstructed tuple can't be declared with using, so this second variable holds the
        // world just to dispose it when the test leaves.
        using var _ = w;
        var plan = GameBootstrap.Levels(w.Runtime).Extra("beauty-1")!.Beauty!;
        Assert.Equal(("success", "beauty"), (r.Outcome, r.Kind));
        Assert.Equal(plan.CollectibleCount, t.Collectibles);
        Assert.Equal(t.Collectibles + t.Obstacles, t.Rows);
        Assert.InRange(t.MaxRowsWithoutObstacle, 1, 5);
        Assert.Equal(0, t.FirstTattooType);
        Assert.InRange(t.LiveRowsMax, 1, 12);
        Assert.Equal(1, t.EndCalls);
        // Nothing wrong is met: no nail breaks, no bad ring, no ring without room.
        Assert.Equal((0, 0, 0, 0), (t.NailsBroken, t.BadRings, t.RingsRefused, t.Upset));
        Assert.True(t.NailsPainted >= 1 && t.Rings >= 1 && t.Happy >= 1, $"{t.NailsPainted} nails, {t.Rings} rings, {t.Happy} happy");
        Assert.InRange(t.Rings, 1, 13);
        Assert.InRange(t.Bracelets, 0, 4);
        Assert.True(t.HandsAlike);
        // Every thrown item landed on the customer, each with its sound.
        Assert.Equal(t.Thrown, t.Landed);
        Assert.True(t.Sfx["7"] >= t.Rings && t.Sfx["8"] >= t.Thrown, $"{t.Sfx["7"]}/{t.Rings}, {t.Sfx["8"]}/{t.Thrown}");
        // Obstacles and bad rings were warned of and taken at the last gate.
        Assert.True(t.EscapeWarnings >= t.Obstacles && t.RemovedAtLast >= t.Obstacles);
        // The mouse row must show drags, while the Entries and Keys rows must both show key
        // frames.
        Assert.True(input == BotInput.Mouse ? t.Drags > 0 : t.KeyFrames > 0);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Played_wrong_nails_break_up_to_their_limit_rings_are_refused_and_the_customer_is_upset()
    {
        var (r, t, w) = Play("beauty-1", AutoplayStrategy.Wrong);
        using var _ = w;
        Assert.Equal("success", r.Outcome);
        Assert.True(t.NailsBroken >= 1 && t.Upset >= 1 && t.EscapeWarnings >= 1 && t.RingsRefused >= 1, $"{t}");
        Assert.InRange(t.NailKeeperMax, 1, 2);
        Assert.True(t.HandsAlike, "breaks aside, both hands should match");
        Assert.Equal(1, t.EndCalls);
    }

    [Fact]
    public void With_every_collectible_refused_only_obstacles_come_and_the_last_one_ends_the_level()
    {
        var (r, t, w) = Play("beauty-obstacles", AutoplayStrategy.Perfect);
        using var _ = w;
        var plan = GameBootstrap.Levels(w.Runtime).Extra("beauty-obstacles")!.Beauty!;
        Assert.Equal("success", r.Outcome);
        Assert.Equal(["Obstacle"], t.KindsSeen);
        // With the collectibles refused, the planned obstacle count has to equal both the row
        // total and the obstacle total, and the item that closes the level is an obstacle too.
        Assert.Equal((plan.ObstacleCount, plan.ObstacleCount, "Obstacle"), (t.Rows, t.Obstacles, t.FinalKind));
        Assert.Equal(0, t.NailsBroken);
    }

    [Fact]
    public void One_polish_paints_all_five_nails_of_both_hands_when_the_level_says_so()
    {
        var (r, t, w) = Play("beauty-all", AutoplayStrategy.Perfect);
        using var _ = w;
        Assert.Equal("success", r.Outcome);
        Assert.Equal(5, t.PaintedPerPolish);
        // At five nails a polish the total must be a multiple of five: three polishes give 15,
        // remainder 0.
        Assert.Equal(0, t.NailsPainted % 5);
        Assert.True(t.HandsAlike);
    }

    [Fact]
    public void The_same_seed_gives_the_same_report()
    {
        string Run()
        {
            using var w = BotWorld.ForExtra("beauty-1", AutoplayStrategy.Random, 55, new AutoplayOptions { Input = BotInput.Keys });
            return AutoplayReport.ToJson(w.PlayAll(BotWorld.MaxFrames));
        }
        // Each call builds and disposes its own world, so equal text means nothing carried over
        // and nothing but the seed steered the random choices.
        Assert.Equal(Run(), Run());
    }
}
