using System.Collections;
using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Level;

public sealed partial class GameManager
{
    /// <summary>Game seconds between the finish confetti and the success panel; slow motion stretches it.</summary>
    public const float StageEndDelay = 0.8f;

    /// <summary>
    /// Opens the current stage (<c>stageIndex</c>), or completes the level when the index is past the last stage.
    /// Called at level start and whenever the officer enters a stage marker; <paramref name="loadStage"/> is unused.
    /// </summary>
    public void StageSetup(int loadStage)
    {
        var stages = _levelManager.stages;
        int i = _levelManager.stageIndex;
        if (i >= stages.Length)
        {
            UpdateLevelCompletedCoinCount();
            _gameUIManager.LevelCompleted();
            Vibrate(HapticTypes.MediumImpact);
            return;
        }
        if (i < 0) return;

        if (i > 0)
        {
            stages[i - 1].stageObjects?.SetActive(false);
            _makeNoise?.PlaySFX(Sfx.StageChime);
        }
        stages[i].stageObjects?.SetActive(true);
        StageOpened?.Invoke(stages[i]);
        _gameUIManager.UpdateCountDownTimer();
    }

    /// <summary>A stage has opened and its objects are shown; the extra whose stages hold its own pieces places them.</summary>
    public event Action<LevelStage>? StageOpened;

    /// <summary>The officer closes his hand (animation events of the hand games).</summary>
    public void HandClose() => _officerController?.HandClose();
    /// <summary>The officer opens his hand.</summary>
    public void HandOpen() => _officerController?.HandOpen();

    /// <summary>The start button: the officer's run animation, and the runner controller when the level has one.</summary>
    public void StartLevel()
    {
        _officerController?.GotoRunning();
        _playerManager?.PlayerPlay();
    }

    /// <summary>Starts the current stage's music; acts once per level (bound to scene controls and animation events).</summary>
    public void StartMusic()
    {
        if (musicStart) return;
        musicStart = true;
        if (_giveMeTheMusic == null) return;
        _giveMeTheMusic.musicEnd = false;
        var stages = _levelManager.stages;
        int i = _levelManager.stageIndex;
        if (i >= 0 && i < stages.Length) _giveMeTheMusic.PlayMusic(stages[i].musicType);
    }

    /// <summary>The successful stage end (<see cref="LevelFlow.Succeed"/>): confetti at the officer, the level completed a moment later.</summary>
    public void StageEndNewAfterTime() => Flow.Succeed();

    /// <summary>Completes the level: the stage's own end script, the completion rewards, the success panel, a haptic.</summary>
    public void StageEndNew()
    {
        CheckStageEventing();
        UpdateLevelCompletedCoinCount();
        _gameUIManager.LevelCompleted();
        Vibrate(HapticTypes.MediumImpact);
    }

    /// <summary>Runs the current stage's end script, if it has one.</summary>
    public void CheckStageEventing()
    {
        var stages = _levelManager.stages;
        int i = _levelManager.stageIndex;
        if (i >= 0 && i < stages.Length) stages[i].eventing?.ExecuteEvents();
    }

    private void Vibrate(HapticTypes type) => _rootObject.vibrationController?.Vibrate(type);

    /// <summary>The level timers and the decision countdown, while the level runs.</summary>
    protected override void Update()
    {
        if (Flow.Finished) return;
        float dt = Time.DeltaTime;
        var data = _rootObject.gameData;
        data.levelGameOverSeconds = GameDatas.AddSeconds(data.levelGameOverSeconds, dt);
        data.levelCompletedSeconds = GameDatas.AddSeconds(data.levelCompletedSeconds, dt);
        if (_levelManager.stageIndex >= _levelManager.stages.Length || optionSelected) return;
        if (_levelManager.countDownTimerDecrease > 1f)
        {
            _levelManager.countDownTimerDecrease -= dt;
            _gameUIManager.UpdateCountDownTimer();
        }
        else
        {
            _gameUIManager.HideCountDownTimer();
        }
    }
}
