using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The ufo extra's fields: the walk and its pickups and money, the fleet, the flight field and its multiplier.
public sealed partial class LevelData
{
    /// <summary>Metres the officer walks before the flight (0 skips the walk and the spear).</summary>
    public float? Walk { get; set; }
    /// <summary>Pickups along the walk: "TYPE[:AMOUNT]@METRES", TYPE gem, key, dollar or coin.</summary>
    public List<string>? Pickups { get; set; }
    /// <summary>Money pieces along the walk: "roll@METRES", "furniture:PRICE@METRES" or "zone@METRES".</summary>
    public List<string>? Money { get; set; }
    /// <summary>Saucers of the fleet, 1 to 8.</summary>
    public int? Ufos { get; set; }
    /// <summary>Breakable obstacles of the flight field: "X,Y@Z", at least one per saucer.</summary>
    public List<string>? Breakables { get; set; }
    /// <summary>Metres of the flight field, 200 to 2000; a wall closes it.</summary>
    public float? FieldLength { get; set; }
    /// <summary>The gem multiplier at completion, 1 to 10.</summary>
    [JsonPropertyName("x1x2Value")]
    public int? GemMultiplier { get; set; }

    /// <summary>The ufo extra's fields with their defaults filled in and its texts read; set by the checks.</summary>
    [JsonIgnore] public UfoPlan? Ufo { get; set; }
}
