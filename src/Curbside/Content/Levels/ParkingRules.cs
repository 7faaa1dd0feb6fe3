using Curbside.Enforcement;

namespace Curbside.Content.Levels;

/// <summary>
/// The field checks of a parking level, each field on its own: the street's look and clock (shared with the extras,
/// whose street is the same), and every car's fields. What the close-up will show is checked by <see cref="LevelRules"/>.
/// </summary>
public static class ParkingRules
{
    /// <summary>The weekdays a level may name; the HUD and "NO PARKING <i>day</i>" signs show it as written.</summary>
    public static readonly string[] Days = { "MONDAY", "TUESDAY", "WEDNESDAY", "THURSDAY", "FRIDAY", "SATURDAY", "SUNDAY" };

    /// <summary>Minutes before the level's time a car without a parked time was parked.</summary>
    public const int DefaultParkedMinutesBefore = 30;

    /// <summary>Minutes a paid meter has left at the level's time when the car names no <c>paidUntil</c>.</summary>
    public const int DefaultPaidMinutesLeft = 80;

    private static readonly string Speeches = SpeechNames.Listed;

    /// <summary>The day, the clock, the street, the light, the music and the decor: the look every kind of level shares.</summary>
    public static void CheckStreet(LevelData lv, Action<string, string> bad)
    {
        if (string.IsNullOrWhiteSpace(lv.Day)) bad("day", "is empty");
        else if (!Array.Exists(Days, d => string.Equals(d, lv.Day, StringComparison.OrdinalIgnoreCase)))
            bad("day", $"\"{lv.Day}\" is not a weekday ({string.Join(", ", Days)})" + NameSuggestion.DidYouMean(lv.Day.ToUpperInvariant(), Days));
        if (!Clock.IsClock(lv.Time)) bad("time", $"\"{lv.Time}\" is not a clock time HH:MM");
        if (Array.IndexOf(LevelCatalog.Streets, lv.Street) < 0) bad("street", OneOf(lv.Street, LevelCatalog.Streets));
        if (Array.IndexOf(LevelCatalog.Lights, lv.Light) < 0) bad("light", OneOf(lv.Light, LevelCatalog.Lights));
        if (lv.Music is < 0 or > 15) bad("music", $"track {lv.Music} is outside 0..15");
        for (int d = 0; d < lv.Decor.Count; d++)
        {
            var (name, _, ok) = LevelLoader.SplitPlaced(lv.Decor[d]);
            if (!ok || Array.IndexOf(LevelCatalog.DecorProps, name) < 0)
                bad($"decor[{d}]", $"\"{lv.Decor[d]}\" is not NAME@METRES with NAME one of {string.Join(", ", LevelCatalog.DecorProps)}"
                    + (ok ? NameSuggestion.DidYouMean(name, LevelCatalog.DecorProps) : ""));
        }
    }

    /// <summary>"\"moon\" is not one of a, b, c; did you mean …?"</summary>
    public static string OneOf(string value, IReadOnlyList<string> known) =>
        $"\"{value}\" is not one of {string.Join(", ", known)}" + NameSuggestion.DidYouMean(value, known);

    /// <summary>Every field of a parking level; a car without a parked time gets one before the level's time.</summary>
    public static void Check(LevelData lv, List<LevelProblem> problems)
    {
        string f = lv.SourceFile;
        int? n = lv.Level;
        void Bad(int? car, string field, string msg) => problems.Add(new LevelProblem(f, n, car, field, msg));

        if (lv.Level < 1) Bad(null, "level", $"must be 1 or more, not {lv.Level}");
        CheckStreet(lv, (field, msg) => Bad(null, field, msg));
        if (!(lv.Length >= 30f && lv.Length <= 400f)) Bad(null, "length", $"{lv.Length} m is outside 30..400");
        if (!(lv.CountDown >= 0f && lv.CountDown <= 600f)) Bad(null, "countDown", $"{lv.CountDown} is outside 0..600 seconds");
        if (lv.Cars.Count == 0) Bad(null, "cars", "a level needs at least one car");

        float last = float.NegativeInfinity;
        for (int i = 0; i < lv.Cars.Count; i++)
        {
            var c = lv.Cars[i];
            if (!(c.At >= 8f && c.At <= lv.Length - 12f))
                Bad(i, "at", $"{c.At} m must lie between 8 and {lv.Length - 12f} (the street's length, {lv.Length} m, less 12 m for the end); make the street longer or move the car");
            else if (c.At - last < 8f) Bad(i, "at", $"{c.At} m is closer than 8 m to the car before; cars are listed in path order");
            last = c.At;
            if (Array.IndexOf(LevelCatalog.Models, c.Model) < 0) Bad(i, "model", OneOf(c.Model, LevelCatalog.Models));
            if (c.Color.Length > 0 && !IsHex(c.Color)) Bad(i, "color", $"\"{c.Color}\" is not a colour #RRGGBB");
            CheckOptions(c, i, Bad);
            if (c.TrueOption is not (0 or 1 or 2 or SignFineInfo.NoViolation)) Bad(i, "trueOption", $"{c.TrueOption} is not 0, 1, 2 or 10 (legal)");
            CheckClocks(lv, c, i, Bad);
            for (int p = 0; p < c.Props.Count; p++)
                if (Array.IndexOf(LevelCatalog.CarProps, c.Props[p]) < 0)
                    Bad(i, $"props[{p}]", $"\"{c.Props[p]}\" is not a car prop (known: {string.Join(", ", LevelCatalog.CarProps)})" + NameSuggestion.DidYouMean(c.Props[p], LevelCatalog.CarProps));
            if (c.Driver is { } d) CheckDriver(d, i, Bad);
        }
    }

    private static void CheckOptions(CarData c, int i, Action<int?, string, string> bad)
    {
        if (c.Options.Count < 3) bad(i, "options", $"needs three violations, has {c.Options.Count}");
        else if (c.Options.Count > 3) bad(i, "options", $"only three violations are shown, has {c.Options.Count}");
        var names = Enum.GetNames<FineType>();
        for (int o = 0; o < c.Options.Count; o++)
        {
            if (!Enum.TryParse<FineType>(c.Options[o], ignoreCase: false, out var ft) || !Enum.IsDefined(ft) || int.TryParse(c.Options[o], out _))
                bad(i, $"options[{o}]", $"\"{c.Options[o]}\" is not a violation name" + NameSuggestion.DidYouMean(c.Options[o], names));
            else if (c.Options.IndexOf(c.Options[o]) < o)
                bad(i, $"options[{o}]", $"{c.Options[o]} is offered twice (options[{c.Options.IndexOf(c.Options[o])}] and options[{o}]); the device would show it twice and judge only one right");
        }
    }

    // The parked time is before the clock (a car cannot be parked later than now), and a paid meter's time is a clock.
    private static void CheckClocks(LevelData lv, CarData c, int i, Action<int?, string, string> bad)
    {
        bool levelClock = Clock.IsClock(lv.Time);
        if (!c.ParkedTimeGiven && levelClock) c.ParkedTime = Clock.Text(Math.Max(0, Clock.Minutes(lv.Time) - DefaultParkedMinutesBefore));
        if (!Clock.IsClock(c.ParkedTime)) bad(i, "parkedTime", $"\"{c.ParkedTime}\" is not a clock time HH:MM");
        else if (levelClock && Clock.Minutes(c.ParkedTime) > Clock.Minutes(lv.Time))
            bad(i, "parkedTime", $"{c.ParkedTime} is later than the level's time {lv.Time}; a car is parked before the clock the HUD shows");
        if (c.PaidUntil.Length > 0 && !Clock.IsClock(c.PaidUntil)) bad(i, "paidUntil", $"\"{c.PaidUntil}\" is not a clock time HH:MM");
    }

    /// <summary>The time a paid meter at <paramref name="car"/> reads: its <c>paidUntil</c>, else the level's time plus 1:20.</summary>
    public static string PaidUntil(CarData car, string levelTime)
    {
        if (car.PaidUntil.Length > 0) return car.PaidUntil;
        // Read leniently ("9:05"): a scene built from an unchecked level still shows a time.
        var parts = levelTime.Split(':');
        int minutes = parts.Length == 2 && int.TryParse(parts[0], out int h) && int.TryParse(parts[1], out int m) ? h * 60 + m : 13 * 60;
        return Clock.Text(minutes + DefaultPaidMinutesLeft);
    }

    private static void CheckDriver(DriverData d, int i, Action<int?, string, string> bad)
    {
        if (!SpeechNames.TryParse(d.Speech, out var st))
            bad(i, "driver.speech", $"\"{d.Speech}\" is not one of {Speeches}" + NameSuggestion.DidYouMean(d.Speech, SpeechNames.All));
        else if (!d.Present && st != SpeechType.None) bad(i, "driver.speech", "a car without a driver cannot have a speaking driver");
        if (!d.Present && d.Moonwalk) bad(i, "driver.moonwalk", "a car without a driver cannot have a moonwalking driver");
        if (Array.IndexOf(LevelCatalog.DriverKinds, d.Kind) < 0) bad(i, "driver.kind", OneOf(d.Kind, LevelCatalog.DriverKinds));
        if (d.Hat.Length > 0 && Array.IndexOf(LevelCatalog.Hats, d.Hat) < 0) bad(i, "driver.hat", OneOf(d.Hat, LevelCatalog.Hats));
        foreach (var (field, value) in new[] { ("driver.shirt", d.Shirt), ("driver.skin", d.Skin), ("driver.hair", d.Hair) })
            if (value.Length > 0 && !IsHex(value)) bad(i, field, $"\"{value}\" is not a colour #RRGGBB");
    }

    private static bool IsHex(string s)
    {
        try { Engine.Color.FromHex(s); return s.Length == 7; }
        catch (FormatException) { return false; }
    }
}
