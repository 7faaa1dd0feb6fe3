namespace Curbside.Level;

public sealed partial class GameManager
{
    /// <summary>Recomputes the level's coin total from every source and shows it in the HUD.</summary>
    public void UpdateCoinCount()
    {
        _totalCoinCount = _targetKilledCoinCount + _collectedCoinCount + _levelCompletedCoinCount + _videoBonusCoinCount + _levelFailedCoinCount;
        _gameUIManager.UpdateCoinCountText();
    }

    /// <summary>Recomputes the level's star total and refreshes the HUD's star counter.</summary>
    public void UpdateStarCount()
    {
        _totalStarCount = _levelCompletedStarCount + _levelFailedStarCount;
        _gameUIManager.UpdateStarCountText();
    }

    /// <summary>Recomputes the level's gem total from every source and shows it in the HUD.</summary>
    public void UpdateGemCount()
    {
        _totalGemCount = _collectedGemCount + _levelCompletedGemCount + _videoBonusGemCount + _levelFailedGemCount;
        _gameUIManager.UpdateGemCountText();
    }

    /// <summary>
    /// Applies the completion rewards of the configuration and recomputes the totals. A failure applies them too,
    /// before its own consolation rewards.
    /// </summary>
    public void UpdateLevelCompletedCoinCount()
    {
        var config = _vexoPrefab.gameConfig.dynamicConfig;
        _levelCompletedCoinCount = config.LevelCompletedCC;
        _levelCompletedGemCount = config.LevelCompletedGC;
        UpdateCoinCount();
        UpdateStarCount();
        UpdateGemCount();
    }
}
