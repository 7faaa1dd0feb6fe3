/*
 * Checks the level loader from both ends: the shipped folder and a small good file must load
 * clean, and damaged copies of that file must be refused with a problem that says where the fault
 * lies. The single-file tests hand text to the loader under a fixed file name, while the folder
 * tests go through LoadDirectory, which also compares files with each other. Most faults are made
 * by swapping one piece of the good text for another, so the wording and spacing of that text are
 * part of the tests.
 */
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Tests.Content;

public class LevelLoaderTests
{
    /// <summary>
    /// Kept apart from the level around it so that a row can swap the whole list for an empty one,
    /// or cut it out together with its field name.
    /// </summary>
    private const string OneCar = """
        [ { "at": 15, "options": ["PayParking", "BikeLaneParking", "OverStayParking"], "trueOption": 0, "parkedTime": "11:00",
            "driver": { "speech": "Karen" } } ]
        """;
    private const string Good = $$"""
        { "level": 4, "day": "FRIDAY", "time": "12:00", "length": 60,
          "cars": {{OneCar}} }
        """;

    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "level04.json", out level);

    [Fact]
    public void The_shipped_levels_load_without_a_problem()
    {
        var (levels, problems) = LevelLoader.LoadDirectory(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder));
        Assert.Empty(problems);
        Assert.True(levels.Count >= 3);
        // Compares in order, so a gap, a repeated number or an unsorted result fails: three files
        // must give exactly 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.Level));
    }

    [Fact]
    public void A_good_level_reads_with_its_values()
    {
        Assert.Empty(Parse(Good, out var level));
        Assert.NotNull(level);
        Assert.Equal("FRIDAY", level!.Day);
        Assert.Equal("Karen", level.Cars[0].Driver!.Speech);
    }

    /// <summary>
    /// Each row gives the text to find in Good, its replacement, the place, the field and words of
    /// the message. For example, "at": 55 on the 60 m street is beyond the last allowed 48 m, so
    /// car 1's "at" is reported. A null place means that the text could not be read as a level, so
    /// the problem's text goes straight from file to field.
    /// </summary>
    [Theory]
    [InlineData("\"trueOption\": 0", "\"trueOption\": 3", "level 4: car 1", "trueOption", "not 0, 1, 2 or 10")]
    [InlineData("[\"PayParking\", \"BikeLaneParking\", \"OverStayParking\"]", "[\"PayParking\", \"BikeLaneParking\"]", "level 4: car 1", "options", "needs three violations")]
    [InlineData("\"BikeLaneParking\"", "\"BikeLane\"", "level 4: car 1", "options[1]", "not a violation name")]
    [InlineData("\"BikeLaneParking\"", "\"3\"", "level 4: car 1", "options[1]", "not a violation name")]
    [InlineData("{ \"speech\": \"Karen\" }", "{ \"present\": false, \"speech\": \"Karen\" }", "level 4: car 1", "driver.speech", "without a driver")]
    [InlineData("\"Karen\"", "\"Shouty\"", "level 4: car 1", "driver.speech", "is not one of")]
    // A speech is one of the file's names as written: not two of them, a number, or the name the code gives it.
    [InlineData("\"Karen\"", "\"Yavsama, Rusvet\"", "level 4: car 1", "driver.speech", "is not one of")]
    [InlineData("\"Karen\"", "\"2\"", "level 4: car 1", "driver.speech", "is not one of")]
    [InlineData("\"Karen\"", "\"Bribe\"", "level 4: car 1", "driver.speech", "is not one of")]
    [InlineData("\"time\": \"12:00\"", "\"time\": \"25:00\"", "level 4", "time", "clock time")]
    [InlineData("\"at\": 15", "\"at\": 55", "level 4: car 1", "at", "between 8 and")]
    [InlineData("\"length\": 60", "\"length\": 60, \"street\": \"moon\"", "level 4", "street", "is not one of")]
    // Every kind's own fields are an extra's, those the kinds' registry adds as well as the first kinds'.
    [InlineData("\"length\": 60", "\"length\": 60, \"money\": [\"roll@20\"]", "level 4", "money", "belongs to an extra")]
    [InlineData("\"level\": 4", "\"level\": 4, \"colour\": 1", "level 4", "colour", "unknown field colour (known: level, kind, name")]
    // Text that does not read as a level names no level.
    [InlineData("\"cars\": [", "\"cars\": 7, \"name\": [", null, "cars", "not a valid level (line 2): the value is not a list")]
    // A street without cars would pay its rewards for nothing.
    [InlineData(OneCar, "[]", "level 4", "cars", "at least one car")]
    [InlineData(",\n  \"cars\": " + OneCar, "", "level 4", "cars", "at least one car")]
    public void A_bad_field_is_reported_with_file_level_car_and_field(string from, string to, string? where, string field, string words) =>
        LevelFile.AssertBadField(Good, from, to, "level04.json", where, field, words);

    /// <summary>
    /// Covers empty and cut-off text, a root that is a list or null, nulls inside lists, and
    /// 99999999999, which is too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"level\": 99999999999}")]
    [InlineData("{\"level\": 2, \"cars\": null}")]
    [InlineData("{\"level\": 2, \"day\": null, \"cars\": [null]}")]
    [InlineData("{\"level\": 2, \"cars\": [{\"at\": 10, \"options\": [null, \"PayParking\", \"BikeLaneParking\"]}]}")]
    public void Broken_text_is_a_problem_never_an_exception(string json)
    {
        var problems = Parse(json, out var level);
        Assert.Null(level);
        Assert.NotEmpty(problems);
        Assert.All(problems, p => Assert.Equal("level04.json", p.File));
    }

    [Fact]
    public void Two_files_with_one_number_are_reported_and_a_missing_level_gets_a_stand_in()
    {
        var dir = Directory.CreateTempSubdirectory("curbside-levels-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "a.json"), Good);
            // The same text under two names makes both files claim level 4; the problem is
            // expected on b.json and must name a.json.
            File.WriteAllText(Path.Combine(dir, "b.json"), Good);
            var (levels, problems) = LevelLoader.LoadDirectory(dir);
            Assert.Contains(problems, p => p.File == "b.json" && p.Message.Contains("also used by a.json"));
            var list = new LevelList(levels);
            Assert.Equal(4, list.For(4).Level);
            Assert.NotEmpty(list.For(7).Cars); // no file for 7: the stand-in street
        }
        finally { Directory.Delete(dir, true); }
    }
}
