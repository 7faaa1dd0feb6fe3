using System.Globalization;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>
/// The money wad the officer rolls along: each "DollarRollOnTheWay" pickup adds 100 and an element of the officer's
/// dollar chain; furniture takes its price (never below 0) and an element per full 100 of it, and its tag counts down by what was paid; an "AO" marker runs
/// its stage script. The game manager is found when the wad is made, so no contact meets it unset.
/// </summary>
public sealed class DollarRoll : LevelComponent
{
    public GameManager? _gameManager { get; private set; }
    public TextMesh3D? countText;
    public int dollarAmount;

    protected override void Awake() => Init();

    protected override void Start()
    {
        if (countText == null) return;
        countText.Text = dollarAmount == 0 ? "" : Show(dollarAmount);
    }

    /// <summary>Finds the game manager (done at creation too; calling it again changes nothing).</summary>
    public void Init() => _gameManager ??= FindLevel();

    protected override void OnTriggerEnter(Collider other)
    {
        if (countText == null) return;
        Init();
        var go = other.GameObject;
        switch (other.Tag)
        {
            case PickupTexts.FurnitureTag:
                if (go.GetComponent<Furniture>() is { } furniture)
                {
                    // The tag comes down by what the wad really held, a step per full 100: a short wad cannot open it.
                    int paid = Math.Min(dollarAmount, furniture.price);
                    Pay(furniture.price);
                    for (int i = paid / PriceTag.Step; i > 0; i--) furniture.DecreaseNumber();
                }
                go.GetComponent<Animator>()?.SetTrigger(PickupTexts.ScaleDown);
                break;
            case PickupTexts.OnTheWayTag:
                GetComponent<Animator>()?.SetTrigger(PickupTexts.ScaleUp);
                _gameManager?._officerController?.ActivateBodyPart();
                go.GetComponent<Animator>()?.SetTrigger(PickupTexts.ScaleDown);
                dollarAmount += PickupTexts.DollarsPerChainElement;
                countText.Text = Show(dollarAmount);
                break;
            case Tags.EventMarker:
                go.GetComponent<EventingScript>()?.ExecuteEvents();
                go.SetActive(false);
                break;
        }
    }

    /// <summary>The wad pays <paramref name="price"/>: the amount goes down (not below 0) and the chain loses an element per full 100.</summary>
    public void Pay(int price)
    {
        dollarAmount = Math.Max(0, dollarAmount - price);
        if (countText != null) countText.Text = Show(dollarAmount);
        if (price < PickupTexts.DollarsPerChainElement) return;
        var officer = _gameManager?._officerController;
        for (int i = price / PickupTexts.DollarsPerChainElement; i > 0; i--) officer?.DeactivateBodyPart();
    }

    private static string Show(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
