namespace Curbside.Engine;

/// <summary>The persistent key-value store: strings and integers by key, written to disk on <see cref="Flush"/>.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    /// <summary>Writes the store to disk now. False when it could not be written (the values stay in memory).</summary>
    bool Flush();
    /// <summary>How many times the store has been written successfully (tests check that nothing was written).</summary>
    int FlushCount { get; }
    /// <summary>
    /// Why this store never writes to disk in this run (a file that exists but could not be read, which a save would
    /// replace); null when it saves normally. The game tells the player once.
    /// </summary>
    string? SavingOffReason { get; }
}
