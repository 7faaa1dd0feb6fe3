using System.Collections;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Template.Bonus;

/// <summary>
/// The simpler money pickup: touched by the officer (sound 67) or freed 3 s after it is made collectible, it flies to
/// <see cref="dollarCollectorGO"/> and is credited once there: dollars to the killed-target coins, anything else to the
/// collected gems, through the game manager's own sums so that no later recount loses it.
/// </summary>
public sealed class DollarCollect : Component
{
    public const float FreedDelay = 3f;

    public GameManager? _gameManager;
    public CollectType _collectType = CollectType.WithPlayer;
    public CollectibleType _collectibleType;
    public bool canCollectible;
    public int amount = 1;
    public GameObject? dollarCollectorGO;
    public bool isTriggeredWithPlayer, isTriggeredWithDollarCollector;
    public float accelerationSpeed;
    public bool fly;

    protected override void Awake() => _gameManager = FindObjectOfType<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PickupFlight.DollarCollectorTag)
        {
            Credit();
            return;
        }
        if (_collectType != CollectType.WithPlayer || isTriggeredWithPlayer || other.Tag != PickupFlight.PlayerTag) return;
        isTriggeredWithPlayer = true;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        FindObjectOfType<MakeNoiseVexo>()?.PlaySFX(Collector.CreditSound);
    }

    protected override void Update()
    {
        if (isTriggeredWithDollarCollector) return;
        if (isTriggeredWithPlayer || fly)
        {
            if (dollarCollectorGO != null) accelerationSpeed = PickupFlight.Step(Transform, dollarCollectorGO.Transform, accelerationSpeed, Time.DeltaTime);
            return;
        }
        if (_collectType == CollectType.Automatic && canCollectible)
        {
            canCollectible = false;
            StartCoroutine(Fly());
        }
    }

    private IEnumerator Fly()
    {
        yield return WaitForSeconds.Of(FreedDelay);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        fly = true;
    }

    /// <summary>Credited once, then gone.</summary>
    public void Credit()
    {
        if (isTriggeredWithDollarCollector) return;
        isTriggeredWithDollarCollector = true;
        GameObject.SetActive(false);
        var gm = _gameManager ??= FindObjectOfType<GameManager>();
        if (gm == null) return;
        if (_collectibleType != CollectibleType.Dollar)
        {
            gm._collectedGemCount += amount;
            gm.UpdateGemCount();
        }
        else
        {
            gm._targetKilledCoinCount += amount;
            gm.UpdateCoinCount();
        }
    }
}
