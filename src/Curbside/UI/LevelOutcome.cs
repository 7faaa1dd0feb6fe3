namespace Curbside.UI;

/// <summary>How the current level ended, for the bot and the level-end panels.</summary>
public enum LevelOutcome
{
    /// <summary>Still running (or no level yet).</summary>
    None = 0,
    Success = 1,
    Failure = 2,
}
