using Curbside.Engine;

namespace Curbside.Extras.Ufo;

/// <summary>
/// What every pickup does on its way to be credited: held still once touched, freed a moment after it is made
/// collectible, then flown to its target ever faster until a "DollarCollector" volume credits it.
/// </summary>
public abstract class FlyingPickup : Component
{
    public CollectType _collectType = CollectType.WithPlayer;
    public bool canCollectible;
    public bool isTriggeredWithPlayer, isTriggeredWithDollarCollector;
    public float accelerationSpeed { get; private set; }
    public bool fly { get; private set; }

    /// <summary>Where the pickup flies once touched or freed.</summary>
    protected abstract GameObject? FlightTarget { get; }

    /// <summary>Game seconds from being made collectible to the flight.</summary>
    protected abstract float FreedSeconds { get; }

    /// <summary>Called as the freed pickup takes off.</summary>
    protected virtual void OnFreed() { }

    /// <summary>The coins and gems it pays as it arrives, decided once as it is touched or freed (see <see cref="TakeShare"/>).</summary>
    protected int paysCoins, paysGems;
    private bool _shareTaken;

    /// <summary>
    /// Decides what it pays (<see cref="paysCoins"/>, <see cref="paysGems"/>) and says whether it flies: money that pays
    /// nothing (an extra's pickups already earned) does not fly to a counter that would not move.
    /// </summary>
    protected abstract bool DecideShare();

    /// <summary>The share, decided at the first call only; true when it flies.</summary>
    protected bool TakeShare()
    {
        if (_shareTaken) return paysCoins > 0 || paysGems > 0 || !IsMoney;
        _shareTaken = true;
        return DecideShare();
    }

    /// <summary>Whether it is paid into a balance (a key is not).</summary>
    protected abstract bool IsMoney { get; }

    /// <summary>Goes without flying or paying: it was earned before.</summary>
    protected void Vanish()
    {
        isTriggeredWithDollarCollector = true;
        GameObject.SetActive(false);
    }

    /// <summary>Stops physics moving the pickup, so the flight alone places it.</summary>
    protected void Hold()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
    }

    protected override void Update()
    {
        if (isTriggeredWithDollarCollector) return;
        if (isTriggeredWithPlayer || fly)
        {
            if (FlightTarget is { } target) accelerationSpeed = PickupFlight.Step(Transform, target.Transform, accelerationSpeed, Time.DeltaTime);
            return;
        }
        if (_collectType == CollectType.Automatic && canCollectible)
        {
            canCollectible = false;
            CallAfter(_fly, FreedSeconds);
        }
    }

    // Made once, so a pickup freed in play allocates nothing.
    private readonly Action _fly;

    protected FlyingPickup() => _fly = Fly;

    private void Fly()
    {
        Hold();
        OnFreed();
        if (!TakeShare())
        {
            Vanish();
            return;
        }
        fly = true;
    }
}
