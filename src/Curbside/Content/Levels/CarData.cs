namespace Curbside.Content.Levels;

/// <summary>One parked car of a level file, in path order.</summary>
public sealed class CarData
{
    /// <summary>Metres along the street where the car stands.</summary>
    public float At { get; set; }
    /// <summary>One of <see cref="LevelCatalog.Models"/>.</summary>
    public string Model { get; set; } = "sedan";
    /// <summary>Body colour "#RRGGBB"; empty picks one from the street's palette.</summary>
    public string Color { get; set; } = "";
    /// <summary>The three violations offered on the device, by name (e.g. "FireHydrantParking").</summary>
    public List<string> Options { get; set; } = new();
    /// <summary>0, 1, 2: index of the violation the car commits; 10: the car is legal.</summary>
    public int TrueOption { get; set; }
    /// <summary>"HH:MM", shown on the car panel and the device; the loader gives a car without one a time before the level's.</summary>
    public string ParkedTime { get => _parkedTime; set { _parkedTime = value; ParkedTimeGiven = true; } }
    private string _parkedTime = "13:00";
    /// <summary>True when the file names the parked time.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public bool ParkedTimeGiven { get; private set; }
    /// <summary>"HH:MM" a paid meter at the car reads ("PAID TO 11:20"); empty: the level's time plus 1:20.</summary>
    public string PaidUntil { get; set; } = "";
    public DriverData? Driver { get; set; }
    /// <summary>The detective button replaces the ticket button at this car.</summary>
    public bool Detective { get; set; }
    /// <summary>Extra scene details, each one of <see cref="LevelCatalog.CarProps"/> ("mud", "wrongWay", "studentSticker", "meterExpired", decoys…).</summary>
    public List<string> Props { get; set; } = new();
    public string Plate { get; set; } = "";

    /// <summary>The number plate shown: the authored one, or one made from the car's place in the street.</summary>
    public string PlateText(int index)
    {
        if (Plate.Length > 0) return Plate;
        int mix = (int)(At * 37f) + index * 211;
        // Stable across runs (no string hashing): the look of the car varies the number too.
        foreach (char ch in Model + Color + ParkedTime) mix = mix * 31 + ch;
        return $"CTY {100 + (mix & 0x7fffffff) % 900}";
    }
}
