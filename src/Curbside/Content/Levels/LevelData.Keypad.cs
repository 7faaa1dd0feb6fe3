using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

public sealed partial class LevelData
{
    /// <summary>The keypad extra's fields with their defaults filled in; set by the checks.</summary>
    [JsonIgnore] public KeypadPlan? Keypad { get; set; }
}
