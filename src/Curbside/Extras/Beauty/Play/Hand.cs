namespace Curbside.Extras.Beauty;

/// <summary>A hand of the beauty game: five fingers, thumb first (ids 0..4), and the wrist's bracelet places.</summary>
public sealed class Hand
{
    public Finger[] fingers = Array.Empty<Finger>();
    public BraceletPosition[] braceletPositions = Array.Empty<BraceletPosition>();
}
