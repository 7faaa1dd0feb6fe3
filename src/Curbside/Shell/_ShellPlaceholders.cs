// Temporary stand-ins until the game shell lands; removed when it merges.
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// A new instance has levelInd 0 and every switch off, so StartOperations fills in first-run
/// values, or a stored record, before play.
/// </summary>
public sealed class GameDatas
{
    public int coinCount; public int gemCount; public int starCount; public int rankId;
    public bool soundOn; public bool haptic; public bool music; public bool notification;
    public float musicVolume = 1f; public float soundFXVolume = 1f;
    public int levelInd; public int lastPlayedLevelInd; public bool randomizeLevel;
    public float totalSeconds; public float sessionSeconds; public float levelGameOverSeconds; public float levelCompletedSeconds;
    public string lastLoginTime = ""; public int secretButtonClickCount;
}

public sealed class DynamicConfig
{
    /// <summary>
    /// SetFirstRunValues copies the two start counts into a new player's balances; left unset, both
    /// begin at 0.
    /// </summary>
    public int startCoinCount; public int startGemCount; public int LevelCompletedCC; public int LevelCompletedGC; public int LevelFailedCC; public int LevelFailedGC;
}

public enum GamePlayJoysticMode { Drag = 0, Swipe = 1, Custom = 2 }

public sealed class GameConfig
{
    /// <summary>
    /// Needs its initializer, because an unset enum field would be 0, which is Drag.
    /// </summary>
    public GamePlayJoysticMode gamePlayJoysticMode = GamePlayJoysticMode.Swipe;
    public int minRandomLevelStart = 1;
    /// <summary>
    /// The length caps the saved level when the record is clamped: with 3 entries, a levelInd of 7
    /// becomes 3.
    /// </summary>
    public int[] levelOrder = new int[3];
    public DynamicConfig dynamicConfig = new();
}

public enum SceneNames { Level = 0 }

public sealed class Black : Component
{
    public void BlackIn(string sceneN) { }
    public void BlackOut() { }
}

public sealed class QualityManager : Component
{
    public void SetQuality(SceneNames sceneName) { }
}

public sealed class VexoPrefab : Component
{
    public int levelFinished; public int currentLevelInd; public int currentStage; public bool slowMotionEffect; public bool restartLevel; public int levelRestartCount;
    /// <summary>
    /// Each instance creates its own record, so sharing one with StartOperations means assigning
    /// the same object to both.
    /// </summary>
    public GameDatas gameData = new(); public GameConfig gameConfig = new();
    /// <summary>
    /// Null until assigned; the null! only silences the compiler.
    /// </summary>
    public GameObject gameUI = null!; public QualityManager qualityManager = null!;
    public Curbside.Audio.VibrationController vibrationController = null!; public Black black = null!;
}
/// <summary>
/// An unset field of this type reads as Coin.
/// </summary>
public enum LevelEndOfferType { Coin = 0, Gem = 1 }
