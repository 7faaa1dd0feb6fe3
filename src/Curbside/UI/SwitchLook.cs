using Curbside.Engine;

namespace Curbside.UI;

/// <summary>How a settings switch shows its state: full opacity and the "on" text, or faded with the "off" text.</summary>
public static class SwitchLook
{
    public const float OffAlpha = 0.4f;

    public static void Show(CanvasGroup? group, TextLabel? label, bool on, string onText, string offText)
    {
        if (group != null) group.Alpha = on ? 1f : OffAlpha;
        if (label != null) label.Text = on ? onText : offText;
    }
}
