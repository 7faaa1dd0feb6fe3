using Curbside.Engine;

namespace Curbside.UI;

// The widgets of the level-end panels, filled by the panel builder.
public sealed partial class UIManager
{
    // ---- success panel ----
    /// <summary>The day and clock pills, hidden when the success panel opens.</summary>
    public GameObject? dayHolder;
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
    /// <summary>Shown when a star reaches a new rank; hidden by every reset.</summary>
    public GameObject? newRankImage;

    // ---- failure panel ----
    public Animator? gameOverAnimator;
    public TextLabel? titleText, levelFailedGemCount;
    public TextLabel? levelCompletedGameOverCoinCountText, levelCompletedGameOverGemCountText;
    /// <summary>The claim, double-claim and decline parts of the failure panel; hidden by every reset.</summary>
    public GameObject? claimOfferGOGameOver, x2OfferGOGameOver, noThanksGOGameOver;
    /// <summary>The failure panel's claim and its ways on: try again, continue and menu.</summary>
    public Button? claimButton, tryAgainButton, continueButton, failureMenuButton;
    /// <summary>A connection warning; hidden by every reset and never shown (nothing here needs a connection).</summary>
    public GameObject? internetConnectionPopup;
}
