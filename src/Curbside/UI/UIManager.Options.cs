using Curbside.Audio;
using Curbside.Engine;
using Curbside.Extras.Duel;
using Curbside.Level;

namespace Curbside.UI;

// The HUD elements of the extras: option buttons, health bars, opponent portrait, keys, damage indicator.
public sealed partial class UIManager
{
    /// <summary>
    /// Marks the first selected option and locks the three buttons; with none selected, unlocks them and shows all markers.
    /// </summary>
    public void SetButtons(bool option1Selected, bool option2Selected, bool option3Selected)
    {
        bool any = option1Selected || option2Selected || option3Selected;
        SetInteractable(option1Button, !any);
        SetInteractable(option2Button, !any);
        SetInteractable(option3Button, !any);
        option1ButtonSelected?.SetActive(!any || option1Selected);
        option2ButtonSelected?.SetActive(!any || (!option1Selected && option2Selected));
        option3ButtonSelected?.SetActive(!any || (!option1Selected && !option2Selected));
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.Enabled = on;
    }

    /// <summary>
    /// Bound to the three option buttons: 0, 1 or 2 selects that option and hands it to the game manager, which keeps
    /// it and draws the opponent's; any other id does nothing.
    /// </summary>
    public void ChooseOption(int optionId)
    {
        if (optionId < 0 || optionId > 2) return;
        SetButtons(optionId == 0, optionId == 1, optionId == 2);
        _gameManager?.Duel().ChooseOption(optionId);
    }

    public void HideOptionButtons() => ShowOptionButtons(false);
    public void ActivateOptionButtons() => ShowOptionButtons(true);

    private void ShowOptionButtons(bool shown)
    {
        option1Button?.GameObject.SetActive(shown);
        option2Button?.GameObject.SetActive(shown);
        option3Button?.GameObject.SetActive(shown);
    }

    /// <summary>Fill of the player's health bar, 0..1.</summary>
    public void ChangeCharacterHealthBar(float fillAmount)
    {
        if (characterHealthBarImage != null) characterHealthBarImage.FillAmount = fillAmount;
    }

    /// <summary>Fill of the opponent's health bar, 0..1.</summary>
    public void ChangeOpponentHealthBar(float fillAmount)
    {
        if (opponentHealthBarImage != null) opponentHealthBarImage.FillAmount = fillAmount;
    }

    /// <summary>Shows the portrait of <paramref name="opponentId"/>; callers pass only ids of portraits present.</summary>
    public void SetOpponentImage(int opponentId)
    {
        if (opponentIcon != null) opponentIcon.Sprite = opponentImages[opponentId];
    }

    /// <summary>0 shows the three grey key icons; 1–3 swaps that key's grey icon for the collected one and pulses it.</summary>
    public void ActivateKey(int index)
    {
        switch (index)
        {
            case 0:
                keyIcon1Pasif?.SetActive(true);
                keyIcon2Pasif?.SetActive(true);
                keyIcon3Pasif?.SetActive(true);
                break;
            case 1: CollectKey(keyIcon1Pasif, keyIcon1, keyIconAnim1); break;
            case 2: CollectKey(keyIcon2Pasif, keyIcon2, keyIconAnim2); break;
            case 3: CollectKey(keyIcon3Pasif, keyIcon3, keyIconAnim3); break;
        }
    }

    private static void CollectKey(GameObject? grey, GameObject? key, Animator? anim)
    {
        grey?.SetActive(false);
        key?.SetActive(true);
        anim?.SetTrigger(AnimParams.Scale);
    }

    /// <summary>Shows (and makes responsive) or hides the damage indicator's stop button.</summary>
    public void ActivateDamageIndicatorButton(bool isActive)
    {
        if (damageIndicatorStopButton == null) return;
        damageIndicatorStopButton.GameObject.SetActive(isActive);
        damageIndicatorStopButton.Enabled = isActive;
    }

    /// <summary>The stop button: freezes the needle and sets the hit speed by how close to straight ahead it stopped.</summary>
    public void TapDamageIndicatorButton()
    {
        _rootObject.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        var duel = _gameManager?.Duel();
        duel?.ActivateGettingHit();
        ActivateDamageIndicatorButton(false);
        var indicator = duel?.damageIndicator;
        indicator?.StopPlaying();
        if (duel == null) return;
        if (indicator?.indicator != null) duel.damageBarHitSpeed = DamageIndicator.HitSpeedFor(indicator.indicator.Transform.LocalEulerAngles.Y);
        duel.HideDamageIndicator();
        duel.LandBlow();
    }
}
