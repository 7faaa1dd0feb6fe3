using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The keypad extra's fields: the code, its hint and what it opens.
public sealed partial class LevelData
{
    /// <summary>The code to trace: 2 to 9 different digits 1-9.</summary>
    public string? Code { get; set; }
    /// <summary>Shows the code's pattern on a note beside the keypad.</summary>
    public bool? Hint { get; set; }
    /// <summary>What the code opens: Case, Dynamite or Door.</summary>
    public string? Opens { get; set; }

    /// <summary>The keypad extra's fields with their defaults filled in; set by the checks.</summary>
    [JsonIgnore] public KeypadPlan? Keypad { get; set; }
}
