/*
 * Checks how level files for extras are parsed and validated. Parse turns JSON text into a
 * LevelData and a list of LevelProblems, and the tests compare the reported fields, the messages
 * and the filled-in defaults. The Ufo text is the shared good example, used whole or with
 * fragments swapped to break a rule. The last two tests go through LevelValidation.ValidateAll on
 * folders instead, where names are compared across files and the career is kept apart from the
 * extras.
 */
using Curbside.Content;
using Curbside.Content.Levels;

namespace Curbside.Tests.Extras;

/// <summary>Extra files: what the checks accept, what they refuse and how they say so (file, extra, field).</summary>
public class ExtraFileTests
{
    /// <summary>
    /// The bad-field cases find their fragments here by exact text, so changing a value or the
    /// spacing means changing their rows too.
    /// </summary>
    private const string Ufo = """
        { "extra": "ufo-x", "kind": "ufo", "title": "Test Flight", "walk": 30, "ufos": 2,
          "breakables": ["-3,1@150", "2,-1@250"], "fieldLength": 400, "x1x2Value": 3 }
        """;

    /// <summary>
    /// The fixed name x.json is what the problems are expected to give as their file. An empty list
    /// means the text was accepted.
    /// </summary>
    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "x.json", out level);

    [Fact]
    public void A_ufo_extra_reads_with_its_defaults_filled_in()
    {
        Assert.Empty(Parse(Ufo, out var level));
        var plan = level!.Ufo!;
        Assert.True(level.IsExtra);
        Assert.Equal((2, 3, 30f), (plan.Ufos, plan.GemMultiplier, plan.Walk));
        // No pickups named: the default four lie on the walk.
        Assert.Equal(UfoPlan.DefaultPickups.Length, plan.Pickups.Count);
        // A breakable is written X,Y@Z, so -3,1@150 becomes the vector (-3, 1, 150).
        Assert.Equal(new System.Numerics.Vector3(-3, 1, 150), plan.Breakables[0]);

        // With ufos left out, the breakables are filled in to match the default number, so the two
        // counts agree.
        Assert.Empty(Parse("""{ "extra": "bare", "kind": "ufo", "title": "Bare" }""", out var bare));
        Assert.Equal((UfoPlan.DefaultUfos, UfoPlan.DefaultUfos, 1), (bare!.Ufo!.Ufos, bare.Ufo.Breakables.Count, bare.Ufo.GemMultiplier));
    }

    /// <summary>
    /// Each row swaps one fragment of Ufo and names the field and some words of the message. List
    /// entries are reported with their index, as in breakables[0]. Some rules depend on other
    /// fields: raising ufos to 3 fails because only 2 breakables are listed, and gem@40 fails
    /// because the walk is 30. A zone at 29 is refused as well, so it cannot lie right up to the
    /// walk's end.
    /// </summary>
    [Theory]
    [InlineData("\"ufos\": 2", "\"ufos\": 0", "ufos", "outside 1..8")]
    [InlineData("\"ufos\": 2", "\"ufos\": 9", "ufos", "outside 1..8")]
    [InlineData("\"ufos\": 2", "\"ufos\": 3", "breakables", "2 breakables for 3 ufos")]
    [InlineData("\"-3,1@150\"", "\"-9,1@150\"", "breakables[0]", "outside the flight box")]
    [InlineData("\"-3,1@150\"", "\"-3,1@40\"", "breakables[0]", "outside the field")]
    [InlineData("\"-3,1@150\"", "\"-3@150\"", "breakables[0]", "not X,Y@Z")]
    [InlineData("\"fieldLength\": 400", "\"fieldLength\": 100", "fieldLength", "outside 200..2000")]
    [InlineData("\"x1x2Value\": 3", "\"x1x2Value\": 0", "x1x2Value", "outside 1..10")]
    [InlineData("\"walk\": 30", "\"walk\": 5", "walk", "neither 0")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"pickups\": [\"ruby@10\"]", "pickups[0]", "not gem, key, dollar or coin")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"pickups\": [\"gem:0@10\"]", "pickups[0]", "amount")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"pickups\": [\"gem@40\"]", "pickups[0]", "outside the walk")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"vase@10\"]", "money[0]", "not roll, furniture or zone")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"furniture@10\"]", "money[0]", "needs a price")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"furniture:250@10\"]", "money[0]", "in hundreds")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"roll:100@10\"]", "money[0]", "only furniture has a price")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"zone@29\"]", "money[0]", "outside the walk")]
    [InlineData("\"walk\": 30", "\"walk\": 30, \"money\": [\"roll\"]", "money[0]", "not KIND[:PRICE]@METRES")]
    [InlineData("\"extra\": \"ufo-x\"", "\"extra\": \"../ufo\"", "extra", "not 1 to 32")]
    [InlineData("\"title\": \"Test Flight\"", "\"title\": \"A title far too long for a tile\"", "title", "longer than 24")]
    [InlineData("\"kind\": \"ufo\"", "\"kind\": \"ufo\", \"level\": 3", "level", "no level number")]
    [InlineData("\"kind\": \"ufo\"", "\"kind\": \"rocket\"", "kind", "not one of parking")]
    public void A_bad_field_is_named_with_the_file_and_the_extra(string from, string to, string field, string words) =>
        // A bad name is shown as it was written.
        Curbside.Tests.Content.LevelFile.AssertBadField(Ufo, from, to, "x.json", field == "extra" ? "extra ../ufo" : "extra ufo-x", field, words);

    /// <summary>
    /// 1231 uses 1 twice, and 3917 is the good code. The opens value comes with its own quotes, so
    /// it can be spliced in as JSON; null leaves the field out.
    /// </summary>
    [Theory]
    [InlineData("10a", null, true, false)]
    // The keypad has no 0 key: an accepted code could never be traced.
    [InlineData("1530", null, true, false)]
    [InlineData("1", null, true, false)]
    [InlineData("1231", null, true, false)]
    [InlineData("3917", null, false, false)]
    [InlineData("3917", "\"Safe\"", false, true)]
    [InlineData("3917", "\"Case\"", false, false)]
    public void A_keypad_code_is_checked_digit_by_digit_and_what_it_opens_by_name(string code, string? opens, bool badCode, bool badOpens)
    {
        string more = opens == null ? "" : $", \"opens\": {opens}";
        var problems = Parse($$"""{ "extra": "keypad-1", "kind": "keypad", "title": "Keypad", "code": "{{code}}"{{more}} }""", out var level);
        Assert.Equal(badCode, problems.Any(p => p.Field == "code"));
        Assert.Equal(badOpens, problems.Any(p => p.Field == "opens"));
        Assert.DoesNotContain(problems, p => p.Field == "kind");
        // A file that does not name what it opens gets Door.
        if (!badCode && !badOpens) Assert.Equal(opens == null ? Curbside.Extras.Keypad.HackObjectType.Door : Curbside.Extras.Keypad.HackObjectType.Case, level!.Keypad!.Opens);
    }

    [Fact]
    public void Bad_fields_are_each_reported_and_a_parking_level_may_not_carry_an_extra_field()
    {
        // Two bad values in one file must both be reported, so checking may not stop at the first.
        // Sorting the fields keeps the test free of the order they are reported in.
        var problems = Parse(Ufo.Replace("\"ufos\": 2", "\"ufos\": 0").Replace("\"x1x2Value\": 3", "\"x1x2Value\": 11"), out _);
        Assert.Equal(["ufos", "x1x2Value"], problems.Select(p => p.Field).Order());

        const string parking = """
            { "level": 1, "ufos": 3, "cars": [ { "at": 15, "options": ["PayParking", "BikeLaneParking", "OverStayParking"], "trueOption": 10, "parkedTime": "12:00" } ] }
            """;
        Assert.Contains(Parse(parking, out _), p => p.Field == "ufos" && p.Level == 1);
    }

    [Fact]
    public void Extras_keep_out_of_the_career_and_a_name_is_used_once()
    {
        string dir = Directory.CreateTempSubdirectory("curbside-extras-").FullName;
        try
        {
            File.Copy(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder, "level01.json"), Path.Combine(dir, "level01.json"));
            File.WriteAllText(Path.Combine(dir, "a.json"), Ufo);
            // The same extra name now stands in two files: a.json is kept and b.json gets the
            // problem.
            File.WriteAllText(Path.Combine(dir, "b.json"), Ufo);
            var set = LevelValidation.ValidateAll([dir]);
            Assert.Equal([1], set.Levels.Select(l => l.Level));
            Assert.Equal(["a.json"], set.Extras.Select(x => x.SourceFile));
            var twice = Assert.Single(set.Problems);
            Assert.Equal(("b.json", "extra"), (twice.File, twice.Field));

            var list = new LevelList(set.Levels, set.Extras);
            Assert.Same(set.Extras[0], list.Extra("ufo-x"));
            // Names are matched with regard to case, and with a single extra in the list the next
            // one is itself.
            Assert.Null(list.Extra("UFO-X"));
            Assert.Equal("ufo-x", list.NextExtra("ufo-x"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_shipped_folders_hold_the_career_and_the_extras_without_a_problem()
    {
        var set = LevelValidation.ValidateAll(GameBootstrap.LevelFolders(GameBootstrap.DefaultContentDirectory, null));
        Assert.Empty(set.Problems);
        // The career count is exact, so adding or removing a shipped level means changing it here.
        Assert.Equal(30, set.Levels.Count);
        Assert.Contains(set.Extras, x => x.Extra == "ufo-1" && x.Kind == UfoRules.Kind);
    }
}
