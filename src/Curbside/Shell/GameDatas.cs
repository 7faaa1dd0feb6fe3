namespace Curbside.Shell;

/// <summary>
/// Everything the game remembers about the player between runs. One instance lives for the whole run, shared
/// by <see cref="RootObject"/> and <see cref="StartOperations"/>; it is stored as JSON under
/// <see cref="StartOperations.GameDatasKey"/> on pause and quit. The field order is the member order of the
/// stored JSON, so new fields go at the end.
/// </summary>
public sealed class GameDatas
{
    /// <summary>Money balance, whole dollars.</summary>
    public int coinCount;
    /// <summary>Gem balance.</summary>
    public int gemCount;
    /// <summary>Stars earned, one per step of the level-end progress bar.</summary>
    public int starCount;
    /// <summary>Officer rank index, kept equal to <see cref="starCount"/> / 10.</summary>
    public int rankId;
    public bool soundOn;
    public bool haptic;
    public bool music;
    /// <summary>Reminder notifications switch.</summary>
    public bool notification;
    /// <summary>Music volume multiplier, 0..1.</summary>
    public float musicVolume = 1f;
    /// <summary>Sound effect volume multiplier, 0..1.</summary>
    public float soundFXVolume = 1f;
    /// <summary>Highest level number reached, counted from 1.</summary>
    public int levelInd;
    /// <summary>Level number of the most recent level start; stored, not read back.</summary>
    public int lastPlayedLevelInd;
    /// <summary>True once every ordered level has been completed: level numbers are then drawn at random.</summary>
    public bool randomizeLevel;
    /// <summary>Play time over all runs, seconds of scaled time.</summary>
    public float totalSeconds;
    /// <summary>Play time of this run, seconds of scaled time; 0 at every start-up.</summary>
    public float sessionSeconds;
    /// <summary>Seconds spent in the current level.</summary>
    public float levelGameOverSeconds;
    /// <summary>Seconds spent in levels not yet ended, summed over all levels and runs.</summary>
    public float levelCompletedSeconds;
    /// <summary>Local date and time of the latest start-up, "yyyyMMddHHmmss".</summary>
    public string lastLoginTime = "";
    /// <summary>Set to 0 at every start-up.</summary>
    public int secretButtonClickCount;

    /// <summary>A play-time counter grown by <paramref name="seconds"/>; it stops at the largest float, never reaching infinity (which no save could write).</summary>
    public static float AddSeconds(float counter, float seconds)
    {
        float sum = counter + seconds;
        return float.IsFinite(sum) ? sum : float.MaxValue;
    }

    /// <summary>A balance or count grown by <paramref name="amount"/>; it stops at the 32-bit limits instead of wrapping round to a negative number.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
