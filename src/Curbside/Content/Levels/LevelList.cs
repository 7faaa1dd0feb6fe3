namespace Curbside.Content.Levels;

/// <summary>The levels of the run, by number; a number without a usable file gets a small stand-in street.</summary>
public sealed class LevelList
{
    public LevelList(IReadOnlyList<LevelData> levels) => Levels = levels;

    public IReadOnlyList<LevelData> Levels { get; }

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
