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
    public bool makeMoonwalk;
    public GameObject? poffFX;
    public bool hasDetective;
    /// <summary>The verdict card's line at a case for the detective, saying what the close-up showed; made when the car is built.</summary>
    public string detectiveVerdict = "";

    protected override void Start()
    {
        if (hasDriver) return;
        driver?.SetActive(false);
        speechBubble?.SetActive(false);
    }
}
