/*
 * Holds one level's settings and scene references as plain data and runs no logic of its own; the
 * game manager keeps it in _levelManager. Arrays start empty, so a loop over one that was never
 * filled does nothing. References marked nullable may be absent, and their readers must check for
 * null.
 */
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Extras.Beauty;
using Curbside.Extras.Runner;

namespace Curbside.Level;

/// <summary>The level description inside the level base: stages, level roots, cameras, countdown and the extras' tuning.</summary>
public sealed class LevelManagerSimple : Component
{
    public bool hasPlayer = true;
    public StackingType stackingType;
    public StackingGroup[] stackingGroups { get; private set; } = Array.Empty<StackingGroup>();
    public int fruitType, weightType, barbellType;
    public int stageIndex;
    /// <summary>
    /// Run-time records with each stage's music, content root and event script, whereas levelStages
    /// holds plain scene objects.
    /// </summary>
    public LevelStage[] stages = Array.Empty<LevelStage>();
    public GameObject[] levelStages = Array.Empty<GameObject>();
    public float countDownTimer;
    public float countDownTimerDecrease;
    public GameObject? finalCameraPositionHolder, normalCameraPositionKeeper;
    public GameObject[] heartPuff = Array.Empty<GameObject>();
    public GameObject? heartBreakPuff;
    /// <summary>The beauty extra's tuning, set by its builder.</summary>
    public BeautyTuning beauty = new();
    public CameraBlend someCustomBlend = new(CameraBlendStyle.EaseInOut, 0.8f);
    /// <summary>
    /// The null! only quiets the compiler: each camera is null until assigned, and using one
    /// earlier throws.
    /// </summary>
    public VirtualCamera gameCam = null!, gameCamSlide = null!, gameEndLineCam = null!, gameCam2X = null!, onSuccessCam = null!, onFailCam = null!,
        bonusFlightCam = null!, bribeCam = null!, rutbeCam = null!, gameRampCam = null!, gameRamp1Cam = null!;
    public CameraBrain myBrain = null!;
    public PoseActivator? poseActivator { get; private set; }
    public GameObject[] hands = Array.Empty<GameObject>();
    public GameObject[] levels = Array.Empty<GameObject>();
    public GameObject detective = null!;
    /// <summary>Colour of the officer's rank badge.</summary>
    public Color rankMaterial = new(1f, 0.8f, 0.2f);
}
