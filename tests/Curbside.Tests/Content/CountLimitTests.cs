/*
 * Feeds level files with overlong lists to LevelFile.Parse and to a full GameBootstrap.Boot, and
 * expects one problem for the list and none for its entries. Small JSON templates hold empty
 * lists, which Fill replaces with copies of an entry; Lists pairs each template with a list, its
 * limit and the place the message must name. The boot test writes its files to a temporary
 * directory that is deleted afterwards.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Tests.Content;

/// <summary>Level files whose lists run past their stated limits: refused with one problem, by the checks and by play.</summary>
public sealed class CountLimitTests : IDisposable
{
    /// <summary>
    /// Fill finds a list by its exact text, such as "pickups": [], so the spacing here matters:
    /// written another way, the list would stay empty and no limit would be passed.
    /// </summary>
    private const string Ufo = """{ "extra": "ufo-x", "kind": "ufo", "title": "Test Flight", "walk": 30, "pickups": [], "money": [], "breakables": [], "decor": [] }""";
    private const string Parking = """{ "level": 4, "time": "12:00", "length": 60, "decor": [], "cars": [] }""";
    /// <summary>
    /// The props list sits inside a car, so this template needs one complete car around it.
    /// Problems count cars from 1, hence "car 1" in the expected place.
    /// </summary>
    private const string ParkedCar = """
        { "level": 4, "time": "12:00", "length": 60,
          "cars": [ { "at": 15, "options": ["PayParking", "BikeLaneParking", "OverStayParking"], "trueOption": 0, "parkedTime": "11:00", "props": [] } ] }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a directory of its own and
    /// Dispose removes it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("curbside-limits-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The empty list of the file filled with count copies of the entry. Each entry is wrong as well (a bad name, all at
    // one spot): beyond the limit none of them is told.
    private static string Fill(string json, string list, string entry, int count) =>
        json.Replace($"\"{list}\": []", $"\"{list}\": [{string.Join(", ", Enumerable.Repeat(entry, count))}]");

    public static TheoryData<string, string, string, int, string> Lists => new()
    {
        // file, list, an entry, limit, where the problem is
        { Ufo, "pickups", "\"ruby@99\"", CountLimits.Pickups, "x.json: extra ufo-x: pickups" },
        { Ufo, "money", "\"vase@99\"", CountLimits.Money, "x.json: extra ufo-x: money" },
        { Ufo, "breakables", "\"-99,0@1\"", CountLimits.Breakables, "x.json: extra ufo-x: breakables" },
        { Ufo, "decor", "\"tower@99\"", CountLimits.Decor, "x.json: extra ufo-x: decor" },
        { Parking, "cars", "{ \"at\": 15 }", CountLimits.Cars, "x.json: level 4: cars" },
        { ParkedCar, "props", "\"jetpack\"", CountLimits.CarProps, "x.json: level 4: car 1: props" },
        { Parking, "decor", "\"tower@99\"", CountLimits.Decor, "x.json: level 4: decor" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_past_its_limit_is_one_problem_naming_the_file_and_the_field(string json, string list, string entry, int limit, string where)
    {
        var problems = LevelFile.Parse(Fill(json, list, entry, limit + 1), "x.json", out var level);
        Assert.Null(level);
        // The entries are faulty too, so a single problem shows that the count was checked first
        // and the entries were not reported on.
        var p = Assert.Single(problems);
        Assert.Equal($"{where}: {limit + 1} entries; a level file may hold at most {limit}", p.ToString());

        // Exactly at the limit the faulty entries may be reported, so the list of problems need
        // not be empty; it just must not contain the limit message.
        problems = LevelFile.Parse(Fill(json, list, entry, limit), "x.json", out _);
        Assert.DoesNotContain(problems, q => q.Message.Contains("at most"));
    }

    [Fact]
    public void Play_refuses_the_file_with_the_same_one_error_and_plays_the_rest()
    {
        File.WriteAllText(Path.Combine(_dir, "big.json"), Fill(Ufo, "pickups", "\"gem@12\"", CountLimits.Pickups + 1));
        // The second file gets its own id, a breakable and a ufo count, so that it loads without
        // an error and the single logged error belongs to big.json.
        File.WriteAllText(Path.Combine(_dir, "small.json"), Ufo.Replace("ufo-x", "ufo-y").Replace("\"breakables\": []", "\"breakables\": [\"0,0@150\"]").Replace("\"walk\": 30", "\"walk\": 30, \"ufos\": 1"));
        var log = new MemoryLogSink();
        using var rt = new Runtime(log, new KeyValueStore(null, log), 1);
        GameBootstrap.Boot(rt, GameBootstrap.DefaultContentDirectory, _dir);

        var error = Assert.Single(log.Errors);
        // Boot logs the same text as Parse with "level file: " in front, and the file is named
        // without its directory.
        Assert.Equal($"level file: big.json: extra ufo-x: pickups: {CountLimits.Pickups + 1} entries; a level file may hold at most {CountLimits.Pickups}", error);
        Assert.Equal(new[] { "ufo-y" }, GameBootstrap.Levels(rt).Extras.Select(x => x.Extra));
    }
}
