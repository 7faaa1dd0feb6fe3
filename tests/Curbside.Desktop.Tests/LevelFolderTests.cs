/*
 * Runs the validator and the headless game on the same small folders and expects the same verdict
 * from both. Each test builds its folder from JSON pieces, shipped extras or a named pipe, then
 * compares exit codes and messages. The validator reports what it rejects on stdout, while the
 * game reports it on stderr.
 */
using System.Diagnostics;

namespace Curbside.Desktop.Tests;

/// <summary>One set of rules for level folders: what --validate-levels rejects, the game refuses to play.</summary>
public sealed class LevelFolderTests
{
    // Level 1 with one car; the car's fields are spliced in.
    private static string Level(string car) => $$"""{ "level": 1, "time": "13:00", "cars": [ { "at": 10, {{car}} } ] }""";

    // Stands for a level file of 2 MiB, made in the test (a text that long would fill the test's name).
    private const string Huge = "<2 MiB>";

    /// <summary>
    /// Only the car's fields, without braces, as Level puts them after "at"; more fields can be
    /// joined on with a comma.
    /// </summary>
    private const string Good = "\"options\": [\"FireHydrantParking\", \"PayParking\", \"BikeLaneParking\"]";

    /// <summary>
    /// Puts the fine under test first, with the same two fines behind it, so that the rows differ
    /// only in that fine and the field that contradicts it.
    /// </summary>
    private static string Offered(string fine) => $"\"options\": [\"{fine}\", \"PayParking\", \"BikeLaneParking\"]";

    /// <summary>
    /// Returns false when mkfifo cannot be started or reports failure; the calling tests then
    /// return early, as they have no pipe to check.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>A folder that holds nothing playable: its files (name → text; null makes a named pipe, an empty name an empty folder) and what the validator says.</summary>
    public static TheoryData<string, string?, string> Unplayable => new()
    {
        { "overstay.json", Level(Offered("OverStayParking") + ", \"parkedTime\": \"13:00\""), "car 1: parkedTime" },
        { "taxi.json", Level(Offered("NoTaxiParking") + ", \"model\": \"sedan\""), "car 1: model" },
        { "white.json", Level(Offered("WrongColor") + ", \"color\": \"#FFFFFF\""), "car 1: color" },
        { "human.json", Level(Offered("OnlyHumanParking") + ", \"driver\": { \"kind\": \"human\" }"), "car 1: driver.kind" },
        { "crown.json", Level(Good + ", \"driver\": { \"hat\": \"crown\" }"), "car 1: driver.hat" },
        { "huge.json", Huge, "huge.json: file" },
        { "pipe.json", null, "holds no level file" },
        { "", "", "holds no level file" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_folder_the_validator_rejects_is_not_played_and_the_game_exits_1_with_the_same_message(string file, string? text, string message)
    {
        string dir = CurbsideProcess.TempDirectory(), data = CurbsideProcess.TempDirectory();
        // Null makes a pipe, the marker Huge is swapped for a level whose plate is 2 << 20 =
        // 2,097,152 letters long, and an empty name writes nothing. Huge must be tested before the
        // last branch, or the marker itself would be written as the file's text.
        if (text == null) { if (!MakeFifo(Path.Combine(dir, file))) return; }
        else if (text == Huge) File.WriteAllText(Path.Combine(dir, file), Level(Good + ", \"plate\": \"" + new string('x', 2 << 20) + "\""));
        else if (file.Length > 0) File.WriteAllText(Path.Combine(dir, file), text);

        // Opening a named pipe to read blocks until something writes to it, so a validator that
        // tried would hang. The shorter limit makes that a quick failure.
        var check = CurbsideProcess.Run(["--validate-levels", dir], timeout: TimeSpan.FromSeconds(30));
        Assert.Equal(1, check.ExitCode);
        Assert.Contains(message, check.Stdout);

        var play = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--levels", dir, "--data-dir", data], timeout: TimeSpan.FromSeconds(30));
        Assert.True(play.ExitCode == 1, $"exit {play.ExitCode}\nstdout:\n{play.Stdout}\nstderr:\n{play.Stderr}");
        Assert.Contains(message, play.Stderr);
        Assert.Contains("nothing to play", play.Stderr);
        // An exit code of 1 could also follow a level that was played and lost; the missing
        // autoplay line shows that none was started.
        Assert.DoesNotContain("autoplay perfect: level", play.Stdout);
    }

    [Fact]
    public void A_named_pipe_beside_a_good_level_is_skipped_with_a_warning_and_the_level_plays()
    {
        string dir = CurbsideProcess.TempDirectory(), data = CurbsideProcess.TempDirectory();
        File.WriteAllText(Path.Combine(dir, "level01.json"), Level(Good));
        // The pipe takes a level file's name, so only its file type can be the reason for skipping
        // it.
        if (!MakeFifo(Path.Combine(dir, "level02.json"))) return;

        var check = CurbsideProcess.Run(["--validate-levels", dir], timeout: TimeSpan.FromSeconds(30));
        Assert.True(check.ExitCode == 0, check.Stdout + check.Stderr);
        // The skipped pipe is a warning on stderr here, and the exit code stays 0 because a good
        // level remains.
        Assert.Contains("level02.json is not a regular file", check.Stderr);

        var play = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--levels", dir, "--data-dir", data], timeout: TimeSpan.FromSeconds(30));
        Assert.True(play.ExitCode == 0, play.Stdout + play.Stderr);
        Assert.Contains("level 1 success", play.Stdout);
        Assert.Contains("level02.json is not a regular file", play.Stderr);
    }

    /// <summary>
    /// An unknown name is a usage error, exit code 2, and not the 1 of a folder with nothing to
    /// play. The message lists duel-1 before ufo-1 although ufo-1 is copied first.
    /// </summary>
    [Theory]
    [InlineData("no-such-extra", 2, "there is no extra named 'no-such-extra'; --level takes a level number or one of: duel-1, ufo-1.")]
    [InlineData("ufo-1", 0, "extra ufo-1 success")]
    public void A_folder_of_extras_alone_plays_one_by_name_and_an_unknown_name_lists_them(string name, int exitCode, string expected)
    {
        string dir = CurbsideProcess.TempDirectory(), data = CurbsideProcess.TempDirectory();
        foreach (var extra in new[] { "ufo-1", "duel-1" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "extras", extra + ".json"), Path.Combine(dir, extra + ".json"));

        var play = CurbsideProcess.Run(["--headless", "--autoplay", "perfect", "--levels", dir, "--level", name, "--data-dir", data], timeout: TimeSpan.FromSeconds(60));
        Assert.True(play.ExitCode == exitCode, $"exit {play.ExitCode}\nstdout:\n{play.Stdout}\nstderr:\n{play.Stderr}");
        // Both streams are joined so that one expected text serves the error row and the success
        // row alike.
        Assert.Contains(expected, play.Stdout + play.Stderr);
        Assert.DoesNotContain("nothing to play", play.Stderr);
    }
}
