/*
 * Starts the built game once or twice per test through CurbsideProcess.Run and judges it by exit
 * code and printed text. Most tests first fill a fresh temporary folder with JSON written here or
 * copied from the shipped content, then pass that folder on the command line; the others use the
 * shipped levels. Exit code 0 covers success and mere warnings, 1 stands for problems found in the
 * files, and 2 for a folder that does not exist. The expected strings are the program's own
 * messages, so rewording one there means changing it here.
 */
using System.Text.Json;

namespace Curbside.Desktop.Tests;

/// <summary>--validate-levels, --list-levels --json and --levels through the built program.</summary>
public sealed class LevelCommandTests
{
    /// <summary>
    /// A level that passes validation with one car. The gap test turns it into level 3 by replacing
    /// the exact text "level": 1, so a change of spacing here would leave two files that both claim
    /// level 1.
    /// </summary>
    private const string Good = """{ "level": 1, "cars": [ { "at": 10, "options": ["FireHydrantParking", "PayParking", "BikeLaneParking"] } ] }""";

    [Fact]
    public void The_shipped_levels_validate_with_an_ok_summary()
    {
        var run = CurbsideProcess.Run(["--validate-levels"]);
        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.StartsWith("OK: 30 levels", run.Stdout.Trim());
    }

    /// <summary>
    /// The rows cover a field that does not suit the offered fines, a key the format does not know,
    /// and an unknown fine name. Cars are counted from 1 in the messages but options from 0, so the
    /// first option of the first car is "car 1: options[0]".
    /// </summary>
    [Theory]
    [InlineData("""{ "level": 1, "cars": [ { "at": 10, "model": "sedan", "options": ["NoTaxiParking", "PayParking", "BikeLaneParking"] } ] }""", "bad.json: level 1: car 1: model")]
    [InlineData("""{ "level": 1, "colour": "#FFFFFF", "cars": [] }""", "bad.json")]
    [InlineData("""{ "level": 1, "cars": [ { "at": 10, "options": ["Nope", "PayParking", "BikeLaneParking"] } ] }""", "car 1: options[0]")]
    public void A_bad_folder_prints_each_problem_and_exits_1(string json, string expected)
    {
        string dir = CurbsideProcess.TempDirectory();
        File.WriteAllText(Path.Combine(dir, "bad.json"), json);
        var run = CurbsideProcess.Run(["--validate-levels", dir]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(expected, run.Stdout);
    }

    /// <summary>
    /// Numbered 2 so that it can lie beside the shipped level01.json without a clash of level
    /// numbers.
    /// </summary>
    private const string BadLevel = """{ "level": 2, "cars": [ { "at": 10, "model": "sedan", "options": ["NoTaxiParking", "PayParking", "BikeLaneParking"] } ] }""";

    /// <summary>
    /// In the second folder only level01.json loads. The other three files fail, each for its own
    /// reason (a car's model, an extra's field, JSON cut short), which gives "3 level file
    /// problems" and "in 1 levels, 0 extras". The first folder has a single bad file, hence the
    /// singular "problem" and 0 levels.
    /// </summary>
    public static TheoryData<string[], string[]> BrokenFolders => new()
    {
        // files of the folder (a name from the shipped levels is copied), what the check names
        { ["level02.json=" + BadLevel], ["level02.json: level 2: car 1: model:", "1 level file problem (not played) and 0 layout problems in 0 levels"] },
        { ["level01.json", "level02.json=" + BadLevel, "ufo-b.json={ \"extra\": \"ufo-b\", \"kind\": \"ufo\", \"title\": \"B\", \"ufos\": 0 }", "broken.json={ \"level\": "],
          ["level02.json: level 2: car 1: model:", "ufo-b.json: extra ufo-b: ufos:", "broken.json: ", "3 level file problems (not played) and 0 layout problems in 1 levels, 0 extras"] },
    };

    [Theory]
    [MemberData(nameof(BrokenFolders))]
    public void The_layout_check_names_each_file_it_could_not_load_and_exits_1(string[] files, string[] expected)
    {
        string dir = CurbsideProcess.TempDirectory();
        foreach (var file in files)
        {
            // Splits at the first '=' only, so the JSON after it may hold more of them. An entry
            // without '=' is a shipped file's name.
            int eq = file.IndexOf('=');
            if (eq < 0) File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", file), Path.Combine(dir, file));
            else File.WriteAllText(Path.Combine(dir, file[..eq]), file[(eq + 1)..]);
        }
        var run = CurbsideProcess.Run(["--check-layout", "--levels", dir]);
        Assert.True(run.ExitCode == 1, run.Stdout + run.Stderr);
        foreach (var words in expected) Assert.Contains(words, run.Stdout);
        // The success summary starts with "OK", so a run with unloadable files must not print it
        // even when the levels that did load have no layout problem.
        Assert.DoesNotContain("OK", run.Stdout);
    }

    [Fact]
    public void A_hydrant_at_a_car_fined_for_the_bus_stop_fails_naming_the_file_the_car_and_the_prop()
    {
        string dir = CurbsideProcess.TempDirectory();
        // Car 2 has trueOption 0, its first option, so it is fined for BusStopParking. Its second
        // prop, the hydrant, is the sign of another fine, and as props count from 0 the message
        // says props[1].
        File.WriteAllText(Path.Combine(dir, "author.json"), """
            { "level": 1, "time": "10:00", "cars": [
              { "at": 10, "parkedTime": "09:00", "options": ["PayParking", "BikeLaneParking", "OverStayParking"], "trueOption": 10 },
              { "at": 30, "parkedTime": "09:00", "options": ["BusStopParking", "LoudMusic", "PayParking"], "trueOption": 0, "props": ["cone", "hydrant"] } ] }
            """);
        var run = CurbsideProcess.Run(["--validate-levels", dir]);

        Assert.Equal(1, run.ExitCode);
        // Single also proves that the file has just one problem line: car 1 and the cone draw no
        // complaint.
        var line = Assert.Single(run.Stdout.Split('\n'), l => l.StartsWith("author.json"));
        Assert.StartsWith("author.json: level 1: car 2: props[1]: the car is fined for BusStopParking but its close-up also shows FireHydrantParking (the hydrant is shown)", line);
    }

    [Fact]
    public void A_gap_in_the_level_numbers_warns_and_still_exits_0()
    {
        string dir = CurbsideProcess.TempDirectory();
        File.WriteAllText(Path.Combine(dir, "a.json"), Good);
        File.WriteAllText(Path.Combine(dir, "c.json"), Good.Replace("\"level\": 1", "\"level\": 3"));
        // Both commands read the same folder because each reports the warning in its own place:
        // the validator on stdout with its results, the listing on stderr, apart from the list.
        var validate = CurbsideProcess.Run(["--validate-levels", dir]);
        var list = CurbsideProcess.Run(["--list-levels", "--levels", dir]);

        Assert.Equal((0, 0), (validate.ExitCode, list.ExitCode));
        Assert.Contains("c.json: level 3: warning: level: no playable level 2 before this one", validate.Stdout);
        Assert.Contains("OK: 2 levels, 2 cars, 0 extras in " + dir + " (1 warning)", validate.Stdout);
        Assert.Contains("c.json: level 3: warning: level: no playable level 2", list.Stderr);
    }

    [Fact]
    public void A_warning_leaves_a_file_to_the_layout_check()
    {
        // Level 3 without a level 2 is a warning: both levels play and are looked at.
        string dir = CurbsideProcess.TempDirectory();
        foreach (var file in new[] { "level01.json", "level03.json" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", file), Path.Combine(dir, file));
        // The count of 2 in the summary is the proof: had the warning dropped level 3, the check
        // would still exit 0 but report fewer levels.
        var run = CurbsideProcess.Run(["--check-layout", "--levels", dir]);
        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.StartsWith("OK: the layout of 2 levels, 0 extras", run.Stdout.Trim());
    }

    [Fact]
    public void The_layout_check_passes_the_shipped_levels_and_says_so()
    {
        var run = CurbsideProcess.Run(["--check-layout"]);
        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        // The summary is the last line, and the lines before it belong to the extras, one each.
        // Any other line on stdout would break the pattern or the count below.
        var lines = run.Stdout.Trim().Split('\n');
        Assert.Matches(@"^OK: the layout of 30 levels, \d+ extras and the menu's 9 screens holds at 1280x720, 800x600, 1920x1080, 1280x800 and at the interface scales 1280x720 at 125 %, 150 %, 200 %; 800x600 at 125 %, 150 %; 1920x1080 at 125 %, 150 %, 200 %; 1280x800 at 125 %, 150 %, and no start screen shows a piece of the level before$", lines[^1]);
        // A line per extra says what was looked at, the start and the success panel among it.
        Assert.All(lines[..^1], l => Assert.Matches(@"^extra [a-z0-9-]+: perfect: start, .*success panel.*; fail: start, ", l));
        // Compares the number of extras in the summary with the lines above it: a summary of 12
        // extras needs 13 lines in all. An extra that was counted but not reported would show
        // here.
        Assert.Equal(int.Parse(System.Text.RegularExpressions.Regex.Match(lines[^1], @", (\d+) extras").Groups[1].Value), lines.Length - 1);
    }

    [Fact]
    public void The_json_listing_has_one_object_per_level_with_every_car()
    {
        var run = CurbsideProcess.Run(["--list-levels", "--json"]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        // The whole of stdout must be one JSON document, so a stray message printed there fails
        // the parse.
        using var doc = JsonDocument.Parse(run.Stdout);
        var entries = doc.RootElement.EnumerateArray().ToList();
        // TakeWhile stops at the first entry of another kind, so the count of 30 also proves that
        // the levels come first: an extra among them would cut the list short.
        var levels = entries.TakeWhile(l => l.GetProperty("kind").GetString() == "parking").ToList();
        Assert.Equal(30, levels.Count);
        // Compares names and their order, so adding, renaming or moving a property fails here, as
        // it does for the car below.
        Assert.Equal(["level", "kind", "day", "time", "cars"], levels[0].EnumerateObject().Select(p => p.Name));
        // The extras follow the career, without a level number and without cars.
        var extras = entries.Skip(levels.Count).ToList();
        Assert.NotEmpty(extras);
        Assert.All(extras, x => Assert.Equal(JsonValueKind.Null, x.GetProperty("level").ValueKind));
        Assert.All(extras, x => Assert.Equal(0, x.GetProperty("cars").GetArrayLength()));
        var car = levels[0].GetProperty("cars")[0];
        Assert.Equal(["trueFine", "options", "speech", "hasDriver", "hasDetective", "moonwalk"], car.EnumerateObject().Select(p => p.Name));
        var all = levels.SelectMany(l => l.GetProperty("cars").EnumerateArray()).ToList();
        Assert.All(all, c => Assert.Equal(3, c.GetProperty("options").GetArrayLength()));
        // Speech is a string exactly when the car has a driver; a driver without speech fails as
        // much as speech without a driver.
        Assert.All(all, c => Assert.Equal(c.GetProperty("hasDriver").GetBoolean(), c.GetProperty("speech").ValueKind == JsonValueKind.String));
        // A car may have no true fine, written as null, and the shipped levels must hold at least
        // one such car.
        Assert.Contains(all, c => c.GetProperty("trueFine").ValueKind == JsonValueKind.Null);
    }

    [Fact]
    public void Another_folder_is_played_and_the_shorter_order_is_logged()
    {
        // The data directory is kept apart from the levels folder and is new, so the log read
        // below comes from this run alone.
        string dir = CurbsideProcess.TempDirectory(), data = CurbsideProcess.TempDirectory();
        File.WriteAllText(Path.Combine(dir, "one.json"), Good);
        var run = CurbsideProcess.Run(["--headless", "--levels", dir, "--level", "1", "--autoplay", "perfect", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Contains("level 1 success", run.Stdout);
        // The folder holds only level 1 of the 30 numbers, so the log names the rest as the range
        // 2-30.
        Assert.Contains("has no playable level 2-30", File.ReadAllText(Path.Combine(data, "curbside.log")));
    }

    [Fact]
    public void A_missing_levels_folder_is_a_usage_error()
    {
        var run = CurbsideProcess.Run(["--headless", "--levels", "/no/such/dir", "--data-dir", CurbsideProcess.TempDirectory()]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no folder", run.Stderr);
    }
}
