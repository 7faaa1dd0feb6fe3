/*
 * Writes an autoplay report with one level and two cars to a temporary file, then parses it and
 * checks the member names, their order and a few values. The name lists are compared in sequence,
 * so adding, renaming or reordering a member of the report breaks this test.
 */
using System.Text.Json;
using Curbside.Bot;

namespace Curbside.Tests.Bot;

public class AutoplayReportTests
{
    [Fact]
    public void The_report_file_has_its_folder_made_and_exactly_the_camel_case_members()
    {
        // Neither the random folder nor "nested" exists yet, so Write has to create both levels.
        // The random part keeps parallel runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "curbside-report-" + Guid.NewGuid().ToString("N")[..8], "nested");
        string path = Path.Combine(dir, "r.json");
        var cars = new[]
        {
            new CarRecord(0, 1, "SideWalkParking", "ticket:1", "right", true, 600, 5.2),
            new CarRecord(1, 10, null, "looksFine", null, true, 0, 2.9),
        };
        AutoplayReport.Write(path, [new LevelRecord(2, LevelRecord.Success, 600, 31.5, cars,
            Grade: new GradeRecord("A", 0.9, "1 car missed: a bus stop", true), Best: new Curbside.Shift.LevelBest("A", 1, 2, 600))],
            "/data/replays/run-1.replay");

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        // The run's replay comes after the levels, so readers of older reports keep working.
        Assert.Equal(["levels", "replay"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("/data/replays/run-1.replay", root.GetProperty("replay").GetString());
        var level = Assert.Single(root.GetProperty("levels").EnumerateArray().ToList());
        // What extras added comes after the career's members, so readers of older reports keep working.
        Assert.Equal(["level", "outcome", "fineTotal", "gameSeconds", "cars", "kind", "extra", "gems", "counters", "template", "grade", "best"], level.EnumerateObject().Select(p => p.Name));
        // No kind was passed to the record above, so this is its default.
        Assert.Equal("parking", level.GetProperty("kind").GetString());
        Assert.Equal(["letter", "score", "raise", "newBest"], level.GetProperty("grade").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["grade", "right", "cars", "fines"], level.GetProperty("best").EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Null, level.GetProperty("extra").ValueKind);
        Assert.Equal("success", level.GetProperty("outcome").GetString());
        var legal = level.GetProperty("cars")[1];
        Assert.Equal(["index", "trueOption", "trueFine", "decision", "answer", "correct", "fine", "secondsToWalkOn"],
            legal.EnumerateObject().Select(p => p.Name));
        // Missing values are written as null and not left out, so readers find the same members
        // for each car.
        Assert.Equal(JsonValueKind.Null, legal.GetProperty("trueFine").ValueKind);
        Assert.Equal(JsonValueKind.Null, legal.GetProperty("answer").ValueKind);
        Assert.Equal("SideWalkParking", level.GetProperty("cars")[0].GetProperty("trueFine").GetString());
        // dir is the nested folder, so its parent is deleted to remove the whole tree.
        Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);
    }
}
