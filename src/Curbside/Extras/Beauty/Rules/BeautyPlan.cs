namespace Curbside.Content.Levels;

/// <summary>Which kinds a beauty stream may bring.</summary>
public sealed record BeautyAllow(bool Polish, bool Bracelet, bool Ring, bool Surprise, bool Obstacle)
{
    public static readonly BeautyAllow All = new(true, true, true, true, true);
    /// <summary>True when some collectible kind is allowed (obstacles are no collectible).</summary>
    public bool AnyCollectible => Polish || Bracelet || Ring || Surprise;
}

/// <summary>Slide speeds of the seven kinds of item, metres per second.</summary>
public sealed record BeautySpeeds(float Polish, float Lipstick, float Obstacle, float Bracelet, float Surprise, float Ring, float Tattoo);

/// <summary>The look ids, each within its palette.</summary>
public sealed record BeautyLook(int NailTypeId, int SkinTypeId, int EyeMaterialTypeId, int LipMaterialTypeId, int DressMaterialTypeId, int HairTypeId, int HairMaterialId);

/// <summary>The beauty extra as it is built: every field of its file with the defaults filled in.</summary>
public sealed record BeautyPlan(int CollectibleCount, int ObstacleCount, BeautyAllow Allow, BeautySpeeds Speeds, bool PaintAllFingers,
    bool ObstacleDamagesAllFingers, BeautyLook Look, float SpawnZ, int Hands)
{
    public const int DefaultCollectibleCount = 20, MaxCollectibleCount = 200, DefaultObstacleCount = 8, MaxObstacleCount = 100;
    public const float DefaultSpeed = 20f, MinSpeed = 5f, MaxSpeed = 60f;
    public const float DefaultSpawnZ = 55f, MinSpawnZ = 30f, MaxSpawnZ = 120f;
    public const int DefaultHands = 1, MaxHands = 3;
}
