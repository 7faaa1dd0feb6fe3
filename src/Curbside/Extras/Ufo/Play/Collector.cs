using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// A pickup worth dollars, gems, coins or keys. Touched by the officer (or freed by the breakable that held it) it
/// flies to its keeper in the screen corner, ever faster; the keeper's "DollarCollector" volume credits it once and it
/// goes. Every kind flies, coins too, so a touched pickup is always credited; money and gems go into the balances as
/// they arrive (a key is counted by the level only).
/// </summary>
public sealed class Collector : FlyingPickup
{
    public const string GemKeeperName = "GemKeeper", KeyKeeperName = "KeyKeeper", CoinKeeperName = "CoinKeeper";
    /// <summary>Game seconds from the breakable's end to the flight of what it held.</summary>
    public const float FreedDelay = 0.1f;

    public GameManager? _gameManager;
    public CollectibleType _collectibleType;
    public int amount = 1;
    public GameObject? dollarCollectorGO, gemCollectorGO, coinCollectorGO, keyCollectorGO;

    private PickupTally? _tally;
    private EffectSounds? _noise;

    protected override void Awake() => _gameManager = FindObjectOfType<GameManager>();

    protected override void Start()
    {
        _gameManager ??= FindObjectOfType<GameManager>();
        gemCollectorGO = Runtime.Find(GemKeeperName);
        keyCollectorGO = Runtime.Find(KeyKeeperName);
        coinCollectorGO = Runtime.Find(CoinKeeperName);
        _tally = FindObjectOfType<PickupTally>();
        _noise = FindObjectOfType<EffectSounds>();
    }

    /// <summary>Where this pickup flies.</summary>
    public GameObject? Target => _collectibleType switch
    {
        CollectibleType.Key => keyCollectorGO,
        CollectibleType.Gem => gemCollectorGO,
        CollectibleType.Coin => coinCollectorGO,
        _ => dollarCollectorGO,
    };

    protected override GameObject? FlightTarget => Target;
    protected override float FreedSeconds => FreedDelay;
    protected override void OnFreed() => _tally?.Touched(_collectibleType);
    protected override bool IsMoney => _collectibleType != CollectibleType.Key;

    protected override bool DecideShare()
    {
        if (!IsMoney) return true;
        var gm = _gameManager;
        if (_collectibleType == CollectibleType.Gem) paysGems = gm?.PickupShare(gems: true, amount) ?? amount;
        else paysCoins = gm?.PickupShare(gems: false, amount) ?? amount;
        return paysCoins > 0 || paysGems > 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PickupFlight.DollarCollectorTag)
        {
            Credit();
            return;
        }
        if (_collectType != CollectType.WithPlayer || isTriggeredWithPlayer || !PickupFlight.IsPlayer(other.Tag)) return;
        isTriggeredWithPlayer = true;
        _tally?.Touched(_collectibleType);
        if (!TakeShare())
        {
            Vanish();
            return;
        }
        Hold();
        switch (_collectibleType)
        {
            case CollectibleType.Key:
                if (keyCollectorGO != null) Transform.SetParent(keyCollectorGO.Transform, keepWorld: true);
                _noise?.PlaySFX(Sfx.Key);
                break;
            case CollectibleType.Gem:
                if (gemCollectorGO != null) Transform.SetParent(gemCollectorGO.Transform, keepWorld: true);
                _noise?.PlaySFX(Sfx.Gem);
                break;
        }
    }

    /// <summary>Reached a keeper: credited once, to the counter of its kind, and gone.</summary>
    public void Credit()
    {
        if (isTriggeredWithDollarCollector) return;
        isTriggeredWithDollarCollector = true;
        _noise?.PlaySFX(Sfx.Cash);
        _tally?.Credited(_collectibleType);
        GameObject.SetActive(false);
        var gm = _gameManager;
        if (gm == null) return;
        TakeShare();
        switch (_collectibleType)
        {
            // Money and gems are paid into the balances as they arrive, so the counter each flew to moves (by the share
            // decided at the touch: the level counts all it picked up).
            case CollectibleType.Dollar:
                gm.Rewards.targetKilledCoins += amount;
                gm.UpdateCoinCount();
                gm.PayPickup(paysCoins, 0);
                break;
            case CollectibleType.Gem:
                gm.Rewards.collectedGems += amount;
                gm.UpdateGemCount();
                gm.PayPickup(0, paysGems);
                break;
            case CollectibleType.Coin:
                gm.Rewards.collectedCoins += amount;
                gm.UpdateCoinCount();
                gm.PayPickup(paysCoins, 0);
                break;
            case CollectibleType.Key:
                gm.Rewards.collectedKeys += amount;
                break;
        }
    }
}
