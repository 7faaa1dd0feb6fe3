using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// The simpler money pickup: touched by the officer (sound 67) or freed 3 s after it is made collectible, it flies to
/// <see cref="dollarCollectorGO"/> and is credited once there: dollars to the killed-target coins, anything else to the
/// collected gems, through the game manager's own sums so that no later recount loses it, and paid into the balance at once (in an extra, only
/// what its pickups had not paid before; what would pay nothing does not fly).
/// </summary>
public sealed class DollarCollect : FlyingPickup
{
    public const float FreedDelay = 3f;

    public GameManager? _gameManager;
    public CollectibleType _collectibleType;
    public int amount = 1;
    public GameObject? dollarCollectorGO;

    protected override GameObject? FlightTarget => dollarCollectorGO;
    protected override float FreedSeconds => FreedDelay;

    protected override bool IsMoney => true;

    protected override bool DecideShare()
    {
        var gm = _gameManager ??= FindObjectOfType<GameManager>();
        bool gems = _collectibleType != CollectibleType.Dollar;
        int share = gm?.PickupShare(gems, amount) ?? amount;
        if (gems) paysGems = share;
        else paysCoins = share;
        return share > 0;
    }

    protected override void Awake() => _gameManager = FindObjectOfType<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PickupFlight.DollarCollectorTag)
        {
            Credit();
            return;
        }
        if (_collectType != CollectType.WithPlayer || isTriggeredWithPlayer || other.Tag != Tags.Player) return;
        isTriggeredWithPlayer = true;
        if (!TakeShare())
        {
            Vanish();
            return;
        }
        Hold();
        FindObjectOfType<EffectSounds>()?.PlaySFX(Sfx.Cash);
    }

    /// <summary>Credited once, then gone.</summary>
    public void Credit()
    {
        if (isTriggeredWithDollarCollector) return;
        isTriggeredWithDollarCollector = true;
        GameObject.SetActive(false);
        var gm = _gameManager ??= FindObjectOfType<GameManager>();
        if (gm == null) return;
        TakeShare();
        if (_collectibleType != CollectibleType.Dollar)
        {
            gm.Rewards.collectedGems += amount;
            gm.UpdateGemCount();
            gm.PayPickup(0, paysGems);
        }
        else
        {
            gm.Rewards.targetKilledCoins += amount;
            gm.UpdateCoinCount();
            gm.PayPickup(paysCoins, 0);
        }
    }
}
