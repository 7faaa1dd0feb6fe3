/*
 * Holds the level check to its wording: each small faulty file must give a problem on the right
 * field that tells the author what to change. The texts are built from one sound car by adding or
 * replacing fields, written to a temporary folder and run through LevelValidation.ValidateAll, so
 * that they take the route of a real folder. Further tests cover what needs several files or
 * several faults at once: gaps in the numbering, one sight judged in two ways, and the times
 * filled in when a car leaves them out. An error keeps its level out of the resulting set, while a
 * warning leaves it playable.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Content.Levels;

/// <summary>
/// The mistakes an author makes, each in a small level file, and what the check says about it: the file, the car,
/// the field and words that say what to change. Files are checked as <c>--validate-levels</c> checks a folder.
/// </summary>
public class AuthorFaultTests
{
    // One car, legal or fined, at 10:00 on a Monday; the cases swap in the fields they are about.
    private static string Level(string car, string level = "") => $$"""
        { "level": 1, "day": "MONDAY", "time": "10:00", "length": 60, {{level}}
          "cars": [ { "at": 20, "parkedTime": "09:30", {{car}} } ] }
        """;

    /// <summary>
    /// Fined for its first option, index 0. FireHydrantParking is offered as well, so adding a
    /// hydrant makes a second offered answer true and the car ambiguous.
    /// </summary>
    private const string BusStop = "\"options\": [\"BusStopParking\", \"FireHydrantParking\", \"PayParking\"], \"trueOption\": 0";
    /// <summary>
    /// The same fine without FireHydrantParking among the offers: a hydrant in view must be
    /// reported even when the player could not choose it.
    /// </summary>
    private const string BusStopNoHydrant = "\"options\": [\"BusStopParking\", \"LoudMusic\", \"PayParking\"], \"trueOption\": 0";
    /// <summary>
    /// A trueOption of 10 marks the car as legal. With PayParking on offer the meter counts, so a
    /// paidUntil of 09:50 on the level's 10:00 clock turns the legal car into an offender.
    /// </summary>
    private const string LegalPay = "\"options\": [\"PayParking\", \"LoudMusic\", \"BikeLaneParking\"], \"trueOption\": 10";
    /// <summary>
    /// Legal without PayParking among the offers, so its rows are about the prop or the detective
    /// flag they add and not about a meter.
    /// </summary>
    private const string LegalPlain = "\"options\": [\"LoudMusic\", \"BikeLaneParking\", \"FireHydrantParking\"], \"trueOption\": 10";

    // file text, the field the problem names, words it says (the car is car 1 unless the field is the level's).
    public static TheoryData<string, string, string> Faults => new()
    {
        // What the close-up shows, judged as the player judges it.
        { Level(BusStop + ", \"props\": [\"hydrant\"]"), "props[0]", "fined for BusStopParking but its close-up also shows FireHydrantParking (the hydrant is shown), which is offered too" },
        { Level(BusStopNoHydrant + ", \"props\": [\"hydrant\"]"), "props[0]", "also shows FireHydrantParking" },
        { Level(LegalPay + ", \"props\": [\"meterExpired\"]"), "props[0]", "an expired meter and a paid one would stand in one place" },
        { Level(LegalPlain + ", \"props\": [\"onSidewalk\"]"), "props[0]", "the car is legal but its close-up shows SideWalkParking" },
        { Level(LegalPlain + ", \"props\": [\"noParkingDay\"]"), "props[0]", "legal but its close-up shows WrongDayParking (the \"NO PARKING MONDAY\" sign (always the level's day) is shown)" },
        { Level("\"options\": [\"FireHydrantParking\", \"OverStayParking\", \"PayParking\"], \"trueOption\": 0, \"props\": [\"twoHour\"]").Replace("09:30", "06:00"), "parkedTime", "fined for FireHydrantParking but its close-up also shows OverStayParking (parked at 06:00" },
        { Level("\"options\": [\"StudentParkingOnly\", \"LoudMusic\", \"PayParking\"], \"trueOption\": 0, \"props\": [\"studentSticker\"]"), "props[0]", "fined for StudentParkingOnly but the studentSticker on the car allows it" },
        { Level(LegalPay + ", \"paidUntil\": \"09:50\""), "paidUntil", "legal but commits the offered PayParking (the meter is paid only to 09:50, not past 10:00)" },
        { Level("\"model\": \"truck\", \"options\": [\"FireHydrantParking\", \"NoTruckParking\", \"PayParking\"], \"trueOption\": 0"), "model", "also shows NoTruckParking (the car is a truck), which is offered too" },
        // A case for the detective.
        { Level(LegalPlain + ", \"detective\": true, \"props\": [\"stolen\"]"), "detective", "this one is legal" },
        { Level(BusStop + ", \"detective\": true"), "detective", "give the car the prop stolen" },
        { Level(BusStop + ", \"props\": [\"stolen\"]"), "props[0]", "the \"REPORTED STOLEN\" notice makes the car a case for the detective: give it \"detective\": true (it is fined for BusStopParking)" },
        // Fields, each on its own.
        { Level("\"options\": [\"FireHydrantParking\", \"FireHydrantParking\", \"PayParking\"], \"trueOption\": 0"), "options[1]", "FireHydrantParking is offered twice" },
        { Level(BusStop + ", \"parkTime\": \"09:00\""), "parkTime", "unknown field parkTime (known: at, model, color, options, trueOption, parkedTime, paidUntil, driver, detective, props, plate); did you mean parkedTime?" },
        { Level(BusStop + ", \"driver\": { \"speech\": \"Karren\" }"), "driver.speech", "\"Karren\" is not one of None, Yavsama, Rusvet, Tehdit, Karen, Random; did you mean Karen?" },
        { Level(BusStop + ", \"props\": [\"hydrnt\"]"), "props[0]", "\"hydrnt\" is not a car prop (known: onSidewalk, mud, wrongWay" },
        { Level(BusStop + ", \"props\": [\"hydrnt\"]"), "props[0]", "; did you mean hydrant?" },
        { Level(BusStop + ", \"driver\": { \"hatt\": \"cap\" }"), "driver.hatt", "unknown field hatt (known: present, speech, moonwalk, kind, shirt, skin, hair, hat); did you mean hat?" },
        { Level(BusStop).Replace("09:30", "10:30"), "parkedTime", "10:30 is later than the level's time 10:00" },
        { Level(LegalPay + ", \"paidUntil\": \"9:5\""), "paidUntil", "\"9:5\" is not a clock time HH:MM" },
        { Level(BusStop).Replace("\"at\": 20", "\"at\": 55"), "at", "55 m must lie between 8 and 48 (the street's length, 60 m, less 12 m for the end); make the street longer or move the car" },
        { Level(BusStop).Replace("MONDAY", "Funday"), "day", "\"Funday\" is not a weekday (MONDAY, TUESDAY, WEDNESDAY, THURSDAY, FRIDAY, SATURDAY, SUNDAY); did you mean SUNDAY?" },
        { Level(BusStop, "\"lenght\": 80,"), "lenght", "unknown field lenght (known: level, kind, name, day, time, street, light, rain, length, countDown, music, tutorial, decor, cars); did you mean length?" },
        { Level(BusStop, "\"street\": \"suburbs\","), "street", "\"suburbs\" is not one of downtown, suburb, campus, airfield, spacecentre, racedistrict; did you mean suburb?" },
        { Level(BusStop).Replace("\"at\": 20,", "\"at\": 20"), "file", "not a valid level (line 2): " },
        // Extras: their street as a parking level's, and no field of another kind.
        { """{ "extra": "d", "kind": "duel", "title": "Duel", "ufos": 3 }""", "ufos", "unknown field ufos, a field of a ufo extra, not of a duel one (known: extra, kind, title, level, cars, street, light, day, time, music, decor, rounds, audience, countDown)" },
        { """{ "extra": "k", "kind": "keypad", "title": "Keys", "code": "12", "length": 80 }""", "length", "unknown field length, a field of a runner extra, not of a keypad one" },
        { """{ "extra": "d", "kind": "duel", "title": "Duel", "time": "25:00" }""", "time", "\"25:00\" is not a clock time HH:MM" },
        { """{ "extra": "d", "kind": "duel", "title": "Duel", "time": "noon" }""", "time", "\"noon\" is not a clock time HH:MM" },
        { """{ "extra": "d", "kind": "duel", "title": "Duel", "decor": ["tower@10"] }""", "decor[0]", "\"tower@10\" is not NAME@METRES with NAME one of tree, bench" },
        { """{ "extra": "d", "kind": "duel", "title": "Duel", "decor": ["tree"] }""", "decor[0]", "\"tree\" is not NAME@METRES" },
        { """{ "extra": "z", "kind": "zombies", "title": "Z", "stages": [ { "zombies": [ { "x": 0, "z": 20, "helth": 9 } ] } ] }""", "stages[0].zombies[0].helth", "unknown field helth (known: x, z, boss, lives, behaviour, mechanism, seeRange, health, deactiveOnStart); did you mean health?" },
    };

    /// <summary>
    /// One mistake may raise several problems, so the test looks for a match among them and does
    /// not demand a single one. Two rows can therefore share a text and check different words of
    /// its message, as the "hydrnt" rows do.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_told_with_its_file_car_and_field_in_words_that_say_what_to_change(string file, string field, string words)
    {
        var problems = Check(file);

        // Searches the problem's whole text and not just its message, so the expected words may
        // also come from the part that names the file, the place and the field.
        var found = problems.Where(p => p.Field == field && p.ToString().Contains(words)).ToList();
        // On failure it prints every problem found, which shows whether the field or only the
        // wording was off.
        Assert.True(found.Count > 0, $"no \"{field}: …{words}…\" among:\n" + string.Join("\n", problems));
        var p = found[0];
        Assert.Equal("author.json", p.File);
        Assert.False(p.IsWarning);
        // Car counts from 0, so 0 here is the "car 1" of the texts. The conditions leave out
        // extras, JSON errors reported on "file" and the level's own fields, none of which belong
        // to a car.
        if (p.Extra == null && field.Length > 0 && !field.StartsWith("file") && file.Contains("\"cars\"") && !IsLevelField(field)) Assert.Equal(0, p.Car);
        // A JSON error names one line, its own.
        Assert.DoesNotContain("LineNumber", p.Message);
        Assert.True(p.Message.Split("line ").Length <= 2, p.Message);
    }

    /// <summary>
    /// Lists the fields that rows put on the level and not on its car, misspelt "lenght" included,
    /// since a problem carries the name as the author wrote it. A new row about another level field
    /// must be added here, or the test will expect it on car 0.
    /// </summary>
    private static bool IsLevelField(string field) => field is "day" or "lenght" or "street" or "time";

    [Fact]
    public void An_unknown_field_does_not_stop_the_other_checks_of_its_file()
    {
        // Two unrelated faults in one car, an unknown field and a model that does not exist; both
        // must come back from a single check, so that an author need not mend one to see the
        // other.
        var problems = Check(Level(BusStop + ", \"parkTime\": \"09:00\", \"model\": \"van\""));

        Assert.Contains(problems, p => p.Field == "parkTime");
        Assert.Contains(problems, p => p.Field == "model" && p.Message.Contains("\"van\" is not one of"));
    }

    [Fact]
    public void A_gap_in_the_level_numbers_is_a_warning_that_says_what_plays_there_and_the_levels_still_play()
    {
        // Levels 1, 2 and 4 with nothing for 3; apart from their numbers the three files are alike
        // and sound, so the gap is the only thing to report.
        var set = CheckFolder(("a.json", Level(BusStop)), ("b.json", Level(BusStop).Replace("\"level\": 1", "\"level\": 2")),
            ("d.json", Level(BusStop).Replace("\"level\": 1", "\"level\": 4")));

        var gap = Assert.Single(set.Problems);
        Assert.True(gap.IsWarning);
        // A missing level has no file of its own, so the warning is placed on the next one that
        // exists: d.json with level 4.
        Assert.Equal(("d.json", 4), (gap.File, gap.Level));
        Assert.Contains("no playable level 3 before this one", gap.ToString());
        Assert.Contains("stand-in street of two cars", gap.Message);
        // Level 4 stays in the set although the warning is placed on it.
        Assert.Equal(new[] { 1, 2, 4 }, set.Levels.Select(l => l.Level));
    }

    // The same sight twice: a car at a garage entrance fined in one level, called for the detective in the next
    // (whose own check also asks for the notice that would tell the two apart).
    [Fact]
    public void One_sight_with_two_verdicts_in_two_levels_fails_the_check_naming_both_cars()
    {
        // Both levels use these same fields, so their close-ups match; only the detective flag
        // added to the second changes the verdict.
        const string Garage = "\"options\": [\"NoEntranceParking\", \"LoudMusic\", \"PayParking\"], \"trueOption\": 0";
        var set = CheckFolder(("a.json", Level(Garage)), ("b.json", Level(Garage + ", \"detective\": true").Replace("\"level\": 1", "\"level\": 2")));

        // Filters by message because b.json also gets a problem about the missing stolen prop;
        // without the filter, Single would fail on the two.
        var across = Assert.Single(set.Problems, p => p.Message.Contains("is the same as at"));
        // The clash is reported on the later of the two cars, with the car counted from 0, while
        // the message names the earlier one counted from 1.
        Assert.Equal(("b.json", 2, 0), (across.File, across.Level, across.Car));
        Assert.Contains("the close-up (driveway) is the same as at a.json (level 1, car 1), which is a ticket for NoEntranceParking; here it is a case for the detective", across.Message);
        Assert.Contains(set.Problems, p => p.File == "b.json" && p.Message.Contains("give the car the prop stolen"));
        // Both problems on b.json are errors, so level 2 is dropped from the set.
        Assert.DoesNotContain(set.Levels, l => l.Level == 2);
    }

    [Fact]
    public void A_car_without_a_parked_time_was_parked_before_the_level_s_time_and_a_meter_without_one_is_paid_80_minutes_on()
    {
        // Removes the parked time first and then sets the clock to 00:10. Half an hour earlier
        // would fall on the day before, so the default has to stop at midnight. Assert.Single also
        // proves that the level passed the check with the field left out.
        var level = Assert.Single(CheckFolder(("a.json", Level(LegalPay).Replace("\"parkedTime\": \"09:30\",", "").Replace("10:00", "00:10"))).Levels);

        Assert.Equal("00:00", level.Cars[0].ParkedTime); // not before midnight: never later than the clock
        // Without a paidUntil the meter runs 80 minutes from the level's time, not from the parked
        // time: 00:10 plus 80 minutes is 01:30.
        Assert.Equal("01:30", ParkingRules.PaidUntil(level.Cars[0], level.Time));
        // The same car on the usual 10:00 clock, where nothing is cut off: half an hour earlier is
        // 09:30.
        var later = Assert.Single(CheckFolder(("a.json", Level(LegalPay).Replace("\"parkedTime\": \"09:30\",", ""))).Levels);
        Assert.Equal("09:30", later.Cars[0].ParkedTime);
    }

    /// <summary>
    /// The name author.json is the one the fault test expects in each problem it finds.
    /// </summary>
    private static List<LevelProblem> Check(string text) => CheckFolder(("author.json", text)).Problems;

    /// <summary>
    /// Writes the texts into a new folder, so tests running side by side never read each other's
    /// files, and deletes it even when the check throws. The folder is gone by the time the caller
    /// looks at the result.
    /// </summary>
    private static LevelSet CheckFolder(params (string Name, string Text)[] files)
    {
        var dir = Directory.CreateTempSubdirectory("curbside-author-").FullName;
        try
        {
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(dir, name), text);
            return LevelValidation.ValidateAll(new[] { dir });
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
