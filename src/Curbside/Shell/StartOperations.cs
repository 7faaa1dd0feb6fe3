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

    /// <summary>
    /// Called by every save just before the player record is written, so what is kept beside it and must agree with
    /// its balances (an extra's pickup bests) reaches the disk in the same flush. The level being played sets it.
    /// </summary>
    public Action? beforeSave;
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
        gameData.sessionSeconds = GameDatas.AddSeconds(gameData.sessionSeconds, dt);
        gameData.totalSeconds = GameDatas.AddSeconds(gameData.totalSeconds, dt);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>
    /// Overwrites the record from the stored text, or sets the first-run values when there is none. The text is read
    /// member by member: a member that cannot be read as its type takes its first-run value (a warning names it) and
    /// the others are kept. A text that is not a JSON object at all gives the first-run values. Either way the text is
    /// kept under <see cref="UnreadableKey"/> (written with the next save), so nothing is silently thrown away.
    /// Then every member is brought into its range (<see cref="GameDatasRanges"/>).
    /// </summary>
    public void LoadData()
    {
        var store = Runtime.Store;
        if (!store.HasKey(GameDatasKey))
        {
            SetFirstRunValues(gameData);
        }
        else
        {
            string text = store.GetString(GameDatasKey);
            try
            {
                var bad = JsonRecord.OverwriteEach(text, gameData);
                if (bad.Count > 0) ResetUnreadableMembers(bad, KeepUnreadable(store, text));
            }
            catch (JsonException ex)
            {
                string keptAs = KeepUnreadable(store, text);
                Runtime.Log.Warning($"The saved player record cannot be read ({ex.Message}); starting with first-run values. The old text is kept under \"{keptAs}\".");
                SetFirstRunValues(gameData);
            }
        }
        GameDatasRanges.Clamp(gameData, gameConfig.levelOrder.Length, Runtime.Log);
    }

    /// <summary>
    /// Stores the record as JSON under <see cref="GameDatasKey"/> and writes the store to disk now. A record that cannot
    /// be written, or a disk that refuses it, is logged as an error; the store on disk then stays as it was.
    /// </summary>
    public void SaveData()
    {
        beforeSave?.Invoke();
        var store = Runtime.Store;
        string json;
        try
        {
            json = JsonRecord.ToJson(gameData);
        }
        catch (Exception ex) when (ex is ArgumentException or JsonException or NotSupportedException or InvalidOperationException)
        {
            Runtime.Log.Error($"The player record cannot be saved ({ex.Message}); the last save stays on disk.");
            return;
        }
        store.SetString(GameDatasKey, json);
        store.Flush();
    }

    private void ResetUnreadableMembers(List<(string Member, string Reason)> bad, string keptAs)
    {
        var firstRun = new GameDatas();
        SetFirstRunValues(firstRun);
        var fields = JsonRecord.FieldsInOrder(typeof(GameDatas));
        foreach (var (member, reason) in bad)
        {
            var field = Array.Find(fields, f => f.Name == member)!;
            object? value = field.GetValue(firstRun);
            field.SetValue(gameData, value);
            string shown = value is string s ? $"\"{s}\"" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            Runtime.Log.Warning($"The saved player record's {member} cannot be read ({reason}); it starts again at {shown}.");
        }
        Runtime.Log.Info($"The saved player record's text is kept as it was under \"{keptAs}\".");
    }

    private void SetFirstRunValues(GameDatas d)
    {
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
