using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The duel extra's own fields; its countdown is the common countDown field, with the duel's own default and range.
public sealed partial class LevelData
{
    /// <summary>Decided rounds the duel lasts at most, 1 to 9; an emptied health bar ends it sooner.</summary>
    public int? Rounds { get; set; }
    /// <summary>Audience figures around the arena, 0 to 3.</summary>
    public int? Audience { get; set; }

    /// <summary>The duel extra's fields with their defaults filled in; set by the checks.</summary>
    [JsonIgnore] public DuelPlan? Duel { get; set; }
}
