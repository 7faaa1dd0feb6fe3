namespace Curbside.Content.Levels;

/// <summary>
/// One level as written in a level file: a parking level of content/levels, or an extra of content/extras (its kind's
/// fields live in LevelData.Extras.cs).
/// </summary>
public sealed partial class LevelData
{
    public int Level { get; set; }
    public string Name { get; set; } = "";
    /// <summary>Weekday shown in the HUD, e.g. "MONDAY".</summary>
    public string Day { get; set; } = "SUNDAY";
    /// <summary>Clock shown in the HUD, "HH:MM".</summary>
    public string Time { get; set; } = "13:00";
    /// <summary>downtown, suburb, campus, airfield, spacecentre, racedistrict.</summary>
    public string Street { get; set; } = "downtown";
    /// <summary>day, evening or night.</summary>
    public string Light { get; set; } = "day";
    public bool Rain { get; set; }
    /// <summary>Metres of street; the end marker stands near the end.</summary>
    public float Length { get; set; } = 80f;
    /// <summary>Seconds of the decision countdown (0: none).</summary>
    public float CountDown { get => _countDown; set { _countDown = value; CountDownGiven = true; } }
    private float _countDown;
    /// <summary>True when the file names a countdown, so a kind with its own default can tell 0 from absent.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public bool CountDownGiven { get; private set; }
    /// <summary>Stage music track.</summary>
    public int Music { get; set; }
    /// <summary>Show the swipe hint and the press-here pointer (teaching levels).</summary>
    public bool Tutorial { get; set; }
    public List<CarData> Cars { get; set; } = new();
    /// <summary>Street props by name and position: "tree@12", "bench@30", "lamp@40"… (decoration).</summary>
    public List<string> Decor { get; set; } = new();

    /// <summary>Where the level came from, for messages.</summary>
    public string SourceFile { get; set; } = "";
}
