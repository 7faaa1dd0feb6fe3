namespace Curbside.Enforcement;

/// <summary>The fixed vocabulary of an encounter: violation texts and fines, rank titles, driver lines and answers.</summary>
public static partial class GameTables
{
#pragma warning disable CA2211 // the tables are read by index everywhere, as fields
    public static readonly string[] fineTexts =
    {
        "Parked on Sidewalk", "Overstay Parking", "Handicapped Parking", "Wrong Day Parking", "Loud Music",
        "No Taxi Parking", "Taxi Stop Parking", "No Truck Parking", "Bus Stop Parking", "Student Parking Only",
        "Permit Parking Only", "Visitor Parking Only", "Only Human Parking", "Fire Hydrant Parking", "Bike Lane Parking",
        "Pay Parking Violation", "No Spacecraft Parking", "No Moonwalk", "No F-1 Parking", "No Dirty Parking",
        "Wrong Color", "Wrong Direction", "No Entrance Parking", "No Tolvaring", "No F16 Parking",
    };

    public static readonly string[] officerRutbeTexts =
    {
        " Junior Parking Officer", "Parking Inspector", "Parking Sergeant", "Parking Sergeant 1st Class",
        "Parking Detective", "Parking Lieutenant", "Parking Captain", "Parking Colonel",
    };

    public static readonly int[] fineAmounts =
    {
        600, 200, 700, 250, 300, 375, 375, 400, 550, 350, 400, 350, 1000, 650, 200, 300, 1100, 150, 900, 250, 325, 275, 425, 1000, 800,
    };

    public static readonly string[] flatteryLines = { "You are handsome! Don't fine me?", "Nice uniform! Don't fine me?" };
    public static readonly string[] bribeLines = { "Here is\n$100 dolars...", "Accept bribe?", "Take this money?" };
    public static readonly string[] threatLines = { "I will sue you!", "I will fight you!" };
    public static readonly string[] karenLines = { "A FINE? Who do you think you are?", "I will fight you!" };
    public static readonly string[] flatteryAnswers = { "Alright! Go!", "That is not allowed" };
    public static readonly string[] bribeAnswers = { "I like bribes!", "No way" };
    public static readonly string[] threatAnswers = { "Ok, No Fine!", "Be my guest!" };
    public static readonly string[] karenAnswers = { "Alright, relax. I'm going!", "I will arrest you!" };
#pragma warning restore CA2211

    /// <summary>The driver lines of a speaking kind, or null for a kind without lines.</summary>
    public static string[]? SpeechTexts(SpeechType kind) => kind switch
    {
        SpeechType.Flattery => flatteryLines,
        SpeechType.Bribe => bribeLines,
        SpeechType.Threat => threatLines,
        SpeechType.Karen => karenLines,
        _ => null,
    };

    /// <summary>The two answers (left, right) of a speaking kind, or null for a kind without answers.</summary>
    public static string[]? AnswerTexts(SpeechType kind) => kind switch
    {
        SpeechType.Flattery => flatteryAnswers,
        SpeechType.Bribe => bribeAnswers,
        SpeechType.Threat => threatAnswers,
        SpeechType.Karen => karenAnswers,
        _ => null,
    };

    /// <summary>A money amount as the player sees it: "$" and the whole number, no separators.</summary>
    public static string Dollars(int amount)
    {
        // Every fine, and so every level total, is a multiple of 25: those texts are all made once, so a car's
        // moment and a new total allocate nothing. Other amounts are kept as they come, up to a bound.
        if (amount >= 0 && amount <= DollarTableMax && amount % DollarTableStep == 0) return DollarTable[amount / DollarTableStep];
        if (DollarTexts.TryGetValue(amount, out var text)) return text;
        text = "$" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (DollarTexts.Count < MaxDollarTexts) DollarTexts.TryAdd(amount, text);
        return text;
    }

    private const int MaxDollarTexts = 256;
    private const int DollarTableStep = 25;
    private const int DollarTableMax = 50_000;
    private static readonly string[] DollarTable = Enumerable.Range(0, DollarTableMax / DollarTableStep + 1)
        .Select(i => "$" + (i * DollarTableStep).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> DollarTexts = new();
}
