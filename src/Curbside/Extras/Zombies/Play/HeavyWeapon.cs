using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>
/// The officer's gun as a level configures it: its damage, its magazine's size and how many magazines it comes with.
/// When made it fills its <see cref="weapon"/>: one magazine loaded, the others carried.
/// </summary>
public sealed class HeavyWeapon : Component
{
    public bool equipped = true;
    public Transform? holdPosition, aimTransform;
    public Weapon? weapon;
    public float damage = 25f;
    public int capacity = 12;
    public float magazineCount = 4f;

    protected override void Awake() => Fill();

    /// <summary>Copies the numbers into the weapon: damage, capacity, a full magazine, and (magazines − 1) × capacity carried.</summary>
    public void Fill()
    {
        if (weapon == null) return;
        weapon._damage = damage;
        weapon._capacity = capacity;
        weapon._loadedBulletCount = capacity;
        weapon._totalBulletCount = Math.Max(0, (int)MathF.Floor(magazineCount) * capacity - capacity);
    }
}
