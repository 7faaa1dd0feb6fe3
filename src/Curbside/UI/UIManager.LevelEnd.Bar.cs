using System.Globalization;
using Curbside.Audio;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Shell;

namespace Curbside.UI;

// The success panel's lines, its star and rank bar, and the video bonus.
public sealed partial class UIManager
{
    private const float RankGlowSeconds = 1f;
    private static readonly Color RankGlowColour = new(1f, 0.92f, 0.016f);

    /// <summary>
    /// The success panel's gem line: every gem the level added to the balance (the pickups paid on the way and what
    /// the success paid), not the level's gem total, which is not what the player got.
    /// </summary>
    public void UpdateLevelEndGemTextSuccess()
    {
        if (levelCompletedGemCountText != null && _gameManager != null)
            levelCompletedGemCountText.Text = SuccessGemsAdded.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the three stars and writes the tally of cars judged right, the fines collected and the coins credited:
    /// a success adds no coins to the balance (only the pickups on the way did, and the coin bonus, which writes its
    /// own line), so the line says what the pickups paid rather than the level's coin total, which nobody is paid.
    /// </summary>
    public void UpdateLevelEndInfoSuccess()
    {
        var gm = _gameManager;
        // An extra credits no stars, so its panel shows none.
        bool stars = gm is not { PlayingExtra: true };
        levelCompletedStar1?.SetActive(stars);
        levelCompletedStar2?.SetActive(stars);
        levelCompletedStar3?.SetActive(stars);
        if (gm == null) return;
        var officer = gm._officerController;
        if (levelCompletedCoinCountText != null) levelCompletedCoinCountText.Text = gm.Rewards.paidCoins.ToString(CultureInfo.InvariantCulture);
        if (levelCompletedFineText != null) levelCompletedFineText.Text = GameTables.Dollars(officer?.totalFineAmount ?? 0);
        if (levelCompletedTallyText != null && officer != null) levelCompletedTallyText.Text = VerdictTexts.Tally(officer.carsJudgedRight, officer.carId);
    }

    /// <summary>Star numbers the success panel's bar steps through: 1, 2 and 3.</summary>
    public const int BarStars = 3;

    // What the level end credited, for the bar to show: the star total before it and the stars it added.
    private int _starsBefore, _starsCredited;
    private GameManager? _starsOf;

    // The stars the bar will step through (those up to starCount) are paid with the rest of the level end, so a quit
    // while the panel plays keeps them; the bar only shows them.
    private void CreditStars(GameManager gm)
    {
        var data = Data;
        _starsOf = gm;
        _starsBefore = data.starCount;
        _starsCredited = Math.Clamp(starCount, 0, BarStars);
        data.starCount = GameDatas.Add(data.starCount, _starsCredited);
        data.rankId = data.starCount / LevelEndTexts.StarsPerRank;
    }

    /// <summary>
    /// One step of the star and rank bar, called by the success panel's animation with star numbers 1, 2 and 3: each
    /// number up to the stars the level end credited shows one more of them (the counter, the rank badges, the bar),
    /// the rest do nothing. Every tenth star is a new rank. It adds nothing: the level end paid the stars.
    /// </summary>
    public void PlayProgressBarScale(int starIdLocal)
    {
        // The star bar belongs to the career; an extra credits no stars, and a level that did not succeed none either.
        var gm = _gameManager;
        if (gm == null || _starsOf != gm || starIdLocal < 1 || starIdLocal > _starsCredited) return;
        int stars = _starsBefore + starIdLocal;
        ShowCounter(starCountText, stars, starCountTextAnim, starCountIconAnim);
        int rank = stars / LevelEndTexts.StarsPerRank;
        int toNext = stars % LevelEndTexts.StarsPerRank;
        if (rank < pgRankSprites.Length - 1 && rank < GameTables.officerRutbeTexts.Length)
        {
            if (leftPGRank != null) leftPGRank.Sprite = pgRankSprites[rank];
            if (rightPGRank != null) rightPGRank.Sprite = pgRankSprites[rank + 1];
            if (completionText != null) completionText.Text = LevelEndTexts.RankProgress[toNext];
            FillCompletionBar(toNext);
            if (officerTitleText != null) officerTitleText.Text = GameTables.officerRutbeTexts[rank];
            if (toNext == 0) RankUp();
        }
        FillCompletionBar(toNext);
    }

    private void FillCompletionBar(int toNext)
    {
        if (completionBarImage != null) completionBarImage.FillAmount = toNext / (float)LevelEndTexts.StarsPerRank;
        completionBarAnimator?.SetTrigger(AnimParams.Scale);
    }

    private void RankUp()
    {
        var gm = _gameManager;
        var lm = gm?._levelManager;
        if (lm?.rutbeCam != null)
        {
            lm.rutbeCam.Follow = null;
            lm.rutbeCam.LookAt = null;
        }
        var officer = gm?._officerController;
        officer?._ANIMATOR?.SetTrigger(OfficerAnim.SpinTrigger);
        if (lm != null) StartRankGlow(lm);
        officer?.PlayUpgradeFX();
        officer?.UpdateRank(true);
        newRankImage?.SetActive(true);
    }

    /// <summary>The rank colour of the level glows yellow and back, without end (until the level scene goes).</summary>
    private static void StartRankGlow(LevelManagerSimple lm)
    {
        var from = lm.rankMaterial;
        lm.TweenValue(0f, 1f, RankGlowSeconds, t => lm.rankMaterial = Color.Lerp(from, RankGlowColour, t)).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The video-bonus button: a tap answers with a haptic; the panel grants the bonus with <see cref="DoubleOfferEarned"/>.</summary>
    public void DoubleOfferBtn() => Haptic(HapticTypes.SoftImpact);

    /// <summary>
    /// The video bonus: plays "VB" and multiplies the level's gems (or coins, by the offer kind) into the balance.
    /// Granted once per level end, however often it is asked for, and written to disk at once.
    /// </summary>
    public void DoubleOfferEarned()
    {
        var gm = _gameManager;
        if (gm == null || _videoBonusOf == gm) return;
        _videoBonusOf = gm;
        levelCompletedAnimator?.SetTrigger(LevelEndTexts.VideoBonusTrigger);
        switch (gm._offerType)
        {
            case LevelEndOfferType.Gem:
                int gems = gm.ApplyVideoBonus(LevelEndOfferType.Gem, doubleGemMultiplayer, BonusBase(gm, LevelEndOfferType.Gem));
                if (levelCompletedGemCountText != null) levelCompletedGemCountText.Text = Plus(gems);
                Credit(0, gems);
                break;
            case LevelEndOfferType.Coin:
                int coins = gm.ApplyVideoBonus(LevelEndOfferType.Coin, doubleCoinMultiplayer, BonusBase(gm, LevelEndOfferType.Coin));
                if (levelCompletedCoinCountText != null) levelCompletedCoinCountText.Text = Plus(coins);
                Credit(coins, 0);
                break;
        }
        SavePaid();
    }

    private static string Plus(int n) => "+" + n.ToString(CultureInfo.InvariantCulture);

    private void Haptic(HapticTypes type) => _rootObject.vibrationController?.Vibrate(type);
}
