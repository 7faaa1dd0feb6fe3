using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

// The DISPLAY panel, opened from the settings' DISPLAY button: one row per setting, each row's key (1-5) or a click
// steps it on; BACK (B or Escape) returns to the settings.
public static partial class MenuSceneBuilder
{
    public static readonly Vector2 DisplayCardSize = new(660, 600);

    /// <summary>
    /// The DISPLAY panel with its button (D) beside the settings' BACK, and the CREDITS panel with its button (C) in the
    /// menu's bottom right corner.
    /// </summary>
    private static void AddDisplayAndCredits(Runtime rt, Transform canvas, GameObject settings, Button creditsButton)
    {
        var display = BuildDisplayPanel(rt, canvas);
        var card = settings.Transform.Find("Card")!;
        var back = card.Find("Back")!.GameObject.GetComponent<UIRect>()!;
        back.AnchoredPosition = new Vector2(150, back.AnchoredPosition.Y);
        Button(rt, "Display", card, new Vector2(0.5f, 1), new Vector2(-150, back.AnchoredPosition.Y), back.SizeDelta, Cyan, "DISPLAY", Key.D)
            .AddListener(display.Toggle);

        var credits = BuildCreditsPanel(rt, canvas);
        creditsButton.AddListener(() => credits.SetActive(!credits.ActiveSelf));
    }

    /// <summary>The menu's CREDITS button (C), in its bottom right corner.</summary>
    private static Button CreditsButton(Runtime rt, Transform canvas) =>
        Button(rt, "Credits", canvas, new Vector2(1, 1), new Vector2(-130, -46), new Vector2(220, 60), Gold, "CREDITS", Key.C, fontSize: 24f);

    private static DisplayPanel BuildDisplayPanel(Runtime rt, Transform canvas)
    {
        var (shade, card) = Panel(rt, canvas, "DisplayPanel", "DISPLAY", DisplayCardSize, Cyan);
        var t = card.Transform;
        var display = shade.AddComponent<DisplayPanel>();
        display.panel = shade;
        TextLabel Row(string name, int i, Color colour, Action click)
        {
            var b = Button(rt, name, t, TopMid, new Vector2(0, 122 + i * 66), new Vector2(540, 54), colour, "", Key.D1 + i,
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26f);
            b.AddListener(click);
            return b.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        }
        display.sizeLabel = Row("WindowSize", 0, Purple, display.NextSize);
        display.modeLabel = Row("WindowMode", 1, Orange, display.NextMode);
        display.vsyncLabel = Row("VSync", 2, Green, display.ToggleVSync);
        display.frameCapLabel = Row("FrameCap", 3, Navy, display.NextFrameCap);
        display.msaaLabel = Row("Msaa", 4, Cyan, display.ToggleMsaa);
        display.scaleLabel = Row("InterfaceScale", 5, Gold, display.NextInterfaceScale);
        Label(rt, "Hint", t, new Vector2(0.5f, 1), new Vector2(0, -102), new Vector2(560, 28), DisplayPanel.Hint, 20f, Navy);
        var back = Button(rt, "Back", t, new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(240, 60), Navy, "BACK", Key.B, fontSize: 26f);
        back.AddListener(display.Toggle);
        shade.GetComponent<ModalPanel>()!.BackButton = back;
        return display;
    }
}
