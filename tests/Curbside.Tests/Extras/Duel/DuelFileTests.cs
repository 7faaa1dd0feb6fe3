/*
 * Checks how duel files are read: values given, defaults for those left out, and a named problem
 * for a bad or misplaced field. Parse passes the JSON to the shared LevelFile helper as x.json,
 * and the bad-field cases swap one piece of the Duel text before reading it.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Extras.Duel;

/// <summary>Duel files: the defaults, the ranges and how a bad field is named.</summary>
public class DuelFileTests
{
    /// <summary>
    /// Used both as a good file and as the base for the bad ones, so its wording must keep matching
    /// the first column of the bad-field rows.
    /// </summary>
    private const string Duel = """{ "extra": "duel-x", "kind": "duel", "title": "Test Duel", "rounds": 5, "audience": 3, "countDown": 12 }""";

    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "x.json", out level);

    [Theory]
    [InlineData(Duel, 5, 3, 12f)]
    [InlineData("""{ "extra": "bare", "kind": "duel", "title": "Bare" }""", 3, 2, 10f)]
    // A countdown of 0 is given, not left out: no countdown at all.
    [InlineData("""{ "extra": "calm", "kind": "duel", "title": "Calm", "countDown": 0 }""", 3, 2, 0f)]
    public void A_duel_reads_with_its_defaults_filled_in(string json, int rounds, int audience, float countDown)
    {
        Assert.Empty(Parse(json, out var level));
        Assert.Equal(new DuelPlan(rounds, audience, countDown), level!.Duel);
    }

    /// <summary>
    /// Each field is tried below and above its range, mostly one step out: rounds 0 and 10 for
    /// 1..9, audience −1 and 4 for 0..3.
    /// </summary>
    [Theory]
    [InlineData("\"rounds\": 5", "\"rounds\": 0", "rounds", "outside 1..9")]
    [InlineData("\"rounds\": 5", "\"rounds\": 10", "rounds", "outside 1..9")]
    [InlineData("\"audience\": 3", "\"audience\": 4", "audience", "outside 0..3")]
    [InlineData("\"audience\": 3", "\"audience\": -1", "audience", "outside 0..3")]
    [InlineData("\"countDown\": 12", "\"countDown\": 31", "countDown", "outside 0..30")]
    [InlineData("\"countDown\": 12", "\"countDown\": -2", "countDown", "outside 0..30")]
    public void A_bad_field_is_named_with_the_file_and_the_extra(string from, string to, string field, string words) =>
        Curbside.Tests.Content.LevelFile.AssertBadField(Duel, from, to, "x.json", "extra duel-x", field, words);

    [Fact]
    public void A_parking_level_with_duel_fields_is_told_they_belong_to_an_extra()
    {
        // The rest is written as an ordinary parking level, and the checks look for the two duel
        // fields without demanding that no other problem is reported.
        var problems = Parse("""
            { "level": 1, "day": "MONDAY", "time": "10:00", "rounds": 3, "audience": 1,
              "cars": [ { "model": "sedan", "plate": "AB 123" } ] }
            """, out _);
        Assert.Contains(problems, p => p.Field == "rounds" && p.Message.Contains("belongs to an extra"));
        Assert.Contains(problems, p => p.Field == "audience" && p.Message.Contains("belongs to an extra"));
    }
}
