using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The fields of an extra: its name, kind and title, and each kind's own fields. A parking level leaves them out.
public sealed partial class LevelData
{
    /// <summary>One of <see cref="LevelKinds.All"/>; parking when left out.</summary>
    public string Kind { get; set; } = LevelKinds.Parking;
    /// <summary>An extra's name ([a-z0-9-], 1 to 32 characters, unique); what <c>--level NAME</c> matches.</summary>
    public string? Extra { get; set; }
    /// <summary>An extra's title (at most 24 characters), shown on its tile and in the HUD.</summary>
    public string? Title { get; set; }

    // ---- ufo ----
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

    // ---- keypad ----
    /// <summary>The code to trace: 2 to 9 different digits 1-9.</summary>
    public string? Code { get; set; }
    /// <summary>Shows the code's pattern on a note beside the keypad.</summary>
    public bool? Hint { get; set; }
    /// <summary>What the code opens: Case, Dynamite or Door.</summary>
    public string? Opens { get; set; }

    /// <summary>True for an extra (any kind but parking).</summary>
    [JsonIgnore] public bool IsExtra => Kind != LevelKinds.Parking;

    /// <summary>The ufo extra's fields with their defaults filled in and its texts read; set by the checks.</summary>
    [JsonIgnore] public UfoPlan? Ufo { get; set; }
}
