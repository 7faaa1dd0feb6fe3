namespace Curbside.Replays;

/// <summary>How the recorded run ended: the level's outcome then, and the bot's report (without its replay field) when a bot played.</summary>
public sealed record ReplayFooter
{
    public string Outcome { get; init; } = "";
    public string? Report { get; init; }
}
