namespace Curbside.Content.Levels;

/// <summary>
/// The levels of the run, by number (a number without a usable file gets a small stand-in street), and the extras
/// outside the career, in file order.
/// </summary>
public sealed class LevelList
{
    public LevelList(IReadOnlyList<LevelData> levels, IReadOnlyList<LevelData>? extras = null)
    {
        Levels = levels;
        Extras = extras ?? Array.Empty<LevelData>();
    }

    public IReadOnlyList<LevelData> Levels { get; }

    /// <summary>The extras that passed the checks, in file order; never counted as levels of the career.</summary>
    public IReadOnlyList<LevelData> Extras { get; }

    /// <summary>The extra of this name (matched exactly), or null.</summary>
    public LevelData? Extra(string? name)
    {
        if (name == null) return null;
        foreach (var x in Extras) if (x.Extra == name) return x;
        return null;
    }

    /// <summary>The name of the extra after <paramref name="name"/>, wrapping round to the first; null when there are none.</summary>
    public string? NextExtra(string? name)
    {
        if (Extras.Count == 0) return null;
        for (int i = 0; i < Extras.Count; i++)
            if (Extras[i].Extra == name) return Extras[(i + 1) % Extras.Count].Extra;
        return Extras[0].Extra;
    }

    /// <summary>The extras' names, for messages.</summary>
    public string ExtraNames => Extras.Count == 0 ? "(none)" : string.Join(", ", Extras.Select(static x => x.Extra));

    /// <summary>The level with this number (from 1), or the stand-in when the files had none.</summary>
    public LevelData For(int number)
    {
        foreach (var l in Levels) if (l.Level == number) return l;
        return Fallback(number);
    }

    /// <summary>One legal car and one at a hydrant: enough to play on when a level file could not be read.</summary>
    public static LevelData Fallback(int number) => new()
    {
        Level = number,
        Name = "Quiet street",
        Day = "MONDAY",
        Time = "11:00",
        Length = 50f,
        Cars =
        {
            new CarData { At = 15, Options = { "FireHydrantParking", "BusStopParking", "PayParking" }, TrueOption = 0, ParkedTime = "10:30", Driver = new DriverData() },
            new CarData { At = 30, Model = "hatchback", Options = { "OverStayParking", "PayParking", "SideWalkParking" }, TrueOption = 10, ParkedTime = "10:15" },
        },
    };
}
