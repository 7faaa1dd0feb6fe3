using System.Text.Json;

namespace Curbside.Replays;

/// <summary>
/// What a run started from, written at the front of its replay: the format and game version, the commit, the level or
/// extra with the hash of its level data, the seed, the settings that change what happens (testing keys, the bot and
/// how it plays, the folder of level files, the screen) and the saved data as it was when the run began.
/// </summary>
public sealed record ReplayHeader
{
    public int Format { get; init; } = ReplayFormat.Version;
    public string GameVersion { get; init; } = ReplayFormat.GameVersion;
    public string Commit { get; init; } = ReplayFormat.Commit;
    public int Seed { get; init; }
    /// <summary>The career level asked for at the start, or null (the saved progress chose it).</summary>
    public int? Level { get; init; }
    public string? Extra { get; init; }
    /// <summary>Hex hash of the data of the level or extra asked for (<see cref="LevelHash"/>), or null when none was named.</summary>
    public string? LevelHash { get; init; }
    public string? LevelsDirectory { get; init; }
    public bool DebugKeys { get; init; }
    /// <summary>The bot's strategy when a bot played, else null.</summary>
    public string? Autoplay { get; init; }
    public string? BotInput { get; init; }
    public int? PlayLevels { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public bool Headless { get; init; }
    public string Started { get; init; } = "";
    /// <summary>The store's keys and values (numbers or texts) at the start.</summary>
    public Dictionary<string, JsonElement> Store { get; init; } = new();
}
