/*
 * Declares the command line's replay switches and turns their parsed values into a ReplayOptions.
 * The same static option objects serve both halves: AddTo registers them on the root command
 * before parsing, and Read then looks the values up by those objects. Combinations are not checked
 * here, so --verify without --replay comes through as given.
 */
using System.CommandLine;

namespace Curbside.Desktop.Replays;

/// <summary>The replay options, kept apart so that <see cref="HostCommandLine"/> only adds and reads them.</summary>
public static class ReplayCommandLine
{
    /// <summary>
    /// The name is also passed to the path parser as text, so renaming the option means changing
    /// both strings.
    /// </summary>
    private static readonly Option<string?> RecordOption = new("--record")
    {
        Description = "Record the run's input into FILE (its folder is created) instead of the data directory's replays folder, which keeps the last 10 runs.",
        HelpName = "FILE",
        CustomParser = static r => HostCommandLine.PathArgument(r, "--record", "a file"),
    };

    private static readonly Option<string?> ReplayOption = new("--replay")
    {
        Description = "Play the recorded run of FILE back: in the window with a REPLAY banner (Space pauses, Right steps, 1/2/4 set the speed); "
            + "with --headless --verify check it. A replay of another game version or of a changed level file is refused.",
        HelpName = "FILE",
        CustomParser = static r => HostCommandLine.PathArgument(r, "--replay", "a file"),
    };

    private static readonly Option<bool> VerifyOption = new("--verify")
    {
        Description = "With --replay: exit 0 when every state check, the outcome and the report match the recording, else 1 naming the first step that differs.",
    };

    /// <summary>
    /// Hidden keeps it out of the help text, yet it parses like the others.
    /// </summary>
    private static readonly Option<bool> OffOption = new("--no-record") { Hidden = true };

    public static void AddTo(RootCommand root)
    {
        root.Options.Add(RecordOption);
        root.Options.Add(ReplayOption);
        root.Options.Add(VerifyOption);
        root.Options.Add(OffOption);
    }

    /// <summary>
    /// Options not given come out as null paths and false switches.
    /// </summary>
    public static ReplayOptions Read(ParseResult result) => new()
    {
        RecordPath = result.GetValue(RecordOption),
        PlayPath = result.GetValue(ReplayOption),
        Verify = result.GetValue(VerifyOption),
        Off = result.GetValue(OffOption),
    };
}
