using Curbside.Engine;
using Curbside.Level;

namespace Curbside.UI;

// A minimal level end: records the outcome and the progress and opens the panel; the full panels come later.
public sealed partial class UIManager
{
    private LevelOutcome _outcome;
    private GameManager? _outcomeOf;

    /// <summary>How the current level ended; None while it runs (or after a new level linked itself in).</summary>
    public LevelOutcome LevelOutcome => _outcomeOf != null && _outcomeOf == _gameManager ? _outcome : LevelOutcome.None;

    /// <summary>
    /// Success, once per level: marks it finished, raises the highest level reached (random mode once every ordered
    /// level is done), adds the level's gems times the multiplier, and opens the success panel.
    /// </summary>
    public void LevelCompleted()
    {
        var gm = _gameManager;
        if (gm == null || gm.levelFinished) return;
        gm.levelFinished = true;
        var data = _vexoPrefab.gameData;
        int next = _vexoPrefab.currentLevelInd + 1;
        if (data.levelInd < next)
        {
            data.levelInd = next;
            int ordered = _vexoPrefab.gameConfig.levelOrder.Length;
            if (data.levelInd > ordered)
            {
                data.levelInd = ordered;
                data.randomizeLevel = true;
            }
        }
        data.gemCount += gm._totalGemCount * gm._X1X2Value;
        if (!gm.test) _vexoPrefab.levelFinished++;
        Finish(gm, LevelOutcome.Success, levelCompletedAnimator);
    }

    /// <summary>
    /// Failure, once per level: marks it finished, applies the completion and consolation rewards to the totals,
    /// counts the retry and opens the failure panel. <paramref name="i"/> says what failed; it changes nothing here.
    /// </summary>
    public void GameOver(int i)
    {
        var gm = _gameManager;
        if (gm == null || gm.levelFinished) return;
        gm.levelFinished = true;
        gm.UpdateLevelCompletedCoinCount();
        var config = _vexoPrefab.gameConfig.dynamicConfig;
        gm._levelFailedCoinCount = config.LevelFailedCC;
        gm._levelFailedGemCount = config.LevelFailedGC;
        gm.UpdateCoinCount();
        gm.UpdateStarCount();
        gm.UpdateGemCount();
        _vexoPrefab.levelRestartCount++;
        Finish(gm, LevelOutcome.Failure, gameOverAnimator);
    }

    private void Finish(GameManager gm, LevelOutcome outcome, Animator? panel)
    {
        _outcome = outcome;
        _outcomeOf = gm;
        if (panel == null) return;
        panel.GameObject.SetActive(true);
        panel.SetTrigger(AnimParams.Open);
    }

    /// <summary>Animation event of the success panel's star bar; the bar arrives with the level-end panels.</summary>
    public void PlayProgressBarScale(int starId) { }
}
