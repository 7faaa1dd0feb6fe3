/*
 * Builds cars with CarBuilder.Build and searches the objects under the returned anchor for what
 * tells a player whether the car breaks a rule. Shows looks for a named object, a text or a pose
 * of the car's body, and PostWords collects the texts on the car's sign post. The tests use them
 * on guilty cars, legal cars and cars with several signs. The last test checks the paid meter's
 * time by itself.
 */
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Tests.Content;

/// <summary>
/// The cars are built for "FRIDAY" and "13:00", and expected texts depend on it: the wrong-day sign
/// names Friday, and the paid meter reads 14:20, which is 80 minutes after 13:00.
/// </summary>
public class EvidenceTests
{
    // What a player can see at a car that commits each violation: an object by name, or a text in the street.
    public static TheoryData<FineType, string, string> Cases => new()
    {
        { FineType.SideWalkParking, "sedan", "@onSidewalk" },
        { FineType.OverStayParking, "sedan", "2 HOUR" },
        { FineType.HandicappedParking, "sedan", "WheelchairRing" },
        { FineType.WrongDayParking, "sedan", "NO PARKING\nFRIDAY" },
        { FineType.LoudMusic, "sedan", "MusicNotes" },
        { FineType.NoTaxiParking, "taxi", "NO\nTAXI" },
        { FineType.TaxiStopParking, "sedan", "TAXI\nSTOP" },
        { FineType.NoTruckParking, "truck", "NO\nTRUCKS" },
        { FineType.BusStopParking, "sedan", "ShelterRoof" },
        { FineType.StudentParkingOnly, "sedan", "STUDENT\nPARKING ONLY" },
        { FineType.PermitParkingOnly, "sedan", "PERMIT\nHOLDERS ONLY" },
        { FineType.VisitorParkingOnly, "sedan", "VISITOR\nPARKING ONLY" },
        { FineType.OnlyHumanParking, "sedan", "HUMANS\nONLY" },
        { FineType.FireHydrantParking, "sedan", "Hydrant" },
        { FineType.BikeLaneParking, "sedan", "BIKE LANE" },
        { FineType.PayParking, "sedan", "EXPIRED" },
        { FineType.NoSpaceCraftParking, "spacecraft", "NO\nSPACECRAFT" },
        { FineType.NoMoonWalk, "sedan", "NO\nMOONWALK" },
        { FineType.NoFormula1Parking, "racecar", "NO F-1\nCARS" },
        { FineType.NoDirtyParking, "sedan", "Mud" },
        { FineType.WrongColor, "sedan", "WHITE CARS\nONLY" },
        { FineType.WrongDirection, "sedan", "@wrongWay" },
        { FineType.NoEntranceParking, "sedan", "KEEP CLEAR\nGARAGE" },
        { FineType.NoTolvaring, "tolvaring", "NO\nTOLVARING" },
        { FineType.NoF16Parking, "jet", "NO F16\nPARKING" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_car_committing_a_violation_shows_its_evidence(FineType fine, string model, string evidence)
    {
        using var rt = TestRuntime.Create(out var log);
        // TrueOption 0 points at the first option, so the violation under test is the one the car
        // commits.
        var car = new CarData { At = 20, Model = model, Options = { fine.ToString(), "PayParking", "BikeLaneParking" }, TrueOption = 0, Driver = new DriverData() };
        // The two filler options would repeat the tested fine in these two cases, so the hydrant
        // takes the place of the copy and the three options stay different.
        if (fine == FineType.PayParking) car.Options[1] = "FireHydrantParking";
        if (fine == FineType.BikeLaneParking) car.Options[2] = "FireHydrantParking";
        var anchor = CarBuilder.Build(rt, rt.CreateObject("street").Transform, car, 0, "FRIDAY", "13:00", StreetTheme.For("downtown", "day"));
        Assert.True(Shows(anchor, evidence), $"{fine}: nothing named or reading \"{evidence}\" at the car");
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("PayParking", "PAID TO 14:20", "EXPIRED")]
    [InlineData("HandicappedParking", "BADGE", "")]
    [InlineData("StudentParkingOnly", "STUDENT", "")]
    public void A_legal_car_shows_why_it_is_legal(string offered, string reassurance, string absent)
    {
        using var rt = TestRuntime.Create(out _);
        // NoViolation as the true option makes the car legal, while the offered fine still calls
        // for something that explains why it does not apply.
        var car = new CarData { At = 20, Options = { offered, "NoTaxiParking", "NoTruckParking" }, TrueOption = SignFineInfo.NoViolation };
        var anchor = CarBuilder.Build(rt, rt.CreateObject("street").Transform, car, 0, "FRIDAY", "13:00", StreetTheme.For("downtown", "day"));
        Assert.True(Shows(anchor, reassurance));
        if (absent.Length > 0) Assert.False(Shows(anchor, absent));
        Assert.False(Shows(anchor, "NO\nTAXI")); // a decoy the scene rules out shows no sign
    }

    [Fact]
    public void Each_sign_of_a_car_has_a_plate_of_its_own_on_the_car_s_post()
    {
        using var rt = TestRuntime.Create(out _);
        var street = rt.CreateObject("street").Transform;
        // A legal car offered three sign rules: each sign reads on its own plate, one under another.
        var car = new CarData { At = 20, Options = { "OverStayParking", "StudentParkingOnly", "WrongColor" }, TrueOption = SignFineInfo.NoViolation };
        var words = PostWords(CarBuilder.Build(rt, street, car, 0, "FRIDAY", "13:00", StreetTheme.For("downtown", "day")));
        // The texts are sorted before comparing, so this checks which plates hang on the post and
        // not their order from top to bottom.
        Assert.Equal(new[] { "2 HOUR\nPARKING", "STUDENT\nPARKING ONLY", "WHITE CARS\nONLY" }, words.Select(w => w.Text).Order());
        var heights = words.Select(w => w.Transform.LocalPosition.Y).OrderDescending().ToList();
        // Heights run from the top down and neighbours must be more than 0.5 apart: 2.6 and 2.0
        // pass, 2.6 and 2.2 fail.
        for (int i = 1; i < heights.Count; i++) Assert.True(heights[i - 1] - heights[i] > 0.5f, $"plates {heights[i - 1]} and {heights[i]} m high overlap");

        // Every sign a file may name hangs on that post.
        int n = 1;
        foreach (var sign in EvidencePlaces.PostedSigns)
        {
            // Cars stand 10 apart from 30 onwards, clear of the first one at 20. The sign comes
            // from Props, while the true option is PayParking.
            var lone = new CarData { At = 20 + 10 * n, Options = { "NoTaxiParking", "PayParking", "BikeLaneParking" }, TrueOption = 1, Props = { sign } };
            var texts = PostWords(CarBuilder.Build(rt, street, lone, n++, "FRIDAY", "13:00", StreetTheme.For("downtown", "day")));
            // No text would mean the sign hangs elsewhere; two would mean that the offered options
            // added a plate as well.
            Assert.True(texts.Count == 1, $"{sign}: {texts.Count} plates on the post");
        }
    }

    private static List<TextMesh3D> PostWords(GameObject anchor)
    {
        var texts = new List<TextMesh3D>();
        // A car without a post gives an empty list instead of failing here, so callers check the
        // count or the words.
        anchor.Transform.Find("Sign")?.GameObject.GetComponentsInChildren(texts);
        return texts;
    }

    /// <summary>
    /// Evidence starting with @ asks for a pose; anything else is taken as an object name or as a
    /// text.
    /// </summary>
    private static bool Shows(GameObject anchor, string evidence)
    {
        if (evidence.StartsWith('@'))
        {
            // A pose of the car itself: up on the kerb, or turned against the traffic.
            var body = anchor.Transform.Find("Body")!;
            // The sideways limit of 1 tells the kerb from the lane. The turn is taken without its
            // sign, so 180 and -180 both count as facing the wrong way.
            return evidence == "@onSidewalk" ? body.LocalPosition.X > 1f : MathF.Abs(body.LocalEulerAngles.Y) > 170f;
        }
        var texts = new List<TextMesh3D>();
        anchor.GetComponentsInChildren(texts, includeInactive: true);
        // A text may go on after the evidence, so "2 HOUR" finds "2 HOUR\nPARKING". The comparison
        // is ordinal, so case and line breaks must match.
        return anchor.Transform.Find(evidence) != null || texts.Any(t => t.Text == evidence || t.Text.StartsWith(evidence, StringComparison.Ordinal));
    }

    /// <summary>
    /// The meter runs 80 minutes past the level's time and wraps at midnight, so 23:15 gives 00:35.
    /// An hour of one digit is read as well, and a time that cannot be read gives 14:20, the same
    /// as 13:00 would.
    /// </summary>
    [Theory]
    [InlineData("10:00", "PAID TO 11:20")]
    [InlineData("23:15", "PAID TO 00:35")]
    [InlineData("9:05", "PAID TO 10:25")]
    [InlineData("noon", "PAID TO 14:20")]
    public void A_paid_meter_says_until_when_in_the_clock_s_terms(string levelTime, string text) =>
        Assert.Equal(text, Evidence.PaidUntil(levelTime));
}
