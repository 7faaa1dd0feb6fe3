/*
 * Parses level files given as text and checks both outcomes: the plan a good file yields, and the
 * problems a bad one reports. One valid file serves as the base, and each row of the theory swaps
 * a single piece of it for a bad one, so the reported field can only come from that swap. The last
 * test covers the opposite mix-up, a numbered level carrying fields of an extra.
 */
using Curbside.Content.Levels;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>Zombies extra files: the defaults they get, and every bad field named with the file and the extra.</summary>
public class ZombiesFileTests
{
    /// <summary>
    /// The rows of the theory below quote pieces of this text exactly, spaces included, so an edit
    /// here has to be carried over to them.
    /// </summary>
    private const string Zombies = """
        { "extra": "zombies-x", "kind": "zombies", "title": "Test Night",
          "arena": { "width": 20, "depth": 30 }, "obstacles": ["-4,14:3x1.5"],
          "stages": [ { "zombies": [ { "x": 3, "z": 12, "mechanism": "Follow" }, { "x": 0, "z": 25, "boss": true, "health": 200 } ] } ],
          "weapon": { "damage": 30, "capacity": 10, "magazines": 3 }, "playerSpeed": 5, "thunder": true }
        """;

    /// <summary>
    /// The fixed name x.json is the file name the bad-field checks expect to find in the report. An
    /// empty list means the text was accepted.
    /// </summary>
    private static List<LevelProblem> Parse(string json, out LevelData? level) => Curbside.Tests.Content.LevelFile.Parse(json, "x.json", out level);

    [Fact]
    public void A_zombies_extra_reads_with_its_defaults_filled_in()
    {
        Assert.Empty(Parse(Zombies, out var level));
        var plan = level!.Zombies!;
        Assert.Equal((20f, 30f, 30f, 10, 3, 5f, true), (plan.Width, plan.Depth, plan.Damage, plan.Capacity, plan.Magazines, plan.PlayerSpeed, plan.Thunder));
        // The text -4,14:3x1.5 reads as X, Z, width and depth. Assert.Single also fails if there
        // is more than one obstacle.
        Assert.Equal(new ObstaclePlan(-4, 14, 3, 1.5f), Assert.Single(plan.Obstacles));
        var first = plan.Stages[0][0];
        // Only the mechanism is given in the file for this zombie. The random behaviour, sight of
        // 4, health of 50, single life and not being a boss are defaults.
        Assert.Equal((ZombieBehaviour.random, ZombieMechanismBehaviour.Follow, 4f, 50f, 1, false), (first.Behaviour, first.Mechanism, first.SeeRange, first.Health, first.Lives, first.Boss));
        Assert.Equal((1, 2, 1), (plan.Stages.Count, plan.ZombieCount, plan.BossCount));

        // A file with no arena, weapon or thunder is accepted as long as it has a stage with a
        // zombie in it.
        Assert.Empty(Parse("""{ "extra": "bare", "kind": "zombies", "title": "Bare", "stages": [ { "zombies": [ { "x": 0, "z": 20 } ] } ] }""", out var bare));
        var b = bare!.Zombies!;
        Assert.Equal((ZombiesPlan.DefaultWidth, ZombiesPlan.DefaultDepth, ZombiesPlan.DefaultDamage, ZombiesPlan.DefaultCapacity, ZombiesPlan.DefaultMagazines, false),
            (b.Width, b.Depth, b.Damage, b.Capacity, b.Magazines, b.Thunder));
    }

    /// <summary>
    /// Each row gives the text to replace, its replacement, the field path and words of the
    /// message. An obstacle is placed by its centre: at X -9 and 3 wide it reaches -10.5, past the
    /// -10 edge of a 20 m arena. Names of behaviours and mechanisms must match exactly, so a
    /// lower-case name, a number or a comma list is refused, though Enum.Parse would take the last
    /// two. A stage whose only zombie starts hidden is refused as well, since nothing would be
    /// there when it opens.
    /// </summary>
    [Theory]
    [InlineData("\"width\": 20", "\"width\": 5", "arena.width", "outside 10..60")]
    [InlineData("\"depth\": 30", "\"depth\": 90", "arena.depth", "outside 10..80")]
    [InlineData("\"-4,14:3x1.5\"", "\"-4,14:3\"", "obstacles[0]", "not X,Z:WxD")]
    [InlineData("\"-4,14:3x1.5\"", "\"-4,14:0.1x1\"", "obstacles[0]", "each side")]
    [InlineData("\"-4,14:3x1.5\"", "\"-9,14:3x1\"", "obstacles[0]", "inside the 20x30 arena")]
    [InlineData("\"-4,14:3x1.5\"", "\"0,3:2x2\"", "obstacles[0]", "officer's start")]
    [InlineData("\"-4,14:3x1.5\"", "\"3,12:2x2\"", "stages[0].zombies[0].x", "inside the obstacle")]
    [InlineData("\"x\": 3, \"z\": 12", "\"x\": 30, \"z\": 12", "stages[0].zombies[0].x", "not inside the 20x30 arena")]
    [InlineData("\"x\": 3, \"z\": 12", "\"x\": 1, \"z\": 5", "stages[0].zombies[0].z", "closer than 6 m")]
    [InlineData("\"mechanism\": \"Follow\"", "\"mechanism\": \"follow\"", "stages[0].zombies[0].mechanism", "not Random, Follow or RunAway")]
    [InlineData("\"mechanism\": \"Follow\"", "\"mechanism\": \"1\"", "stages[0].zombies[0].mechanism", "not Random, Follow or RunAway")]
    [InlineData("\"mechanism\": \"Follow\"", "\"behaviour\": \"random, walking\"", "stages[0].zombies[0].behaviour", "not random, walking or running")]
    [InlineData("\"mechanism\": \"Follow\"", "\"seeRange\": 0", "stages[0].zombies[0].seeRange", "outside 1..100")]
    [InlineData("\"health\": 200", "\"health\": 2000", "stages[0].zombies[1].health", "outside 1..1000")]
    [InlineData("\"health\": 200", "\"lives\": 0", "stages[0].zombies[1].lives", "outside 1..9")]
    [InlineData("\"stages\": [ { \"zombies\": [ { \"x\": 3", "\"stages\": [ { \"zombies\": [] }, { \"zombies\": [ { \"x\": 3", "stages[0].zombies", "at least one zombie")]
    [InlineData("\"stages\": [ { \"zombies\": [ { \"x\": 3, \"z\": 12, \"mechanism\": \"Follow\" }, { \"x\": 0, \"z\": 25, \"boss\": true, \"health\": 200 } ] } ]", "\"stages\": []", "stages", "at least one stage")]
    [InlineData("\"mechanism\": \"Follow\" }, { \"x\": 0, \"z\": 25, \"boss\": true, \"health\": 200 }", "\"mechanism\": \"Follow\", \"deactiveOnStart\": true }", "stages[0].zombies", "would open empty")]
    [InlineData("\"damage\": 30", "\"damage\": 0", "weapon.damage", "outside 1..500")]
    [InlineData("\"capacity\": 10", "\"capacity\": 101", "weapon.capacity", "outside 1..100")]
    [InlineData("\"magazines\": 3", "\"magazines\": 0", "weapon.magazines", "outside 1..20")]
    [InlineData("\"playerSpeed\": 5", "\"playerSpeed\": 11", "playerSpeed", "outside 1..10")]
    // The listing's count is no field of the file.
    [InlineData("\"thunder\": true", "\"thunder\": true, \"zombieCount\": 3", "zombieCount", "unknown field zombieCount")]
    public void A_bad_field_is_named_with_the_file_and_the_extra(string from, string to, string field, string words) =>
        Curbside.Tests.Content.LevelFile.AssertBadField(Zombies, from, to, "x.json", "extra zombies-x", field, words);

    [Fact]
    public void A_parking_level_with_zombie_fields_is_told_they_belong_to_an_extra()
    {
        // Both misplaced fields come out of one parse, so reading does not stop at the first
        // problem. The level itself is discarded.
        var problems = Parse("""{ "level": 3, "cars": [], "stages": [], "thunder": true }""", out _);
        // Contains leaves room for other problems in the same list, such as one about the empty
        // cars.
        Assert.Contains(problems, p => p.Field == "stages" && p.Message.Contains("belongs to an extra"));
        Assert.Contains(problems, p => p.Field == "thunder" && p.Message.Contains("belongs to an extra"));
    }
}
