namespace Curbside.Content.Levels;

/// <summary>The officer's weapon in a zombies extra as written.</summary>
public sealed class ZombieWeaponData
{
    /// <summary>Damage of one shot, 1 to 500 (a head shot counts 1.5 times).</summary>
    public float? Damage { get; set; }
    /// <summary>Bullets in a magazine, 1 to 100.</summary>
    public int? Capacity { get; set; }
    /// <summary>Magazines carried, the loaded one included, 1 to 20.</summary>
    public int? Magazines { get; set; }
}
