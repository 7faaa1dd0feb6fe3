namespace Curbside.Content.Levels;

/// <summary>
/// Where a car's clues will stand in its close-up, as far as the file decides it: the signs share one post (one
/// plate each, a few at most; a garage's sign among them), the dash cards sit side by side, and a bus stop brings a
/// sign of its own to the place the post stands. A car whose clues would cover one another gets a warning: the level still plays,
/// but the player cannot read all it shows.
/// </summary>
public static class EvidencePlaces
{
    /// <summary>The props whose words hang on the car's sign post.</summary>
    public static readonly HashSet<string> PostedSigns = new(StringComparer.Ordinal)
    {
        "twoHour", "noParkingDay", "noTaxi", "taxiStop", "noTrucks", "studentOnly", "permitOnly", "visitorOnly", "humansOnly",
        "noSpacecraft", "noF1", "noJets", "noTolvaring", "noMoonwalk", "noDirty", "whiteOnly", "handicapBay", "bikeLane", "driveway",
    };

    /// <summary>The props that put a card on the dash.</summary>
    public static readonly HashSet<string> DashCards = new(StringComparer.Ordinal) { "handicapBadge", "studentSticker", "permitTag", "visitorTag" };

    /// <summary>Cards the dash holds side by side.</summary>
    public const int MaxDashCards = 2;

    /// <summary>One warning for each car of <paramref name="level"/> whose clues would overlap in its close-up.</summary>
    public static IEnumerable<LevelProblem> Crowded(LevelData level)
    {
        for (int i = 0; i < level.Cars.Count; i++)
        {
            var props = Evidence.PropsFor(level.Cars[i], level.Day);
            int signs = props.Count(PostedSigns.Contains), cards = props.Count(DashCards.Contains);
            string? why = signs > SignBuilder.MaxStacked ? $"{signs} signs on one post; the close-up reads {SignBuilder.MaxStacked} at most"
                : signs > 0 && props.Contains("busStop") ? "the bus stop's sign stands where the car's other signs hang; the close-up shows one over the other"
                : cards > MaxDashCards ? $"{cards} cards on the dash; {MaxDashCards} fit side by side"
                : null;
            if (why != null) yield return new LevelProblem(level.SourceFile, level.Level, i, "props", why) { IsWarning = true };
        }
    }
}
