namespace Curbside.Content.Levels;

/// <summary>One stage of a zombies extra as written: its group of zombies, all of which must die to end it.</summary>
public sealed class ZombieStageData
{
    public List<ZombieData?>? Zombies { get; set; }
}
