using System.Numerics;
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
    public RootObject _rootObject = null!;
    public GameManager? _gameManager;

    // ---- counters ----
    public TextLabel starCountText = null!, coinCountText = null!, gemCountText = null!;
    public Animator? starCountTextAnim, coinCountTextAnim, gemCountTextAnim;
    public GameObject starCountIcon = null!, coinCountIcon = null!, gemCountIcon = null!;
    public Animator? starCountIconAnim, coinCountIconAnim, gemCountIconAnim;
    public TextLabel levelId = null!;
    public Animator? levelIdTextAnim;
    public bool levelIdTextAnimHided { get; private set; }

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

    // ---- the extras ----
    public Button? option1Button, option2Button, option3Button;
    public GameObject? option1ButtonSelected, option2ButtonSelected, option3ButtonSelected;
    public UIImage? opponentIcon;
    public string[] opponentImages = Array.Empty<string>();
    public UIImage? characterHealthBarImage, opponentHealthBarImage;
    public GameObject? keyIcon1, keyIcon2, keyIcon3, keyIcon1Pasif, keyIcon2Pasif, keyIcon3Pasif;
    public Animator? keyIconAnim1, keyIconAnim2, keyIconAnim3;
    public Button? damageIndicatorStopButton;
    public Slider? skateBoardSlider, feverSlider;
    public UIImage? feverImage { get; private set; }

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

    // The widgets of the level-end panels, filled by the panel builder.
    // ---- success panel ----
    /// <summary>The day and clock pills, hidden when the success panel opens.</summary>
    public GameObject? dayHolder;
    /// <summary>Top-bar pieces that only mean something on a street of the career (fines, day and clock, cars to check); an extra hides them.</summary>
    public GameObject[] careerOnly = Array.Empty<GameObject>();
    /// <summary>The success panel's state machine; its object is the panel. Trigger "VB" plays the video bonus.</summary>
    public Animator? levelCompletedAnimator;
    public TextLabel? levelCompletedCoinCountText, levelCompletedGemCountText;
    /// <summary>The fines the officer collected in the level, as dollars.</summary>
    public TextLabel? levelCompletedFineText;
    /// <summary>Cars judged right out of all, "8/10".</summary>
    public TextLabel? levelCompletedTallyText;
    public GameObject? levelCompletedStar1, levelCompletedStar2, levelCompletedStar3;
    /// <summary>The success panel's ways on: next level, replay and menu.</summary>
    public Button? nextLevelButton, replayButton, successMenuButton;
    /// <summary>Multipliers of the video bonus.</summary>
    public int doubleCoinMultiplayer = 2, doubleGemMultiplayer = 2;

    // ---- star and rank bar ----
    /// <summary>Badges of the current and the next rank.</summary>
    public UIImage? leftPGRank, rightPGRank;
    /// <summary>Rank badges by rank id: the eight ranks and the one beyond.</summary>
    public string[] pgRankSprites = Array.Empty<string>();
    /// <summary>Stars towards the next rank, "n/10".</summary>
    public TextLabel? completionText;
    public UIImage? completionBarImage;
    public Animator? completionBarAnimator;
    public TextLabel? officerTitleText;
    /// <summary>The success ribbon's text and its two titles, the career's and an extra's.</summary>
    public TextLabel? successTitleText;
    public (string Career, string Extra) successTitles;
    /// <summary>The success panel's pieces that speak of the career (cars right, fines, the rank row); an extra hides them.</summary>
    public GameObject[] careerSuccessPieces = Array.Empty<GameObject>();
    /// <summary>The coin and gem pills of the success panel with their places in the career and in an extra, where they stand centred by themselves.</summary>
    public (UIRect Pill, Vector2 Career, Vector2 Extra)[] successRewardPlaces = Array.Empty<(UIRect, Vector2, Vector2)>();
    /// <summary>The success panel's card with its height in the career and the shorter one after an extra.</summary>
    public (UIRect Card, float Career, float Extra)? successCardHeights;
    /// <summary>Shown when a star reaches a new rank; hidden by every reset.</summary>
    public GameObject? newRankImage;

    // ---- failure panel ----
    public Animator? gameOverAnimator;
    public TextLabel? titleText, levelFailedGemCount;
    /// <summary>The failure panel's reason line, and the broken star it stands in place of when there is a reason.</summary>
    public TextLabel? failureReasonText;
    public GameObject? failureBadge;
    public TextLabel? levelCompletedGameOverCoinCountText, levelCompletedGameOverGemCountText;
    /// <summary>The claim, double-claim and decline parts of the failure panel; hidden by every reset.</summary>
    public GameObject? claimOfferGOGameOver, x2OfferGOGameOver, noThanksGOGameOver;
    /// <summary>The failure panel's claim and its ways on: try again, continue and menu.</summary>
    public Button? claimButton, tryAgainButton, continueButton, failureMenuButton;
    /// <summary>A connection warning; hidden by every reset and never shown (nothing here needs a connection).</summary>
    // The game needs no connection: the no-connection notice is hidden at every level start and nothing shows it.
    public GameObject? internetConnectionPopup;

    // ---- encounter ----
    // Made with the interface: walking on from every car allocates nothing.
    private readonly Action _walkNow;

    // ---- HUD ----
    /// <summary>The whole number the countdown label shows, so the text is only rewritten when it changes.</summary>
    private int _shownCountDown = int.MinValue;

    // ---- video bonus ----
    private GameManager? _videoBonusOf;

    // ---- level end ----
    private LevelOutcome _outcome;
    private GameManager? _outcomeOf;
    /// <summary>Raised with each "game finished" report.</summary>
    public event Action<GameFinishedReport>? GameFinished;

    public UIManager() => _walkNow = WalkOnWithFine;
}
