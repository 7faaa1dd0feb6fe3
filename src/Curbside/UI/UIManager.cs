using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// The one controller of the in-game interface, on the persistent interface root. Its operations live in the
/// other UIManager.*.cs files (HUD, encounter, level end).
/// </summary>
public sealed partial class UIManager : Component
{
    public VexoPrefab _vexoPrefab = null!;
    public GameManager? _gameManager;

    // ---- counters ----
    public TextLabel starCountText = null!, coinCountText = null!, gemCountText = null!;
    public Animator? starCountTextAnim, coinCountTextAnim, gemCountTextAnim;
    public GameObject starCountIcon = null!, coinCountIcon = null!, gemCountIcon = null!;
    public Animator? starCountIconAnim, coinCountIconAnim, gemCountIconAnim;
    public TextLabel levelId = null!;
    public Animator? levelIdTextAnim;
    public bool levelIdTextAnimHided;

    // ---- start hints ----
    public GameObject levelProgressHolder = null!;
    public GameObject handPointerMovementDrag = null!, handPointerMovementswipe = null!;
    public GameObject pressHerePointer = null!, taptaptap = null!;
    public TextLabel timerValueText = null!;
    public Button startGameButton = null!;

    // ---- pause ----
    public Animator pauseAnimator = null!;
    public GameObject pauseMusicOn = null!, pauseMusicOff = null!, pauseSoundFXOn = null!, pauseSoundFXOff = null!;
    public Slider pauseMusicSlider = null!, pauseSoundFXSlider = null!;
    /// <summary>Restart the level, and back to the menu, from the pause panel.</summary>
    public Button? pauseRestartButton, pauseMenuButton;

    // ---- banner and overlay ----
    public GameObject importantMessageInfo = null!;
    public TextLabel importantMessageInfoText = null!;
    public Animator? blackAnimator;

    // ---- template stage kinds ----
    public Button? option1Button, option2Button, option3Button;
    public GameObject? option1ButtonSelected, option2ButtonSelected, option3ButtonSelected;
    public UIImage? opponentIcon;
    public string[] opponentImages = Array.Empty<string>();
    public UIImage? characterHealthBarImage, opponentHealthBarImage;
    public GameObject? keyIcon1, keyIcon2, keyIcon3, keyIcon1Pasif, keyIcon2Pasif, keyIcon3Pasif;
    public Animator? keyIconAnim1, keyIconAnim2, keyIconAnim3;
    public Button? damageIndicatorStopButton;
    public Slider? skateBoardSlider, feverSlider;
    public UIImage? feverImage;

    // ---- the parking encounter ----
    public TextLabel totalFineAmountText = null!;
    public Animator? starLevelBar;
    public Animator carHUDAnimation = null!;
    public Button looksFineButton = null!;
    public UIImage looksFineButtonColor = null!;
    public GameObject looksFineButtonXImage = null!, looksFineButtonTikImage = null!;
    public Animator? looksFineButtonXImageAnimator, looksFineButtonTikImageAnimator;
    public string looksFineButtonSpriteGreen = "", looksFineButtonSpriteRed = "";
    public Button issueATicketButton = null!, HideDeviceButton = null!, callDetectiveButton = null!;
    public Button speechChooseLeftButton = null!, speechChooseRightButton = null!;
    public TextLabel speechChooseLeftButtonText = null!, speechChooseRightButtonText = null!;
    /// <summary>Says at a glance how each decision at a car came out.</summary>
    public VerdictCard? verdictCard;
    /// <summary>The level's weekday and clock, so players can judge overstays and wrong days.</summary>
    public TextLabel? dayText, clockText;

    /// <summary>1 at construction and after every reset; the level-end progress bar reads it.</summary>
    public int starCount = 1;
}
