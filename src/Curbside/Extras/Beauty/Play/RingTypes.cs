namespace Curbside.Extras.Beauty;

/// <summary>
/// The ring types the thrown rings carry: 0 and 1 are the first two good rings, 2 and 3 the two bad ones, 4 to 7 the
/// other good rings (shown as good rings 2 to 5). Any other type is no ring.
/// </summary>
public static class RingTypes
{
    public const int FirstBad = 2, LastBad = 3, LastGood = 7;

    /// <summary>A good ring: 0, 1 or 4 to 7.</summary>
    public static bool IsGood(int type) => type is >= 0 and < FirstBad or > LastBad and <= LastGood;

    /// <summary>A bad ring: 2 or 3.</summary>
    public static bool IsBad(int type) => type is >= FirstBad and <= LastBad;

    /// <summary>Which of the good rings a good type shows (0 to 5).</summary>
    public static int GoodIndex(int type) => type < FirstBad ? type : type - FirstBad;

    /// <summary>Which of the bad rings a bad type shows (0 or 1).</summary>
    public static int BadIndex(int type) => type - FirstBad;
}
