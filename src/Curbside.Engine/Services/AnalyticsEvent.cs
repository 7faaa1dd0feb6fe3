namespace Curbside.Engine;

/// <summary>One analytics call: its name, when it was made, and the values it carries (null when it has none).</summary>
public sealed record AnalyticsEvent(string Event, DateTimeOffset Time)
{
    public const string Init = "init";
    public const string SetUserId = "setUserId";
    public const string GameStarted = "gameStarted";
    public const string GameFinished = "gameFinished";

    public string? UserId { get; init; }
    /// <summary>The level number as decimal text.</summary>
    public string? Level { get; init; }
    public bool? Completed { get; init; }
    public float? Score { get; init; }
    /// <summary>The game's version and commit, on the line that starts a session.</summary>
    public string? Version { get; init; }
}
