using Curbside.Audio;
using Curbside.Camera;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.Extras.Pose;
using Curbside.Extras.Runner;
using Curbside.Extras.Zombies;
using Curbside.UI;

namespace Curbside.Level;

public sealed partial class GameManager
{
    private const string SunObjectName = "Sun";

    /// <summary>
    /// Builds the level when the scene begins, before the first frame. The scene builder creates the manager last,
    /// after the interface root and the scene's players exist.
    /// </summary>
    protected override void Awake() => LevelStart();

    private void LevelStart()
    {
        // Releasing unreferenced assets is the engine's business; our resources are builders, so there is nothing to free.
        _rootObject = FindOrCreate<RootObject>(ResourcePaths.RootObject);
        // Whatever the last level left running (slow motion above all), a level starts at normal speed and pitch.
        Time.TimeScale = 1f;
        _rootObject.slowMotionEffect = false;
        var data = _rootObject.gameData;
        var config = _rootObject.gameConfig;
        TakeRunExtra();
        bool extra = PlayingExtra;
        if (!extra && data.levelInd < config.levelOrder.Length) data.randomizeLevel = false;

        _rootObject.gameUI?.SetActive(true);
        _rootObject.black?.BlackOut();
        _rootObject.qualityManager?.SetQuality(SceneNames.Level);

        _makeNoise = FindObjectOfType<EffectSounds>();
        _slideNoise = FindObjectOfType<SlideNoise>();
        _giveMeTheMusic = FindObjectOfType<GiveMeTheMusic>();
        // Music left over from the last level fades away until the stage music starts.
        if (_giveMeTheMusic != null) _giveMeTheMusic.musicEnd = true;
        _PlayerVoice = FindObjectOfType<PlayerVoice>();

        _gameUIManager = FindObjectOfType<UIManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The level scene needs the interface root (UIManager) before its GameManager.");
        _gameUIManager._gameManager = this;

        // An extra is played outside the career: the level number and the last level played stay as they are.
        if (!extra) ChooseLevelNumber();
        if (!test)
        {
            if (!extra) data.lastPlayedLevelInd = _rootObject.currentLevelInd;
            Runtime.Resources.Instantiate(ResourcePaths.LevelBase);
            extraLevel = extra ? FindObjectOfType<ExtraLevelInfo>(includeInactive: true) : null;
            if (extraLevel != null) gemMultiplier = extraLevel.gemMultiplier;
            StartPickupAllowance();
            Services.GameAnalytics.GameStarted(Runtime, AnalyticsLevel);
        }

        Flow.Restart();
        data.levelGameOverSeconds = 0f;
        _gameSection = GameSection.Running;
        _taptapCount = 0;
        if (!_rootObject.restartLevel) _rootObject.levelRestartCount = 0;

        _playerManager = FindObjectOfType<PlayerManager>();
        _workerManager = FindObjectOfType<WorkerManager>();
        CreateEffectPools();

        _levelManager = FindObjectOfType<LevelManagerSimple>(includeInactive: true)
            ?? throw new InvalidOperationException($"No LevelManagerSimple in the level scene (test mode: {test}).");
        _levelManager.stages = new LevelStage[_levelManager.levelStages.Length];
        if (!test)
        {
            _levelManager.stageIndex = _rootObject.currentStage;
            _rootObject.currentStage = 0;
        }
        _levelManager.stackingType = ChooseStackingType(_levelManager.stackingGroups);
        sun = Runtime.Find(SunObjectName)?.GetComponent<Light>();
        BuildStages();

        if (_levelManager.hasPlayer) SetUpOfficer();
        _camShake = FindObjectOfType<ShakeCamera>();
        _camSlowMotionDelay = FindObjectOfType<CamSlowMotionDelay>();

        foreach (var stage in _levelManager.stages) stage.stageObjects?.SetActive(false);
        var levelRoot = ShowOnlyCurrentLevelRoot();
        cameraFovLerp = FindObjectOfType<CameraFOVLerp>();
        cameraSmoothFollow = FindObjectOfType<CameraSmoothFollow>();

        ResetRewardCounters();
        LevelBuilt?.Invoke();
        _gameUIManager.SetLevelName();
        _gameUIManager.ShowLevelDayAndTime(levelRoot?.GetComponentInChildren<SignsHolder>(includeInactive: true));
        if (Flow.WaitingForFirstInput) _gameUIManager.ShowStartHints(levelRoot?.GetComponent<TutorialLevel>() != null);
        _gameUIManager.BlackAnim(AnimParams.BlackOut);
        StageSetup(0);
    }

    /// <summary>The level, its stages and the officer are built and the counters reset; raised before the start hints show and the first stage opens.</summary>
    public event Action? LevelBuilt;

    private T FindOrCreate<T>(string resourcePath) where T : Component
    {
        var found = FindObjectOfType<T>(includeInactive: true);
        if (found != null) return found;
        var made = Runtime.Resources.Instantiate(resourcePath);
        return made.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"Resource '{resourcePath}' carries no {typeof(T).Name}.");
    }

    /// <summary>The run's <c>--level NAME</c>, taken by the first level start of the run only.</summary>
    private void TakeRunExtra()
    {
        if (_rootObject.runExtraTaken) return;
        _rootObject.runExtraTaken = true;
        if (Runtime.GetService<RunOptions>()?.Extra is { } name) _rootObject.currentExtra = name;
    }

    private void ChooseLevelNumber()
    {
        var data = _rootObject.gameData;
        var config = _rootObject.gameConfig;
        // A level asked for on the command line starts the run instead of the saved progress, which it leaves as it is;
        // from there the run goes on level by level (a retry plays the same one), as the next-level button reads it.
        if (_rootObject.replayLevelInd == 0 && Runtime.GetService<RunOptions>()?.Level is int forced)
        {
            int current = _rootObject.currentLevelInd;
            if (current == 0) _rootObject.currentLevelInd = forced;
            else if (!_rootObject.restartLevel && current < config.levelOrder.Length) _rootObject.currentLevelInd = current + 1;
            if (_rootObject.currentLevelInd != current || _rootObject.restartLevel) return;
        }
        // A retry (try again, replay, restart) plays the level just played, whatever level the record has reached
        // since: after a success the record already points to the next one, and a replayed earlier level is below it.
        if (_rootObject.restartLevel && _rootObject.replayLevelInd == 0 && _rootObject.currentLevelInd > 0) return;
        _rootObject.currentLevelInd = data.levelInd;
        // Both bounds are inclusive: the last ordered level can come up again.
        if (data.randomizeLevel)
            _rootObject.currentLevelInd = Runtime.Random.Range(config.minRandomLevelStart, config.levelOrder.Length + 1);
        // A replay picked in the menu, once; the highest level reached stays as it is.
        if (_rootObject.replayLevelInd > 0)
        {
            _rootObject.currentLevelInd = _rootObject.replayLevelInd;
            _rootObject.replayLevelInd = 0;
        }
    }

    private StackingType ChooseStackingType(StackingGroup[] groups)
    {
        int activated = 0;
        foreach (var g in groups) if (g.isActivated) activated++;
        if (activated == 0) return (StackingType)Runtime.Random.Range(0, 3);
        int pick = Runtime.Random.Range(0, activated);
        foreach (var g in groups)
        {
            if (!g.isActivated) continue;
            if (pick-- == 0) return g.stackingType;
        }
        return StackingType.IntoBasket;
    }

    private void BuildStages()
    {
        var zombies = new List<StaticZombieSetup>();
        var sounds = new List<PlaySound>();
        var vibrates = new List<Vibrate>();
        var uiEvents = new List<UIAnimationEvent>();
        var shakes = new List<ShakeCamera>();
        var cutScenes = new List<CutSceneScript>();
        var scripts = new List<EventingScript>();
        var stageObjects = _levelManager.levelStages;
        for (int i = 0; i < stageObjects.Length; i++)
        {
            var stageObject = stageObjects[i];
            var stage = _levelManager.stages[i] = new LevelStage();
            if (stageObject == null) continue;

            // Only what is switched on right now belongs to the stage's start-up wiring.
            stage.staticZombies = StaticZombieSetup.PlacementsUnder(stageObject, zombies);
            foreach (var s in Collect(stageObject, sounds)) s.makeNoise = _makeNoise;
            foreach (var v in Collect(stageObject, vibrates)) v.vibrationController = _rootObject.vibrationController;
            foreach (var u in Collect(stageObject, uiEvents)) u._gameManager = this;
            foreach (var s in Collect(stageObject, shakes)) s.SetupSC();
            foreach (var c in Collect(stageObject, cutScenes)) c.gameManager = this;
            foreach (var e in Collect(stageObject, scripts)) e.SetupE(this);

            var setup = stageObject.GetComponent<StageSetupSimple>();
            if (setup == null) continue;
            stage.musicType = setup.musicType;
            stage.stageObjects = setup.stageObjects;
            stage.eventing = setup.eventing;
            setup.eventing?.SetupE(this);
        }
    }

    private static List<T> Collect<T>(GameObject root, List<T> buffer) where T : class
    {
        buffer.Clear();
        root.GetComponentsInChildren(buffer, includeInactive: false);
        return buffer;
    }

    private void SetUpOfficer()
    {
        _officerController = FindOrCreate<OfficerController>(ResourcePaths.Officer);
        if (_PlayerVoice != null) _PlayerVoice._player = _officerController;
        _officerController.Setup();
    }

    /// <summary>Shows the root of the level being played (level n is element n − 1) and hides the others.</summary>
    private GameObject? ShowOnlyCurrentLevelRoot()
    {
        var levels = _levelManager.levels;
        foreach (var root in levels) root?.SetActive(false);
        // An extra's level base holds its one root.
        int index = PlayingExtra ? 0 : _rootObject.currentLevelInd - 1;
        // A level number without a root (a content fault) leaves every root hidden rather than crashing the start.
        if (index < 0 || index >= levels.Length || levels[index] == null)
        {
            Runtime.Log.Warning($"No level root for level {_rootObject.currentLevelInd} ({levels.Length} roots).");
            return null;
        }
        levels[index].SetActive(true);
        return levels[index];
    }

    private void ResetRewardCounters()
    {
        Rewards = new RewardCounters();
        UpdateCoinCount();
        UpdateStarCount();
        UpdateGemCount();
    }
}
