using System.Globalization;
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Keeps the zombie HUD up to date: the ammunition loaded and carried (with the reload and an empty gun), the zombies
/// still standing, the crosshair under the pointer, and the hint until the player's first input. The numbers' texts are
/// made once, so nothing is allocated as they change.
/// </summary>
public sealed class ZombiesHudView : LevelComponent
{
    public TextLabel? loaded, carried, left, status;
    public GameObject? hint;
    public UIRect? crosshair;

    private string[] _numbers = Array.Empty<string>(), _carried = Array.Empty<string>();
    private GameManager? _gm;
    private ZombieArena? _arena;
    private TapToShoot? _gun;
    private int _shownLoaded = -1, _shownCarried = -1, _shownLeft = -1;

    /// <summary>Makes the texts of every number the HUD can show for this level.</summary>
    public void Prepare(ZombiesPlan plan)
    {
        int most = Math.Max(plan.Capacity * plan.Magazines, plan.ZombieCount) + 1;
        _numbers = new string[most];
        _carried = new string[most];
        for (int i = 0; i < most; i++)
        {
            _numbers[i] = i.ToString(CultureInfo.InvariantCulture);
            _carried[i] = "/ " + _numbers[i];
        }
    }

    protected override void Start()
    {
        _gm = FindLevel();
        _arena = FindObjectOfType<ZombieArena>();
    }

    /// <summary>
    /// A quarter of the magazine or less left with more carried: the reload key shows over the ammunition (an emptied
    /// gun reloads by itself, but a reload between waves saves one in the middle of one).
    /// </summary>
    public static bool LowOnAmmo(Weapon weapon) =>
        !weapon.Reloading && weapon._totalBulletCount > 0 && weapon._loadedBulletCount <= Math.Max(1, weapon._capacity / 4);

    private string Number(string[] texts, int n) => texts.Length == 0 ? "" : texts[Math.Clamp(n, 0, texts.Length - 1)];

    protected override void LateUpdate()
    {
        var gm = _gm;
        bool playing = gm is { Flow.Finished: false };
        _gun ??= FindObjectOfType<TapToShoot>();
        hint?.SetActive(playing && gm is { Flow.Started: false });
        var weapon = _gun?.heavyWeapon?.weapon;
        if (weapon != null)
        {
            if (weapon._loadedBulletCount != _shownLoaded && loaded != null) { _shownLoaded = weapon._loadedBulletCount; loaded.Text = Number(_numbers, _shownLoaded); }
            if (weapon._totalBulletCount != _shownCarried && carried != null) { _shownCarried = weapon._totalBulletCount; carried.Text = Number(_carried, _shownCarried); }
            if (status != null)
            {
                bool reloading = weapon.Reloading, empty = weapon.Empty, low = LowOnAmmo(weapon);
                status.GameObject.SetActive(playing && (reloading || empty || low));
                status.Text = empty ? ZombiesHud.EmptyText : reloading ? ZombiesHud.ReloadText : ZombiesHud.LowText;
            }
        }
        int alive = _arena?.Alive ?? 0;
        if (alive != _shownLeft && left != null) { _shownLeft = alive; left.Text = Number(_numbers, alive); }
        if (crosshair != null)
        {
            var screen = Runtime.ScreenSize;
            float s = crosshair.PixelPlaced(screen);
            crosshair.GameObject.SetActive(playing);
            if (s > 0f) crosshair.AnchoredPosition = Runtime.Input.PointerPosition / s;
        }
    }
}
