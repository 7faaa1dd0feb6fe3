namespace Curbside.Content.Levels;

/// <summary>One zombie of a stage as written; every field but its place has a default.</summary>
public sealed class ZombieData
{
    /// <summary>Metres across the arena from its centre line (x) and along it from the officer's start (z).</summary>
    public float X { get; set; }
    public float Z { get; set; }
    public bool Boss { get; set; }
    /// <summary>A boss's lives (its extra rises are not played; kept for the record).</summary>
    public int? Lives { get; set; }
    /// <summary>random, walking or running.</summary>
    public string? Behaviour { get; set; }
    /// <summary>Random, Follow or RunAway.</summary>
    public string? Mechanism { get; set; }
    /// <summary>Metres at which it sees the officer once play has begun, 1 to 100.</summary>
    public float? SeeRange { get; set; }
    /// <summary>1 to 1000.</summary>
    public float? Health { get; set; }
    /// <summary>Stays hidden when its stage opens.</summary>
    public bool DeactiveOnStart { get; set; }
}
