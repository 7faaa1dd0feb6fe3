namespace Curbside.Extras.Beauty;

/// <summary>
/// The one table of tattoo places: each tattoo type flies to one place on the customer and inks the body slot of that
/// same place, so a tattoo shows where it was seen to land.
/// </summary>
public static class TattooPlaces
{
    /// <summary>Tattoo types 0..5: hand, arm, belly, left chest, right chest, leg.</summary>
    public const int Count = 6;
    /// <summary>The slot of the player's hand renderer that a hand tattoo (type 0) inks as well.</summary>
    public const int PlayerHandSlot = 1;

    public static bool Valid(int type) => type >= 0 && type < Count;

    /// <summary>The customer's body slot a tattoo type inks (2..7).</summary>
    public static int Slot(int type) => 2 + type;
}
