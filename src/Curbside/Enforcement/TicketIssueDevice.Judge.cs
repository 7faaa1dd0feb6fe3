using System.Numerics;
using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Enforcement;

public sealed partial class TicketIssueDevice
{
    /// <summary>The device shakes this long on a wrong option, seconds.</summary>
    public const float WrongShakeSeconds = 2f;
    private const float WrongShakeStrength = 7f;
    private const int WrongShakeVibrato = 10;

    // The panel is hidden between cars and may never have had a frame, so the hub is looked up on first use.
    private GameManager? Manager => _gameManager ??= FindLevel();
    private OfficerController? Officer => Manager?._officerController;
    private UIManager? UI => Manager?._gameUIManager;
    private VibrationController? Haptics => Manager?._rootObject?.vibrationController;

    protected override void Start() => _gameManager ??= FindLevel();

    /// <summary>All three option backgrounds take one colour (white when a car is reached).</summary>
    public void SetAllOptionColours(Color colour)
    {
        for (int i = 0; i < buttonImages.Length; i++)
            if (buttonImages[i] != null) buttonImages[i].Color = colour;
    }

    /// <summary>
    /// Fills the device for a car as the officer reaches it: white options, the three violations, empty price
    /// lines, the printed price ("$0" for a legal car) and the time the car was parked.
    /// </summary>
    public void FillForCar(SignFineInfo sign)
    {
        SetAllOptionColours(Color.White);
        if (sign.fineOptions.Count < 3)
            Runtime.Log.Warning($"Sign record '{sign.Name}' offers {sign.fineOptions.Count} violations; the device shows blanks for the rest.");
        option1CauseText.Text = OptionText(sign, 0);
        option2CauseText.Text = OptionText(sign, 1);
        option3CauseText.Text = OptionText(sign, 2);
        option1PriceText.Text = "";
        option2PriceText.Text = "";
        option3PriceText.Text = "";
        string price = GameTables.Dollars(sign.TruePrice);
        if (ticketPriceText != null) ticketPriceText.Text = price;
        if (ticketPriceLabel != null) ticketPriceLabel.Text = price;
        if (parkedAtTimeText != null) parkedAtTimeText.Text = sign.parkedTime;
    }

    private static string OptionText(SignFineInfo sign, int index)
    {
        if (index >= sign.fineOptions.Count || sign.fineOptions[index] == null) return "";
        int type = (int)sign.fineOptions[index].fineType;
        return type >= 0 && type < GameTables.fineTexts.Length ? GameTables.fineTexts[type] : "";
    }

    /// <summary>Option button 1 of the device.</summary>
    public void Option1Selected() => Judge(0);
    /// <summary>Option button 2 of the device.</summary>
    public void Option2Selected() => Judge(1);
    /// <summary>Option button 3 of the device.</summary>
    public void Option3Selected() => Judge(2);

    private void Judge(int option)
    {
        var officer = Officer;
        // One verdict per car: after the first, the revealed right option prints nothing and starts no haptic.
        if (officer == null || !officer.awaitingDecision) return;
        if (officer.zoomedCarTrueOption == option)
        {
            Haptics?.Vibrate(HapticTypes.Success);
            // Runs while the ticket prints; the end of printing stops it.
            Haptics?.Vibrate(0.4f, 0.4f, 15f);
            if (buttonImages[option] != null) buttonImages[option].Color = Color.Green;
            officer.TicketWrite();
            return;
        }
        Haptics?.Vibrate(HapticTypes.Failure);
        this.DOShakeRotation(WrongShakeSeconds, new Vector3(WrongShakeStrength), WrongShakeVibrato);
        for (int i = 0; i < buttonImages.Length; i++)
            if (buttonImages[i] != null) buttonImages[i].Color = i == officer.zoomedCarTrueOption ? Color.Green : Color.Red;
        var info = officer.ZoomedCarInfo;
        if (info != null)
        {
            info.angryFX?.SetActive(true);
            info.driverAnimator?.SetTrigger(DriverAnim.Angry);
        }
        officer.WrongOptionSelected();
    }

    /// <summary>End of the opening animation: nothing to do.</summary>
    public void DeviceOpenFinished() { }

    /// <summary>End of the closing animation: the device hides and the decision buttons respond again.</summary>
    public void DeviceCloseFinished()
    {
        GameObject.SetActive(false);
        UI?.SetDecisionButtonsResponsive(true);
    }

    /// <summary>End of the printing animation: the driver speaks, or the officer walks on with the fine.</summary>
    public void PrintTicketFinished()
    {
        Haptics?.StopContinuousHaptic();
        var ui = UI;
        var officer = Officer;
        if (ui == null || officer == null) return;
        ui.SetDecisionButtonsResponsive(true);
        UIManager.ShowButton(ui.looksFineButton, false);
        UIManager.ShowButton(ui.issueATicketButton, false);
        UIManager.ShowButton(ui.HideDeviceButton, false);

        var info = officer.ZoomedCarInfo;
        if (info != null && info.hasDriverSpeech && info.speechType != SpeechType.None)
        {
            UIManager.ShowButton(ui.speechChooseLeftButton, true);
            UIManager.ShowButton(ui.speechChooseRightButton, true);
            FaceDriverBubbleToOfficer(info, officer);
            ui.carHUDAnimation.SetTrigger(EncounterAnim.Open);
            officer.awaitingAnswer = true;
            officer.OpenSpeechUI();
            officer.ZoomToCharacterForSpeech();
            var answers = GameTables.AnswerTexts(officer.zoomedCarSpeechType);
            if (answers != null)
            {
                ui.speechChooseLeftButtonText.Text = answers[0];
                ui.speechChooseRightButtonText.Text = answers[1];
            }
            UIManager.ShowButton(ui.speechChooseLeftButton, true);
            UIManager.ShowButton(ui.speechChooseRightButton, true);
            GameObject.SetActive(false);
            return;
        }

        ui.SetDecisionButtonsResponsive(true);
        GameObject.SetActive(false);
        officer.WakAgain(true);
        if (info == null) return;
        info.moneyParFX?.SetActive(true);
        info.carLevelUpFX?.SetActive(true);
    }

    /// <summary>The bubble turns to the officer; the car's distance-driven bubble stops showing and hiding.</summary>
    private static void FaceDriverBubbleToOfficer(ParkingAreaInfo info, OfficerController officer)
    {
        var billboard = info.speechBubble?.GetComponent<BillboardRotation>();
        if (billboard != null) billboard.TargetToLook = officer.Transform;
        info.GetComponentInChildren<SpeechBubbleShowPerDistance>()?.GameObject.SetActive(false);
    }
}
