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
/// and ends the level. Its operations live in the other GameManager.*.cs files.
/// </summary>
public sealed partial class GameManager : Component
{
    public GameManager() => Flow = new LevelFlow(this);

    // ---- references filled at level start ----
    public RootObject _rootObject = null!;
    public OfficerController? _officerController;
    public WorkerManager? _workerManager;
    public PlayerManager? _playerManager;
    public UIManager _gameUIManager = null!;
    public CameraFollow? _cameraFollow;
    public ShakeCamera? _camShake;
    public CamSlowMotionDelay? _camSlowMotionDelay;
    public EffectSounds? _makeNoise;
    public SlideNoise? _slideNoise;
    public GiveMeTheMusic? _giveMeTheMusic;
    public PlayerVoice? _PlayerVoice;
    public LevelManagerSimple _levelManager = null!;
    public Light? sun;
    /// <summary>Test mode: the level content is already in the scene.</summary>
    public bool test;
    /// <summary>Where the level is in its run (waiting, in play, ending, finished) and why it failed.</summary>
    public LevelFlow Flow { get; }
    public CameraFOVLerp? cameraFovLerp;
    public CameraSmoothFollow? cameraSmoothFollow;
    public GameSection _gameSection;
    public int _taptapCount, _taptapCountFinish;

    // ---- effect pools ----
    public GameObject[] _looksFineFX = Array.Empty<GameObject>(); public int _looksFineFXIndex;
    public GameObject[] _hahaFX = Array.Empty<GameObject>(); public int _hahaFXIndex;
    public GameObject[] _pushPeoplev1FX = Array.Empty<GameObject>(); public int _pushPeoplev1FXIndex;
    public GameObject[] _pushPeoplev2TextFX = Array.Empty<GameObject>(); public int _pushPeoplev2TextFXIndex;
    public GameObject[] _rayJumpFX = Array.Empty<GameObject>(); public int _rayJumpFXIndex;
    public GameObject[] _rayJumpEndFX = Array.Empty<GameObject>(); public int _rayJumpEndFXIndex;
    public GameObject[] _finishConfettiFX = Array.Empty<GameObject>(); public int _finishConfettiFXIndex;
    public GameObject[] _collectGoldFX = Array.Empty<GameObject>(); public int _collectGoldFXIndex;
    public GameObject[] _zombieBlowFXs = Array.Empty<GameObject>(); public int _zombieBlowFxIndex;

    // ---- input flags ----
    public bool _inputDeactivated;
    public Transform? rain;

    // ---- reward counters (this level only) ----
    /// <summary>The level's reward counters; a fresh set at each level start.</summary>
    public RewardCounters Rewards { get; private set; } = new();
    public LevelEndOfferType _offerType;

    public bool musicStart;
    /// <summary>Gem multiplier at completion; an extra's level content sets its own (1 when it configures none).</summary>
    public int gemMultiplier = 1;

    /// <summary>The extra being played (its name, kind and title), found on its level root; null in the career.</summary>
    public ExtraLevelInfo? extraLevel;

    /// <summary>True while an extra, not a career level, is played.</summary>
    public bool PlayingExtra => _rootObject?.currentExtra != null;

    /// <summary>The level as analytics name it: the number in the career, "extra:NAME" for an extra.</summary>
    public string AnalyticsLevel => _rootObject.currentExtra is { } x
        ? ExtraLevelInfo.AnalyticsPrefix + x
        : _rootObject.currentLevelInd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public bool optionSelected;

    // ---- extras' state the parking road leaves alone ----
}
