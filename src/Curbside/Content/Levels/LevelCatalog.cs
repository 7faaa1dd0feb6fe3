namespace Curbside.Content.Levels;

/// <summary>The vocabulary a level file may use: car models, streets, lights, props.</summary>
public static class LevelCatalog
{
    public static readonly string[] Models = { "sedan", "hatchback", "taxi", "truck", "bus", "racecar", "spacecraft", "jet", "tolvaring" };
    public static readonly string[] Streets = { "downtown", "suburb", "campus", "airfield", "spacecentre", "racedistrict" };
    public static readonly string[] Lights = { "day", "evening", "night" };
    public static readonly string[] DriverKinds = { "human", "alien", "robot" };
    /// <summary>A driver's hat; an empty one is picked from these by the car's place in the street.</summary>
    public static readonly string[] Hats = { "none", "cap", "beanie", "tophat" };

    /// <summary>Car props: scene details that make a violation visible, or rule one out.</summary>
    public static readonly string[] CarProps =
    {
        "onSidewalk", "mud", "wrongWay", "music", "hydrant", "bikeLane", "driveway", "busStop", "taxiStop", "noTaxi", "noTrucks",
        "handicapBay", "handicapBadge", "twoHour", "noParkingDay", "studentOnly", "studentSticker", "permitOnly", "permitTag",
        "visitorOnly", "visitorTag", "humansOnly", "meterExpired", "meterPaid", "noSpacecraft", "noF1", "noJets", "noTolvaring",
        "noMoonwalk", "whiteOnly", "arrows", "cone", "bench", "bin", LevelRules.DetectiveProp,
    };

    public static readonly string[] DecorProps = { "tree", "bench", "lamp", "bin", "bicycles", "pigeons", "planter", "shop", "cone" };
}
