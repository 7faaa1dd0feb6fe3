using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>A plain on/off switch of the settings over one flag of the player record (music, reminders).</summary>
public sealed class SettingSwitch : Component
{
    public CanvasGroup? canvas;
    public TextLabel? label;
    public string onText = "On", offText = "Off";
    /// <summary>Reads and writes the flag in the player record.</summary>
    public Func<GameDatas, bool> get = _ => true;
    public Action<GameDatas, bool> set = (_, _) => { };
    public RootObject? _rootObject;

    protected override void OnEnable() => Show();

    private RootObject? Root => _rootObject ??= FindObjectOfType<RootObject>(includeInactive: true);

    public void Show()
    {
        var root = Root;
        if (root != null) SwitchLook.Show(canvas, label, get(root.gameData), onText, offText);
    }

    /// <summary>The button: flips the flag and clicks.</summary>
    public void Toggle()
    {
        var root = Root;
        if (root == null) return;
        root.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        set(root.gameData, !get(root.gameData));
        Show();
        FindObjectOfType<EffectSounds>()?.PlaySFX(Sfx.Click);
    }
}
