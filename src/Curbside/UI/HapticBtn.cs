using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>The haptics switch of the settings; it applies the setting to the haptics service as a whole.</summary>
public sealed class HapticBtn : Component
{
    public const string OnText = "Haptic On", OffText = "Haptic Off";

    public CanvasGroup? hapticOnOffCanvas;
    public TextLabel? hapticOnOffText;
    public RootObject? _rootObject;
    public EffectSounds? makeNoise;

    protected override void OnEnable() => SetButton();

    private RootObject? Root => _rootObject ??= FindObjectOfType<RootObject>(includeInactive: true);

    /// <summary>Shows the saved setting and switches the haptics service to match it.</summary>
    public void SetButton()
    {
        var root = Root;
        bool on = root?.gameData.haptic ?? true;
        SwitchLook.Show(hapticOnOffCanvas, hapticOnOffText, on, OnText, OffText);
        if (root?.vibrationController != null) root.vibrationController.HapticsEnabled = on;
    }

    /// <summary>The button: flips the setting, clicks, and confirms with a soft haptic (felt only when now on).</summary>
    public void HapticOnOFF()
    {
        var root = Root;
        if (root == null) return;
        root.gameData.haptic = !root.gameData.haptic;
        SetButton();
        (makeNoise ??= FindObjectOfType<EffectSounds>())?.PlaySFX(Sfx.Click);
        root.vibrationController?.Vibrate(HapticTypes.SoftImpact);
    }
}
