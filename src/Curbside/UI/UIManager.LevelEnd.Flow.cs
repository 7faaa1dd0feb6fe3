using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

// The consolation claims of the failure panel and the ways on from both panels.
public sealed partial class UIManager
{
    /// <summary>The claim button: a haptic; the panel grants with <see cref="GameOverClaimEarned"/>.</summary>
    public void GameOverClaim() => Haptic(HapticTypes.SoftImpact);

    /// <summary>The double-claim button: a haptic; the panel grants with <see cref="GameOverClaimX2Earned"/>.</summary>
    public void GameOverClaimX2() => Haptic(HapticTypes.SoftImpact);

    /// <summary>Claims the consolation rewards once: the offers go away and the balances grow by them.</summary>
    public void GameOverClaimEarned()
    {
        if (!TakeClaim()) return;
        PutOffersAway();
        var config = _rootObject.gameConfig.dynamicConfig;
        _gameManager?.ApplyFailureRewards();
        Credit(config.LevelFailedCC, config.LevelFailedGC);
        ShowClaimed(config.LevelFailedCC, config.LevelFailedGC);
        SavePaid();
    }

    // The claimed lines and the gem line show what the claim added to the balances.
    private void ShowClaimed(int coins, int gems)
    {
        if (levelCompletedGameOverCoinCountText != null) levelCompletedGameOverCoinCountText.Text = Plus(coins);
        if (levelCompletedGameOverGemCountText != null) levelCompletedGameOverGemCountText.Text = Plus(gems);
        ShowFailureGemsCredited(gems);
        if (levelFailedCoinCount != null) levelFailedCoinCount.Text = (coins + (_gameManager?.Rewards.paidCoins ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Claims the consolation rewards twice; the level's own counters stay as they are.</summary>
    public void GameOverClaimX2Earned()
    {
        if (!TakeClaim()) return;
        PutOffersAway();
        var config = _rootObject.gameConfig.dynamicConfig;
        Credit(2 * config.LevelFailedCC, 2 * config.LevelFailedGC);
        ShowClaimed(2 * config.LevelFailedCC, 2 * config.LevelFailedGC);
        _gameManager?.UpdateCoinCount();
        SavePaid();
    }

    /// <summary>"No thanks": the offers go away, nothing is paid.</summary>
    public void NoThanksGameOver() => PutOffersAway();

    private void PutOffersAway()
    {
        noThanksGOGameOver?.SetActive(false);
        claimOfferGOGameOver?.SetActive(false);
        x2OfferGOGameOver?.SetActive(false);
        gameOverAnimator?.GameObject.SetActive(true);
    }

    /// <summary>The next-level button.</summary>
    public void NextLevelBtn()
    {
        Haptic(HapticTypes.SoftImpact);
        NextLevelExecute();
    }

    /// <summary>Leaves for a fresh level start, which picks the level from the player record; after an extra, the next extra (wrapping).</summary>
    public void NextLevelExecute()
    {
        if (_rootObject.currentExtra is { } extra)
            _rootObject.currentExtra = Runtime.Resources.Load<Content.Levels.LevelList>(Content.LevelBaseBuilder.LevelListAsset).NextExtra(extra) ?? extra;
        Reload(retry: false);
    }

    /// <summary>The retry button.</summary>
    public void RestartBtn()
    {
        Haptic(HapticTypes.SoftImpact);
        RetryLevelExecute();
    }

    /// <summary>Leaves for a retry of the same level (the failure count survives).</summary>
    public void RetryLevelExecute() => Reload(retry: true);

    private void Reload(bool retry)
    {
        // Slow motion would otherwise pull the time scale back down through the fade.
        _gameManager?._camSlowMotionDelay?.EndMotionEffect();
        LeaveSound();
        _rootObject.restartLevel = retry;
        SaveProgress();
        MakeEnableOperations();
        _rootObject.black?.CutToBlack(GameScenes.Level);
    }

    /// <summary>Marks the next level start as a retry; neither resets the interface nor loads a scene.</summary>
    public void RestartExecute()
    {
        LeaveSound();
        _rootObject.restartLevel = true;
    }

    /// <summary>The continue button: a haptic; the panel goes on with <see cref="ContinueBtnExecute"/> and a reload.</summary>
    public void ContinueBtn() => Haptic(HapticTypes.SoftImpact);

    /// <summary>Keeps the current stage for the next level start and marks it a retry.</summary>
    public void ContinueBtnExecute()
    {
        if (_gameManager != null) _rootObject.currentStage = _gameManager._levelManager.stageIndex;
        RestartExecute();
    }

    /// <summary>Continue, then the fade and the reload at the kept stage.</summary>
    public void ContinueAndReload()
    {
        ContinueBtnExecute();
        SaveProgress();
        MakeEnableOperations();
        _rootObject.black?.CutToBlack(GameScenes.Level);
    }

    /// <summary>The menu button: normal speed and a haptic; the panel goes on with <see cref="MenuBtnExecute"/>.</summary>
    public void MenuBtn()
    {
        Time.TimeScale = 1f;
        Haptic(HapticTypes.SoftImpact);
    }

    /// <summary>Ends any slow motion and leaves for the "Menu" scene as a fresh start.</summary>
    public void MenuBtnExecute()
    {
        _gameManager?._camSlowMotionDelay?.EndMotionEffect();
        StopEffectsAndPlayLeaveSound();
        _rootObject.restartLevel = false;
        // Back from an extra, the menu opens on the extras.
        _rootObject.openExtrasInMenu = _rootObject.currentExtra != null;
        SaveProgress();
        _rootObject.black?.BlackIn(GameScenes.Menu);
    }

    private void LeaveSound()
    {
        Time.TimeScale = 1f;
        StopEffectsAndPlayLeaveSound();
    }

    // Effects still sounding (a loop above all) would otherwise play on through the fade.
    private void StopEffectsAndPlayLeaveSound()
    {
        var noise = Noise;
        if (noise == null) return;
        noise.StopAllSounds();
        noise.PlaySFX(Sfx.WhooshUp);
    }
}
