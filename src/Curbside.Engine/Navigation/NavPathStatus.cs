namespace Curbside.Engine;

/// <summary>How far a found path goes.</summary>
public enum NavPathStatus
{
    /// <summary>No path: nothing asked yet, or the start is on no open cell within reach.</summary>
    Invalid = 0,
    /// <summary>The path ends at the destination.</summary>
    Complete = 1,
    /// <summary>The destination cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial = 2,
}
