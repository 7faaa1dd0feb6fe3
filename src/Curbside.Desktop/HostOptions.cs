using Curbside.Bot;

namespace Curbside.Desktop;

/// <summary>
/// What the command line asked for. New options add a property here and one line in <see cref="HostCommandLine"/>.
/// </summary>
public sealed record HostOptions
{
    /// <summary>No window, audio device or GPU; fixed 1/60 s steps as fast as possible.</summary>
    public bool Headless { get; init; }
    /// <summary>Quit (as the player would, with a save) after this many frames; null runs until the game or the player quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Where the store and the log live; null takes the environment's default.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Seed of every random draw of the run; null picks one from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>PNG written from the last frame drawn (window only).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Let the bot play with this strategy; null leaves the game to the player.</summary>
    public AutoplayStrategy? Autoplay { get; init; }
    /// <summary>With <see cref="Autoplay"/>: level attempts to play in the run; null plays one.</summary>
    public int? PlayLevels { get; init; }
    /// <summary>With <see cref="Autoplay"/>: the bot plays only by keys or only by mouse on the input layer; null taps the buttons directly.</summary>
    public BotInput? Input { get; init; }
    /// <summary>With --input pad: the virtual pad's family (its button names in the prompts).</summary>
    public Engine.PadFamily PadFamily { get; init; }
    /// <summary>The testing keys (J and Y fail the level, T goes limp) work; off, T is only the ticket key.</summary>
    public bool DebugKeys { get; init; }
    /// <summary>Play this level number instead of the one the saved progress points to; null plays that one.</summary>
    public int? Level { get; init; }
    /// <summary>Play this extra (by name, matched against the extras loaded) instead of the career; null plays the career.</summary>
    public string? Extra { get; init; }
    /// <summary>JSON report of the bot's levels, written at the end of an autoplay run; its folder is created.</summary>
    public string? ReportPath { get; init; }
    /// <summary>Hidden: draw a fixed scene of every shape and widget instead of the game (for looking at the renderer).</summary>
    public bool RenderTest { get; init; }
    /// <summary>Hidden: the render test scene at night, with its lamps lit.</summary>
    public bool RenderNight { get; init; }
    /// <summary>Hidden: a lineup of jointed figures standing, running, falling and getting up (for looking at them).</summary>
    public bool RenderFigures { get; init; }
    /// <summary>Hidden: open the window at this size instead of 1280×720 (for looking at other screens).</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>Hidden: print the mean milliseconds per frame at the end; frames run uncapped so the number is the cost.</summary>
    public bool FrameStats { get; init; }
    /// <summary>Smooth edges with 4× multisampling; off by default, since a software renderer pays dearly for it.</summary>
    public bool Msaa { get; init; }
    /// <summary>Print the pending reminders with their fire times and exit.</summary>
    public bool Reminders { get; init; }
    /// <summary>Checking, listing or playing level files from another folder.</summary>
    public LevelOptions Levels { get; init; } = new();
    /// <summary>Print the version and the commit, and exit.</summary>
    public bool Version { get; init; }
    /// <summary>Recording and playing back runs (<c>--record</c>, <c>--replay</c>, <c>--verify</c>).</summary>
    public Replays.ReplayOptions Replay { get; init; } = new();
    /// <summary>Measure instead of playing and write the figures as JSON here (headless or in the window).</summary>
    public string? BenchPath { get; init; }
}
