namespace Curbside.Content.Levels;

/// <summary>A zombies extra's arena as written: its width (x) and depth (z) in metres.</summary>
public sealed class ZombieArenaData
{
    public float? Width { get; set; }
    public float? Depth { get; set; }
}
