using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>
/// The checks that read what a car's close-up will show — the props the scene draws (the automatic evidence of its
/// true option, the legal car's reassurances, the file's own props) with the car's model, driver, colour and clock —
/// and judge every violation by it, as the player does. A car must show its true violation, and no other one; a legal
/// car shows none. A case for the detective shows why it is one.
/// </summary>
public static class LevelRules
{
    /// <summary>Minutes a car may stay before an overstay: more than two hours is one.</summary>
    public const int OverstayMinutes = 120;

    /// <summary>The prop that makes a car a case for the detective, and the words it shows.</summary>
    public const string DetectiveProp = "stolen";

    /// <summary>Adds a problem for every car of <paramref name="level"/> whose close-up contradicts its true option.</summary>
    public static void Check(LevelData level, List<LevelProblem> problems)
    {
        for (int i = 0; i < level.Cars.Count; i++)
        {
            var car = level.Cars[i];
            void Bad(string field, string msg) => problems.Add(new LevelProblem(level.SourceFile, level.Level, i, field, msg));
            var drawn = Evidence.PropsFor(car, level.Day);
            FineType? truth = TrueFine(car);
            bool legal = car.TrueOption == SignFineInfo.NoViolation;
            if (drawn.Contains("meterExpired") && drawn.Contains("meterPaid"))
                Bad(PropField(car, "meterExpired", "meterPaid"), "an expired meter and a paid one would stand in one place; the close-up shows one meter");
            foreach (var fine in Enum.GetValues<FineType>())
            {
                bool offered = car.Options.Contains(fine.ToString());
                var (holds, field, why) = Holds(fine, car, level, drawn, offered);
                if (holds == null) continue;
                if (fine == truth)
                {
                    if (holds == false) Bad(field, $"the car is fined for {fine} but {why}");
                }
                else if (holds == true && legal)
                    Bad(field, offered
                        ? $"the car is legal but commits the offered {fine} ({why})"
                        : $"the car is legal but its close-up shows {fine} ({why})");
                else if (holds == true && truth != null)
                    Bad(field, $"the car is fined for {truth} but its close-up also shows {fine} ({why})" + (offered ? ", which is offered too" : ""));
            }
            CheckDetective(car, legal, truth, drawn, Bad);
        }
    }

    private static void CheckDetective(CarData car, bool legal, FineType? truth, HashSet<string> drawn, Action<string, string> bad)
    {
        bool marked = drawn.Contains(DetectiveProp);
        if (car.Detective && legal)
            bad("detective", "a case for the detective is a car in the wrong; this one is legal (trueOption 10), so the call could never be right");
        else if (car.Detective && !marked)
            bad("detective", $"a case for the detective shows why in its close-up: give the car the prop {DetectiveProp} (the \"{DetectiveWords}\" notice) or take \"detective\" away");
        else if (!car.Detective && marked)
            bad(PropField(car, DetectiveProp), $"the \"{DetectiveWords}\" notice makes the car a case for the detective: give it \"detective\": true"
                + (truth is { } t ? $" (it is fined for {t})" : ""));
    }

    /// <summary>What the detective notice reads, and what the verdict card says was seen.</summary>
    public const string DetectiveWords = "REPORTED STOLEN";

    /// <summary>The violation the car commits, or null for a legal car (or an index that names no violation).</summary>
    public static FineType? TrueFine(CarData car) =>
        car.TrueOption is >= 0 and <= 2 && car.TrueOption < car.Options.Count && Enum.TryParse<FineType>(car.Options[car.TrueOption], out var f) ? f : null;

    /// <summary>
    /// Whether the close-up shows <paramref name="fine"/> committed (null: it cannot tell, a colour left to the
    /// palette), the field to name and why. A rule that a model or a driver breaks counts where its sign stands or
    /// where the device offers it; a rule read from a sign or the ground counts where the scene draws it.
    /// </summary>
    public static (bool? Holds, string Field, string Why) Holds(FineType fine, CarData car, LevelData level, HashSet<string> drawn, bool offered)
    {
        (bool?, string, string) Sign(string prop, string what, string? exempt = null)
        {
            if (!drawn.Contains(prop)) return (false, "trueOption", $"the close-up shows no {what}");
            if (exempt != null && drawn.Contains(exempt)) return (false, PropField(car, exempt), $"the {exempt} on the car allows it");
            return (true, PropField(car, prop), $"the {what} is shown");
        }
        (bool?, string, string) Fact(bool fact, string sign, string field, string isNot, string @is) =>
            !fact ? (false, field, isNot) : drawn.Contains(sign) || offered ? (true, field, @is) : (false, field, "no sign forbids it");
        string model = car.Model;
        var d = car.Driver;
        return fine switch
        {
            FineType.SideWalkParking => Sign("onSidewalk", "car on the sidewalk"),
            FineType.OverStayParking => !drawn.Contains("twoHour") ? Sign("twoHour", "\"2 HOUR PARKING\" sign")
                : Overstayed(car, level) ? (true, "parkedTime", $"parked at {car.ParkedTime}, more than two hours before {level.Time}")
                : (false, "parkedTime", "parkedTime is not more than two hours before the level's time"),
            FineType.HandicappedParking => Sign("handicapBay", "disabled bay", "handicapBadge"),
            FineType.WrongDayParking => Sign("noParkingDay", $"\"NO PARKING {level.Day.ToUpperInvariant()}\" sign (always the level's day)"),
            FineType.LoudMusic => Sign("music", "loud music"),
            FineType.NoTaxiParking => Fact(model == "taxi", "noTaxi", "model", "the model is not taxi", "the car is a taxi"),
            FineType.TaxiStopParking => Sign("taxiStop", "taxi stop"),
            FineType.NoTruckParking => Fact(model == "truck", "noTrucks", "model", "the model is not truck", "the car is a truck"),
            FineType.BusStopParking => Sign("busStop", "bus stop"),
            FineType.StudentParkingOnly => Sign("studentOnly", "\"STUDENT PARKING ONLY\" sign", "studentSticker"),
            FineType.PermitParkingOnly => Sign("permitOnly", "\"PERMIT HOLDERS ONLY\" sign", "permitTag"),
            FineType.VisitorParkingOnly => Sign("visitorOnly", "\"VISITOR PARKING ONLY\" sign", "visitorTag"),
            FineType.OnlyHumanParking => Fact(d is { Present: true, Kind: "alien" or "robot" }, "humansOnly", "driver.kind", "the driver is not an alien or a robot", "the driver is not human"),
            FineType.FireHydrantParking => Sign("hydrant", "hydrant"),
            FineType.BikeLaneParking => Sign("bikeLane", "bike lane"),
            FineType.PayParking => drawn.Contains("meterExpired") ? Sign("meterExpired", "expired meter")
                : drawn.Contains("meterPaid") && !MeterRunning(car, level)
                    ? (true, car.PaidUntil.Length > 0 ? "paidUntil" : PropField(car, "meterPaid"), $"the meter is paid only to {ParkingRules.PaidUntil(car, level.Time)}, not past {level.Time}")
                    : (false, "trueOption", "the close-up shows no expired meter"),
            FineType.NoSpaceCraftParking => Fact(model == "spacecraft", "noSpacecraft", "model", "the model is not spacecraft", "the car is a spacecraft"),
            FineType.NoMoonWalk => Fact(d is { Present: true, Moonwalk: true }, "noMoonwalk", "driver.moonwalk", "the driver does not moonwalk", "the driver moonwalks"),
            FineType.NoFormula1Parking => Fact(model == "racecar", "noF1", "model", "the model is not racecar", "the car is a racecar"),
            FineType.NoDirtyParking => Fact(drawn.Contains("mud"), "noDirty", PropField(car, "mud"), "the car is not muddy", "the car is muddy"),
            FineType.WrongColor => !drawn.Contains("whiteOnly") ? Sign("whiteOnly", "\"WHITE CARS ONLY\" sign")
                : car.Color.Length == 0 ? (null, "color", "") : IsWhite(car.Color) ? (false, "color", "the colour is white") : (true, "color", $"the colour {car.Color} is not white"),
            FineType.WrongDirection => Fact(drawn.Contains("wrongWay"), "arrows", PropField(car, "wrongWay"), "the car is not turned against the traffic", "the car faces against the traffic"),
            FineType.NoEntranceParking => Sign("driveway", "\"KEEP CLEAR GARAGE\" driveway"),
            FineType.NoTolvaring => Fact(model == "tolvaring", "noTolvaring", "model", "the model is not tolvaring", "the car is a tolvaring"),
            FineType.NoF16Parking => Fact(model == "jet", "noJets", "model", "the model is not jet", "the car is a jet"),
            _ => (null, "", ""),
        };
    }

    /// <summary>
    /// True while the paid meter's time is still ahead of the clock: within the next twelve hours, so a meter paid to
    /// 00:30 at 23:40 runs and one paid to 10:00 at 11:00 has run out.
    /// </summary>
    public static bool MeterRunning(CarData car, LevelData level)
    {
        int ahead = Clock.Minutes(ParkingRules.PaidUntil(car, level.Time)) - Clock.Minutes(level.Time);
        ahead = (ahead % (24 * 60) + 24 * 60) % (24 * 60);
        return ahead is > 0 and <= 12 * 60;
    }

    private static bool Overstayed(CarData car, LevelData level) => Clock.Minutes(level.Time) - Clock.Minutes(car.ParkedTime) > OverstayMinutes;

    /// <summary>"props[2]" for a prop the file gives; "trueOption" for one the scene draws by itself.</summary>
    private static string PropField(CarData car, params string[] props)
    {
        foreach (var p in props)
        {
            int k = car.Props.IndexOf(p);
            if (k >= 0) return $"props[{k}]";
        }
        return "trueOption";
    }

    /// <summary>True for a colour "#RRGGBB" light and grey enough to read as white.</summary>
    public static bool IsWhite(string hex)
    {
        var c = Engine.Color.FromHex(hex);
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        return min > 0.85f && max - min < 0.08f;
    }
}
