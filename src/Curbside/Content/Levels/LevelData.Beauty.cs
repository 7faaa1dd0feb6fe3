using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The fields of a beauty extra: the item stream, the painting and breaking rules, the customer's look.
public sealed partial class LevelData
{
    /// <summary>Collectibles after which the stream ends, 1 to 200 [20].</summary>
    public int? CollectibleCount { get; set; }
    /// <summary>Obstacles after which the stream ends, 1 to 100 [8].</summary>
    public int? ObstacleCount { get; set; }
    /// <summary>Which kinds of item the stream may bring (each true when left out).</summary>
    public BeautyAllowData? Allow { get; set; }
    /// <summary>Metres per second each kind of item slides toward the hand, 5 to 60 [20].</summary>
    public BeautySpeedsData? Speeds { get; set; }
    /// <summary>One polish paints all five nails.</summary>
    public bool? PaintAllFingers { get; set; }
    /// <summary>One obstacle breaks all five nails.</summary>
    public bool? ObstacleDamagesAllFingers { get; set; }
    /// <summary>The customer's look and the hand's skin and nail shape, each an index into its palette.</summary>
    public BeautyLookData? Look { get; set; }
    /// <summary>How far ahead of the hand new rows appear, 30 to 120 m [55].</summary>
    public float? SpawnZ { get; set; }
    /// <summary>The customer's hands to be done, 1 to 3 [1].</summary>
    public int? Hands { get; set; }

    /// <summary>The beauty extra's fields with their defaults filled in; set by the checks.</summary>
    [JsonIgnore] public BeautyPlan? Beauty { get; set; }
}

/// <summary>The kinds a beauty stream may bring; null means allowed.</summary>
public sealed class BeautyAllowData
{
    // Named as the files name them ("oje" polish, "suprise" surprises); the checks read them into the plan's plain names.
    public bool? Oje { get; set; }
    public bool? Bracelet { get; set; }
    public bool? Ring { get; set; }
    public bool? Suprise { get; set; }
    public bool? Obstacle { get; set; }
}

/// <summary>Slide speed of each kind of item in metres per second; null means the default.</summary>
public sealed class BeautySpeedsData
{
    // Named as the files name them, as above.
    public float? Oje { get; set; }
    public float? Lipstick { get; set; }
    public float? Obstacle { get; set; }
    public float? Bracelet { get; set; }
    public float? Suprise { get; set; }
    public float? Ring { get; set; }
    public float? Tattoo { get; set; }
}

/// <summary>The look ids of a beauty extra; null means 0.</summary>
public sealed class BeautyLookData
{
    public int? NailTypeId { get; set; }
    public int? SkinTypeId { get; set; }
    public int? EyeMaterialTypeId { get; set; }
    public int? LipMaterialTypeId { get; set; }
    public int? DressMaterialTypeId { get; set; }
    public int? HairTypeId { get; set; }
    public int? HairMaterialId { get; set; }
}
