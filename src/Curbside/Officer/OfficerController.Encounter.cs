using System.Collections;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Enforcement;
using Curbside.UI;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>Seconds from the stop at a car to the decision panel.</summary>
    public const float ZoomSeconds = 1f;
    /// <summary>Seconds from declaring a car fine to walking on.</summary>
    public const float LooksFineWalkSeconds = 1.2f;
    /// <summary>Seconds from calling the detective to walking on.</summary>
    public const float DetectiveWalkSeconds = 3f;
    /// <summary>After a wrong option: seconds to the panels closing, then to the camera going back to the street, then to walking on.</summary>
    public const float WrongOptionCloseSeconds = 1f, WrongOptionCameraSeconds = 0.5f, WrongOptionWalkSeconds = 1.2f;
    /// <summary>Seconds from a wrong option to walking on.</summary>
    public const float WrongOptionResumeSeconds = WrongOptionCloseSeconds + WrongOptionCameraSeconds + WrongOptionWalkSeconds;

    /// <summary>The parking-area record of the current car, or null when there is none.</summary>
    public ParkingAreaInfo? ZoomedCarInfo => zoomedCar != null && !zoomedCar.IsDestroyed ? zoomedCar.GetComponent<ParkingAreaInfo>() : null;

    private bool LevelEnded => _gameManager?.Flow.Finished ?? false;

    /// <summary>True while the device panel is shown.</summary>
    private bool DeviceShown => ticketIssueDevice != null && ticketIssueDevice.GameObject.ActiveSelf;

    private void ArriveAtCar(GameObject car)
    {
        // A fallen officer, or one whose level has ended, meets no more drivers.
        if (gameEnded || touchedWater || LevelEnded) return;
        var info = car.GetComponent<ParkingAreaInfo>();
        if (info == null)
        {
            Runtime.Log.Error($"Car '{car.Name}' has no ParkingAreaInfo; the officer walks on.");
            return;
        }
        ticketIssueDevice.SetAllOptionColours(Color.White);
        info.driverAnimator?.SetTrigger(info.makeMoonwalk ? DriverAnim.Moonwalk : DriverAnim.Run);

        var sign = TakeSignRecord(car);
        if (sign == null) return;
        ticketIssueDevice.FillForCar(sign);
        zoomedCarTrueOption = sign.trueOption;
        if (sign.trueOption != SignFineInfo.NoViolation) zoomedCarTrueOptionPrice = sign.TruePrice;
        zoomedCarTrueFine = sign.TrueFine;
        zoomedCarSpeechType = info.speechType;
        ZoomToCar(car);
    }

    /// <summary>The sign record of the n-th car met in this level (record n − 1); counts the car either way.</summary>
    private SignFineInfo? TakeSignRecord(GameObject car)
    {
        int index = carId;
        carId++;
        var level = Level;
        int levelIndex = (_gameManager?._rootObject?.currentLevelInd ?? 0) - 1;
        SignsHolder? holder = null;
        if (level != null && levelIndex >= 0 && levelIndex < level.levels.Length)
            holder = level.levels[levelIndex]?.GetComponent<SignsHolder>();
        var sign = holder != null && index < holder.signFineInfos.Length ? holder.signFineInfos[index] : null;
        if (sign == null)
            Runtime.Log.Error($"No sign record {index} for car '{car.Name}' in level {levelIndex + 1}; the officer walks on.");
        return sign;
    }

    /// <summary>Stops at the car and closes in on it; the decision panel opens <see cref="ZoomSeconds"/> later.</summary>
    public void ZoomToCar(GameObject zoomedObject)
    {
        zoomedCar = zoomedObject;
        awaitingDecision = true;
        awaitingAnswer = false;
        stopCharacter = true;
        _ANIMATOR.SetTrigger(OfficerAnim.Idle);
        splineFollower.FollowSpeed = 0f;
        var level = Level;
        if (level != null)
        {
            level.gameCamSlide.Follow = zoomedObject.Transform;
            level.gameCamSlide.LookAt = zoomedObject.Transform;
            _gameManager?.SwitchCamera(level.gameCam, level.gameCamSlide);
        }
        shiftLog.Arrived(Runtime.Clock.Time + ZoomSeconds);
        CallAfter(_zoomedToCar, ZoomSeconds);
    }

    /// <summary>Opens the decision panel: looks fine, and the ticket button or (at detective cars) the detective button.</summary>
    public void ZoomedToCar()
    {
        var ui = UI;
        if (ui == null) return;
        var info = ZoomedCarInfo;
        if (info != null)
        {
            UIManager.ShowButton(ui.HideDeviceButton, false);
            UIManager.ShowButton(ui.issueATicketButton, !info.hasDetective);
            UIManager.ShowButton(ui.callDetectiveButton, info.hasDetective);
            UIManager.ShowButton(ui.looksFineButton, true);
        }
        ui.carHUDAnimation.SetTrigger(EncounterAnim.Open);
    }

    /// <summary>The ticket button: the device opens with the car's three violations.</summary>
    public void ZoomedToCarOpenIssueTicketDevice()
    {
        var ui = UI;
        if (ui == null || !awaitingDecision || LevelEnded) return;
        UIManager.ShowButton(ui.issueATicketButton, false);
        UIManager.ShowButton(ui.HideDeviceButton, true);
        UIManager.ShowButton(ui.looksFineButton, true);
        UIManager.ShowButton(ui.speechChooseLeftButton, false);
        UIManager.ShowButton(ui.speechChooseRightButton, false);
        ticketIssueDevice.GameObject.SetActive(true);
        ticketIssueDevice.ticketIssueDeviceAnimatior.SetTrigger(EncounterAnim.Open);
    }

    /// <summary>The hide-device button: back to the decision panel once the device has closed.</summary>
    public void HideDevice()
    {
        var ui = UI;
        if (ui == null || !awaitingDecision) return;
        ui.SetDecisionButtonsResponsive(false);
        UIManager.ShowButton(ui.HideDeviceButton, false);
        UIManager.ShowButton(ui.looksFineButton, true);
        UIManager.ShowButton(ui.issueATicketButton, true);
        ticketIssueDevice.ticketIssueDeviceAnimatior.SetTrigger(EncounterAnim.Close);
    }

    /// <summary>The device judged the option right: the ticket prints.</summary>
    public void TicketWrite()
    {
        if (!TakeVerdict()) return;
        var ui = UI;
        if (ui != null)
        {
            ui.SetDecisionButtonsResponsive(false);
            ui.carHUDAnimation.SetTrigger(EncounterAnim.Close);
        }
        Judged(true, VerdictTexts.Ticketed(zoomedCarTrueFine));
        ticketIssueDevice.ticketIssueDeviceAnimatior.SetTrigger(EncounterAnim.PrintTicket);
        PlaySound(Sfx.TicketPrint);
        var info = ZoomedCarInfo;
        if (info == null) return;
        if (info.hasDriver) info.driverAnimator?.SetTrigger(DriverAnim.Upset);
        info.carLevelUpFX?.SetActive(true);
    }

    /// <summary>The device judged the option wrong: the walk resumes <see cref="WrongOptionResumeSeconds"/> later, without a fine.</summary>
    public void WrongOptionSelected()
    {
        if (!TakeVerdict()) return;
        Judged(false, VerdictTexts.WhatItWas(zoomedCarTrueFine));
        StartCoroutine(WrongOptionSelectedIE());
    }

    /// <summary>
    /// True once per car, for its first verdict; later ones are refused until the next car, and so is every verdict
    /// once the level has ended (the failure panel is on its way).
    /// </summary>
    private bool TakeVerdict()
    {
        if (!awaitingDecision || LevelEnded) return false;
        awaitingDecision = false;
        return true;
    }

    private IEnumerator WrongOptionSelectedIE()
    {
        yield return WaitForSeconds.Of(WrongOptionCloseSeconds);
        var ui = UI;
        if (ui != null)
        {
            ui.SetDecisionButtonsResponsive(true);
            ui.carHUDAnimation.SetTrigger(EncounterAnim.Close);
        }
        if (DeviceShown) ticketIssueDevice.ticketIssueDeviceAnimatior.SetTrigger(EncounterAnim.Close);
        yield return WaitForSeconds.Of(WrongOptionCameraSeconds);
        _gameManager?.SwitchCamera(Level?.gameCamSlide, Level?.gameCam);
        CloseSpeechBubble(ZoomedCarInfo);
        yield return WaitForSeconds.Of(WrongOptionWalkSeconds);
        WakAgain(false);
    }

    /// <summary>The looks-fine button: right for a legal car, wrong otherwise; the walk resumes <see cref="LooksFineWalkSeconds"/> later.</summary>
    public void LooksFine()
    {
        if (!TakeVerdict()) return;
        var ui = UI;
        var info = ZoomedCarInfo;
        bool right = zoomedCarTrueOption == SignFineInfo.NoViolation;
        if (ui != null)
        {
            ui.SetDecisionButtonsResponsive(true);
            ui.ShowLooksFineVerdict(right);
        }
        Haptics?.Vibrate(right ? HapticTypes.Success : HapticTypes.Failure);
        // At a case for the detective the device never opened: the card names what the close-up showed, not a ticket.
        string wrongLine = info is { hasDetective: true, detectiveVerdict.Length: > 0 } ? info.detectiveVerdict : VerdictTexts.WhatItWas(zoomedCarTrueFine);
        Judged(right, right ? VerdictTexts.NothingWrong : wrongLine);
        if (info != null && info.hasDriver)
        {
            if (right)
            {
                info.driverAnimator?.SetTrigger(DriverAnim.BeHappy);
            }
            else
            {
                var at = info.driver.Transform.Position;
                _gameManager?.PlayLooksFineFX(at);
                _gameManager?.PlayHaHaFX(at);
                info.driverAnimator?.SetTrigger(DriverAnim.SpinInPlace);
            }
        }
        _gameManager?.SwitchCamera(Level?.gameCamSlide, Level?.gameCam);
        CloseSpeechBubble(info);
        ui?.carHUDAnimation.SetTrigger(EncounterAnim.Close);
        if (DeviceShown) ticketIssueDevice.ticketIssueDeviceAnimatior.SetTrigger(EncounterAnim.Close);
        CallAfter(_walkOnWithoutFine, LooksFineWalkSeconds);
    }

    /// <summary>The detective button: the detective comes and the walk resumes <see cref="DetectiveWalkSeconds"/> later, without a fine.</summary>
    public void CallDetective()
    {
        if (!TakeVerdict()) return;
        // The detective is called for a car that is in the wrong; for a legal one the call was a mistake.
        bool legal = zoomedCarTrueFine == null;
        string caseLine = ZoomedCarInfo is { detectiveVerdict.Length: > 0 } info ? info.detectiveVerdict : VerdictTexts.ForTheDetective;
        Judged(!legal, legal ? VerdictTexts.WasLegal : caseLine);
        Level?.detective?.SetActive(true);
        CloseSpeechBubble(ZoomedCarInfo);
        UI?.carHUDAnimation.SetTrigger(EncounterAnim.Close);
        CallAfter(_walkOnWithoutFine, DetectiveWalkSeconds);
    }

    private void WalkOnWithoutFine() => WakAgain(false);

    /// <summary>After a right ticket at a speaking car: the driver says a line of its kind and the bubble opens.</summary>
    public void OpenSpeechUI()
    {
        var info = ZoomedCarInfo;
        if (info == null) return;
        zoomedCarSpeechType = info.speechType == SpeechType.Random
            ? (SpeechType)Runtime.Random.Range((int)SpeechType.Flattery, (int)SpeechType.Karen + 1)
            : info.speechType;
        if (!info.hasDriver) return;
        // The driver's line takes the stage from the verdict.
        UI?.verdictCard?.Hide();
        var trigger = DriverAnim.SpeechTrigger(zoomedCarSpeechType);
        if (trigger != null) info.driverAnimator?.SetTrigger(trigger);
        var lines = GameTables.SpeechTexts(zoomedCarSpeechType);
        if (lines != null && lines.Length > 0 && info.speechBubbleText != null)
            info.speechBubbleText.Text = lines[Runtime.Random.Range(0, lines.Length)];
        if (info.speechBubble == null) return;
        info.speechBubble.SetActive(true);
        info.speechBubble.GetComponent<Animator>()?.SetTrigger(EncounterAnim.Open);
    }

    /// <summary>Turns the camera to the speaking driver.</summary>
    public void ZoomToCharacterForSpeech()
    {
        var level = Level;
        if (level == null) return;
        if (zoomedCar != null)
        {
            level.bribeCam.Follow = zoomedCar.Transform;
            level.bribeCam.LookAt = zoomedCar.Transform;
        }
        _gameManager?.SwitchCamera(level.gameCam, level.bribeCam, level.gameCamSlide);
    }

    /// <summary>Walks on from the car; with <paramref name="increaseAmount"/> the car's fine joins the level's total.</summary>
    public void WakAgain(bool increaseAmount)
    {
        _gameManager?.SwitchCamera(Level?.gameCamSlide, Level?.gameCam);
        // A verdict given just before the level failed walks nobody on under the failure panel.
        if (!LevelEnded) ResumeWalk();
        var ui = UI;
        if (ui == null) return;
        ui.ResetLooksFineButton();
        if (increaseAmount) ui.IncreaseFineAmount(zoomedCarTrueOptionPrice);
    }

    /// <summary>Closes the driver's bubble when that driver speaks at all.</summary>
    internal static void CloseSpeechBubble(ParkingAreaInfo? info)
    {
        if (info == null || !info.hasDriver || !info.hasDriverSpeech) return;
        info.speechBubble?.GetComponent<Animator>()?.SetTrigger(EncounterAnim.Close);
    }
}
