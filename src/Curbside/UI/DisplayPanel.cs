using System.Globalization;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// The menu's DISPLAY panel, opened from the settings: each row is a button that steps its setting to the next
/// value (window size, window mode, vsync, frame cap, smoothed edges, interface size) and shows the value now chosen.
/// Every change is saved at once and applied by the window as it comes; the interface size from the next frame.
/// </summary>
public sealed class DisplayPanel : Component
{
    public const string SizeCaption = "SIZE", ModeCaption = "MODE", VSyncCaption = "VSYNC", FrameCapCaption = "FRAME CAP", MsaaCaption = "SMOOTH EDGES", ScaleCaption = "INTERFACE SIZE";
    public const string Hint = "Smooth edges take effect at the next start";

    public TextLabel? sizeLabel, modeLabel, vsyncLabel, frameCapLabel, msaaLabel, scaleLabel;
    /// <summary>The panel's own object, shown over the settings.</summary>
    public GameObject? panel;

    private DisplaySettings Settings => DisplaySettings.Of(Runtime);

    protected override void OnEnable() => Show();

    public void Toggle()
    {
        if (panel == null) return;
        Click();
        panel.SetActive(!panel.ActiveSelf);
        if (panel.ActiveSelf) Show();
    }

    public void NextSize() => Step(s => s.NextSize());
    public void NextMode() => Step(s => s.NextMode());
    public void ToggleVSync() => Step(s => s.ToggleVSync());
    public void NextFrameCap() => Step(s => s.NextFrameCap());
    public void ToggleMsaa() => Step(s => s.ToggleMsaa());
    public void NextInterfaceScale() => Step(s => s.NextInterfaceScale());

    /// <summary>What the interface size row says for <paramref name="s"/>.</summary>
    public static string ScaleText(DisplaySettings s) => $"{ScaleCaption}  {UiScale.Percent(s.InterfaceScale)}";

    /// <summary>What each row says for <paramref name="s"/>.</summary>
    public static (string Size, string Mode, string VSync, string FrameCap, string Msaa) Texts(DisplaySettings s)
    {
        var (w, h) = s.WindowSize;
        string size = s.Mode == WindowMode.Borderless
            ? $"{SizeCaption}  THE SCREEN'S"
            : string.Create(CultureInfo.InvariantCulture, $"{SizeCaption}  {w} × {h}");
        string mode = $"{ModeCaption}  {s.Mode.ToString().ToUpperInvariant()}";
        string cap = s.FrameCap == 0 ? "UNLIMITED" : s.FrameCap.ToString(CultureInfo.InvariantCulture);
        return (size, mode, $"{VSyncCaption}  {OnOff(s.VSync)}", $"{FrameCapCaption}  {cap}", $"{MsaaCaption}  {OnOff(s.Msaa)}");
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private void Step(Action<DisplaySettings> change)
    {
        change(Settings);
        Click();
        Show();
    }

    private void Show()
    {
        var t = Texts(Settings);
        if (sizeLabel != null) sizeLabel.Text = t.Size;
        if (modeLabel != null) modeLabel.Text = t.Mode;
        if (vsyncLabel != null) vsyncLabel.Text = t.VSync;
        if (frameCapLabel != null) frameCapLabel.Text = t.FrameCap;
        if (msaaLabel != null) msaaLabel.Text = t.Msaa;
        if (scaleLabel != null) scaleLabel.Text = ScaleText(Settings);
    }

    private void Click()
    {
        FindObjectOfType<RootObject>(includeInactive: true)?.vibrationController?.Vibrate(HapticTypes.SoftImpact);
        FindObjectOfType<EffectSounds>()?.PlaySFX(Sfx.Click);
    }
}
