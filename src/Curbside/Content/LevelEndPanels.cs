using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// The success and failure panels on the persistent interface root: a dimmed screen with a card that pops in, a
/// ribbon title, big stars, counters that count up, the rank bar, the offers and the ways on.
/// </summary>
public static partial class LevelEndPanels
{
    public const string SuccessTitle = "STREET CLEARED!", ExtraSuccessTitle = "WELL DONE!", NewRank = "NEW RANK!";
    /// <summary>
    /// Anchors are fractions of the parent with y running down, so (0.5, 0) is the middle of the
    /// top edge and (0.5, 1) that of the bottom. Offsets are measured from there to the widget's
    /// centre.
    /// </summary>
    private static readonly Vector2 TopMid = new(0.5f, 0), Mid = new(0.5f, 0.5f);

    public static void Build(Runtime rt, Transform root, UIManager m)
    {
        // The two builds do not depend on each other's widgets, though both write into the same
        // manager.
        BuildSuccess(rt, root, m);
        BuildFailure(rt, root, m);
    }

    private static void BuildSuccess(Runtime rt, Transform root, UIManager m)
    {
        var (shade, card) = Shade(rt, root, "LevelCompletedPanel", new Vector2(700, 600));
        var anim = shade.AddComponent<Animator>();
        anim.Controller = LevelEndControllers.LevelCompleted;
        anim.UnscaledTime = true;
        Look(card, anim);
        var settle = shade.AddComponent<TapsWhenSettled>();
        settle.Animator = anim;
        settle.SettledStates = [AnimStates.Open, LevelEndControllers.VideoBonus];
        m.levelCompletedAnimator = anim;
        m.successTitleText = Ribbon(rt, card.Transform, SuccessTitle, Green);
        m.successTitles = (SuccessTitle, ExtraSuccessTitle);

        var stars = new StarPop[3];
        for (int i = 0; i < 3; i++)
        {
            // Above the captions of the reward row.
            float size = i == 1 ? 110 : 88;
            var star = Pill(rt, "Star" + (i + 1), card.Transform, TopMid, new Vector2((i - 1) * 120, i == 1 ? 112 : 126), new Vector2(size, size), Gold);
            star.Sprite = SpriteNames.Star;
            star.Border = null;
            stars[i] = star.GameObject.AddComponent<StarPop>();
        }
        m.levelCompletedStar1 = stars[0].GameObject;
        m.levelCompletedStar2 = stars[1].GameObject;
        m.levelCompletedStar3 = stars[2].GameObject;

        // The tally, then what the level earned: the fines, and the coins and gems the balances really grew by.
        m.levelCompletedTallyText = Reward(rt, card.Transform, "CarsRight", VerdictTexts.CarsRight, new Vector2(-246, 228), Purple, "", RewardWidth, SpriteNames.Tick);
        m.levelCompletedFineText = Reward(rt, card.Transform, "Fines", "Fines", new Vector2(-82, 228), Green, "$", RewardWidth);
        m.levelCompletedCoinCountText = Reward(rt, card.Transform, "Coins", "Coins", new Vector2(82, 228), Gold, "", RewardWidth);
        m.levelCompletedGemCountText = Reward(rt, card.Transform, "Gems", "Gems", new Vector2(246, 228), Cyan, "", RewardWidth);

        RewardLinesBuilder.Both(rt, m._rootObject, PillOf(m.levelCompletedCoinCountText).Transform, PillOf(m.levelCompletedGemCountText).Transform);
        RankRow(rt, card.Transform, m);
        m.extraSuccessPieces = ExtraResultBuilder.Build(rt, card.Transform, m);
        // An extra earns no fines, judges no cars and leaves the rank as it is: its panel shows the coins and gems alone, centred.
        m.careerSuccessPieces =
        [
            PillOf(m.levelCompletedTallyText), PillOf(m.levelCompletedFineText), m.leftPGRank!.GameObject, m.rightPGRank!.GameObject,
            m.completionText!.Transform.Parent!.GameObject, m.officerTitleText!.GameObject,
            .. ShiftGradeBuilder.Build(rt, card.Transform, m),
        ];
        // In the middle of the card, where the rank row stood.
        m.successRewardPlaces = new[]
        {
            (RectOf(m.levelCompletedCoinCountText), new Vector2(82, 228), new Vector2(-90, 300)),
            (RectOf(m.levelCompletedGemCountText), new Vector2(246, 228), new Vector2(90, 300)),
        };

        var next = Button(rt, "NextLevel", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(360, 80), Green, UIManager.NextLevelText, Key.Enter, "Enter", 34f);
        next.AddListener(m.NextLevelBtn);
        m.nextLevelButton = next;
        m.nextLevelLabel = next.GetComponentInChildren<TextLabel>(includeInactive: true);
        next.GameObject.AddComponent<Bobbing>().Amount = 4f;
        m.successCardHeights = ExtraCardHeights(card.GetComponent<UIRect>()!, next.GetComponent<UIRect>()!, m.successRewardPlaces);
        var replay = Button(rt, "Replay", card.Transform, new Vector2(0.5f, 1), new Vector2(-225, -44), new Vector2(200, 60), Navy, "REPLAY", Key.R, fontSize: 24f);
        replay.AddListener(m.RestartBtn);
        m.replayButton = replay;
        var bonus = Button(rt, "VideoBonus", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(220, 60), Orange, "BONUS", Key.B, fontSize: 22f);
        m.bonusLabel = bonus.GetComponentInChildren<TextLabel>(includeInactive: true);
        bonus.AddListener(m.DoubleOfferBtn);
        bonus.AddListener(m.DoubleOfferEarned);
        // One bonus per level end: the button goes once used, and comes back with the panel.
        bonus.AddListener(() => bonus.GameObject.SetActive(false));
        var menu = Button(rt, "Menu", card.Transform, new Vector2(0.5f, 1), new Vector2(225, -44), new Vector2(200, 60), Navy, "MENU", Key.M, fontSize: 24f);
        menu.AddListener(m.MenuBtn);
        menu.AddListener(m.MenuBtnExecute);
        m.successMenuButton = menu;
        Replays.WatchReplayButton.Add(rt, card.Transform);

        var relay = shade.AddComponent<UIAnimationEvent>();
        anim.AddEventHandler(LevelEndTexts.FillLinesEvent, () =>
        {
            m.LabelBonus();
            // A bonus of nothing (an extra's replay that paid nothing) is not offered.
            bonus.GameObject.SetActive(m.BonusAmount > 0);
            m.UpdateLevelEndInfoSuccess();
            m.UpdateLevelEndGemTextSuccess();
        });
        StarEvent(anim, relay, stars[0], LevelEndTexts.StarEvent1, 1);
        StarEvent(anim, relay, stars[1], LevelEndTexts.StarEvent2, 2);
        StarEvent(anim, relay, stars[2], LevelEndTexts.StarEvent3, 3);
        shade.SetActive(false);
    }

    /// <summary>
    /// The handler pops the star first and then reports its id through the relay.
    /// </summary>
    private static void StarEvent(Animator anim, UIAnimationEvent relay, StarPop star, string ev, int starId) =>
        anim.AddEventHandler(ev, () =>
        {
            star.Pop();
            relay.CallUIEvent(starId);
        });

    private static void RankRow(Runtime rt, Transform card, UIManager m)
    {
        m.leftPGRank = RankBadgeBuilder.Build(rt, "LeftRank", card, TopMid, new Vector2(-250, 330), 92);
        m.rightPGRank = RankBadgeBuilder.Build(rt, "RightRank", card, TopMid, new Vector2(250, 330), 92, 1);
        m.pgRankSprites = RankBadge.Sprites;
        var track = Pill(rt, "RankBar", card, TopMid, new Vector2(0, 322), new Vector2(360, 44), Color.FromHex("#E3E6EE"), 1f);
        track.Border = Color.FromHex("#C8CDD8");
        // The pulse is set on the track, so the fills and the text inside it belong to the same
        // animated object.
        m.completionBarAnimator = Animate(track.GameObject, Controllers.Pulse, StateLook.Pulse);
        // The bar's true fill sits on an invisible image; the drawn one eases toward it.
        var truth = Stretch(rt, "Fill", track.Transform, 4f);
        truth.Color = new Color(0, 0, 0, 0);
        // The manager gets the invisible image, so code that sets the rank's progress must write
        // to this one; a value put on the drawn fill would compete with its follower.
        m.completionBarImage = truth;
        var shown = Stretch(rt, "ShownFill", track.Transform, 4f);
        shown.Color = Gold;
        shown.Roundness = 1f;
        shown.GameObject.AddComponent<FillFollower>().Source = truth;
        m.completionText = FillLabel(rt, "Stars", track.Transform, "0/10", 26f, Navy, 4f);
        m.completionText.Outline = Paper;
        m.officerTitleText = Label(rt, "OfficerTitle", card, TopMid, new Vector2(0, 372), new Vector2(380, 36), "", 28f, Purple);
        var ribbon = Pill(rt, "NewRank", card, TopMid, new Vector2(0, 282), new Vector2(220, 40), Purple, 1f);
        FillLabel(rt, "NewRankText", ribbon.Transform, NewRank, 26f, Paper, 4f).Outline = Purple.Scale(0.6f);
        ribbon.GameObject.AddComponent<GrowIn>();
        ribbon.GameObject.AddComponent<Bobbing>().Amount = 3f;
        // The ribbon waits inactive between the rewards and the bar until the manager switches it
        // on through newRankImage.
        ribbon.GameObject.SetActive(false);
        m.newRankImage = ribbon.GameObject;
    }

    private const float RewardWidth = 156f;
    /// <summary>What the balance line under a reward pill takes below it, and the gap an extra's card keeps above its next button.</summary>
    private const float BalanceRoom = 22f, ExtraGap = 28f;

    // An extra's card has no stars or rank row: it ends a gap below the reward pills' balance lines, so no empty band
    // stands where the career's rank row is. The buttons are anchored to the card's foot and come up with it.
    private static (UIRect Card, float Career, float Extra) ExtraCardHeights(UIRect card, UIRect next, (UIRect Pill, Vector2 Career, Vector2 Extra)[] places)
    {
        float career = card.SizeDelta.Y;
        float lowest = 0f;
        foreach (var (pill, _, extra) in places) lowest = MathF.Max(lowest, extra.Y + pill.SizeDelta.Y / 2f + BalanceRoom);
        float nextTop = career + next.AnchoredPosition.Y - next.SizeDelta.Y / 2f;
        return (card, career, career - MathF.Max(0f, nextTop - lowest - ExtraGap));
    }

    /// <summary>
    /// Both helpers rely on Reward placing the value label directly under the pill. With another
    /// layer in between they would return that layer, and hiding or moving it would leave the icon
    /// and caption behind.
    /// </summary>
    private static GameObject PillOf(TextLabel reward) => reward.Transform.Parent!.GameObject;
    private static UIRect RectOf(TextLabel reward) => reward.Transform.Parent!.GameObject.GetComponent<UIRect>()!;

    /// <summary>A reward pill with an icon and a number that counts up.</summary>
    private static TextLabel Reward(Runtime rt, Transform card, string name, Vector2 pos, Color colour, string sign) =>
        Reward(rt, card, name, name, pos, colour, sign, 200f);

    private static TextLabel Reward(Runtime rt, Transform card, string name, string caption, Vector2 pos, Color colour, string sign, float width, string? mark = null)
    {
        var pill = Pill(rt, name, card, TopMid, pos, new Vector2(width, 62), Navy, 1f);
        var icon = Pill(rt, name + "Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(44, 44), colour);
        icon.Sprite = SpriteNames.Circle;
        // An empty sign and a null mark each leave their part out. Both are drawn inside the same
        // icon, so callers pass one or neither.
        if (sign.Length > 0) FillLabel(rt, "Sign", icon.Transform, sign, 28f, Paper, 2f);
        if (mark != null)
        {
            var image = Stretch(rt, "Mark", icon.Transform, 9f);
            image.Sprite = mark;
            image.Color = Paper;
        }
        // The caption is centred 14 above the pill's top edge, which is why the row needs free
        // space over it.
        Label(rt, name + "Caption", pill.Transform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(width - 20, 22), caption.ToUpperInvariant(), 17f, Navy, outline: Paper);
        // The 64 covers the icon and the margins, so width must be larger than that. At 156 the
        // value is 92 wide and runs from 56 to 148, starting 4 after the icon's right edge at 52.
        float valueWidth = width - 64f;
        var text = Label(rt, name + "Value", pill.Transform, new Vector2(1, 0.5f), new Vector2(-8 - valueWidth / 2, 0), new Vector2(valueWidth, 50), "0", 30f, Paper, outline: Navy.Scale(0.6f));
        text.GameObject.AddComponent<CountUpText>();
        return text;
    }

    /// <param name="lift">Reference pixels the card stands higher than its usual place a little below the middle.</param>
    private static (GameObject Shade, UIImage Card) Shade(Runtime rt, Transform root, string name, Vector2 cardSize, float lift = 0f)
    {
        var shade = DimShade(rt, name, root);
        // As y runs down, lift is subtracted: 0 puts the card 14 below the middle, and 30 puts it
        // 16 above.
        var card = Pill(rt, "Card", shade.Transform, Mid, new Vector2(0, 14 - lift), cardSize, Paper, 0.12f);
        return (shade, card);
    }

    /// <summary>
    /// A full-screen dimming layer under a panel's card. It is modal: while it is shown nothing beneath it takes
    /// input; the caller may give it a back button (what Escape clicks).
    /// </summary>
    public static GameObject DimShade(Runtime rt, string name, Transform parent, float alpha = 0.6f)
    {
        // The returned object is still active, so the caller hides it when its card is complete.
        var shade = rt.CreateObject(name, parent).AddComponent<UIRect>();
        shade.Stretch();
        var dim = shade.GameObject.AddComponent<UIImage>();
        dim.Color = new Color(0.05f, 0.07f, 0.15f, alpha);
        // Square corners let the layer cover the parent to its edges.
        dim.Roundness = 0f;
        shade.GameObject.AddComponent<ModalPanel>();
        return shade.GameObject;
    }

    /// <summary>The card pops with the panel's state machine.</summary>
    private static void Look(UIImage card, Animator anim)
    {
        // The group goes on the card and not the shade, so the pop applies to the card while the
        // dimming stays outside it.
        card.GameObject.AddComponent<CanvasGroup>();
        var look = card.GameObject.AddComponent<StateVisual>();
        look.Animator = anim;
        look.Look = StateLook.Pop;
    }

    private static TextLabel Ribbon(Runtime rt, Transform card, string title, Color colour)
    {
        var head = Pill(rt, "Ribbon", card, TopMid, new Vector2(0, 8), new Vector2(560, 88), colour, 0.6f);
        card.GameObject.GetComponent<UIRect>()!.OverhangTop = 40f;
        var text = FillLabel(rt, "Title", head.Transform, title, 54f, Paper);
        text.Outline = colour.Scale(0.55f);
        return text;
    }

    private static UIImage Stretch(Runtime rt, string name, Transform parent, float inset)
    {
        var r = rt.CreateObject(name, parent).AddComponent<UIRect>();
        // The inset is kept free on the sides of the parent, so the image follows the parent's
        // size instead of having its own.
        r.Stretch(inset);
        return r.GameObject.AddComponent<UIImage>();
    }
}
