using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>What is at a parked car: the driver, the effects to show, whether the driver speaks, whether a detective can come.</summary>
public sealed class ParkingAreaInfo : Component
{
    public bool hasDriver;
    public GameObject driver = null!;
    public Animator driverAnimator = null!;
    public GameObject? carLevelUpFX;
    public GameObject? moneyParFX;
    public GameObject angryFX = null!;
    public bool hasDriverSpeech;
    public SpeechType speechType;
    public GameObject speechBubble = null!;
    public TextMesh3D? speechBubbleText;
    /// <summary>The text of the driver's small thought bubble ("Hmm..."), when the car has a driver.</summary>
    public TextMesh3D? hintBubbleText;
    public bool makeMoonwalk;
    public GameObject? poffFX;
    public bool hasDetective;
    /// <summary>The verdict card's line at a case for the detective, saying what the close-up showed; made when the car is built.</summary>
    public string detectiveVerdict = "";

    // Shown cars are known to the verdict card's placer, so the card keeps clear of their drivers' bubbles.
    protected override void OnEnable() => UI.VerdictCardPlacer.Of(Runtime).Cars.Add(this);
    protected override void OnDisable() => UI.VerdictCardPlacer.Of(Runtime).Cars.Remove(this);

    protected override void Start()
    {
        if (hasDriver) return;
        driver?.SetActive(false);
        speechBubble?.SetActive(false);
    }
}
