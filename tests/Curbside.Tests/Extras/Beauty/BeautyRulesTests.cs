/*
 * Checks how beauty extra files are read: defaults for what is left out, a named problem for what
 * is out of range, and a refusal of beauty fields in a parking level. Parse hands the JSON to the
 * shared LevelFile helper under the name x.json and returns the problems along with the level. The
 * bad-field cases start from the File text and swap one piece of it, so that a single mistake is
 * tested at a time.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Extras.Beauty;

/// <summary>Beauty extra files: what the checks accept with their defaults, and each bad field named.</summary>
public class BeautyRulesTests
{
    /// <summary>
    /// The bad-field rows replace pieces of this text, so a change to its wording or spacing must
    /// be repeated in their first column.
    /// </summary>
    private const string File = """
        { "extra": "beauty-x", "kind": "beauty", "title": "Test Salon", "collectibleCount": 12, "obstacleCount": 4,
          "allow": { "ring": false }, "speeds": { "oje": 30 }, "look": { "hairTypeId": 2 }, "spawnZ": 60, "hands": 2 }
        """;

    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "x.json", out level);

    [Fact]
    public void A_beauty_extra_reads_with_its_defaults_filled_in()
    {
        Assert.Empty(Parse(File, out var level));
        var plan = level!.Beauty!;
        Assert.Equal((12, 4, 60f, 2), (plan.CollectibleCount, plan.ObstacleCount, plan.SpawnZ, plan.Hands));
        // The file switches off just the ring, and the four other kinds keep their default of
        // true.
        Assert.Equal(new BeautyAllow(true, true, false, true, true), plan.Allow);
        // The JSON key "oje" fills Polish with 30, while Tattoo, which the file doesn't give,
        // falls back to the default speed.
        Assert.Equal((30f, BeautyPlan.DefaultSpeed), (plan.Speeds.Polish, plan.Speeds.Tattoo));
        Assert.Equal((2, 0), (plan.Look.HairTypeId, plan.Look.SkinTypeId));

        Assert.Empty(Parse("""{ "extra": "bare", "kind": "beauty", "title": "Bare" }""", out var bare));
        Assert.Equal((BeautyPlan.DefaultCollectibleCount, BeautyPlan.DefaultObstacleCount, BeautyPlan.DefaultSpawnZ, false),
            (bare!.Beauty!.CollectibleCount, bare.Beauty.ObstacleCount, bare.Beauty.SpawnZ, bare.Beauty.PaintAllFingers));
    }

    /// <summary>
    /// The numeric rows sit outside the range that their message quotes, such as 0 for 1..200 or
    /// 101 for 1..100. The last row turns off all five kinds together, because a level must allow
    /// at least one.
    /// </summary>
    [Theory]
    [InlineData("\"collectibleCount\": 12", "\"collectibleCount\": 0", "collectibleCount", "outside 1..200")]
    [InlineData("\"obstacleCount\": 4", "\"obstacleCount\": 101", "obstacleCount", "outside 1..100")]
    [InlineData("\"hands\": 2", "\"hands\": 4", "hands", "outside 1..3")]
    [InlineData("\"spawnZ\": 60", "\"spawnZ\": 10", "spawnZ", "outside 30..120")]
    [InlineData("\"oje\": 30", "\"oje\": 2", "speeds.oje", "outside 5..60")]
    [InlineData("\"hairTypeId\": 2", "\"hairTypeId\": 3", "look.hairTypeId", "outside the 3 hair styles")]
    [InlineData("\"hairTypeId\": 2", "\"skinTypeId\": -1", "look.skinTypeId", "skin tones")]
    [InlineData("\"hairTypeId\": 2", "\"nailTypeId\": 2", "look.nailTypeId", "nail shapes")]
    [InlineData("\"hairTypeId\": 2", "\"dressMaterialTypeId\": 99", "look.dressMaterialTypeId", "dress colours")]
    [InlineData("\"ring\": false", "\"oje\": false, \"ring\": false, \"bracelet\": false, \"suprise\": false, \"obstacle\": false", "allow", "allows no kind")]
    public void A_bad_field_is_named_with_the_file_and_the_extra(string from, string to, string field, string words) =>
        Curbside.Tests.Content.LevelFile.AssertBadField(File, from, to, "x.json", "extra beauty-x", field, words);

    [Fact]
    public void A_parking_level_with_beauty_fields_is_told_they_belong_to_an_extra()
    {
        var problems = Parse("""{ "level": 1, "paintAllFingers": true, "look": { }, "hands": 1 }""", out _);
        // Order sorts the field names, so the expected list is alphabetical and doesn't depend on
        // the order in which problems are found.
        Assert.Equal(["hands", "look", "paintAllFingers"], problems.Where(p => p.Message.Contains("belongs to an extra")).Select(p => p.Field).Order());
    }
}
