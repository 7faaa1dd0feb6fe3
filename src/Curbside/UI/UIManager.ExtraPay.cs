using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Extras;
using Curbside.Level;
using Curbside.Rewards;
using Curbside.Shell;

namespace Curbside.UI;

// What a success pays in gems (for an extra: the completion once, the pickups and the result beyond their bests), the
// pickups paid as they arrive, and the extra's lines of the success panel.
public sealed partial class UIManager
{
    public const string NextExtraText = "NEXT EXTRA", NextLevelText = "NEXT LEVEL";
    public const string FirstFinishPrefix = "FIRST FINISH +", ResultPrefix = "RESULT +", PickupsPrefix = "PICKUPS +";
    public const string NewBestText = "NEW BEST!", BestPrefix = "BEST ", NothingNewText = "BEAT YOUR BEST TO EARN MORE",
        PaidInFullText = "ALL EARNED BEFORE: A PERFECT BEST";
    public const string ClaimedBeforeText = "CONSOLATION CLAIMED BEFORE";

    /// <summary>The failure panel's line where the offers stand, shown when an extra claimed before offers none.</summary>
    public GameObject? claimedBeforeNote;

    /// <summary>The extra's result on the success panel ("CRATES HIT 2/3"), what it paid, and its best.</summary>
    public TextLabel? extraResultText, extraPayText, extraBestText;
    /// <summary>The extra's result on the failure panel: what the player got before failing.</summary>
    public TextLabel? failureResultText;
    /// <summary>
    /// The failure panel's result pill and reason, each with its place (position, size) alone and its place when the
    /// two share the top of the card.
    /// </summary>
    public (UIRect Pill, (Vector2 At, Vector2 Size) PillAlone, (Vector2 At, Vector2 Size) PillShared,
        UIRect Reason, (Vector2 At, Vector2 Size) ReasonAlone, (Vector2 At, Vector2 Size) ReasonShared)? failureResultPlaces;
    /// <summary>The success panel's pieces only an extra shows.</summary>
    public GameObject[] extraSuccessPieces = Array.Empty<GameObject>();
    /// <summary>The next button's label: NEXT LEVEL in the career, NEXT EXTRA after an extra.</summary>
    public TextLabel? nextLevelLabel;

    private ExtraPay? _extraPay;
    private GameManager? _paidOf;
    private int _successGems;

    /// <summary>What the current extra's success paid and why; null while it runs, after a failure and in the career.</summary>
    public ExtraPay? LastExtraPay => _paidOf != null && _paidOf == _gameManager ? _extraPay : null;

    /// <summary>Every gem the current level's success added to the balance, the pickups paid on the way included; 0 otherwise.</summary>
    public int SuccessGemsAdded => _paidOf != null && _paidOf == _gameManager ? _successGems : 0;

    // An extra's bonus multiplies what its success really paid (the gems, or the coins its pickups paid), not the
    // level's totals, which hold a completion an extra pays once and coins a success never pays: else a DONE in a
    // second would be worth a bonus every time. Null in the career.
    private int? BonusBase(GameManager gm, LevelEndOfferType offer) =>
        !gm.PlayingExtra ? null : offer == LevelEndOfferType.Gem ? SuccessGemsAdded : gm.Rewards.paidCoins;

    /// <summary>A pickup reached its keeper: its coins and gems are paid at once, so the counter it flew to moves.</summary>
    public void CreditPickup(int coins, int gems) => Credit(coins, gems);

    // The gems a success pays: the career's are the level's gem total times the multiplier; an extra's are its pay.
    // What the pickups paid on the way is taken off, as it is in the balance already.
    private int SuccessGems(GameManager gm)
    {
        _paidOf = gm;
        _extraPay = null;
        int gems = gm.Rewards.totalGems * gm.gemMultiplier;
        if (gm.extraLevel is { } extra)
        {
            var result = ExtraKinds.Find(extra.kind)?.Result?.Invoke(Runtime);
            gm.KeepPickupBests();
            var bests = ExtraBests.Load(Runtime.Store, Runtime.Log);
            _extraPay = ExtraPay.Of(gm.Rewards.completedGems, gm.Rewards.paidGems, gm.gemMultiplier, result, bests.Of(extra.extraName));
            bests.Set(extra.extraName, _extraPay.Best);
            bests.Save(Runtime.Store);
            gems = _extraPay.Gems;
        }
        _successGems = Math.Max(gems, gm.Rewards.paidGems);
        return _successGems - gm.Rewards.paidGems;
    }

    private bool _claimOffered;
    private GameManager? _claimOf;

    /// <summary>
    /// Whether the current failure offers its consolation: always in the career; in an extra only until it has been
    /// claimed once, as a failure there can be had in seconds, again and again.
    /// </summary>
    public bool ClaimOffered => _claimOf != null && _claimOf == _gameManager && _claimOffered;

    private void OfferClaim(GameManager gm)
    {
        _claimOf = gm;
        _claimOffered = gm.extraLevel is not { } extra || ExtraBests.Load(Runtime.Store, Runtime.Log).Of(extra.extraName) is not { Claimed: true };
    }

    // Whether a claim may pay now. In an extra it pays once: the claim is kept with the extra's bests, so its next
    // failure offers none (the career's claims are as they always were).
    private bool TakeClaim()
    {
        if (_gameManager?.extraLevel is not { } extra) return true;
        if (!ClaimOffered) return false;
        _claimOffered = false;
        var bests = ExtraBests.Load(Runtime.Store, Runtime.Log);
        bests.Set(extra.extraName, (bests.Of(extra.extraName) ?? ExtraBest.None) with { Claimed = true });
        bests.Save(Runtime.Store);
        return true;
    }

    // A claim or a bonus reaches the disk as it is paid, in the career and in an extra (with the mark that an extra's
    // claim was taken): a kill while the panel is still open must not lose it.
    private void SavePaid() => SaveProgress();

    // An extra's failure shows the result reached before it failed where the broken star stands (beside the reason
    // when the level gave one). It pays nothing and sets no best: that is the success's.
    private void ShowFailureResult(GameManager gm)
    {
        var result = gm.extraLevel is { } extra ? ExtraKinds.Find(extra.kind)?.Result?.Invoke(Runtime) : null;
        if (failureResultText != null) failureResultText.Text = result is { } r ? r.Caption + "  " + r.Tally : "";
        if (failureResultPlaces is not { } p) return;
        p.Pill.GameObject.SetActive(result != null);
        if (result == null)
        {
            Place(p.Reason, p.ReasonAlone);
            return;
        }
        failureBadge?.SetActive(false);
        bool shared = failureReasonText != null && failureReasonText.GameObject.ActiveSelf;
        Place(p.Pill, shared ? p.PillShared : p.PillAlone);
        if (failureResultText != null) failureResultText.FontSize = shared ? SharedResultFont : AloneResultFont;
        Place(p.Reason, shared ? p.ReasonShared : p.ReasonAlone);
    }

    private const float AloneResultFont = 34f, SharedResultFont = 28f;

    private static void Place(UIRect rect, (Vector2 At, Vector2 Size) place)
    {
        rect.AnchoredPosition = place.At;
        rect.SizeDelta = place.Size;
    }

    // An extra's panel: no stars (an extra credits none), its result and what it paid; the next button says where it goes.
    private void FitExtraPieces(bool extra)
    {
        foreach (var piece in extraSuccessPieces) piece.SetActive(extra);
        if (nextLevelLabel != null) nextLevelLabel.Text = extra ? NextExtraText : NextLevelText;
        var pay = LastExtraPay;
        if (!extra || pay == null) return;
        if (extraResultText != null)
        {
            extraResultText.Text = pay.Result is { } r ? r.Caption + "  " + r.Tally : "";
            // A run that had nothing to count (no shot fired) shows no empty pill.
            extraResultText.Transform.Parent?.GameObject.SetActive(pay.Result != null);
        }
        if (extraPayText != null) extraPayText.Text = PayLine(pay);
        if (extraBestText != null)
            extraBestText.Text = pay.Result is not { } r ? "" : pay.NewBest ? NewBestText : BestPrefix + Tally(pay.Best.Score, pay.Best.OutOf);
    }

    /// <summary>"FIRST FINISH +10   PICKUPS +2   RESULT +7": each share the success paid, or why it paid none (a best to beat, or none left).</summary>
    public static string PayLine(ExtraPay pay)
    {
        var parts = new List<string>(3);
        if (pay.CompletionGems > 0) parts.Add(FirstFinishPrefix + Num(pay.CompletionGems));
        if (pay.PickupGems > 0) parts.Add(PickupsPrefix + Num(pay.PickupGems));
        if (pay.ResultGems > 0) parts.Add(ResultPrefix + Num(pay.ResultGems));
        if (parts.Count > 0) return string.Join("   ", parts);
        return pay.Best.OutOf > 0 && pay.Best.Score == pay.Best.OutOf ? PaidInFullText : NothingNewText;
    }

    private static string Tally(int score, int outOf) => Num(score) + "/" + Num(outOf);
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
