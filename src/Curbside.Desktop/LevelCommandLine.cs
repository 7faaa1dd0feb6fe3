/*
 * Defines the options about level files and gathers their values into LevelOptions.
 * HostCommandLine drives both ends: AddTo registers the options while the root command is built,
 * and Read collects them after the parse has proved free of errors. Both use the same static
 * option objects, so an option has to appear in both methods to have an effect. Folder names go
 * through HostCommandLine.PathArgument, which refuses empty ones.
 */
using System.CommandLine;
using System.Globalization;

namespace Curbside.Desktop;

/// <summary>The command-line options about level files, kept apart so that <see cref="HostCommandLine"/> only adds and reads them.</summary>
public static class LevelCommandLine
{
    /// <summary>
    /// The arity makes DIR optional. Given bare, the option has a result but a null value, and Read
    /// has to tell that from its absence.
    /// </summary>
    private static readonly Option<string?> ValidateOption = new("--validate-levels")
    {
        Description = "Check the shipped level files (or those of DIR), print every problem with file, level and field, and exit: 0 when clean, 1 on any problem.",
        HelpName = "DIR",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = static r => HostCommandLine.PathArgument(r, "--validate-levels", "a folder"),
    };

    private static readonly Option<string?> LevelsOption = new("--levels")
    {
        Description = "Play (or list) the level files of DIR instead of the shipped ones.",
        HelpName = "DIR",
        CustomParser = static r => HostCommandLine.PathArgument(r, "--levels", "a folder"),
    };

    private static readonly Option<bool> ListOption = new("--list-levels")
    {
        Description = "Print the levels, one line per car, and exit; with --json as a JSON array.",
    };

    /// <summary>
    /// Parsed on its own here; HostCommandLine.Parse refuses it without --list-levels.
    /// </summary>
    private static readonly Option<bool> JsonOption = new("--json") { Description = "With --list-levels: print JSON." };

    /// <summary>
    /// A plain switch, unlike --validate-levels: its folder can come only from --levels.
    /// </summary>
    private static readonly Option<bool> CheckLayoutOption = new("--check-layout")
    {
        Description = "Play every level (the shipped ones, or those of --levels DIR) headless with the perfect bot and check, at "
            + "1280x720, 800x600, 1920x1080 and 1280x800, each at the interface scales 100, 125, 150 and 200 % (up to 150 % at 800x600 and 1280x800), that on the start screen and at every car the hints, the panels, the ticket device, the driver's bubble and the "
            + "top bar lie on the screen without overlapping, that no two buttons touch (also on the pause and level-end panels), that the camera stays outside "
            + "every car and person, that each car's clues in its close-up are on the screen, uncovered and apart, and that nothing passes through the officer or a driver; then play every extra with the perfect and the fail bot and check at the start, in play and on its level-end panel "
            + "that every shown piece lies on the screen, no two buttons touch, no text is covered, every text has its glyphs in the font and each control hint is readable "
            + "for 2 s before the extra needs it; at 1280x800 and 100 % that no text is drawn under 12 px tall; print every problem and exit: 0 when clean, 1 on any problem.",
    };

    private static readonly Option<int?> ShotCarOption = new("--shot-car")
    {
        Hidden = true,
        CustomParser = static r =>
        {
            if (r.Tokens.Count == 0) return null;
            string text = r.Tokens[0].Value;
            // Cars count from 1, as in the printed listing, so 0 is refused; NumberStyles.None
            // also rules out signs and spaces.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1) return n;
            r.AddError($"--shot-car takes a car number of 1 or more, not '{text}'.");
            return null;
        },
    };

    private static readonly Option<Layout.EncounterPhase?> ShotPhaseOption = new("--shot-phase")
    {
        Hidden = true,
        CustomParser = static r =>
        {
            if (r.Tokens.Count == 0) return null;
            string text = r.Tokens[0].Value;
            // TryParse accepts numbers too, even ones that no member has, so IsDefined has to
            // confirm that the result is a real phase.
            if (Enum.TryParse<Layout.EncounterPhase>(text, ignoreCase: true, out var phase) && Enum.IsDefined(phase)) return phase;
            // The names come from the enum, so the message follows when a phase is added.
            r.AddError($"--shot-phase takes {string.Join(", ", Enum.GetNames<Layout.EncounterPhase>())}, not '{text}'.");
            return null;
        },
    };

    /// <summary>Adds the options to the root command.</summary>
    public static void AddTo(RootCommand root)
    {
        root.Options.Add(ValidateOption);
        root.Options.Add(LevelsOption);
        root.Options.Add(ListOption);
        root.Options.Add(JsonOption);
        root.Options.Add(CheckLayoutOption);
        root.Options.Add(ShotCarOption);
        root.Options.Add(ShotPhaseOption);
    }

    /// <summary>The level options of a parse without errors.</summary>
    public static LevelOptions Read(ParseResult result)
    {
        // The presence of the option is what counts: GetValue is null both for a bare
        // --validate-levels and for none at all.
        bool validate = result.GetResult(ValidateOption) != null;
        // The folder given to --validate-levels wins over the one of --levels. With
        // "--validate-levels a --levels b" Directory is a, with "--validate-levels --levels b" it
        // is b, and with neither folder it is null, which stands for the shipped levels.
        return new LevelOptions
        {
            Validate = validate,
            List = result.GetValue(ListOption),
            Json = result.GetValue(JsonOption),
            Directory = (validate ? result.GetValue(ValidateOption) : null) ?? result.GetValue(LevelsOption),
            ShotCar = result.GetValue(ShotCarOption),
            ShotPhase = result.GetValue(ShotPhaseOption),
            CheckLayout = result.GetValue(CheckLayoutOption),
        };
    }
}
