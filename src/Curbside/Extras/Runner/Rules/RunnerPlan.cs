using Curbside.Level;
using Curbside.Extras.Runner;

namespace Curbside.Content.Levels;

/// <summary>A slide rail as it is built: start, length and sideways bow in metres.</summary>
public sealed record RailPlan(float At, float Length, float Bow)
{
    public float End => At + Length;
}

/// <summary>Something standing on the runner track: across (x) and along (z) in metres.</summary>
public readonly record struct TrackSpot(float X, float Z);

/// <summary>A person on the track; <see cref="Board"/> rides a skateboard along the track.</summary>
public readonly record struct PersonPlan(float X, float Z, bool Board);

/// <summary>A breakable obstacle: where, its health, and whether it holds a gem or a coin.</summary>
public readonly record struct BreakablePlan(float X, float Z, int Health, bool Gem, bool Coin);

/// <summary>The runner extra as it is built: every field of its file with the defaults filled in and the texts read.</summary>
public sealed record RunnerPlan(float Length, IReadOnlyList<RailPlan> Rails, float Ramp)
{
    public IReadOnlyList<PersonPlan> People { get; init; } = Array.Empty<PersonPlan>();
    public IReadOnlyList<TrackSpot> Bananas { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<TrackSpot> Police { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<TrackSpot> Skateboards { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<TrackSpot> PowerUps { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<TrackSpot> Statues { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<TrackSpot> StairDrops { get; init; } = Array.Empty<TrackSpot>();
    public IReadOnlyList<BreakablePlan> Breakables { get; init; } = Array.Empty<BreakablePlan>();
    public IReadOnlyList<TrackSpot> Pickups { get; init; } = Array.Empty<TrackSpot>();
    public StackingType Stacking { get; init; } = StackingType.IntoBasket;
    public int Fruit { get; init; } = 3;
    public int Barbell { get; init; } = 5;
    public int Weight { get; init; } = 3;
    /// <summary>The zipline's top platform (metres along the track) and line (0 left, 1 middle, 2 right); null for none.</summary>
    public (float At, int Line)? Zipline { get; init; }

    public const float DefaultLength = 300f, MinLength = 100f, MaxLength = 1200f;
    public const float MinRail = 20f, MaxRail = 120f, MaxCurve = 30f;
    /// <summary>How far the track reaches either side of its middle, and the three lanes of a rail.</summary>
    public const float HalfWidth = 1.9f, LaneOffset = 1.7f;
    /// <summary>The ramp starts this far before the end of the track by default; the ramp itself is this long.</summary>
    public const float RampBeforeEnd = 40f, RampLength = 14f;
    /// <summary>Metres from the start that stay clear, and the gap a rail needs after the one before (the jump back and a run-up).</summary>
    public const float StartClear = 12f, RailGap = 10f;
    public const int MaxThings = 200, MaxHealth = 99;

    /// <summary>How many gems the breakables release.</summary>
    public int Gems
    {
        get { int n = 0; foreach (var b in Breakables) if (b.Gem) n++; return n; }
    }
}
