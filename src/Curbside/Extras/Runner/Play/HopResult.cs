namespace Curbside.Extras.Runner;

/// <summary>What became of a lane hop asked for on a rail.</summary>
public enum HopResult
{
    /// <summary>The hop started.</summary>
    Hopped,
    /// <summary>Already at the edge in that direction.</summary>
    Refused,
    /// <summary>Not now (a jump under way, or not on a rail); ask again later.</summary>
    Busy,
}
