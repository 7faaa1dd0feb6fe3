/*
 * Tests the street's clues and solid shapes at three depths: the full layout run of a level
 * (LayoutRun.CheckLevel), the check of level data alone (LevelValidation and
 * EvidencePlaces.Crowded), and the box geometry (SolidBoxes). The fault tests either write a bad
 * level file to a temporary folder or let Spoil move objects in the built scene, then look for the
 * exact problem text. The counterpart tests need legal cars and the shipped levels to give no
 * crowding warning. Several table rows are both the label of a case and the input that selects it,
 * so their wording matters.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Layout;

namespace Curbside.Tests.Layout;

/// <summary>
/// The street in each car's close-up, as the layout check reads it: the clues on the screen, clear of the interface,
/// of one another and of the people, nothing passing through the officer or a driver; and the warnings the level
/// check gives where a file would put two signs at one spot.
/// </summary>
public class StreetEvidenceLayoutTests
{
    /// <summary>
    /// Shared by the layout runs here; a font that cannot be read stops them at once.
    /// </summary>
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    // A car at a bus stop that also shows a two-hour sign: the bus stop's sign and the post stand at one spot.
    private const string TwoSignsAtOneSpot = """
        {
          "level": 1, "name": "Two Signs", "day": "MONDAY", "time": "14:00", "street": "downtown", "length": 60,
          "cars": [
            { "at": 20, "model": "sedan", "options": ["BusStopParking", "PayParking", "FireHydrantParking"], "trueOption": 0,
              "parkedTime": "13:30", "props": ["twoHour"], "driver": { "speech": "None" } }
          ]
        }
        """;

    [Fact]
    public void A_level_file_with_two_signs_at_one_spot_fails_the_check_at_every_size_and_is_warned_about()
    {
        // The folder gets a unique name, so runs side by side do not meet, and the finally block
        // removes it even when an assertion throws.
        string dir = Directory.CreateTempSubdirectory("curbside-signs").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "level01.json"), TwoSignsAtOneSpot);
            var problems = LayoutRun.CheckLevel(1, Face, GameBootstrap.DefaultContentDirectory, dir);
            // Each size must report the clash by itself; one size without it fails the test.
            foreach (var size in LayoutRun.SizeNames())
                Assert.Contains(problems, p => p.Contains($"car 1, deciding, {size}") && p.Contains("\"2 HOUR PARKING\" runs into the text \"BUS STOP\""));

            var set = LevelValidation.ValidateAll(new[] { dir });
            // A warning does not reject the level: it stays in Levels while the single entry in
            // Problems is marked as a warning.
            Assert.Single(set.Levels);
            var warning = Assert.Single(set.Problems);
            Assert.True(warning.IsWarning);
            Assert.Contains("level01.json: level 1: car 1: warning: props: the bus stop's sign", warning.ToString());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The second column is read by Spoil as well as printed: level 4 has two rows, and the word
    /// "banner" is what tells them apart. The third column must be the start of a problem, since it
    /// is compared with StartsWith.
    /// </summary>
    public static TheoryData<int, string, string> Spoilt => new()
    {
        // level, what is spoilt, a problem the check must then report
        { 6, "the two plates hung at one spot again", "level 6, car 2, deciding, 1280x720: the studentOnly \"STUDENT PARKING ONLY\" runs into the text \"2 HOUR PARKING\"" },
        { 8, "the jet's wings as wide as they were", "level 8, car 1, deciding: Wings of Car 1 passes through the officer" },
        { 4, "the meter back beside the driver", "level 4, car 1, driver speaking, 1280x720: the meterExpired \"EXPIRED\"" },
        { 4, "the finish banner back up in the sky", "level 4, car 5, deciding, 1280x720: the \"END OF SHIFT\" banner" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void The_faults_the_street_had_are_each_seen(int level, string spoilt, string problem)
    {
        var problems = LayoutRun.CheckLevel(level, Face, GameBootstrap.DefaultContentDirectory, beforeFrame: rt => Spoil(rt, level, spoilt));
        Assert.True(problems.Any(p => p.StartsWith(problem, StringComparison.Ordinal)), $"{spoilt}: no \"{problem}\" in\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// Puts one fault into the built scene. Each case sets a fixed position or scale, so running it
    /// again on the same scene changes nothing more. Where the object looked for is missing, no
    /// case matches and nothing is spoiled; the test then fails because the expected problem is
    /// absent.
    /// </summary>
    private static void Spoil(Runtime rt, int level, string spoilt)
    {
        var car = rt.Find(level == 6 ? "Car 2" : "Car 1");
        switch (level, spoilt.Contains("banner"))
        {
            case (6, _) when car?.Transform.Find("Sign") is { } post:
                // Both plates where the top one hangs.
                var labels = new List<TextMesh3D>();
                post.GameObject.GetComponentsInChildren(labels);
                // The first label is the reference and keeps its place. With no labels the loop
                // body never runs, so labels[0] is not read on an empty list.
                foreach (var l in labels) l.Transform.LocalPosition = labels[0].Transform.LocalPosition;
                break;
            case (8, _) when car?.Transform.Find("Wings") is { } wings:
                // Only the width changes. 7.5 is also the width of the wing in the last row of
                // Boxes, which works the same clash out on bare boxes.
                wings.LocalScale = new Vector3(7.5f, wings.LocalScale.Y, wings.LocalScale.Z);
                break;
            case (4, false) when car != null:
                // Only the text reading EXPIRED moves; the car's other texts stay where they are.
                // X is taken from the StreetLayout constants and so follows them if they change.
                foreach (var t in Texts(car))
                    if (t.Text == "EXPIRED") t.Transform.LocalPosition = new Vector3(StreetLayout.SignX - StreetLayout.ParkX + 0.18f, 1.57f, 0.3f);
                break;
            case (4, true) when rt.Find(LevelBaseBuilder.FinishLineName) is { } line:
                foreach (var t in Texts(line)) t.Transform.LocalPosition = new Vector3(0, 3.25f, 0);
                break;
        }
    }

    private static List<TextMesh3D> Texts(GameObject root)
    {
        var texts = new List<TextMesh3D>();
        root.GetComponentsInChildren(texts);
        return texts;
    }

    /// <summary>
    /// Three signs on a post pass and four are warned about: the first row hangs three, and the
    /// fifth has the same options plus noTrucks, which makes "4 signs on one post". A null warning
    /// means that the car must give no finding.
    /// </summary>
    public static TheoryData<string, string, string?> Cars => new()
    {
        // options, props, the warning (null: none)
        { "OverStayParking,StudentParkingOnly,WrongColor", "", null },  // a legal car: three signs and a sticker, all placed
        { "BusStopParking,PayParking,FireHydrantParking", "twoHour", "the bus stop's sign" },
        { "NoEntranceParking,PayParking,FireHydrantParking", "noTaxi", null },           // the garage's sign shares the post
        { "NoEntranceParking,PayParking,FireHydrantParking", "noTaxi,noTrucks,humansOnly", "4 signs on one post" },
        { "OverStayParking,StudentParkingOnly,WrongColor", "noTrucks", "4 signs on one post" },
        { "HandicappedParking,StudentParkingOnly,PermitParkingOnly", "", "3 cards on the dash" },
    };

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_whose_clues_would_cover_one_another_is_warned_about(string options, string props, string? warning)
    {
        // Rows starting with OverStay or Handicapped become cars without a violation; in the
        // others the first option, index 0, is the true one.
        var car = new CarData { At = 20, Options = options.Split(',').ToList(), TrueOption = options.StartsWith("OverStay") || options.StartsWith("Handicapped") ? SignFineInfo.NoViolation : 0 };
        // Splitting an empty string gives one empty entry, so without the length test a car
        // without props would get a blank one.
        if (props.Length > 0) car.Props.AddRange(props.Split(','));
        // Built in memory with no file behind it; Level and SourceFile are set because the
        // expected warning starts with "level03.json: level 3".
        var level = new LevelData { Level = 3, SourceFile = "level03.json", Cars = { car } };
        var found = EvidencePlaces.Crowded(level).Select(p => p.ToString()).ToList();
        if (warning == null) Assert.Empty(found);
        else Assert.Contains(found, w => w.StartsWith("level03.json: level 3: car 1: warning: props: ") && w.Contains(warning));
    }

    [Fact]
    public void The_shipped_levels_put_no_two_clues_at_one_spot()
    {
        var set = LevelValidation.ValidateAll(GameBootstrap.LevelFolders(GameBootstrap.DefaultContentDirectory, null));
        // Crowded is run on the loaded levels directly, so a failure lists the crowding texts and
        // not other validation problems.
        Assert.Empty(set.Levels.SelectMany(EvidencePlaces.Crowded).Select(p => p.ToString()));
    }

    /// <summary>
    /// The test turns b by 0.3 radians, which widens a unit cube's half extent along X to 0.5 ×
    /// (cos 0.3 + sin 0.3), about 0.625. At 1.1 its corner reaches 0.475, inside a's face at 0.5;
    /// at 1.2 it stops at 0.575, clear of it. In the wing rows b's near edge lies at about 2.62: a
    /// width of 5 ends at 2.5 and misses it, while 7.5 ends at 3.75 and passes through.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, bool> Boxes => new()
    {
        // a's centre and size, b's centre and size (b turned a little about the vertical), passes through
        { Vector3.Zero, Vector3.One, new(1.1f, 0, 0), Vector3.One, true },    // only a turned corner inside
        { Vector3.Zero, Vector3.One, new(1.2f, 0, 0), Vector3.One, false },
        { Vector3.Zero, new(5f, 0.12f, 2.4f), new(2.9f, 0.5f, 0), new(0.5f, 1.8f, 0.3f), false },
        { Vector3.Zero, new(7.5f, 0.12f, 2.4f), new(2.9f, 0.5f, 0), new(0.5f, 1.8f, 0.3f), true }, // the old wing through the officer
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Solids_pass_through_each_other_only_when_they_share_room(Vector3 ca, Vector3 sa, Vector3 cb, Vector3 sb, bool through)
    {
        var a = Matrix4x4.CreateScale(sa) * Matrix4x4.CreateTranslation(ca);
        // Scale comes first, so the size applies along the box's own axes, then the turn, then the
        // move, so that the centre lands exactly on cb. Another order would skew the box or swing
        // its centre.
        var b = Matrix4x4.CreateScale(sb) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(cb);
        Assert.Equal(through, SolidBoxes.Intersect(a, b, LayoutCheck.TouchSlack));
    }

    [Fact]
    public void A_ray_meets_a_box_where_it_enters_it_and_misses_one_beside_it()
    {
        // A unit cube scaled by 2 and moved to z = 10 fills 9 to 11 in depth and -1 to 1 in width.
        // A ray from the origin therefore enters at 9, a reach of 8 ends short of it, and a start
        // at x = 1.5 passes beside it.
        var box = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 0, 10);
        Assert.Equal(9f, SolidBoxes.Hit(box, Vector3.Zero, Vector3.UnitZ, 20f)!.Value, 3);
        Assert.Null(SolidBoxes.Hit(box, Vector3.Zero, Vector3.UnitZ, 8f));
        Assert.Null(SolidBoxes.Hit(box, new Vector3(1.5f, 0, 0), Vector3.UnitZ, 20f));
    }
}
