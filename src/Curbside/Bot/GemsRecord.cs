namespace Curbside.Bot;

/// <summary>A level's gems: collected on the way, added by completion, the multiplier, and what the balance grew by at completion.</summary>
public sealed record GemsRecord(int Collected, int Completed, int Multiplier, int Added);

/// <summary>The game manager's reward counters at the level's end.</summary>
public sealed record CountersRecord(int CollectedGem, int CollectedCoin, int CollectedKey, int TargetKilledCoin, int TotalGem, int TotalCoin);

/// <summary>Pickups of one type: touched by the officer, and credited at a keeper.</summary>
public sealed record PickupCount(int Touched, int Credited);

/// <summary>What the ufo flight did.</summary>
public sealed record UfoTemplateRecord(
    IReadOnlyList<string> Banners,
    int UfosLeft,
    IReadOnlyList<string> Sections,
    bool SpearReleased,
    int FollowSwitches,
    double MaxAbsX,
    double MaxAbsY,
    int Taps,
    IReadOnlyDictionary<string, PickupCount> Pickups);
