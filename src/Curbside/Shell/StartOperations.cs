using System.Globalization;
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// Loads the player record once when the application starts, stamps the login time, counts play time every
/// frame and writes the record back when the application is sent to the background or quits. Lives on a
/// persistent object made at boot, so it exists before the first level start reads the record.
/// Set <see cref="gameData"/> and <see cref="gameConfig"/> before attaching it: the start-up runs on creation.
/// </summary>
public sealed class StartOperations : Component
{
    /// <summary>Store key of the player record's JSON text.</summary>
    public const string GameDatasKey = "GameDatas";
    /// <summary>Store key under which a record text that could not be read is kept for a person to look at.</summary>
    public const string UnreadableKey = GameDatasKey + ".unreadable";
    /// <summary>Store key of the local date of the first start-up, "yyyyMMdd".</summary>
    public const string DownloadDateKey = "DownloadDate";
    public const string DownloadDateFormat = "yyyyMMdd";
    public const string LoginTimeFormat = "yyyyMMddHHmmss";

    /// <summary>The player record, the same instance the root object holds.</summary>
    public GameDatas gameData = new();
    /// <summary>The build configuration, for the first-run balances.</summary>
    public GameConfig gameConfig = new();

    protected override void Awake()
    {
        var store = Runtime.Store;
        var now = DateTime.Now;
        if (!store.HasKey(DownloadDateKey))
            store.SetString(DownloadDateKey, now.ToString(DownloadDateFormat, CultureInfo.InvariantCulture));
        LoadData();
        gameData.lastLoginTime = now.ToString(LoginTimeFormat, CultureInfo.InvariantCulture);
        gameData.sessionSeconds = 0f;
        gameData.secretButtonClickCount = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        gameData.sessionSeconds += dt;
        gameData.totalSeconds += dt;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>
    /// Overwrites the record from the stored text, or sets the first-run values when there is none. A text
    /// that cannot be read also gives the first-run values; it is kept under <see cref="UnreadableKey"/>
    /// (written with the next save) so that no progress is silently thrown away.
    /// </summary>
    public void LoadData()
    {
        var store = Runtime.Store;
        if (!store.HasKey(GameDatasKey))
        {
            SetFirstRunValues();
            return;
        }
        string text = store.GetString(GameDatasKey);
        try
        {
            JsonRecord.Overwrite(text, gameData);
            // A member written as null would leave the text field null; the record never holds null.
            gameData.lastLoginTime ??= "";
        }
        catch (JsonException ex)
        {
            string keptAs = KeepUnreadable(store, text);
            Runtime.Log.Warning($"The saved player record cannot be read ({ex.Message}); starting with first-run values. The old text is kept under \"{keptAs}\".");
            SetFirstRunValues();
        }
    }

    /// <summary>Stores the record as JSON under <see cref="GameDatasKey"/> and writes the store to disk now.</summary>
    public void SaveData()
    {
        var store = Runtime.Store;
        store.SetString(GameDatasKey, JsonRecord.ToJson(gameData));
        store.Flush();
    }

    private void SetFirstRunValues()
    {
        var d = gameData;
        d.levelInd = 1;
        d.musicVolume = 0.5f;
        d.soundFXVolume = 1f;
        d.soundOn = d.music = d.haptic = d.notification = true;
        d.coinCount = gameConfig.dynamicConfig.startCoinCount;
        d.gemCount = gameConfig.dynamicConfig.startGemCount;
        d.rankId = 0;
        d.starCount = 0;
        d.lastPlayedLevelInd = 10;
        d.randomizeLevel = false;
        d.sessionSeconds = 0f;
        d.totalSeconds = 0f;
        d.lastLoginTime = "";
    }

    // An earlier unreadable text that is still kept is not replaced: the new one goes under the next free key.
    private static string KeepUnreadable(IKeyValueStore store, string text)
    {
        string key = UnreadableKey;
        for (int n = 2; store.HasKey(key) && store.GetString(key) != text; n++) key = $"{UnreadableKey}.{n}";
        store.SetString(key, text);
        return key;
    }
}
