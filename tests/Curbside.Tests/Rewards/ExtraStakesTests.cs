using Curbside.Bot;
using Curbside.Engine;
using Curbside.Rewards;
using Curbside.Shell;
using Curbside.Tests.Bot;
using Curbside.UI;

namespace Curbside.Tests.Rewards;

/// <summary>
/// An extra can be played well or badly and pays for it: its success panel shows the result (and no stars it does not
/// credit), a better result pays more, and a replay pays only what it adds, with what was paid kept beside the player
/// record. Played whole by the bot through the keys and the mouse.
/// </summary>
public sealed class ExtraStakesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-stakes-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string StorePath => Path.Combine(_dir, "store.json");

    /// <summary>The bot plays <paramref name="extra"/> once; the store lives on disk, so the next world carries on from it.</summary>
    private BotWorld Play(string extra, AutoplayStrategy strategy, out LevelRecord record) => Play(extra, strategy, out record, out _);

    private enum CollectibleKind { Gem, Dollar, Coin }

    /// <param name="watch">Every rise of the coin or gem counter during play: which counter and by how much, the counter showing the balance.</param>
    private BotWorld Play(string extra, AutoplayStrategy strategy, out LevelRecord record, out List<(CollectibleKind, int)> watch)
    {
        var options = new AutoplayOptions { Input = BotInput.Keys, Levels = 1 };
        var w = new BotWorld(strategy, null, 1234, options, log => new KeyValueStore(StorePath, log));
        w.Runtime.SetService(new RunOptions { Extra = extra, DebugKeys = Autoplay.FailsLevels(strategy, options) });
        var seen = new List<(CollectibleKind, int)>();
        int coins = -1, gems = -1;
        record = w.Play(() =>
        {
            var ui = w.Ui;
            if (ui?.coinCountText == null || ui.LevelOutcome != LevelOutcome.None) return;
            int c = int.Parse(ui.coinCountText.Text, System.Globalization.CultureInfo.InvariantCulture);
            int g = int.Parse(ui.gemCountText.Text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((w.Data.coinCount, w.Data.gemCount), (c, g));
            if (coins >= 0 && c > coins) seen.Add((c - coins == 100 ? CollectibleKind.Dollar : CollectibleKind.Coin, c - coins));
            if (gems >= 0 && g > gems) seen.Add((CollectibleKind.Gem, g - gems));
            (coins, gems) = (c, g);
        });
        watch = seen;
        return w;
    }

    [Theory]
    [InlineData("ufo-1", "CRATES HIT")]
    [InlineData("beauty-obstacles", "ROWS RIGHT")]
    [InlineData("pose-1", "POSE MATCH")]
    public void Playing_well_shows_a_better_result_on_the_panel_and_pays_more(string extra, string caption)
    {
        (LevelRecord Record, string Panel) Run(AutoplayStrategy strategy)
        {
            // Each strategy on a fresh store: both are the extra's first completion.
            File.Delete(StorePath);
            using var w = Play(extra, strategy, out var r);
            Assert.Equal(LevelRecord.Success, r.Outcome);
            var ui = w.Ui!;
            Assert.Equal(UIManager.NextExtraText, ui.nextLevelLabel!.Text);
            // An extra credits no stars, so none is shown; its result stands where they stood.
            Assert.All(new[] { ui.levelCompletedStar1, ui.levelCompletedStar2, ui.levelCompletedStar3 }, s => Assert.False(s!.ActiveSelf));
            Assert.All(ui.extraSuccessPieces, p => Assert.True(p.ActiveSelf, p.Name));
            Assert.Equal(r.Gems!.Added.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.levelCompletedGemCountText!.Text);
            // The panel and the report agree on a new best: a result above 0 that beats the best kept.
            var result = r.Result!;
            Assert.Equal(result.Score > 0, result.NewBest);
            Assert.Equal(result.NewBest ? UIManager.NewBestText : $"{UIManager.BestPrefix}{result.Score}/{result.OutOf}", ui.extraBestText!.Text);
            Assert.Empty(w.Log.Errors);
            return (r, ui.extraResultText!.Text);
        }
        var good = Run(AutoplayStrategy.Perfect);
        var bad = Run(AutoplayStrategy.Fail);
        Assert.Equal((caption, caption), (good.Record.Result!.Caption, bad.Record.Result!.Caption));
        Assert.Equal($"{caption}  {good.Record.Result.Score}/{good.Record.Result.OutOf}", good.Panel);
        Assert.Equal(good.Record.Result.OutOf, good.Record.Result.Score);
        Assert.True(bad.Record.Result.Score < good.Record.Result.Score, $"{bad.Panel} against {good.Panel}");
        Assert.NotEqual(good.Panel, bad.Panel);
        Assert.True(bad.Record.Gems!.Added < good.Record.Gems!.Added, $"{bad.Record.Gems.Added} gems against {good.Record.Gems.Added}");
        // The completion itself is paid alike, as the level's gems times its multiplier.
        Assert.Equal(good.Record.Result.CompletionGems, bad.Record.Result.CompletionGems);
        Assert.Equal(good.Record.Gems.Completed * good.Record.Gems.Multiplier, good.Record.Result.CompletionGems);
    }

    [Fact]
    public void A_replay_pays_only_what_its_result_adds_and_the_bests_sit_beside_the_player_record()
    {
        int Gems(BotWorld w) => w.Data.gemCount;
        int start;
        LevelRecord first, better, again;
        using (var w = Play("beauty-obstacles", AutoplayStrategy.Fail, out first)) start = Gems(w) - first.Gems!.Added;
        using (var w = Play("beauty-obstacles", AutoplayStrategy.Perfect, out better)) { }
        using (var w = Play("beauty-obstacles", AutoplayStrategy.Perfect, out again))
        {
            // Nothing new: nothing paid, no bonus of nothing offered, and the panel says it was all earned before.
            Assert.Equal(0, again.Gems!.Added);
            Assert.Equal(UIManager.PaidInFullText, w.Ui!.extraPayText!.Text);
            Assert.False(w.Ui.nextLevelButton!.Transform.Parent!.Find("VideoBonus")!.GameObject.ActiveSelf);
            var r = first.Result!;
            int completion = first.Gems!.Completed * first.Gems.Multiplier;
            // The first finish pays the completion and the result; the better run only what its result adds.
            Assert.Equal(completion + completion * r.Score / r.OutOf, first.Gems.Added);
            Assert.Equal((0, completion - r.ResultGems), (better.Result!.CompletionGems, better.Gems!.Added));
            Assert.Equal(start + 2 * completion, Gems(w));
        }
        var text = File.ReadAllText(StorePath);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var best = System.Text.Json.JsonDocument.Parse(doc.RootElement.GetProperty(ExtraBests.Key).GetString()!).RootElement.GetProperty("beauty-obstacles");
        Assert.Equal((true, 10, 10), (best.GetProperty("completed").GetBoolean(), best.GetProperty("score").GetInt32(), best.GetProperty("outOf").GetInt32()));
        Assert.DoesNotContain(ExtraBests.Key, doc.RootElement.GetProperty("GameDatas").GetString());
    }

    [Fact]
    public void Money_and_gems_picked_up_move_their_counters_as_they_arrive()
    {
        using var w = Play("ufo-1", AutoplayStrategy.Perfect, out _, watch: out var seen);
        // Each pickup, as it arrived, raised the balance its counter shows, by its amount.
        Assert.Equal([(CollectibleKind.Gem, 1), (CollectibleKind.Dollar, 100), (CollectibleKind.Coin, 5)], seen);
    }

    [Fact]
    public void A_replay_that_picks_up_no_more_pays_no_pickup_money_and_offers_no_bonus()
    {
        int coins;
        using (var w = Play("ufo-1", AutoplayStrategy.Perfect, out var first))
        {
            Assert.Equal((105, first.Gems!.Multiplier), (first.Result!.Coins, first.Result.PickupGems));
            coins = w.Data.coinCount;
        }
        using (var w = Play("ufo-1", AutoplayStrategy.Perfect, out var again, watch: out var seen))
        {
            Assert.Equal(LevelRecord.Success, again.Outcome);
            // The same pickups again: no counter moved, nothing was paid, and nothing flew as money to a counter.
            Assert.Empty(seen);
            Assert.Equal((0, 0, coins), (again.Result!.Coins, again.Result.PickupGems, w.Data.coinCount));
            Assert.Equal(0, w.Ui!.BonusAmount);
            Assert.False(w.Ui.nextLevelButton!.Transform.Parent!.Find("VideoBonus")!.GameObject.ActiveSelf);
            Assert.Equal("0", w.Ui.levelCompletedCoinCountText!.Text);
            var pickups = new List<Curbside.Extras.Ufo.Collector>();
            w.Runtime.FindObjectsOfType(pickups, includeInactive: true);
            Assert.DoesNotContain(pickups, c => c.fly);
            var best = ExtraBests.Load(w.Store).Of("ufo-1")!;
            Assert.Equal((105, 1), (best.PickupCoins, best.PickupGems));
        }
    }

    private static int SavedCoins(string storePath)
    {
        var store = new KeyValueStore(storePath, new MemoryLogSink());
        using var record = System.Text.Json.JsonDocument.Parse(store.GetString(StartOperations.GameDatasKey)!);
        return record.RootElement.GetProperty("coinCount").GetInt32();
    }

    [Theory]
    [InlineData("ufo-1")]
    [InlineData(null)]
    public void A_bonus_reaches_the_disk_as_it_is_paid_while_its_panel_is_still_open(string? extra)
    {
        var options = new AutoplayOptions { Input = BotInput.Keys, Levels = 1 };
        using var w = new BotWorld(AutoplayStrategy.Perfect, extra == null ? 1 : null, 1234, options, log => new KeyValueStore(StorePath, log));
        if (extra != null) w.Runtime.SetService(new RunOptions { Extra = extra });
        Assert.Equal(LevelRecord.Success, w.Play().Outcome);
        var ui = w.Ui!;
        var bonus = ui.nextLevelButton!.Transform.Parent!.Find("VideoBonus")!.GameObject;
        for (int i = 0; i < 300 && !bonus.ActiveInHierarchy; i++) w.Runtime.Frame(TestRuntime.Dt);
        int paid = ui.BonusAmount, before = w.Data.coinCount;
        Assert.True(paid > 0 && bonus.ActiveInHierarchy, $"no bonus offered ({paid})");
        Assert.Equal(before, SavedCoins(StorePath));
        w.Runtime.Input.SetKey(Engine.Key.B, true);
        for (int i = 0; i < 3; i++) w.Runtime.Frame(TestRuntime.Dt);
        w.Runtime.Input.SetKey(Engine.Key.B, false);
        w.Runtime.Frame(TestRuntime.Dt);
        bool coinOffer = w.Ui!._gameManager!._offerType == LevelEndOfferType.Coin;
        // Read from the disk with the panel still open: the bonus is in it.
        Assert.True(ui.levelCompletedAnimator!.GameObject.ActiveSelf);
        Assert.Equal(coinOffer ? before + paid : before, SavedCoins(StorePath));
        Assert.Equal(w.Data.coinCount, SavedCoins(StorePath));
    }

    public static TheoryData<string, int, int[], int[]> Allowances => new()
    {
        // why, paid before, picked up in turn → paid in turn
        { "nothing before: all of it", 0, [100, 5], [100, 5] },
        { "the same again: nothing", 105, [100, 5], [0, 0] },
        { "more than before: the difference", 100, [5, 100], [0, 5] },
        { "beyond part way through a pickup", 50, [100, 5], [50, 5] },
    };

    [Theory]
    [MemberData(nameof(Allowances))]
    public void Pickups_pay_only_beyond_what_the_extras_pickups_paid_before(string why, int before, int[] picked, int[] paid)
    {
        var coins = new PickupAllowance(ExtraBest.None with { PickupCoins = before });
        var gems = new PickupAllowance(ExtraBest.None with { PickupGems = before });
        Assert.True(paid.SequenceEqual(picked.Select(coins.Coins)), why);
        Assert.True(paid.SequenceEqual(picked.Select(gems.Gems)), why);
    }

    [Fact]
    public void An_extra_failed_again_and_again_offers_its_consolation_once()
    {
        int coins;
        using (var w = Play("zombies-1", AutoplayStrategy.Fail, out var first))
        {
            var config = w.Runtime.Resources.Load<GameConfig>(Curbside.Content.AssetPaths.GameConfig).dynamicConfig;
            Assert.Equal(LevelRecord.Failure, first.Outcome);
            coins = w.Data.coinCount;
            Assert.Equal(config.LevelFailedCC, coins - config.startCoinCount);
            Assert.False(w.Ui!.claimedBeforeNote!.ActiveSelf);
        }
        using (var w = Play("zombies-1", AutoplayStrategy.Fail, out var again))
        {
            Assert.Equal(LevelRecord.Failure, again.Outcome);
            var ui = w.Ui!;
            Assert.True(ui.gameOverAnimator!.GameObject.ActiveSelf);
            Assert.False(ui.ClaimOffered);
            Assert.False(ui.claimButton!.GameObject.ActiveInHierarchy);
            Assert.True(ui.claimedBeforeNote!.ActiveSelf);
            Assert.Equal(coins, w.Data.coinCount);
            Assert.Empty(w.Log.Errors);
        }
    }

    public static TheoryData<string, bool, int, int, int, int, int> Pays => new()
    {
        // first?, paid before, score, out of, multiplier → gems
        { "first finish, perfect", true, 0, 3, 3, 2, 20 + 20 },
        { "first finish, nothing done", true, 0, 0, 3, 2, 20 },
        { "a replay, same result", false, 20, 3, 3, 2, 0 },
        { "a replay, worse result", false, 20, 1, 3, 2, 0 },
        { "a replay, better result", false, 7, 3, 3, 2, 20 - 7 },
        { "a third of it, rounded", true, 0, 1, 3, 1, 10 + 3 },
    };

    [Theory]
    [MemberData(nameof(Pays))]
    public void A_success_pays_the_completion_once_and_the_result_beyond_the_best(string why, bool first, int paidBefore, int score, int outOf, int multiplier, int gems)
    {
        var before = first ? null : new ExtraBest(true, paidBefore, 0, outOf);
        var pay = ExtraPay.Of(completedGems: 10, pickedGems: 0, multiplier, ExtraResult.Of("X", score, outOf), before);
        Assert.True(gems == pay.Gems, $"{why}: {pay.Gems} gems");
        Assert.True(pay.Best.ResultGems >= paidBefore, why);
        // What the pickups paid this run is multiplied too.
        Assert.Equal(pay.Gems + 3 * multiplier, ExtraPay.Of(10, 3, multiplier, ExtraResult.Of("X", score, outOf), before).Gems);
    }

    [Fact]
    public void An_old_store_has_no_bests_and_an_unreadable_text_is_kept_aside()
    {
        var log = new MemoryLogSink();
        var store = new KeyValueStore(null, log);
        Assert.Null(ExtraBests.Load(store, log).Of("ufo-1"));
        store.SetString(ExtraBests.Key, """{"ufo-1": {"completed": true, "resultGems": 4, "score": 5, "outOf": 3}, "pose-1": {"completed": true, "resultGems": 5, "score": 2, "outOf": 4}}""");
        var bests = ExtraBests.Load(store, log);
        Assert.Null(bests.Of("ufo-1"));
        // An entry written before the pickups were kept: they have paid nothing.
        Assert.Equal(new ExtraBest(true, 5, 2, 4), bests.Of("pose-1"));
        var kept = new ExtraBests();
        kept.Set("ufo-1", new ExtraBest(true, 4, 1, 3, true, 105, 1));
        kept.Save(store);
        Assert.Equal(new ExtraBest(true, 4, 1, 3, true, 105, 1), ExtraBests.Load(store, log).Of("ufo-1"));
        Assert.Single(log.Warnings, w => w.Contains("ufo-1"));
        store.SetString(ExtraBests.Key, "{not json");
        Assert.Null(ExtraBests.Load(store, log).Of("pose-1"));
        Assert.Equal("{not json", store.GetString(ExtraBests.UnreadableKey));
    }
}
