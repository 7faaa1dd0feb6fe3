using System.Text.Json;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.Content.Levels;
using Curbside.Extras.Ufo;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras;

/// <summary>The ufo extra played whole by the bot: the flight, its pickups, its rewards, and the career left alone.</summary>
public class UfoFlightTests
{
    private static BotWorld World(BotInput input = BotInput.Entries, int levels = 1, int seed = 1234) =>
        BotWorld.ForExtra("ufo-1", AutoplayStrategy.Perfect, seed, new AutoplayOptions { Input = input, Levels = levels });

    /// <summary>
    /// A record of another kind throws here, which names the cause better than a null reference
    /// later in the test.
    /// </summary>
    private static UfoTemplateRecord Template(LevelRecord r) =>
        r.Template as UfoTemplateRecord ?? throw new InvalidOperationException("no ufo record");

    [Theory]
    [InlineData(BotInput.Entries)]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Mouse)]
    public void The_fleet_crashes_into_each_crate_in_turn_and_the_level_succeeds(BotInput input)
    {
        using var w = World(input);
        var r = w.Play();
        var plan = GameBootstrap.Levels(w.Runtime).Extra("ufo-1")!.Ufo!;
        var t = Template(r);
        Assert.Equal(("success", "ufo", "ufo-1"), (r.Outcome, r.Kind, r.Extra));
        Assert.Equal(Enumerable.Range(1, plan.Ufos).Select(i => "X" + i), t.Banners);
        Assert.Equal((0, plan.Ufos - 1), (t.UfosLeft, t.FollowSwitches));
        Assert.Equal(["Running", "X1X2", "ArrowReleased"], t.Sections);
        Assert.True(t.SpearReleased);
        // The report rounds to millimetres, so a saucer at the edge of the box reads as on it.
        Assert.True(t.MaxAbsX <= BonusFlight.HalfWidth && t.MaxAbsY <= BonusFlight.HalfHeight, $"{t.MaxAbsX}, {t.MaxAbsY}");
        Assert.True(t.Taps > 0, "the taps during the bonus section were not counted");
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Every_touched_pickup_is_credited_once_its_money_paid_and_the_gems_multiplied_at_completion()
    {
        using var w = World();
        var config = w.Runtime.Resources.Load<GameConfig>(AssetPaths.GameConfig).dynamicConfig;
        int gemsBefore = config.startGemCount, coinsBefore = config.startCoinCount;
        var r = w.Play();
        var plan = GameBootstrap.Levels(w.Runtime).Extra("ufo-1")!.Ufo!;
        var t = Template(r);
        Assert.Equal(["gem", "key", "dollar", "coin"], t.Pickups.Keys);
        Assert.All(t.Pickups.Values, p => Assert.Equal(p.Touched, p.Credited));
        Assert.All(t.Pickups.Values, p => Assert.Equal(1, p.Touched));
        var c = r.Counters!;
        Assert.Equal(plan.Total(CollectibleType.Gem), c.CollectedGem);
        Assert.Equal(plan.Total(CollectibleType.Dollar), c.TargetKilledCoin);
        Assert.Equal(plan.Total(CollectibleType.Coin), c.CollectedCoin);
        var g = r.Gems!;
        Assert.Equal(c.CollectedGem + g.Completed, c.TotalGem);
        Assert.Equal(plan.GemMultiplier, g.Multiplier);
        // A first completion: the level's gems times the multiplier, and what the crates hit earned on top.
        Assert.Equal((g.Collected + g.Completed) * plan.GemMultiplier + r.Result!.ResultGems, g.Added);
        Assert.Equal(gemsBefore + g.Added, w.Data.gemCount);
        // The money picked up is paid as well, so the coin counter it flew to ends where the store does.
        Assert.Equal(coinsBefore + c.TargetKilledCoin + c.CollectedCoin, w.Data.coinCount);
        Assert.Equal(w.Data.coinCount.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Ui!.coinCountText!.Text);
    }

    [Fact]
    public void An_extra_leaves_the_career_as_it_was_and_reports_itself_to_analytics()
    {
        // Two levels are needed to see which extra the next button leads to.
        using var w = World(levels: 2);
        var records = w.PlayAll(BotWorld.MaxFrames);
        // The success panel's next button goes on through the extras in file order, from the last back to the first.
        var names = GameBootstrap.Levels(w.Runtime).ExtraNames.Split(", ");
        // The remainder wraps the index: in a list of four with ufo-1 at index 3, (3 + 1) % 4
        // gives 0, the first name. Comparing whole sequences also proves that exactly two records
        // came back.
        Assert.Equal(["ufo-1", names[(Array.IndexOf(names, "ufo-1") + 1) % names.Length]], records.Select(r => r.Extra));
        Assert.All(records, r => Assert.Equal(LevelRecord.Success, r.Outcome));
        // A fresh record's values: no star, no rank, no level reached or played changed.
        var d = w.Data;
        Assert.Equal((1, 0, 0, false, 10), (d.levelInd, d.starCount, d.rankId, d.randomizeLevel, d.lastPlayedLevelInd));
        Assert.Contains(w.Analytics.Events, e => e.Event == AnalyticsEvent.GameStarted && e.Level == "extra:ufo-1");
        Assert.Contains(w.Analytics.Events, e => e.Event == AnalyticsEvent.GameFinished && e.Level == "extra:ufo-1");
        // The panels now show the second extra, so the title is looked up by that record's name
        // and not by ufo-1.
        string next = records[1].Extra!;
        Assert.Equal(GameBootstrap.Levels(w.Runtime).Extra(next)!.Title!.ToUpperInvariant(), w.Ui!.levelId.Text);
        // Its success panel speaks of no street, cars, fines or rank.
        Assert.Equal(Curbside.Content.LevelEndPanels.ExtraSuccessTitle, w.Ui.successTitleText!.Text);
        Assert.All(w.Ui.careerSuccessPieces, piece => Assert.False(piece.ActiveSelf, piece.Name));
    }

    [Fact]
    public void The_same_seed_gives_the_same_report()
    {
        // The world is disposed inside the call, so both runs boot afresh with seed 77 and share
        // no runtime.
        string Run()
        {
            using var w = World(seed: 77);
            return AutoplayReport.ToJson(w.PlayAll(BotWorld.MaxFrames));
        }
        string first = Run();
        Assert.Equal(first, Run());
        using var doc = JsonDocument.Parse(first);
        // The text comparison alone would pass if both reports had the same wrong shape, so the
        // banners are also checked to be a JSON array.
        Assert.Equal(JsonValueKind.Array, doc.RootElement.GetProperty("levels")[0].GetProperty("template").GetProperty("banners").ValueKind);
    }
}
