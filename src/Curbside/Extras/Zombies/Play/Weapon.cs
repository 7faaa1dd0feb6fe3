using Curbside.Engine;

namespace Curbside.Extras.Zombies;

/// <summary>
/// A gun's numbers and its magazine: damage per shot, seconds between shots, bullets loaded and carried. Firing
/// takes a loaded bullet; an empty gun reloads from what is carried (by itself, or when asked) over the reload time.
/// </summary>
public sealed class Weapon : Component
{
    public float _damage = 25f;
    /// <summary>Seconds between two shots.</summary>
    public float _fireRate { get; private set; } = 0.22f;
    public int _capacity = 12;
    public int _loadedBulletCount = 12;
    /// <summary>Bullets carried beside the loaded magazine.</summary>
    public int _totalBulletCount;
    /// <summary>Seconds a reload takes.</summary>
    public float reloadSeconds { get; private set; } = 1.1f;

    private float _nextShot, _reloadLeft = -1f;

    public bool Reloading => _reloadLeft >= 0f;
    /// <summary>0..1 through a reload.</summary>
    public float ReloadProgress => Reloading ? 1f - _reloadLeft / MathF.Max(reloadSeconds, 0.01f) : 1f;
    public bool Empty => _loadedBulletCount == 0 && _totalBulletCount == 0 && !Reloading;

    /// <summary>Takes a bullet if the gun is ready (loaded, not reloading, past the fire rate); an emptied gun starts reloading.</summary>
    public bool TryFire()
    {
        if (Reloading || _loadedBulletCount <= 0 || Time.Time < _nextShot) return false;
        _loadedBulletCount--;
        _nextShot = (float)Time.Time + _fireRate;
        if (_loadedBulletCount == 0) Reload();
        return true;
    }

    /// <summary>Starts a reload when bullets are carried and the magazine is not full.</summary>
    public bool Reload()
    {
        if (Reloading || _totalBulletCount <= 0 || _loadedBulletCount >= _capacity) return false;
        _reloadLeft = reloadSeconds;
        return true;
    }

    protected override void Update()
    {
        if (!Reloading) return;
        _reloadLeft -= Time.DeltaTime;
        if (_reloadLeft > 0f) return;
        _reloadLeft = -1f;
        int take = Math.Min(_capacity - _loadedBulletCount, _totalBulletCount);
        _loadedBulletCount += take;
        _totalBulletCount -= take;
    }
}
