using Curbside.Extras.Zombies;

namespace Curbside.Content.Levels;

/// <summary>A solid obstacle of the arena: its centre (x, z) and its width (x) and depth (z), metres.</summary>
public sealed record ObstaclePlan(float X, float Z, float Width, float Depth);

/// <summary>
/// The zombies extra as it is built: every field of its file with the defaults filled in. The officer starts at the
/// arena's near end (z = <see cref="StartZ"/>), facing the far end; zombies and obstacles are placed in the same
/// frame (x across from the centre line, z along from the near wall).
/// </summary>
public sealed record ZombiesPlan(
    float Width, float Depth, IReadOnlyList<ObstaclePlan> Obstacles, IReadOnlyList<IReadOnlyList<ZombiePlan>> Stages,
    float Damage, int Capacity, int Magazines, float PlayerSpeed, bool Thunder)
{
    public const float DefaultWidth = 24f, DefaultDepth = 40f, MinWidth = 10f, MaxWidth = 60f, MinDepth = 10f, MaxDepth = 80f;
    public const float DefaultDamage = 25f, MaxDamage = 500f, DefaultPlayerSpeed = 4f, MinPlayerSpeed = 1f, MaxPlayerSpeed = 10f;
    public const int DefaultCapacity = 12, MaxCapacity = 100, DefaultMagazines = 4, MaxMagazines = 20;
    public const float DefaultSeeRange = 4f, MaxSeeRange = 100f, DefaultHealth = 50f, MaxHealth = 1000f;
    public const int MaxStages = 10, MaxZombiesPerStage = 24, MaxLives = 9, MaxObstacles = 40;
    /// <summary>Where the officer starts, metres from the near wall.</summary>
    public const float StartZ = 3f;
    /// <summary>A zombie stands at least this far from the officer's start, so that none can see him at once.</summary>
    public const float ClearOfStart = 6f;
    public const float MinObstacleSize = 0.5f, MaxObstacleSize = 20f;

    /// <summary>Every zombie of every stage.</summary>
    public int ZombieCount
    {
        get { int n = 0; foreach (var s in Stages) n += s.Count; return n; }
    }

    public int BossCount
    {
        get { int n = 0; foreach (var s in Stages) foreach (var z in s) if (z.Boss) n++; return n; }
    }
}

/// <summary>One zombie of a stage as it is built.</summary>
public sealed record ZombiePlan(
    float X, float Z, bool Boss, int Lives, ZombieBehaviour Behaviour, ZombieMechanismBehaviour Mechanism,
    float SeeRange, float Health, bool DeactiveOnStart);
