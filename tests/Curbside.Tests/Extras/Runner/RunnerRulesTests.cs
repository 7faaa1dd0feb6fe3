/*
 * Feeds runner extras to the level loader as text and checks the plan or the problems that come
 * out. One good file serves both sides: parsed as it is, it must give a full plan and no problem,
 * and with one piece of text swapped it must name the broken field and the reason. The last test
 * turns it round and gives runner fields to a parking level.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Extras.Runner;

/// <summary>A runner extra's file: what a good one becomes, and each bad field named with why.</summary>
public class RunnerRulesTests
{
    /// <summary>
    /// The bad-field cases replace pieces of this text literally, so a change in its wording or
    /// spacing must be repeated in their first argument. An entry such as "0@140:3+gem" reads as X
    /// 0, Z 140, health 3 and a gem inside.
    /// </summary>
    private const string Good = """
        { "extra": "r", "kind": "runner", "title": "R", "length": 300,
          "rails": [{ "at": 60, "length": 40 }, { "at": 150, "length": 50, "curve": 15 }],
          "people": ["0@20", "board:1@24"], "police": ["1@120"], "bananas": ["-1@110"], "skateboards": ["0@115"],
          "breakables": ["0@140:3+gem", "1@220:2+coin", "0@230:1"], "stairDrops": ["1@100"], "zipline": { "at": 80, "line": 2 } }
        """;

    private static (LevelData? Level, List<LevelProblem> Problems) Parse(string text)
    {
        var problems = new List<LevelProblem>();
        return (LevelLoader.Parse(text, "r.json", problems), problems);
    }

    [Fact]
    public void A_good_file_gets_its_plan_with_the_defaults_filled_in()
    {
        var (lv, problems) = Parse(Good);
        Assert.Empty(problems);
        var plan = lv!.Runner!;
        // The file gives no ramp, so 260 is the default for a length of 300.
        Assert.Equal((300f, 260f, 2), (plan.Length, plan.Ramp, plan.Rails.Count));
        // A curve of 15 becomes a bow of 1.5.
        Assert.Equal(1.5f, plan.Rails[1].Bow);
        Assert.Equal([false, true], plan.People.Select(p => p.Board));
        Assert.Equal([(3, true, false), (2, false, true), (1, false, false)], plan.Breakables.Select(b => (b.Health, b.Gem, b.Coin)));
        Assert.Equal(1, plan.Gems);
        Assert.Equal((80f, 2), plan.Zipline);
    }

    /// <summary>
    /// Each row gives the text to replace, its replacement, the field to be named and words from
    /// the reason. Some limits depend on other fields: the first rail ends at 60 + 40 = 100 and the
    /// next may not start before 110, so 95 fails; a rail at 220 with length 40 ends at 260, right
    /// on the default ramp, and fails too.
    /// </summary>
    [Theory]
    [InlineData("\"length\": 300", "\"length\": 90", "length", "outside 100..1200")]
    [InlineData("\"rails\": [{ \"at\": 60, \"length\": 40 }, { \"at\": 150, \"length\": 50, \"curve\": 15 }]", "\"rails\": []", "rails", "at least one rail")]
    [InlineData("{ \"at\": 150, \"length\": 50, \"curve\": 15 }", "{ \"at\": 95, \"length\": 50 }", "rails[1].at", "starts before 110 m")]
    [InlineData("{ \"at\": 150, \"length\": 50, \"curve\": 15 }", "{ \"at\": 150, \"length\": 10 }", "rails[1].length", "outside 20..120")]
    [InlineData("\"curve\": 15", "\"curve\": 31", "rails[1].curve", "outside -30..30")]
    [InlineData("{ \"at\": 150, \"length\": 50, \"curve\": 15 }", "{ \"at\": 220, \"length\": 40 }", "rails[1].at", "before the ramp")]
    [InlineData("\"0@140:3+gem\"", "\"0@140:0\"", "breakables[0]", "whole number of 1..99")]
    [InlineData("\"0@140:3+gem\"", "\"0@140:3+key\"", "breakables[0]", "+gem or +coin")]
    [InlineData("\"0@140:3+gem\"", "\"0@140\"", "breakables[0]", "not X@Z:HEALTH")]
    [InlineData("\"board:1@24\"", "\"5@24\"", "people[1]", "off the track")]
    [InlineData("\"board:1@24\"", "\"skate:1@24\"", "people[1]", "not X@Z or board:X@Z")]
    [InlineData("\"police\": [\"1@120\"]", "\"police\": [\"1@5\"]", "police[0]", "off the track")]
    [InlineData("\"line\": 2", "\"line\": 3", "zipline.line", "not 0 (left), 1 (middle) or 2 (right)")]
    [InlineData("\"length\": 300", "\"length\": 300, \"ramp\": 290", "ramp", "must leave room")]
    [InlineData("\"length\": 300", "\"length\": 300, \"stacking\": { \"type\": \"OnTop\" }", "stacking.type", "is not one of IntoBasket")]
    public void A_bad_field_is_named(string from, string to, string field, string words) =>
        Curbside.Tests.Content.LevelFile.AssertBadField(Good, from, to, "r.json", "extra r", field, words);

    [Fact]
    public void A_parking_level_with_runner_fields_is_told_they_belong_to_an_extra()
    {
        // Both lists are empty, yet the fields are still reported: their presence is enough.
        var (_, problems) = Parse("""{ "level": 1, "cars": [], "rails": [], "police": [] }""");
        Assert.Contains(problems, p => p.Field == "rails");
        Assert.Contains(problems, p => p.Field == "police");
    }
}
