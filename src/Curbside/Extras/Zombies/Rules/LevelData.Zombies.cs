using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

// The zombies extra's fields: the arena, its obstacles, the stages of zombies, the weapon, the officer's speed, thunder.
public sealed partial class LevelData
{
    /// <summary>The walled arena's size in metres (width across x, depth along z).</summary>
    public ZombieArenaData? Arena { get; set; }
    /// <summary>Solid obstacles of the arena: "X,Z:WxD" (centre, width along x, depth along z).</summary>
    public List<string>? Obstacles { get; set; }
    /// <summary>The stages, in order, each with its group of zombies.</summary>
    public List<ZombieStageData>? Stages { get; set; }
    /// <summary>The officer's weapon: damage per shot, bullets per magazine, magazines.</summary>
    public ZombieWeaponData? Weapon { get; set; }
    /// <summary>The officer's speed at full stick, metres per second.</summary>
    public float? PlayerSpeed { get; set; }
    /// <summary>Thunder flashes the sky now and then (a night extra).</summary>
    public bool? Thunder { get; set; }

    /// <summary>The zombies extra's fields with their defaults filled in and its texts read; set by the checks.</summary>
    [JsonIgnore] public ZombiesPlan? Zombies { get; set; }
}
