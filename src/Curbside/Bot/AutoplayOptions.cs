namespace Curbside.Bot;

/// <summary>How long the bot plays and how it leaves the level-end panels.</summary>
public sealed record AutoplayOptions
{
    /// <summary>The bot's default: one level, then the quit.</summary>
    public static readonly AutoplayOptions OneLevel = new();

    /// <summary>
    /// Level attempts to play in the run, going on through the success panel's next-level button (after a failure:
    /// try again); the bot quits after the last one.
    /// </summary>
    public int Levels { get; init; } = 1;

    /// <summary>
    /// Soak mode: pauses of <see cref="Autoplay.SoakPauseSeconds"/>, some levels failed on purpose at a drawn car, and
    /// a way on drawn from the panel's buttons (next level, replay, try again, continue, menu); from the menu it
    /// presses Play. Every draw comes from the bot's seed.
    /// </summary>
    public bool Soak { get; init; }

    /// <summary>How the taps reach the game: the buttons' own clicks (the default), or only keys or only the mouse on the input layer.</summary>
    public BotInput Input { get; init; } = BotInput.Entries;

    /// <summary>With <see cref="BotInput.Pad"/>: whose button names the bot's virtual pad has (the prompts show them).</summary>
    public Engine.PadFamily PadFamily { get; init; } = Engine.PadFamily.Standard;
}
