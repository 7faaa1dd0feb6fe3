using System.Collections;
using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.Officer;

namespace Curbside.UI;

public sealed partial class UIManager
{
    /// <summary>Seconds from giving in to a driver (or standing firm, except an arrest) to walking on with the fine.</summary>
    public const float AnswerWalkSeconds = 0.5f;
    /// <summary>Seconds from arresting a driver to walking on with the fine.</summary>
    public const float ArrestWalkSeconds = 1f;

    private OfficerController? Officer => _gameManager?._officerController;

    /// <summary>The officer has already given this car its verdict: a decision button does nothing, not even its haptic.</summary>
    private bool DecidedHere => Officer is { awaitingDecision: false } || _gameManager is { Flow.Finished: true };

    private void TapHaptic() => _rootObject?.vibrationController?.Vibrate(HapticTypes.LightImpact);

    /// <summary>The looks-fine button of the car panel.</summary>
    public void LooksFineClicked()
    {
        if (DecidedHere) return;
        TapHaptic();
        Officer?.LooksFine();
    }

    /// <summary>The ticket button of the car panel: opens the device.</summary>
    public void IssueTicketClicked()
    {
        if (DecidedHere) return;
        TapHaptic();
        Officer?.ZoomedToCarOpenIssueTicketDevice();
    }

    /// <summary>The detective button of the car panel (offered at detective cars instead of the ticket button).</summary>
    public void CallDetectiveClicked()
    {
        if (DecidedHere) return;
        TapHaptic();
        _gameManager?._levelManager?.detective?.SetActive(true);
        Officer?.CallDetective();
    }

    /// <summary>The hide-device button: closes the device without a decision.</summary>
    public void HideDeviceClicked()
    {
        if (DecidedHere) return;
        TapHaptic();
        Officer?.HideDevice();
    }

    /// <summary>The left answer to a driver: the officer gives in; the fine still counts, <see cref="AnswerWalkSeconds"/> later.</summary>
    public void SpeechLeftButtonClicked()
    {
        if (!TakeAnswer()) return;
        var info = CloseSpeech();
        if (info == null || !info.hasDriver) return;
        info.driverAnimator?.SetTrigger(DriverAnim.BeHappy);
        ShowAnswer(gaveIn: true, arrested: false);
        WalkNow(AnswerWalkSeconds);
    }

    /// <summary>The right answer to a driver: the officer stands firm; an outraged driver is arrested.</summary>
    public void SpeechRightButtonClicked()
    {
        if (!TakeAnswer()) return;
        var info = CloseSpeech();
        if (info == null || !info.hasDriver) return;
        if (Officer?.zoomedCarSpeechType == SpeechType.Karen)
        {
            info.driverAnimator?.SetTrigger(DriverAnim.Arrested);
            info.poffFX?.SetActive(true);
            ShowAnswer(gaveIn: false, arrested: true);
            WalkNow(ArrestWalkSeconds);
            return;
        }
        WalkNow(AnswerWalkSeconds);
        info.driverAnimator?.SetTrigger(DriverAnim.Angry);
        ShowAnswer(gaveIn: false, arrested: false);
    }

    /// <summary>One answer per speech: true for the first, and the driver waits no more.</summary>
    private bool TakeAnswer()
    {
        var officer = Officer;
        if (officer == null) return true;
        if (!officer.awaitingAnswer) return false;
        officer.awaitingAnswer = false;
        return true;
    }

    /// <summary>What both answers do first; returns the current car's record.</summary>
    private ParkingAreaInfo? CloseSpeech()
    {
        if (issueATicketButton != null) issueATicketButton.Enabled = true;
        if (HideDeviceButton != null) HideDeviceButton.Enabled = true;
        ShowButton(speechChooseLeftButton, false);
        ShowButton(speechChooseRightButton, false);
        carHUDAnimation?.SetTrigger(EncounterAnim.Close);
        var officer = Officer;
        var info = officer?.ZoomedCarInfo;
        info?.speechBubble?.GetComponent<Animator>()?.SetTrigger(EncounterAnim.Close);
        officer?.ticketIssueDevice?.GameObject.SetActive(false);
        return info;
    }

    /// <summary>Walks the officer on with the car's fine after <paramref name="waitTime"/> seconds of game time.</summary>
    public void WalkNow(float waitTime) => CallAfter(_walkNow, waitTime);

    private void WalkOnWithFine()
    {
        var officer = Officer;
        if (officer == null) return;
        officer.WakAgain(true);
        var info = officer.ZoomedCarInfo;
        if (info == null) return;
        info.moneyParFX?.SetActive(true);
        info.carLevelUpFX?.SetActive(true);
    }

    /// <summary>The verdict of a decision at a car: the card, and a chime when right or a buzz when wrong.</summary>
    public void ShowVerdict(VerdictKind kind, string line)
    {
        verdictCard?.Show(kind, kind == VerdictKind.Right ? VerdictTexts.Right : VerdictTexts.Wrong, line);
        Noise?.PlaySFX(kind == VerdictKind.Right ? Sfx.RightVerdict : Sfx.WrongVerdict);
    }

    /// <summary>Adds dollars to the level's fine total and shows the new total.</summary>
    public void IncreaseFineAmount(int amount)
    {
        var officer = Officer;
        if (officer == null) return;
        officer.totalFineAmount += amount;
        starLevelBar?.SetTrigger(EncounterAnim.Scale);
        totalFineAmountText.Text = GameTables.Dollars(officer.totalFineAmount);
        if (amount > 0) Noise?.PlaySFX(Sfx.FinePaid);
    }

    // ---- helpers the officer and the device share ----

    /// <summary>Shows or hides a button (its object); whether it responds is set apart.</summary>
    public static void ShowButton(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    /// <summary>The three decision buttons (looks fine, ticket, hide device) respond to taps or not.</summary>
    public void SetDecisionButtonsResponsive(bool responsive)
    {
        if (looksFineButton != null) looksFineButton.Enabled = responsive;
        if (issueATicketButton != null) issueATicketButton.Enabled = responsive;
        if (HideDeviceButton != null) HideDeviceButton.Enabled = responsive;
    }

    /// <summary>The looks-fine button's verdict: green with a tick when right, red with a cross when wrong.</summary>
    public void ShowLooksFineVerdict(bool right)
    {
        if (looksFineButtonColor != null) looksFineButtonColor.Sprite = right ? looksFineButtonSpriteGreen : looksFineButtonSpriteRed;
        var shown = right ? looksFineButtonTikImage : looksFineButtonXImage;
        var shownAnimator = right ? looksFineButtonTikImageAnimator : looksFineButtonXImageAnimator;
        HideMark(right ? looksFineButtonXImage : looksFineButtonTikImage);
        if (shown == null) return;
        shown.Transform.LocalScale = Vector3.One;
        shown.SetActive(true);
        shownAnimator?.SetTrigger(EncounterAnim.Play);
    }

    /// <summary>Back to the plain green looks-fine button for the next car.</summary>
    public void ResetLooksFineButton()
    {
        HideMark(looksFineButtonXImage);
        HideMark(looksFineButtonTikImage);
        if (looksFineButtonColor != null) looksFineButtonColor.Sprite = looksFineButtonSpriteGreen;
    }

    /// <summary>The car panel closed at once, its buttons responsive and its looks-fine button plain, for a new level.</summary>
    private void ResetEncounterPanel()
    {
        if (carHUDAnimation?.Controller != null) carHUDAnimation.Play(carHUDAnimation.Controller.EntryState);
        SetDecisionButtonsResponsive(true);
        ResetLooksFineButton();
        importantMessageInfo?.SetActive(false);
        taptaptap?.SetActive(false);
        verdictCard?.Hide();
    }

    private static void HideMark(GameObject? mark)
    {
        if (mark == null) return;
        mark.SetActive(false);
        mark.Transform.LocalScale = Vector3.Zero;
    }
}
