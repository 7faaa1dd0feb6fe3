using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The persistent root object: one per run, created from the packaged resource <see cref="ResourcePath"/> by the
/// first level start. It owns the player record, the configuration, the interface root, the fader, the quality
/// manager and the vibration controller, and the run state that must survive a reload of the level scene.
/// </summary>
public sealed class RootObject : Component
{
    /// <summary>Path of the packaged resource this object is built from.</summary>
    public const string ResourcePath = Level.ResourcePaths.RootObject;

    /// <summary>Levels completed in this run.</summary>
    public int levelFinished;
    /// <summary>Number (from 1) of the level being played.</summary>
    public int currentLevelInd;
    /// <summary>Stage index at which the next level start begins; consumed by it.</summary>
    public int currentStage;
    /// <summary>True while slow motion runs.</summary>
    public bool slowMotionEffect;
    /// <summary>True when the next level start is a retry of the same level.</summary>
    public bool restartLevel;
    /// <summary>A level reached earlier that the menu asked to replay (0: none); the next level start takes it once.</summary>
    public int replayLevelInd;
    /// <summary>
    /// The extra being played (its name), set by the menu's EXTRAS panel or <c>--level NAME</c>; null plays the career.
    /// Not saved: an extra never changes the career's progress.
    /// </summary>
    public string? currentExtra;
    /// <summary>True once the level start has taken the run's <c>--level NAME</c>, so a later start does not take it again.</summary>
    public bool runExtraTaken;
    /// <summary>The menu opens with its EXTRAS panel shown (set when an extra's panel goes back to the menu).</summary>
    public bool openExtrasInMenu;
    /// <summary>Failures of the current level in a row.</summary>
    public int levelRestartCount;
    public GameDatas gameData = new();
    public GameConfig gameConfig = new();
    /// <summary>Root of the in-game interface; switched on by the level start.</summary>
    public GameObject gameUI = null!;
    public QualityManager qualityManager = null!;
    /// <summary>Taken from this object when it is created.</summary>
    public VibrationController vibrationController = null!;
    /// <summary>The screen fader.</summary>
    public Black black = null!;

    protected override void Awake()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        vibrationController = GetComponent<VibrationController>()!;
    }
}
