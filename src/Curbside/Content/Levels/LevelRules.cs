using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>
/// The checks that need more than one field to agree: a car that commits a violation must show what makes it one
/// (the model, the driver, the clock, the colour), and a legal car must not commit a violation it is offered.
/// </summary>
public static class LevelRules
{
    /// <summary>Minutes a car may stay before an overstay: more than two hours is one.</summary>
    public const int OverstayMinutes = 120;

    /// <summary>Adds a problem for every car of <paramref name="level"/> whose fields contradict its true option.</summary>
    public static void Check(LevelData level, List<LevelProblem> problems)
    {
        for (int i = 0; i < level.Cars.Count; i++)
        {
            var car = level.Cars[i];
            bool legal = car.TrueOption == SignFineInfo.NoViolation;
            for (int o = 0; o < car.Options.Count && o < 3; o++)
            {
                if (!Enum.TryParse<FineType>(car.Options[o], out var fine)) continue;
                bool guilty = !legal && car.TrueOption == o;
                if (!guilty && !legal) continue;
                bool? commits = Commits(fine, car, level);
                if (commits == null) continue;
                if (guilty && commits == false)
                    problems.Add(new LevelProblem(level.SourceFile, level.Level, i, Field(fine), $"the car is fined for {fine} but {Why(fine)}"));
                else if (legal && commits == true)
                    problems.Add(new LevelProblem(level.SourceFile, level.Level, i, Field(fine), $"the car is legal but commits the offered {fine} ({Why(fine)} does not hold)"));
            }
        }
    }

    /// <summary>Whether the car's own fields commit <paramref name="fine"/>; null when the scene alone decides it.</summary>
    public static bool? Commits(FineType fine, CarData car, LevelData level) => fine switch
    {
        FineType.OverStayParking => Minutes(level.Time) - Minutes(car.ParkedTime) > OverstayMinutes,
        FineType.NoTaxiParking => car.Model == "taxi",
        FineType.NoTruckParking => car.Model == "truck",
        FineType.NoFormula1Parking => car.Model == "racecar",
        FineType.NoSpaceCraftParking => car.Model == "spacecraft",
        FineType.NoF16Parking => car.Model == "jet",
        FineType.NoTolvaring => car.Model == "tolvaring",
        FineType.OnlyHumanParking => car.Driver is { Present: true, Kind: "alien" or "robot" },
        FineType.NoMoonWalk => car.Driver is { Present: true, Moonwalk: true },
        FineType.WrongColor => car.Color.Length == 0 ? null : !IsWhite(car.Color),
        _ => null,
    };

    /// <summary>True for a colour "#RRGGBB" light and grey enough to read as white.</summary>
    public static bool IsWhite(string hex)
    {
        var c = Engine.Color.FromHex(hex);
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        return min > 0.85f && max - min < 0.08f;
    }

    private static string Field(FineType fine) => fine switch
    {
        FineType.OverStayParking => "parkedTime",
        FineType.OnlyHumanParking => "driver.kind",
        FineType.NoMoonWalk => "driver.moonwalk",
        FineType.WrongColor => "color",
        _ => "model",
    };

    private static string Why(FineType fine) => fine switch
    {
        FineType.OverStayParking => "parkedTime is not more than two hours before the level's time",
        FineType.NoTaxiParking => "the model is not taxi",
        FineType.NoTruckParking => "the model is not truck",
        FineType.NoFormula1Parking => "the model is not racecar",
        FineType.NoSpaceCraftParking => "the model is not spacecraft",
        FineType.NoF16Parking => "the model is not jet",
        FineType.NoTolvaring => "the model is not tolvaring",
        FineType.OnlyHumanParking => "the driver is not an alien or a robot",
        FineType.NoMoonWalk => "the driver does not moonwalk",
        FineType.WrongColor => "the colour is white",
        _ => "the scene does not show it",
    };

    // "HH:MM" as minutes after midnight; the loader has already checked the format.
    private static int Minutes(string clock) =>
        clock.Length == 5 && int.TryParse(clock.AsSpan(0, 2), out int h) && int.TryParse(clock.AsSpan(3, 2), out int m) ? h * 60 + m : 0;
}
