/*
 * Declares the game's command line and turns an argument array into filled HostOptions or into an
 * exit code to stop with. Parse builds the root command, lets the library parse, and then deals in
 * turn with mistakes, with an action such as help, and with options that don't fit together. The
 * static option objects link the steps: the instance registered by BuildCommand is also the key
 * that fetches its value. Checks of a single value sit in the custom parsers, which report through
 * AddError; checks across options wait until the record is filled. Level and replay options follow
 * the same add-then-read pattern in their own classes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Curbside.Bot;

namespace Curbside.Desktop;

/// <summary>Turns the arguments into <see cref="HostOptions"/>, or into an exit code (help: 0, a mistake: 2).</summary>
public static class HostCommandLine
{
    /// <summary>
    /// Differs from 1, which the level checks return for problems they found, so a script can tell
    /// a mistyped command from a failed check. LayoutCommand also returns it when the --levels
    /// folder doesn't exist.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>
    /// GetValue looks a value up by the option object, so Parse must use the same instance that
    /// BuildCommand added. A new option therefore needs a field, an Add call there and a line in
    /// Parse.
    /// </summary>
    private static readonly Option<bool> HeadlessOption = new("--headless")
    {
        Description = "Run without a window, audio device or GPU, in fixed 1/60 s steps as fast as possible.",
    };

    /// <summary>
    /// Zero is accepted and is not the same as leaving the option out, which gives null and sets no
    /// limit.
    /// </summary>
    private static readonly Option<int?> FramesOption = new("--frames")
    {
        Description = "Quit after N frames, as a quit by the player (progress is saved).",
        HelpName = "N",
        CustomParser = static r => WholeNumber(r, "--frames", min: 0),
    };

    /// <summary>
    /// Only an empty name is refused here. Without the option the value is null, and the fallbacks
    /// named in the description are not worked out in this class.
    /// </summary>
    private static readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "Where the saved data (store.json) and the log (curbside.log) live. "
            + "Default: $CURBSIDE_DATA_DIR, else $XDG_DATA_HOME/curbside, else ~/.local/share/curbside.",
        HelpName = "DIR",
        CustomParser = static r => PathArgument(r, "--data-dir", "a folder"),
    };

    /// <summary>
    /// The lowest int as minimum lets negative seeds through and selects the error message that
    /// names no bound.
    /// </summary>
    private static readonly Option<int?> SeedOption = new("--seed")
    {
        Description = "Take every random draw of the run from this seed.",
        HelpName = "N",
        CustomParser = static r => WholeNumber(r, "--seed", min: int.MinValue),
    };

    private static readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "Write a PNG of the last frame before quitting (window only); its folder is created.",
        HelpName = "FILE",
        CustomParser = static r => PathArgument(r, "--screenshot", "a file"),
    };

    private static readonly Option<bool> MsaaOption = new("--msaa")
    {
        Description = "Smooth the edges of shapes (4x multisampling); costs much on a machine without a graphics card.",
    };

    private static readonly Option<bool> RemindersOption = new("--reminders")
    {
        Description = "Print the pending reminders with their fire times and exit.",
    };

    /// <summary>
    /// Nullable, so that leaving the option out stays distinct from the enum's zero value; Parse
    /// reads null as "no bot".
    /// </summary>
    private static readonly Option<AutoplayStrategy?> AutoplayOption = new("--autoplay")
    {
        Description = "Let the bot play: perfect (the right decision at every car), wrong (a wrong one everywhere), "
            + "fine (declares every car fine), random (any offered button, from the seed) or fail (fails the level with "
            + "the J testing key at the first car, so it turns --debug-keys on, then claims the consolation rewards). "
            + "It quits when the last level ends.",
        HelpName = "STRATEGY",
        CustomParser = static r => Strategy(r),
    };

    /// <summary>
    /// Null when the option is absent; Parse then puts in Standard, so HostOptions.PadFamily needs
    /// no null.
    /// </summary>
    private static readonly Option<Engine.PadFamily?> PadFamilyOption = new("--pad-family")
    {
        Description = "With --input pad: the virtual pad's button names shown in the prompts: standard (A, B, X, Y), "
            + "playstation (cross, circle, square, triangle) or switch.",
        HelpName = "standard|playstation|switch",
        CustomParser = static r => PadFamilyOf(r),
    };

    private static readonly Option<BotInput?> InputOption = new("--input")
    {
        Description = "With --autoplay: the bot plays only through the input layer, as a player would: keys (each "
            + "button by the key it shows, the walk by Space) or mouse (moves, a press and a release at the button's "
            + "place on the screen as laid out at the window's size; the walk by a sideways drag) or pad (a virtual "
            + "gamepad: the focus walked to each button with the d-pad and South pressed, Start for pause, steering by "
            + "the left stick, tracing by the right stick's pointer), holding each press a moment. A tap that clicks another button, a button without a key or one off the screen is logged as "
            + "an error. Without it the bot taps the buttons directly.",
        HelpName = "keys|mouse|pad",
        CustomParser = static r => BotInputMode(r),
    };

    /// <summary>
    /// HostOptions.DebugKeys tells only whether this switch was given: Parse doesn't set it for
    /// --autoplay fail.
    /// </summary>
    private static readonly Option<bool> DebugKeysOption = new("--debug-keys")
    {
        Description = "Turn on the testing keys: J or Y fails the level at once, T (away from a car, where it is the "
            + "ticket key) makes the officer go limp. Off by default; --autoplay fail turns them on.",
    };

    /// <summary>
    /// One text option feeds two properties. LevelArgument checks the text and reduces a number to
    /// plain digits, and Parse then splits the result into Level or Extra.
    /// </summary>
    private static readonly Option<string?> LevelOption = new("--level")
    {
        Description = "Start with level N instead of the level the saved progress points to; with --play-levels the run goes on to the levels after it. "
            + "A NAME plays that extra (see --list-levels) and goes on through the extras.",
        HelpName = "N|NAME",
        CustomParser = static r => LevelArgument(r),
    };

    private static readonly Option<int?> PlayLevelsOption = new("--play-levels")
    {
        Description = "With --autoplay: play N levels in one run, going on through the next-level button "
            + "(after a failure: try again); every attempt is a level of the report.",
        HelpName = "N",
        CustomParser = static r => WholeNumber(r, "--play-levels", min: 1),
    };

    private static readonly Option<string?> ReportOption = new("--report")
    {
        Description = "With --autoplay: write what the bot did at every car as JSON to FILE at the end; its folder is created.",
        HelpName = "FILE",
        CustomParser = static r => PathArgument(r, "--report", "a file"),
    };

    private static readonly Option<string?> BenchOption = new("--bench")
    {
        Description = "Measure: the bot plays (with --headless every level, as fast as it can; in the window level 1 and the busiest) "
            + "and the frame times and allocations are written as JSON to FILE.",
        HelpName = "FILE",
        CustomParser = static r => PathArgument(r, "--bench", "a file"),
    };

    /// <summary>
    /// Hidden options are left out of the help text but parse like the others.
    /// </summary>
    private static readonly Option<(int Width, int Height)?> WindowSizeOption = new("--window-size")
    {
        Hidden = true,
        CustomParser = static r =>
        {
            // No message is added for a missing value; the option's arity decides whether that is
            // a mistake.
            if (r.Tokens.Count == 0) return null;
            string text = r.Tokens[0].Value;
            var parts = text.Split('x');
            // Both bounds are inclusive: 320x240 passes, 319x240 doesn't. The split knows only a
            // small x, so 800X600 stays in one part and is refused, as is 1x2x3 with its three
            // parts. NumberStyles.None rules out signs and spaces, and a number too big for an int
            // fails in TryParse.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w >= 320 && h >= 240)
                return (w, h);
            r.AddError($"--window-size takes WIDTHxHEIGHT of at least 320x240, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// A plain switch without an action of its own, so --version passes through Parse as a property
    /// with code 0, and the printing is left to the caller.
    /// </summary>
    private static readonly Option<bool> VersionOption = new("--version")
    {
        Description = "Print the game's version and the commit it was built from, and exit.",
    };

    /// <summary>
    /// The render switches are independent in the grammar; Parse makes --render-night imply the
    /// render test.
    /// </summary>
    private static readonly Option<bool> RenderTestOption = new("--render-test") { Hidden = true };
    private static readonly Option<bool> RenderNightOption = new("--render-night") { Hidden = true };
    private static readonly Option<bool> RenderFiguresOption = new("--render-figures") { Hidden = true };
    private static readonly Option<bool> FrameStatsOption = new("--frame-stats") { Hidden = true };

    /// <summary>Parses <paramref name="args"/>; help and errors are written to the given writers.</summary>
    public static (HostOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var root = BuildCommand();
        var result = root.Parse(args);
        // Checked before the action, so that a mistake gives this one-line form and code 2,
        // whatever action the parse result carries.
        if (result.Errors.Count > 0)
        {
            // One line per mistake, so a script's log shows each on its own.
            foreach (var e in result.Errors) error.WriteLine($"curbside: {e.Message} (curbside --help lists the options)");
            return (null, UsageError);
        }
        // The root has no action of its own: any action here is help, version or a directive.
        if (result.Action != null)
        {
            // The writers are handed over because the library would otherwise print to the
            // console, past the ones the caller gave. Null options tell the caller to exit with
            // this code instead of starting anything.
            int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return (null, code);
        }
        // From here the values have passed their parsers, so null means "not given". Some
        // properties aren't plain copies: --render-night alone sets both RenderTest and
        // RenderNight, and --level is read twice, as a number and as a name, of which at most one
        // is non-null.
        var options = new HostOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            DataDirectory = result.GetValue(DataDirOption),
            Seed = result.GetValue(SeedOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            Autoplay = result.GetValue(AutoplayOption),
            Level = ParseLevelNumber(result.GetValue(LevelOption)),
            Extra = ParseLevelName(result.GetValue(LevelOption)),
            DebugKeys = result.GetValue(DebugKeysOption),
            Input = result.GetValue(InputOption),
            PadFamily = result.GetValue(PadFamilyOption) ?? Engine.PadFamily.Standard,
            PlayLevels = result.GetValue(PlayLevelsOption),
            ReportPath = result.GetValue(ReportOption),
            RenderTest = result.GetValue(RenderTestOption) || result.GetValue(RenderNightOption),
            RenderNight = result.GetValue(RenderNightOption),
            RenderFigures = result.GetValue(RenderFiguresOption),
            FrameStats = result.GetValue(FrameStatsOption),
            Reminders = result.GetValue(RemindersOption),
            Msaa = result.GetValue(MsaaOption),
            Levels = LevelCommandLine.Read(result),
            BenchPath = result.GetValue(BenchOption),
            WindowSize = result.GetValue(WindowSizeOption),
            Version = result.GetValue(VersionOption),
            Replay = Replays.ReplayCommandLine.Read(result),
        };
        // This rule spans two options, which a custom parser can't see, since it gets only its own
        // argument. It ends the run with a usage error, unlike the bot options below, which only
        // bring a message.
        if (options.Levels.Json && !options.Levels.List)
        {
            error.WriteLine("curbside: --json only shapes the output of --list-levels; give both (curbside --help lists the options)");
            return (null, UsageError);
        }
        // The bot's options without the bot: told once and ignored, whichever command runs (play, a listing, a check).
        if (options.Autoplay == null)
        {
            // Only a message is written: the values stay in the record and the exit code stays 0,
            // so code that reads ReportPath, PlayLevels or Input has to look at Autoplay too.
            if (options.ReportPath != null) error.WriteLine("curbside: --report needs --autoplay; no report is written.");
            if (options.PlayLevels != null) error.WriteLine("curbside: --play-levels needs --autoplay; ignored.");
            if (options.Input != null) error.WriteLine("curbside: --input needs --autoplay; ignored.");
        }
        // Code 0 together with non-null options means "go on"; it is not yet the result of the
        // run.
        return (options, 0);
    }

    // A level is a number (the career) or an extra's name; the name is only ever matched against the loaded extras.
    private static string? LevelArgument(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        // The first character decides the kind, so a text such as 3rd counts as a mistyped number
        // and is refused instead of being looked up as an extra. The length test comes first
        // because an empty text has no character to look at. A valid number is written back in its
        // shortest form: +07 becomes 7.
        if (text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] is '-' or '+'))
            return WholeNumber(result, "--level", min: 1) is int n ? n.ToString(CultureInfo.InvariantCulture) : null;
        // The text is returned even after the error, which does no harm because Parse stops at the
        // error list before reading any value.
        if (string.IsNullOrWhiteSpace(text)) result.AddError("--level takes a level number or an extra's name, not an empty one.");
        return text;
    }

    /// <summary>
    /// Digits alone are enough here, since LevelArgument has already removed a sign and leading
    /// zeros. A name, or null for an absent option, gives null.
    /// </summary>
    private static int? ParseLevelNumber(string? text) =>
        text != null && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>
    /// Takes just what ParseLevelNumber leaves over: 7 gives null here and a level there, while a
    /// name gives itself here and null there.
    /// </summary>
    private static string? ParseLevelName(string? text) => text != null && ParseLevelNumber(text) == null ? text : null;

    /// <summary>
    /// Shared by the numeric options; min is inclusive and also chooses the wording of the error.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, string option, int min)
    {
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        // A leading sign is allowed, but spaces, separators and decimals are not. A number beyond
        // the int range, such as 3000000000, fails in TryParse and gets the same message as a word
        // would. The invariant culture keeps the result independent of the machine's language.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min)
            return value;
        // Only 0 and 1 have a wording that names the bound. A caller with another lower limit
        // needs an arm of its own, or the message won't say why the number was refused.
        result.AddError(min switch
        {
            0 => $"{option} takes a whole number of 0 or more, not '{text}'.",
            1 => $"{option} takes a whole number of 1 or more, not '{text}'.",
            _ => $"{option} takes a whole number, not '{text}'.",
        });
        return null;
    }

    /// <summary>A file or folder name; an empty one is a mistake (it would mean the working folder, or fail at the end of a run).</summary>
    internal static string? PathArgument(ArgumentResult result, string option, string what)
    {
        // LevelCommandLine depends on this null without an error: --validate-levels may stand
        // without a folder.
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        // The name is returned as typed, untrimmed, and nothing here looks at the disk, so a
        // missing folder or file shows only when it is used.
        if (!string.IsNullOrWhiteSpace(text)) return text;
        result.AddError($"{option} takes {what} name, not an empty one.");
        return null;
    }

    private static AutoplayStrategy? Strategy(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        // Comparing names, in any case, keeps out numbers such as 0, which Enum.TryParse would
        // accept. A new strategy is picked up by the loop, but the message below lists the names
        // by hand and must be extended with it.
        foreach (var s in Enum.GetValues<AutoplayStrategy>())
            if (string.Equals(text, s.ToString(), StringComparison.OrdinalIgnoreCase)) return s;
        result.AddError($"--autoplay takes perfect, wrong, fine, random or fail, not '{text}'.");
        return null;
    }

    private static Engine.PadFamily? PadFamilyOf(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        // Matches by member name as Strategy does, so a renamed enum member changes what the user
        // has to type.
        foreach (var f in Enum.GetValues<Engine.PadFamily>())
            if (string.Equals(text, f.ToString(), StringComparison.OrdinalIgnoreCase)) return f;
        result.AddError($"--pad-family takes standard, playstation or switch, not '{text}'.");
        return null;
    }

    /// <summary>
    /// The accepted words are written out here and not taken from the enum, so a new input mode
    /// needs a line here, in the message and in the option's help.
    /// </summary>
    private static BotInput? BotInputMode(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;
        string text = result.Tokens[0].Value;
        if (string.Equals(text, "keys", StringComparison.OrdinalIgnoreCase)) return BotInput.Keys;
        if (string.Equals(text, "mouse", StringComparison.OrdinalIgnoreCase)) return BotInput.Mouse;
        if (string.Equals(text, "pad", StringComparison.OrdinalIgnoreCase)) return BotInput.Pad;
        result.AddError($"--input takes keys, mouse or pad, not '{text}'.");
        return null;
    }

    private static RootCommand BuildCommand()
    {
        // The root command comes with options of its own. The loop below runs over a copy made by
        // ToList, because a collection must not be changed while it is being enumerated.
        var root = new RootCommand("Curbside: walk the street as a parking officer and decide at every parked car.");
        // The library's own version option prints the assembly version alone; ours names the commit too.
        foreach (var builtIn in root.Options.OfType<System.CommandLine.VersionOption>().ToList()) root.Options.Remove(builtIn);
        // Added only after the built-in option is gone, so that the name --version belongs to one
        // option.
        root.Options.Add(VersionOption);
        root.Options.Add(HeadlessOption);
        root.Options.Add(FramesOption);
        root.Options.Add(DataDirOption);
        root.Options.Add(SeedOption);
        root.Options.Add(ScreenshotOption);
        root.Options.Add(AutoplayOption);
        root.Options.Add(InputOption);
        root.Options.Add(PadFamilyOption);
        root.Options.Add(DebugKeysOption);
        root.Options.Add(LevelOption);
        root.Options.Add(PlayLevelsOption);
        root.Options.Add(ReportOption);
        root.Options.Add(RenderTestOption);
        root.Options.Add(RenderNightOption);
        root.Options.Add(RenderFiguresOption);
        root.Options.Add(FrameStatsOption);
        root.Options.Add(WindowSizeOption);
        root.Options.Add(MsaaOption);
        root.Options.Add(RemindersOption);
        // Pairs with LevelCommandLine.Read in Parse. Without this call the level options would be
        // unknown arguments and the parse would report them as mistakes.
        LevelCommandLine.AddTo(root);
        root.Options.Add(BenchOption);
        // Pairs with ReplayCommandLine.Read in the same way.
        Replays.ReplayCommandLine.AddTo(root);
        return root;
    }
}
