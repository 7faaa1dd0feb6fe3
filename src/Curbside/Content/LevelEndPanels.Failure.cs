/*
 * Builds the failure panel once, hidden, as a dimmed shade holding a card with the title, a broken
 * star or a reason, the reward pills, the claim offers and the ways on. Nothing is decided here:
 * labels, buttons and objects that change later are handed to UIManager through its fields, and
 * clicks go to its methods. Pieces that stand in for one another are laid out on the same spot, so
 * whoever shows one has to hide the other. The reward pills come before the extra's result and the
 * reward lines, which are placed from them.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Rewards;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class LevelEndPanels
{
    public const string NoThanks = "No thanks";

    /// <summary>
    /// TopMid positions count down from the card's top, while those anchored at (0.5, 1) count up
    /// from its foot with negative Y. Changing the 600 height therefore moves only the lower
    /// buttons: No thanks ends at 398 + 20 = 418 and TRY AGAIN begins at 600 - 128 - 39 = 433,
    /// which leaves 15 pixels between them.
    /// </summary>
    private static void BuildFailure(Runtime rt, Transform root, UIManager m)
    {
        // Lifted, so the taller card's bottom row stays above the middle of the car panel's buttons under it.
        var (shade, card) = Shade(rt, root, "LevelFailedPanel", new Vector2(640, 600), lift: 30f);
        // Unscaled time keeps the pop at its own speed when game time is slowed or stopped.
        var anim = Animate(card.GameObject, Controllers.Panel, StateLook.Pop, canvasGroup: true);
        anim.UnscaledTime = true;
        // The shade is the panel object the level end shows; the card inside pops.
        var outer = shade.AddComponent<Animator>();
        outer.Controller = Controllers.Panel;
        // UIManager is given only the shade's animator, so the card's pop depends on this link
        // between the two.
        shade.AddComponent<PanelRelay>().Bind(outer, anim);
        m.gameOverAnimator = outer;
        m.titleText = Ribbon(rt, card.Transform, "", Red);

        // Spans 74 to 170 from the card's top, and the reason label spans 92 to 172, so the two
        // can't be shown together.
        var badge = Pill(rt, "BrokenStar", card.Transform, TopMid, new Vector2(0, 122), new Vector2(96, 96), Color.FromHex("#C9CED8"));
        badge.Sprite = SpriteNames.Star;
        badge.Border = null;
        var cross = Pill(rt, "Cross", badge.Transform, Mid, new Vector2(33, 24), new Vector2(42, 42), Paper);
        cross.Sprite = SpriteNames.Circle;
        var mark = Stretch(rt, "Mark", cross.Transform, 8f);
        mark.Sprite = SpriteNames.Cross;
        mark.Color = Red;
        m.failureBadge = badge.GameObject;
        // Where the broken star stands, when the level knows what failed it.
        m.failureReasonText = Label(rt, "Reason", card.Transform, TopMid, new Vector2(0, 132), new Vector2(560, 80), "", 40f, Red, outline: Paper);
        m.failureReasonText.GameObject.SetActive(false);
        // What the failure credited (nothing until a claim), each with the balance under it.
        m.levelFailedCoinCount = Reward(rt, card.Transform, "Coins", "Coins", new Vector2(-110, 238), Gold, "", 200f);
        m.levelFailedCoinCount.Text = "0";
        m.levelFailedGemCount = Reward(rt, card.Transform, "Gems", new Vector2(110, 238), Cyan, "");
        ExtraResultBuilder.BuildFailure(rt, card.Transform, m, RewardTop(m.levelFailedCoinCount));
        RewardLinesBuilder.Both(rt, m._rootObject, PillOf(m.levelFailedCoinCount).Transform, PillOf(m.levelFailedGemCount).Transform);

        var config = m._rootObject.gameConfig.dynamicConfig;
        // The amounts are read as the panel is built, so the configuration has to be in place by
        // then; a later change to it does not reach these captions by itself.
        string once = RewardLabels.Claim(config.LevelFailedCC, config.LevelFailedGC);
        var claim = Button(rt, "Claim", card.Transform, TopMid, new Vector2(-150, 332), new Vector2(270, 66), Green, once, Key.C, fontSize: 22f);
        claim.AddListener(m.GameOverClaim);
        claim.AddListener(m.GameOverClaimEarned);
        m.claimButton = claim;
        claim.GameObject.AddComponent<GrowIn>();
        string twice = RewardLabels.Claim(2 * config.LevelFailedCC, 2 * config.LevelFailedGC);
        var x2 = Button(rt, "ClaimX2", card.Transform, TopMid, new Vector2(150, 332), new Vector2(270, 66), Orange, twice, Key.X, fontSize: 22f);
        x2.AddListener(m.GameOverClaimX2);
        x2.AddListener(m.GameOverClaimX2Earned);
        x2.GameObject.AddComponent<GrowIn>();
        var noThanks = Button(rt, "NoThanks", card.Transform, TopMid, new Vector2(0, 398), new Vector2(200, 40), Color.FromHex("#9AA1B2"), NoThanks, Key.N, fontSize: 20f);
        noThanks.AddListener(m.NoThanksGameOver);
        m.claimOfferGOGameOver = claim.GameObject;
        m.x2OfferGOGameOver = x2.GameObject;
        m.noThanksGOGameOver = noThanks.GameObject;
        // An extra claimed before offers none: where the offers would be, the panel says so.
        var note = Label(rt, "ClaimedBefore", card.Transform, TopMid, new Vector2(0, 340), new Vector2(560, 32), UIManager.ClaimedBeforeText, 24f, Navy);
        // Centred at 340, inside the offers' band of 299 to 365, so it starts hidden and may show
        // only once they are gone.
        note.GameObject.SetActive(false);
        m.claimedBeforeNote = note.GameObject;
        // What the double claim paid, where the offers were.
        m.levelCompletedGameOverCoinCountText = Claimed(rt, card.Transform, "ClaimedCoins", new Vector2(-90, 346), Gold);
        m.levelCompletedGameOverGemCountText = Claimed(rt, card.Transform, "ClaimedGems", new Vector2(90, 346), Cyan);

        var retry = Button(rt, "TryAgain", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(360, 78), Red, "TRY AGAIN", Key.R, fontSize: 34f);
        retry.AddListener(m.RestartBtn);
        m.tryAgainButton = retry;
        retry.GameObject.AddComponent<Bobbing>().Amount = 4f;
        var cont = Button(rt, "Continue", card.Transform, new Vector2(0.5f, 1), new Vector2(-120, -40), new Vector2(230, 58), Green, "CONTINUE", Key.Enter, "Enter", 22f);
        cont.AddListener(m.ContinueBtn);
        cont.AddListener(m.ContinueAndReload);
        m.continueButton = cont;
        m.continueLabel = cont.GetComponentInChildren<TextLabel>(includeInactive: true);
        var menu = Button(rt, "Menu", card.Transform, new Vector2(0.5f, 1), new Vector2(120, -40), new Vector2(200, 58), Navy, "MENU", Key.M, fontSize: 24f);
        // The first position repeats the one the button is built with, beside Continue, and the
        // second is the middle of the row; move the button and the first has to follow.
        m.failureMenuPlace = (menu.GetComponent<UIRect>()!, new Vector2(120, -40), new Vector2(0, -40));
        menu.AddListener(m.MenuBtn);
        menu.AddListener(m.MenuBtnExecute);
        m.failureMenuButton = menu;
        Replays.WatchReplayButton.Add(rt, card.Transform);
        shade.SetActive(false);
    }

    // Where a reward pill's caption begins, in the card's pixels from its top.
    private static float RewardTop(TextLabel reward)
    {
        // The label's parent is the pill, and positions are centres: for the coins, 238 - 31 gives
        // the pill's top at 207, then -14 - 11 for the caption gives 182.
        var pill = RectOf(reward);
        // Found by the name Reward gives it, such as "CoinsCaption"; renaming it there alone makes
        // this lookup fail.
        var caption = pill.Transform.Find(pill.GameObject.Name + "Caption")!.GameObject.GetComponent<UIRect>()!;
        return pill.AnchoredPosition.Y - pill.SizeDelta.Y / 2f + caption.AnchoredPosition.Y - caption.SizeDelta.Y / 2f;
    }

    /// <summary>
    /// Starts empty rather than at "0", so nothing shows over the offers in the same place until an
    /// amount is set.
    /// </summary>
    private static TextLabel Claimed(Runtime rt, Transform card, string name, Vector2 pos, Color colour)
    {
        var l = Label(rt, name, card, TopMid, pos, new Vector2(160, 50), "", 38f, colour, outline: Navy);
        l.GameObject.AddComponent<CountUpText>();
        return l;
    }
}
