using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// What the scene shows at a car so that a player who looks can tell why it is, or is not, in the wrong: signs,
/// hydrants, lanes, meters, stickers. A car that commits a violation gets its evidence; a legal car gets the
/// reassuring version of each violation it is offered (the meter still has time, the badge is on the dash).
/// </summary>
public static class Evidence
{
    private static readonly Color Red = Color.FromHex("#D63A3A"), White = Color.FromHex("#FAFAFA"), Blue = Color.FromHex("#2F6FD6");
    private static readonly Color Ink = Color.FromHex("#1D1D1D"), Green = Color.FromHex("#3DAA5A"), Yellow = Color.FromHex("#F5C518");

    /// <summary>The props the builder puts at a car, derived from its record and extended by the level file.</summary>
    public static HashSet<string> PropsFor(CarData car, string levelDay)
    {
        // Copying into a new set keeps the additions below out of the car's own record. Keys
        // compare case-sensitively, as Build's switch does, and a key that comes from both the
        // level file and a violation is kept once.
        var props = new HashSet<string>(car.Props, StringComparer.Ordinal);
        // The truth is null, meaning a legal car, when TrueOption is outside 0 to 2, points past
        // the end of Options, or names no FineType. With two options, for example, a TrueOption of
        // 2 gives null.
        FineType? truth = car.TrueOption is >= 0 and <= 2 && car.TrueOption < car.Options.Count && Enum.TryParse<FineType>(car.Options[car.TrueOption], out var t) ? t : null;
        // A guilty car shows evidence for its true violation only, and its other options add
        // nothing. A legal car collects the innocent props of every option it is offered, and
        // options that name no FineType are skipped.
        if (truth is { } f) props.UnionWith(Guilty(f));
        else
            foreach (var o in car.Options)
                if (Enum.TryParse<FineType>(o, out var ft)) props.UnionWith(Innocent(ft));
        return props;
    }

    /// <summary>
    /// Some keys also appear in Innocent, so the prop alone does not settle the case: twoHour puts
    /// up the same sign either way, while a disabled bay differs by the added handicapBadge. The
    /// keys onSidewalk, mud and wrongWay have no case in Build, which draws nothing for them.
    /// </summary>
    private static string[] Guilty(FineType f) => f switch
    {
        FineType.SideWalkParking => new[] { "onSidewalk" },
        FineType.OverStayParking => new[] { "twoHour" },
        FineType.HandicappedParking => new[] { "handicapBay" },
        FineType.WrongDayParking => new[] { "noParkingDay" },
        FineType.LoudMusic => new[] { "music" },
        FineType.NoTaxiParking => new[] { "noTaxi" },
        FineType.TaxiStopParking => new[] { "taxiStop" },
        FineType.NoTruckParking => new[] { "noTrucks" },
        FineType.BusStopParking => new[] { "busStop" },
        FineType.StudentParkingOnly => new[] { "studentOnly" },
        FineType.PermitParkingOnly => new[] { "permitOnly" },
        FineType.VisitorParkingOnly => new[] { "visitorOnly" },
        FineType.OnlyHumanParking => new[] { "humansOnly" },
        FineType.FireHydrantParking => new[] { "hydrant" },
        FineType.BikeLaneParking => new[] { "bikeLane" },
        FineType.PayParking => new[] { "meterExpired" },
        FineType.NoSpaceCraftParking => new[] { "noSpacecraft" },
        FineType.NoMoonWalk => new[] { "noMoonwalk" },
        FineType.NoFormula1Parking => new[] { "noF1" },
        FineType.NoDirtyParking => new[] { "mud", "noDirty" },
        FineType.WrongColor => new[] { "whiteOnly" },
        FineType.WrongDirection => new[] { "wrongWay", "arrows" },
        FineType.NoEntranceParking => new[] { "driveway" },
        FineType.NoTolvaring => new[] { "noTolvaring" },
        FineType.NoF16Parking => new[] { "noJets" },
        _ => Array.Empty<string>(),
    };

    // What makes each violation visibly not apply to a legal car.
    private static string[] Innocent(FineType f) => f switch
    {
        FineType.OverStayParking => new[] { "twoHour" },
        FineType.HandicappedParking => new[] { "handicapBay", "handicapBadge" },
        FineType.StudentParkingOnly => new[] { "studentOnly", "studentSticker" },
        FineType.PermitParkingOnly => new[] { "permitOnly", "permitTag" },
        FineType.VisitorParkingOnly => new[] { "visitorOnly", "visitorTag" },
        FineType.PayParking => new[] { "meterPaid" },
        FineType.WrongDirection => new[] { "arrows" },
        FineType.WrongColor => new[] { "whiteOnly" },
        _ => Array.Empty<string>(),
    };

    /// <summary>Builds the props around a car anchored at its parking spot (anchor local space: +z forward, −x the sidewalk).</summary>
    public static void Build(Runtime rt, Transform anchor, HashSet<string> props, CarData car, string levelDay, string levelTime, float carLength)
    {
        float sx = StreetLayout.SignX - StreetLayout.ParkX; // local x of the kerb-side signs
        float front = carLength / 2f;
        float y0 = StreetLayout.SidewalkHeight;
        // Every sign of the car on one post by the building front beside the bay, each plate its own: the close-up
        // looks past the car along the sidewalk and reads them one under another.
        var signs = new List<(string Clue, string Text, Color Plate, Color Ink)>();
        int cards = 0;
        // Behind the bay's end: in the close-up beside the car's back, clear of the driver; behind the driver's close-up.
        var meterAt = new Vector3(sx, y0, -front - 0.45f);
        foreach (var p in props)
        {
            switch (p)
            {
                case "twoHour": Sign(signs, p, "2 HOUR\nPARKING", White, Ink); break;
                case "noParkingDay":
                    Sign(signs, p, "NO PARKING\n" + levelDay.ToUpperInvariant(), White, Red); break;
                case "noTaxi": Sign(signs, p, "NO\nTAXI", White, Red); break;
                case "taxiStop":
                    Sign(signs, p, "TAXI\nSTOP", Yellow, Ink);
                    Paint(rt, anchor, new Vector3(0, 0, 0), new Vector2(2.3f, carLength + 1.4f), Yellow.WithAlpha(1f), outline: true);
                    break;
                case "noTrucks": Sign(signs, p, "NO\nTRUCKS", White, Red); break;
                case "busStop": BusStop(rt, anchor, front); break;
                case "studentOnly": Sign(signs, p, "STUDENT\nPARKING ONLY", Color.FromHex("#2E7D32"), White); break;
                case "permitOnly": Sign(signs, p, "PERMIT\nHOLDERS ONLY", White, Blue); break;
                case "visitorOnly": Sign(signs, p, "VISITOR\nPARKING ONLY", Color.FromHex("#6A1B9A"), White); break;
                case "humansOnly": Sign(signs, p, "HUMANS\nONLY", White, Ink); break;
                case "noSpacecraft": Sign(signs, p, "NO\nSPACECRAFT", White, Red); break;
                case "noF1": Sign(signs, p, "NO F-1\nCARS", White, Red); break;
                case "noJets": Sign(signs, p, "NO F16\nPARKING", White, Red); break;
                case "noTolvaring": Sign(signs, p, "NO\nTOLVARING", White, Red); break;
                case "noMoonwalk": Sign(signs, p, "NO\nMOONWALK", White, Red); break;
                case "noDirty": Sign(signs, p, "NO DIRTY\nCARS", White, Red); break;
                case "whiteOnly": Sign(signs, p, "WHITE CARS\nONLY", White, Ink); break;
                case "handicapBay":
                    Paint(rt, anchor, Vector3.Zero, new Vector2(2.3f, carLength + 1.2f), Blue, outline: false);
                    Wheelchair(rt, anchor, new Vector3(0, 0.03f, -front - 0.3f));
                    Sign(signs, p, "DISABLED\nBADGE ONLY", Blue, White);
                    break;
                case "handicapBadge": Mark(DashCard(rt, anchor, cards++, "BADGE", Blue, White), p); break;
                case LevelRules.DetectiveProp: Mark(StolenNotice(rt, anchor, front), p); break;
                case "studentSticker": Mark(DashCard(rt, anchor, cards++, "STUDENT", Color.FromHex("#2E7D32"), White), p); break;
                case "permitTag": Mark(DashCard(rt, anchor, cards++, "PERMIT", Yellow, Ink), p); break;
                case "visitorTag": Mark(DashCard(rt, anchor, cards++, "VISITOR", Color.FromHex("#6A1B9A"), White), p); break;
                case "hydrant": Hydrant(rt, anchor, new Vector3(sx + 0.1f, y0, 0.6f)); break;
                case "bikeLane":
                    Paint(rt, anchor, Vector3.Zero, new Vector2(1.6f, carLength + 10f), Color.FromHex("#4CAF50"), outline: false);
                    Mark(SignBuilder.Label(rt, anchor, new Vector3(0.2f, 0.4f, -front - 1.6f), "BIKE LANE", White, 0.2f, Color.FromHex("#2E7D32")), p, aside: true);
                    // The painted word is behind the car, under the panel in the close-up; the sign reads there.
                    Sign(signs, p, "BIKE LANE\nNO PARKING", Color.FromHex("#2E7D32"), White);
                    break;
                case "meterExpired": Mark(Meter(rt, anchor, meterAt, "EXPIRED", Red, blink: true), p); break;
                case "meterPaid": Mark(Meter(rt, anchor, meterAt, PaidTo + ParkingRules.PaidUntil(car, levelTime), Green, blink: false), p); break;
                case "driveway":
                    Driveway(rt, anchor);
                    // On the car's sign post: on the gate, seen end-on from behind the car, the gate hid it.
                    Sign(signs, p, "KEEP CLEAR\nGARAGE", Red, White);
                    break;
                case "arrows":
                    foreach (float z in new[] { -front - 1.6f, front + 1.6f }) Arrow(rt, anchor, new Vector3(0, 0.03f, z));
                    // The lane beside the bay too, where the close-up sees them past the car.
                    foreach (float z in new[] { -front - 0.5f, front - 0.5f }) Arrow(rt, anchor, new Vector3(-2.2f, 0.03f, z));
                    break;
                case "music": Notes(rt, anchor); break;
                case "cone": ShapeFactory.Scenery(rt, "Cone", anchor, ShapeKind.Cone, new Vector3(0.5f, 0.3f, front + 1.2f), new Vector3(0.4f, 0.6f, 0.4f), Color.FromHex("#F58A2A")); break;
                case "bench":
                    ShapeFactory.BoxOnGround(rt, "Bench", anchor, sx + 2.6f, y0 + 0.4f, -1f, new Vector3(0.5f, 0.08f, 1.8f), Color.FromHex("#A0663E"));
                    break;
                case "bin": ShapeFactory.Scenery(rt, "Bin", anchor, ShapeKind.Cylinder, new Vector3(sx + 0.1f, y0 + 0.45f, -1.5f), new Vector3(0.5f, 0.9f, 0.5f), Color.FromHex("#3E8E5A")); break;
            }
        }
        var plates = new List<(string, Color, Color)>(signs.Count);
        foreach (var (_, text, plate, ink) in signs) plates.Add((text, plate, ink));
        var words = SignBuilder.Stack(rt, anchor, "Sign", SignPost, plates);
        for (int i = 0; i < words.Count; i++) Mark(words[i], signs[i].Clue);
    }

    /// <summary>Where a car's sign post stands, in the car's bay space: by the building front, level with the car's back half.</summary>
    public static readonly Vector3 SignPost = new(StreetLayout.BuildingFrontX - StreetLayout.ParkX - 0.75f, StreetLayout.SidewalkHeight, -0.8f);

    private static void Sign(List<(string Clue, string Text, Color Plate, Color Ink)> signs, string clue, string text, Color plate, Color ink) =>
        signs.Add((clue, text, plate, ink));

    private static TextMesh3D Mark(TextMesh3D label, string clue, bool aside = false)
    {
        var mark = label.GameObject.AddComponent<Visuals.EvidenceText>();
        mark.Clue = clue;
        mark.Aside = aside;
        return label;
    }

    private static void Paint(Runtime rt, Transform anchor, Vector3 at, Vector2 size, Color color, bool outline)
    {
        if (!outline)
        {
            // Lifted slightly above the anchor's ground level so that the paint does not flicker
            // against the road; its top is at 0.027.
            ShapeFactory.Scenery(rt, "Paint", anchor, ShapeKind.Box, at + new Vector3(0, 0.022f, 0), new Vector3(size.X, 0.01f, size.Y), color);
            return;
        }
        // The strips are centred on the rectangle's edges, so half of their 0.15 width falls
        // outside it: an outline 2.3 wide covers 2.45 in all.
        foreach (float x in new[] { -size.X / 2f, size.X / 2f })
            ShapeFactory.Scenery(rt, "PaintSide", anchor, ShapeKind.Box, at + new Vector3(x, 0.025f, 0), new Vector3(0.15f, 0.01f, size.Y), color);
        foreach (float z in new[] { -size.Y / 2f, size.Y / 2f })
            ShapeFactory.Scenery(rt, "PaintEnd", anchor, ShapeKind.Box, at + new Vector3(0, 0.025f, z), new Vector3(size.X, 0.01f, 0.15f), color);
    }

    private static void Wheelchair(Runtime rt, Transform anchor, Vector3 at)
    {
        // The symbol is a stack of thin discs and bars, each step a few thousandths higher than
        // the last. The smaller blue hub on the white disc leaves a white ring, and the seat and
        // head lie above both.
        var ring = ShapeFactory.Scenery(rt, "WheelchairRing", anchor, ShapeKind.Cylinder, at, new Vector3(0.8f, 0.01f, 0.8f), White);
        ring.Segments = 10;
        ShapeFactory.Scenery(rt, "WheelchairHub", anchor, ShapeKind.Cylinder, at + new Vector3(0, 0.004f, 0), new Vector3(0.55f, 0.01f, 0.55f), Blue).Segments = 10;
        ShapeFactory.Scenery(rt, "WheelchairSeat", anchor, ShapeKind.Box, at + new Vector3(0, 0.008f, 0.35f), new Vector3(0.14f, 0.01f, 0.6f), White);
        ShapeFactory.Scenery(rt, "WheelchairHead", anchor, ShapeKind.Cylinder, at + new Vector3(0, 0.008f, 0.8f), new Vector3(0.2f, 0.01f, 0.2f), White);
    }

    // The n-th card on the dash, from the driver's side across, each readable beside the one before.
    private static TextMesh3D DashCard(Runtime rt, Transform anchor, int n, string text, Color card, Color ink)
    {
        float x = -0.4f + n * DashCardSpacing;
        ShapeFactory.Scenery(rt, "DashCard", anchor, ShapeKind.Box, new Vector3(x, 1.02f, 0.55f), new Vector3(0.45f, 0.04f, 0.3f), card).Unlit = true;
        return SignBuilder.Label(rt, anchor, new Vector3(x - 0.05f, 1.25f, 0.6f), text, ink, 0.13f, card);
    }

    /// <summary>Metres between the cards on a dash (a badge and a permit side by side).</summary>
    public const float DashCardSpacing = 0.7f;

    // A police notice on the rear window, where the close-up from behind the car reads it.
    private static TextMesh3D StolenNotice(Runtime rt, Transform anchor, float front) =>
        SignBuilder.Label(rt, anchor, new Vector3(0f, 1.22f, -front - 0.05f), LevelRules.DetectiveWords, White, 0.17f, Red);

    private static void Hydrant(Runtime rt, Transform anchor, Vector3 at)
    {
        var red = Color.FromHex("#E23B2E");
        // The given point is the hydrant's foot: the body is 0.7 high and centred at 0.35, and the
        // cap is centred near its top so that about half of it shows as a dome.
        ShapeFactory.Scenery(rt, "Hydrant", anchor, ShapeKind.Cylinder, at + new Vector3(0, 0.35f, 0), new Vector3(0.32f, 0.7f, 0.32f), red).Segments = 8;
        ShapeFactory.Scenery(rt, "HydrantCap", anchor, ShapeKind.Sphere, at + new Vector3(0, 0.72f, 0), new Vector3(0.3f), red).Segments = 8;
        ShapeFactory.Scenery(rt, "HydrantArms", anchor, ShapeKind.Box, at + new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.12f, 0.14f), red);
    }

    /// <summary>Minutes a paid meter still has left at the level's clock when the car names no paid-until time.</summary>
    public const int PaidMinutesLeft = ParkingRules.DefaultPaidMinutesLeft;

    private const string PaidTo = "PAID TO ";

    /// <summary>"PAID TO 11:20": the default time a meter is paid until, for the player to compare with the clock in the HUD.</summary>
    public static string PaidUntil(string levelTime) => PaidTo + ParkingRules.PaidUntil(new CarData(), levelTime);

    private static TextMesh3D Meter(Runtime rt, Transform anchor, Vector3 at, string text, Color screen, bool blink)
    {
        ShapeFactory.Scenery(rt, "MeterPost", anchor, ShapeKind.Cylinder, at + new Vector3(0, 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f), SignBuilder.Pole).Segments = 6;
        ShapeFactory.Scenery(rt, "MeterHead", anchor, ShapeKind.Box, at + new Vector3(0, 1.35f, 0), new Vector3(0.3f, 0.4f, 0.25f), Color.FromHex("#4A5560"));
        var label = SignBuilder.Label(rt, anchor, at + new Vector3(0.18f, 1.42f, 0), text, White, 0.18f, screen);
        if (blink) label.GameObject.AddComponent<Visuals.Blinker>().Period = 0.8f;
        return label;
    }

    private static void BusStop(Runtime rt, Transform anchor, float front)
    {
        float sx = StreetLayout.SignX - StreetLayout.ParkX;
        var glass = Color.FromHex("#A9D8EE");
        ShapeFactory.BoxOnGround(rt, "ShelterRoof", anchor, sx + 2.6f, StreetLayout.SidewalkHeight + 2.4f, 0, new Vector3(1.3f, 0.12f, 3.2f), Color.FromHex("#3C4247"));
        ShapeFactory.BoxOnGround(rt, "ShelterBack", anchor, sx + 3.2f, StreetLayout.SidewalkHeight, 0, new Vector3(0.06f, 2.4f, 3.2f), glass);
        ShapeFactory.BoxOnGround(rt, "ShelterBench", anchor, sx + 2.9f, StreetLayout.SidewalkHeight + 0.45f, 0, new Vector3(0.4f, 0.08f, 2.4f), Color.FromHex("#A0663E"));
        // Under the near end of the roof, where the close-up reads it beside the officer; a post by the kerb stood
        // behind the driver, by the bubble.
        Mark(SignBuilder.Label(rt, anchor, new Vector3(sx + 2.6f, StreetLayout.SidewalkHeight + 2.15f, -1.75f), "BUS\nSTOP", White, 0.19f, Blue), "busStop");
        Mark(SignBuilder.Label(rt, anchor, new Vector3(0.3f, 0.15f, -front - 1.2f), "BUS STOP", Yellow, 0.24f, null), "busStop", aside: true);
        Paint(rt, anchor, Vector3.Zero, new Vector2(2.3f, front * 2 + 3f), Yellow, outline: true);
    }

    private static void Driveway(Runtime rt, Transform anchor)
    {
        float gateX = StreetLayout.BuildingFrontX - StreetLayout.ParkX - 0.1f;
        ShapeFactory.BoxOnGround(rt, "Drive", anchor, (StreetLayout.KerbX - StreetLayout.ParkX) + 1.8f, StreetLayout.SidewalkHeight + 0.002f, 0, new Vector3(3.6f, 0.01f, 3.2f), Color.FromHex("#A6A29A"));
        ShapeFactory.BoxOnGround(rt, "Gate", anchor, gateX, 0, 0, new Vector3(0.2f, 2.6f, 3.2f), Color.FromHex("#5B6770"));
        // On the driveway's apron beside the car, where the close-up sees it; in front of the car it showed
        // through the car (street texts are drawn over the scene).
        Mark(SignBuilder.Label(rt, anchor, new Vector3(1.7f, StreetLayout.SidewalkHeight + 0.05f, 0.6f), "KEEP CLEAR", White, 0.22f, null), "driveway", aside: true);
    }

    private static void Arrow(Runtime rt, Transform anchor, Vector3 at)
    {
        var white = Color.FromHex("#F4F4EE");
        // The given point is the shaft's middle, so callers must allow for 1.1 of shaft on either
        // side of it.
        ShapeFactory.Scenery(rt, "ArrowShaft", anchor, ShapeKind.Box, at, new Vector3(0.35f, 0.01f, 2.2f), white);
        foreach (float s in new[] { -1f, 1f })
        {
            var head = ShapeFactory.Scenery(rt, "ArrowHead", anchor, ShapeKind.Box, at + new Vector3(s * 0.32f, 0, 1.05f), new Vector3(0.3f, 0.01f, 1.1f), white);
            head.Transform.LocalEulerAngles = new Vector3(0, s * 40f, 0);
        }
    }

    private static readonly Color[] NoteColours = { Color.FromHex("#FF3EA5"), Color.FromHex("#29C5F6"), Color.FromHex("#FFC928"), Color.FromHex("#7BE34A") };

    // Bright notes, each a head, a stem and a flag facing the camera, rising from the roof within the close-up.
    private static void Notes(Runtime rt, Transform anchor)
    {
        var notes = rt.CreateObject("MusicNotes", anchor);
        // Raising the group lifts all the notes to roof height at once; the notes themselves are
        // created at its origin.
        notes.Transform.LocalPosition = new Vector3(0, 1.45f, 0.2f);
        for (int i = 0; i < 5; i++)
        {
            var n = rt.CreateObject("Note", notes.Transform);
            // The billboard sits on the note's parent object, so head, stem and flag turn to the
            // camera as one and keep their arrangement.
            n.AddComponent<Camera.BillboardRotation>();
            // Five notes share four colours, so the fifth repeats the first.
            var colour = NoteColours[i % NoteColours.Length];
            var head = ShapeFactory.Shape(rt, "Head", n.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(0.3f, 0.22f, 0.1f), colour);
            head.Segments = 8;
            head.Transform.LocalEulerAngles = new Vector3(0, 0, 20f);
            // The stem stands at the head's right edge, which reaches 0.15, and rises from the
            // head's middle to 0.6, where the flag below is attached near the top.
            ShapeFactory.Shape(rt, "Stem", n.Transform, ShapeKind.Box, new Vector3(0.13f, 0.3f, 0), new Vector3(0.045f, 0.6f, 0.045f), colour);
            var flag = ShapeFactory.Shape(rt, "Flag", n.Transform, ShapeKind.Box, new Vector3(0.22f, 0.52f, 0), new Vector3(0.2f, 0.08f, 0.045f), colour);
            flag.Transform.LocalEulerAngles = new Vector3(0, 0, -30f);
            foreach (var r in new[] { head, flag }) r.Unlit = true;
        }
        // Added last, when the five notes already exist as children of the group it works on.
        notes.AddComponent<Visuals.NotesPulse>();
    }
}
