namespace Curbside.Bot;

/// <summary>
/// How the bot plays one kind of extra once the level runs. A pilot acts only through the bot's hands (keys, finger 0,
/// button taps), reads the game's state to know what is right, and says whether the level moved on, so that the bot
/// can tell a stalled level from a slow one.
/// </summary>
public interface IExtraPilot
{
    /// <summary>One frame of play; true when the level made progress in it.</summary>
    bool Step(double now);

    /// <summary>The kind's own counters for the report (null when it has none).</summary>
    object? Template();

    /// <summary>The level ended: let go of every key and finger held.</summary>
    void LetGo();
}
