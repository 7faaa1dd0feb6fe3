using Curbside.Enforcement;

namespace Curbside.Shift;

/// <summary>
/// Short names of what a car was, as the grade's line lists the cars missed ("a bus stop, an expired meter"):
/// one per violation, in the order of <see cref="FineType"/>, and one for a legal car.
/// </summary>
public static class MissedNames
{
    public const string LegalCar = "a legal car";

    private static readonly string[] Names =
    {
        "a sidewalk", "an overstay", "a disabled bay", "a wrong day", "loud music",
        "a no-taxi zone", "a taxi stop", "a no-truck zone", "a bus stop", "a student bay",
        "a permit bay", "a visitor bay", "a humans-only bay", "a fire hydrant", "a bike lane",
        "an expired meter", "a spacecraft", "a moonwalk", "an F-1 car", "a dirty car",
        "a wrong colour", "a wrong direction", "an entrance", "a tolvaring", "an F16 jet",
    };

    /// <summary>What the car was: its violation's short name, or <see cref="LegalCar"/>.</summary>
    public static string Of(FineType? fine) => fine is { } f && (int)f >= 0 && (int)f < Names.Length ? Names[(int)f] : LegalCar;

    /// <summary>How many names there are (one per violation).</summary>
    public static int Count => Names.Length;
}
