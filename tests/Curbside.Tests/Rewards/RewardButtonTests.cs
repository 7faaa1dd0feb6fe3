/*
 * Plays a level through key presses in a PlayWorld until its success or failure panel opens, then
 * compares what a reward button's label promises with the change in the record at w.Root.gameData.
 * Balances are copied just before the paying key is pressed, so the difference holds only what
 * that key pays. LinesReadTheBalances checks the panel's lines before and after payment, while
 * LabelOf and CapOf read a button's text and key cap. The last test follows Enter to whichever
 * button leads on after a failure.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Rewards;
using Curbside.Shell;
using Curbside.Tests.Input;

namespace Curbside.Tests.Rewards;

/// <summary>
/// Each level-end reward button says what it credits, tapped by its key pays exactly that into the record, and the
/// panel's balance line under each counter then reads the balance the record holds.
/// </summary>
public class RewardButtonTests
{
    /// <summary>
    /// Expects exactly two lines under the panel, coins before gems in the order the search finds
    /// them, so reordering the counters breaks it.
    /// </summary>
    private static void LinesReadTheBalances(PlayWorld w, GameObject panel, string when)
    {
        // Runs past the time a line takes to move to its new value; read sooner, it could still
        // show a number on the way.
        w.Run(BalanceLine.MoveSeconds + 0.2f);
        var data = w.Root.gameData;
        var found = new List<BalanceLine>();
        panel.GetComponentsInChildren(found);
        var lines = found.Select(l => l.GetComponent<TextLabel>()!.Text).ToArray();
        Assert.True(lines.Length == 2, when);
        Assert.Equal(new[] { BalanceLine.Prefix + data.coinCount.ToString(CultureInfo.InvariantCulture), BalanceLine.Prefix + data.gemCount.ToString(CultureInfo.InvariantCulture) }, lines);
    }

    private static string LabelOf(Button b) => b.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    [Theory]
    [InlineData(LevelEndOfferType.Coin, "COINS")]
    [InlineData(LevelEndOfferType.Gem, "GEMS")]
    public void The_bonus_button_names_the_currency_and_amount_it_pays(LevelEndOfferType offer, string currency)
    {
        using var w = new PlayWorld(level: 1);
        // Forced before the level is played, so the panel that opens later offers this currency.
        w.Hud._gameManager!._offerType = offer;
        var panel = w.Hud.levelCompletedAnimator!.GameObject;
        w.Press(Key.Space);
        // A level may stop at several car panels before it succeeds; F answers each one, and the
        // loop ends once the success panel is active.
        while (!panel.ActiveSelf)
        {
            w.RunUntil(() => panel.ActiveSelf || (w.Officer.stopCharacter && w.Hud.looksFineButton.IsClickable), 60f, "neither a car panel nor the success panel");
            if (!panel.ActiveSelf) w.Press(Key.F);
        }
        w.RunUntil(() => w.Hud.nextLevelButton!.IsClickable, 5f, "NEXT LEVEL never answered");
        LinesReadTheBalances(w, panel, "as the panel opened");

        var bonus = w.Hud.bonusLabel!.Transform.Parent!.GameObject.GetComponent<Button>()!;
        // The pattern is anchored at both ends, so a label such as BONUS +40 COINS passes and
        // yields 40, while the wrong currency or extra text fails.
        var match = System.Text.RegularExpressions.Regex.Match(LabelOf(bonus), @"^BONUS \+(\d+) " + currency + "$");
        Assert.True(match.Success, $"the bonus button says \"{LabelOf(bonus)}\"");
        int promised = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        // Without this, a bonus of 0 would satisfy the payment check below by paying nothing.
        Assert.True(promised > 0);
        var data = w.Root.gameData;
        int coins = data.coinCount, gems = data.gemCount;
        w.Press(Key.B);
        // Comparing both currencies also proves that the one not offered stayed as it was.
        Assert.Equal(offer == LevelEndOfferType.Coin ? (promised, 0) : (0, promised), (data.coinCount - coins, data.gemCount - gems));
        LinesReadTheBalances(w, panel, "after the bonus");
    }

    /// <summary>
    /// C pays the failure reward once and X pays it twice, so the same body serves both with times
    /// as the factor.
    /// </summary>
    [Theory]
    [InlineData(Key.C, 1)]
    [InlineData(Key.X, 2)]
    public void A_claim_button_names_the_coins_and_gems_it_pays(Key key, int times)
    {
        using var w = new PlayWorld(debugKeys: true);
        var data = w.Root.gameData;
        var config = w.Root.gameConfig.dynamicConfig;
        w.WalkToCarPanel();
        w.Press(Key.J);
        var panel = w.Hud.gameOverAnimator!.GameObject;
        w.RunUntil(() => panel.ActiveSelf && w.Hud.claimButton!.IsClickable, 5f, "the claim never answered");
        LinesReadTheBalances(w, panel, "as the panel opened");
        var button = key == Key.C ? w.Hud.claimButton! : w.Hud.x2OfferGOGameOver!.GetComponent<Button>()!;
        // Checked against the helper and then against the spelled-out text, so a change to the
        // helper's wording cannot pass unnoticed.
        Assert.Equal(RewardLabels.Claim(times * config.LevelFailedCC, times * config.LevelFailedGC), LabelOf(button));
        Assert.Equal($"+{times * config.LevelFailedCC} COINS +{times * config.LevelFailedGC} GEMS", LabelOf(button));

        int coins = data.coinCount, gems = data.gemCount;
        w.Press(key);
        Assert.Equal((times * config.LevelFailedCC, times * config.LevelFailedGC), (data.coinCount - coins, data.gemCount - gems));
        LinesReadTheBalances(w, panel, "after the claim");
    }

    private static string CapOf(Button b) => b.GetComponentInChildren<KeyPrompt>(includeInactive: true)!.Transform.Find("Key")!.GameObject.GetComponent<TextLabel>()!.Text;

    // Enter is the panel's main way on: continue where it is offered, else TRY AGAIN, whose cap then says Enter (R still works).
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Continue_is_offered_only_where_a_later_stage_was_reached_and_enter_takes_the_main_way_on(int stage, bool offered)
    {
        using var w = new PlayWorld(debugKeys: true);
        w.WalkToCarPanel();
        // Set before J fails the level, since the failure panel decides from it whether to offer
        // continue. The index counts from 0, so 1 is labelled stage 2.
        w.Hud._gameManager!._levelManager.stageIndex = stage;
        w.Press(Key.J);
        var panel = w.Hud.gameOverAnimator!.GameObject;
        w.RunUntil(() => panel.ActiveSelf && w.Hud.tryAgainButton!.IsClickable, 5f, "the failure panel did not open");
        Assert.Equal(offered, w.Hud.continueButton!.GameObject.ActiveInHierarchy);
        var menu = w.Hud.failureMenuButton!.GetComponent<UIRect>()!;
        // The menu button sits at 120 when continue takes a place in the row and at 0 otherwise.
        Assert.Equal(offered ? 120f : 0f, menu.AnchoredPosition.X);
        w.Run(0.1f);
        Assert.Equal(offered ? "R" : "Enter", CapOf(w.Hud.tryAgainButton!));
        if (offered) Assert.Equal("CONTINUE AT STAGE 2", LabelOf(w.Hud.continueButton));
        w.Press(Key.Enter);
        // The counts show that Enter reached one button and not the other as well.
        Assert.Equal((offered ? 0 : 1, offered ? 1 : 0), (w.Hud.tryAgainButton!.ClickCount, w.Hud.continueButton.ClickCount));
        Assert.Equal(stage, w.Root.currentStage);
        Assert.True(w.Root.restartLevel);
    }
}
