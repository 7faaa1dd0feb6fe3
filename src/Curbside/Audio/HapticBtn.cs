using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Audio;

/// <summary>The settings button for haptics: shows the player's setting and applies it to the haptics service.</summary>
public sealed class HapticBtn : Component
{
    public const string OnLabel = "Haptic On";
    public const string OffLabel = "Haptic Off";
    public const float OffAlpha = 0.4f;

    public CanvasGroup? hapticOnOffCanvas;
    public TextLabel? hapticOnOffText;
    public VexoPrefab _vexoPrefab = null!;
    public MakeNoiseVexo? makeNoise;

    protected override void OnEnable() => SetButton();

    /// <summary>Shows the setting (full or dimmed, "Haptic On" or "Haptic Off") and switches the service to match it.</summary>
    public void SetButton()
    {
        bool on = _vexoPrefab.gameData.haptic;
        if (hapticOnOffCanvas != null) hapticOnOffCanvas.Alpha = on ? 1f : OffAlpha;
        if (hapticOnOffText != null) hapticOnOffText.Text = on ? OnLabel : OffLabel;
        _vexoPrefab.vibrationController?.SetHapticsOn(on);
    }

    /// <summary>The button: flips the setting, clicks, and plays a soft haptic (felt only when haptics are now on).</summary>
    public void HapticOnOFF()
    {
        var data = _vexoPrefab.gameData;
        data.haptic = !data.haptic;
        SetButton();
        makeNoise?.PlaySFX(MakeNoiseVexo.SwitchClickSound);
        _vexoPrefab.vibrationController?.Vibrate(HapticTypes.SoftImpact);
    }
}
