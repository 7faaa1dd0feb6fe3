using System.Collections;
using System.Globalization;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Services;
using Curbside.Shell;

namespace Curbside.UI;

// The level end: success and failure bookkeeping, the timed openings of the two panels, and the report.
public sealed partial class UIManager
{
    private const float SuccessPanelDelay = 1.5f, FailurePanelDelay = 1.4f;

    /// <summary>How the current level ended; None while it runs (or after a new level linked itself in).</summary>
    public LevelOutcome LevelOutcome => _outcomeOf != null && _outcomeOf == _gameManager ? _outcome : LevelOutcome.None;

    /// <summary>Every "game finished" report sent, in order; each also goes to the publisher analytics.</summary>
    public List<GameFinishedReport> GameFinishedReports { get; } = new();

    /// <summary>
    /// Success: marks the level finished, raises the highest level reached (random levels once every ordered level
    /// is done), adds the level's gems times the multiplier (an extra: what its result earned, see ExtraPay) and the stars of the star bar (with the rank they make),
    /// writes all of it to disk in one save, then opens the success panel, which only shows what was credited, and
    /// reports. Acts once per level: a second end call of the same level would pay its gems twice.
    /// </summary>
    public void LevelCompleted()
    {
        var gm = _gameManager;
        if (gm == null || !gm.Flow.TryFinish()) return;
        // An extra is outside the career: the level reached, the random switch, the stars and the rank stay as they are.
        if (!gm.PlayingExtra)
        {
            RecordProgress();
            CreditStars(gm);
            GradeShift(gm);
        }
        Credit(0, SuccessGems(gm));
        MarkOutcome(gm, LevelOutcome.Success);
        SaveProgress();
        StartCoroutine(LevelCompletedIE());
        if (!gm.test) Report(true, LevelEndTexts.CompletedScore);
        SendSDKEvents(true, false, false);
    }

    private void RecordProgress()
    {
        var data = Data;
        int next = _rootObject.currentLevelInd + 1;
        if (data.levelInd >= next) return;
        data.levelInd = next;
        int ordered = _rootObject.gameConfig.levelOrder.Length;
        if (data.levelInd <= ordered) return;
        data.levelInd = ordered;
        data.randomizeLevel = true;
    }

    private IEnumerator LevelCompletedIE()
    {
        yield return WaitForSeconds.Of(SuccessPanelDelay);
        dayHolder?.SetActive(false);
        FitSuccessPanel(_gameManager is { PlayingExtra: true });
        // Nothing waits after the panel shows: it may be left at once, and no wait of this level may outlive it.
        ShowPanel(levelCompletedAnimator);
    }

    private void FitSuccessPanel(bool extra)
    {
        foreach (var piece in careerSuccessPieces) piece.SetActive(!extra);
        FitExtraPieces(extra);
        if (successTitleText != null) successTitleText.Text = extra ? successTitles.Extra : successTitles.Career;
        foreach (var (pill, career, extraPlace) in successRewardPlaces) pill.AnchoredPosition = extra ? extraPlace : career;
        if (successCardHeights is var (card, careerHeight, extraHeight)) card.SizeDelta = card.SizeDelta with { Y = extra ? extraHeight : careerHeight };
    }

    /// <summary>Counts a completed level on the root object (outside test mode); the other two flags are not used.</summary>
    public void SendSDKEvents(bool isCompleted, bool isInfected, bool isKilled)
    {
        if (isCompleted && _gameManager is { test: false }) _rootObject.levelFinished++;
    }

    /// <summary>
    /// Failure: marks the level finished, counts the retry, applies the completion and consolation rewards to the
    /// totals, titles the failure panel, ends the music, opens the panel after a moment and reports (in test mode
    /// too). Acts once per level. Whatever fails the level goes through <see cref="LevelFlow.Fail"/>.
    /// </summary>
    public void GameOver()
    {
        var gm = _gameManager;
        if (gm == null || !gm.Flow.TryFinish()) return;
        _rootObject.levelRestartCount++;
        gm.UpdateLevelCompletedCoinCount();
        gm.ApplyFailureRewards();
        UpdateLevelEndGemTextFailed();
        if (titleText != null) titleText.Text = LevelEndTexts.LevelFailed;
        ShowFailureReason(gm.Flow.FailureReason);
        ShowFailureResult(gm);
        FitFailureWaysOn(gm);
        OfferClaim(gm);
        gm._giveMeTheMusic?.EndMusic();
        MarkOutcome(gm, LevelOutcome.Failure);
        SaveProgress();
        StartCoroutine(GameOverIE());
        Report(false, LevelEndTexts.FailedScore);
    }

    private IEnumerator GameOverIE()
    {
        yield return WaitForSeconds.Of(FailurePanelDelay);
        ShowPanel(gameOverAnimator);
        // The consolation offers come with the panel (where there is one to claim); a claim or "no thanks" puts them away.
        bool offered = ClaimOffered;
        claimOfferGOGameOver?.SetActive(offered);
        x2OfferGOGameOver?.SetActive(offered);
        noThanksGOGameOver?.SetActive(offered);
        claimedBeforeNote?.SetActive(!offered);
    }

    private void ShowFailureReason(string? reason)
    {
        failureBadge?.SetActive(reason == null);
        if (failureReasonText == null) return;
        failureReasonText.Text = reason ?? "";
        failureReasonText.GameObject.SetActive(reason != null);
    }

    /// <summary>The failure panel's gem line: the level's gem total.</summary>
    public void UpdateLevelEndGemTextFailed() => ShowFailureGemsCredited(0);

    // A failure adds nothing to the balances; the gem line says what the player really got: the gems picked up on
    // the way, and a claim once it pays (the level's gem total it showed before was never paid).
    private void ShowFailureGemsCredited(int gems)
    {
        int paid = _gameManager?.Rewards.paidGems ?? 0;
        if (levelFailedGemCount != null) levelFailedGemCount.Text = (paid + gems).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes the player record to disk now, at each level end and when a level-end panel is left, so that a crash or a
    /// kill loses at most the level being played (the record also reaches the disk at pause and quit).
    /// </summary>
    private void SaveProgress() => FindObjectOfType<StartOperations>()?.SaveData();

    private void MarkOutcome(GameManager gm, LevelOutcome outcome)
    {
        _outcome = outcome;
        _outcomeOf = gm;
    }

    private static void ShowPanel(Animator? panel)
    {
        if (panel == null) return;
        panel.GameObject.SetActive(true);
        panel.SetTrigger(AnimParams.Open);
    }

    private void Report(bool completed, int score)
    {
        var report = new GameFinishedReport(completed, score);
        GameFinishedReports.Add(report);
        GameAnalytics.GameFinished(Runtime, completed, score, _gameManager is { PlayingExtra: true } gm ? gm.AnalyticsLevel : null);
        GameFinished?.Invoke(report);
    }
}
