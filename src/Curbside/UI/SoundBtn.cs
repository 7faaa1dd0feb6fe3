using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>The sound switch of the settings: the whole game's audio, music included, on or off.</summary>
public sealed class SoundBtn : Component
{
    public const string OnText = "Sound On", OffText = "Sound Off";

    public CanvasGroup? soundOnOffCanvas;
    public TextLabel? soundOnOffText;
    public RootObject? _rootObject;
    public EffectSounds? makeNoise;

    protected override void OnEnable() => SetButton();

    private RootObject? Root => _rootObject ??= FindObjectOfType<RootObject>(includeInactive: true);

    /// <summary>Shows the saved switch and sets the global listener volume to match it.</summary>
    public void SetButton()
    {
        bool on = Root?.gameData.soundOn ?? true;
        SwitchLook.Show(soundOnOffCanvas, soundOnOffText, on, OnText, OffText);
        AudioListener.Of(Runtime).Volume = on ? 1f : 0f;
    }

    /// <summary>The button: flips the switch and clicks (heard only when sound is now on).</summary>
    public void SoundOnOFF()
    {
        var root = Root;
        if (root == null) return;
        root.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        ChannelSwitch.SetSound(root.gameData, !root.gameData.soundOn);
        SetButton();
        (makeNoise ??= FindObjectOfType<EffectSounds>())?.PlaySFX(Sfx.Click);
    }
}
