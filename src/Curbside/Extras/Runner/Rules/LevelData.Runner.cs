namespace Curbside.Content.Levels;

// The runner extra's fields (its length is the common `length`; `breakables` and `pickups` are shared with ufo and
// read by the kind of the file).
public sealed partial class LevelData
{
    /// <summary>The slide rails, at least one.</summary>
    public List<RailData>? Rails { get; set; }
    /// <summary>Metres along the track where the finish ramp starts (length − 40 when left out).</summary>
    public float? Ramp { get; set; }
    /// <summary>People to knock over: "X@Z", or "board:X@Z" for one riding a skateboard.</summary>
    public List<string>? People { get; set; }
    /// <summary>Bananas on the track, "X@Z".</summary>
    public List<string>? Bananas { get; set; }
    /// <summary>Police officers on the track, "X@Z".</summary>
    public List<string>? Police { get; set; }
    /// <summary>Skateboard pickups, "X@Z".</summary>
    public List<string>? Skateboards { get; set; }
    /// <summary>Power-ups at head height, "X@Z".</summary>
    public List<string>? PowerUps { get; set; }
    /// <summary>Statues that slow the runner (knocked away), "X@Z".</summary>
    public List<string>? Buda { get; set; }
    /// <summary>Stair drops that end the run, "X@Z".</summary>
    public List<string>? StairDrops { get; set; }
    /// <summary>The stacking pickups' kind and looks.</summary>
    public StackingData? Stacking { get; set; }
    /// <summary>A zipline beside the track.</summary>
    public ZiplineData? Zipline { get; set; }

    /// <summary>The runner extra's fields with their defaults filled in and its texts read; set by the checks.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public RunnerPlan? Runner { get; set; }
}
