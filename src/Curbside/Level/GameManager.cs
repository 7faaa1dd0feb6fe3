using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Shell;
using Curbside.Extras.Pose;
using Curbside.Extras.Runner;
using Curbside.Extras.Zombies;
using Curbside.UI;

namespace Curbside.Level;

/// <summary>
/// The level scene's hub: builds the level when the scene begins, opens stages, counts rewards, switches cameras
/// and ends the level; its operations live in the other GameManager.*.cs files. Where the level is in its run is
/// <see cref="Flow"/>'s; an extra's own rules live in its folder and hear the hub through <see cref="LevelBuilt"/>
/// and <see cref="StageOpened"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    public GameManager() => Flow = new LevelFlow(this);

    // ---- references filled at level start ----
    public RootObject _rootObject = null!;
    public OfficerController? _officerController;
    public WorkerManager? _workerManager { get; private set; }
    public PlayerManager? _playerManager;
    public UIManager _gameUIManager { get; private set; } = null!;
    public CameraFollow? _cameraFollow;
    public ShakeCamera? _camShake { get; private set; }
    public CamSlowMotionDelay? _camSlowMotionDelay { get; private set; }
    public EffectSounds? _makeNoise { get; private set; }
    public SlideNoise? _slideNoise { get; private set; }
    public GiveMeTheMusic? _giveMeTheMusic { get; private set; }
    public PlayerVoice? _PlayerVoice { get; private set; }
    public LevelManagerSimple _levelManager { get; private set; } = null!;
    public Light? sun { get; private set; }
    /// <summary>Test mode: the level content is already in the scene.</summary>
    public bool test;
    /// <summary>Where the level is in its run (waiting, in play, ending, finished) and why it failed.</summary>
    public LevelFlow Flow { get; }
    public CameraFOVLerp? cameraFovLerp { get; private set; }
    public CameraSmoothFollow? cameraSmoothFollow { get; private set; }
    public GameSection _gameSection;
    public int _taptapCount, _taptapCountFinish;

    // ---- effect pools ----
    public GameObject[] _looksFineFX { get; private set; } = Array.Empty<GameObject>(); public int _looksFineFXIndex;
    public GameObject[] _hahaFX { get; private set; } = Array.Empty<GameObject>(); public int _hahaFXIndex;
    public GameObject[] _pushPeoplev1FX { get; private set; } = Array.Empty<GameObject>(); public int _pushPeoplev1FXIndex;
    public GameObject[] _pushPeoplev2TextFX { get; private set; } = Array.Empty<GameObject>(); public int _pushPeoplev2TextFXIndex;
    public GameObject[] _rayJumpFX { get; private set; } = Array.Empty<GameObject>(); public int _rayJumpFXIndex;
    public GameObject[] _rayJumpEndFX { get; private set; } = Array.Empty<GameObject>(); public int _rayJumpEndFXIndex;
    public GameObject[] _finishConfettiFX { get; private set; } = Array.Empty<GameObject>(); public int _finishConfettiFXIndex;
    public GameObject[] _zombieBlowFXs { get; private set; } = Array.Empty<GameObject>(); public int _zombieBlowFxIndex;

    // ---- input flags ----
    public bool _inputDeactivated;
    public Transform? rain { get; private set; }

    // ---- reward counters (this level only) ----
    /// <summary>The level's reward counters; a fresh set at each level start.</summary>
    public RewardCounters Rewards { get; private set; } = new();
    public LevelEndOfferType _offerType;

    public bool musicStart { get; private set; }
    /// <summary>Gem multiplier at completion; an extra's level content sets its own (1 when it configures none).</summary>
    public int gemMultiplier = 1;

    /// <summary>The extra being played (its name, kind and title), found on its level root; null in the career.</summary>
    public ExtraLevelInfo? extraLevel { get; private set; }

    /// <summary>True while an extra, not a career level, is played.</summary>
    public bool PlayingExtra => _rootObject?.currentExtra != null;

    /// <summary>The level as analytics name it: the number in the career, "extra:NAME" for an extra.</summary>
    public string AnalyticsLevel => _rootObject.currentExtra is { } x
        ? ExtraLevelInfo.AnalyticsPrefix + x
        : _rootObject.currentLevelInd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>The player picked an option this round (the duel's sign); the decision countdown stops meanwhile.</summary>
    public bool optionSelected;
}
