/*
 * Builds the gamepad card that opens over the settings: two sliders and a button that steps
 * through the prompt choices. GamepadPanel takes each starting value from PadSettings, and the
 * slider and switch listeners write changes back there, so the card keeps no copy of a setting.
 * Panel hands back an inactive shade, which the settings panel's GAMEPAD button activates and BACK
 * deactivates.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class MenuSceneBuilder
{
    public const string PromptsAuto = "Prompts: Auto", PromptsKeys = "Prompts: Keys", PromptsPad = "Prompts: Pad";

    /// <summary>The gamepad's settings, opened from the settings panel: dead zone, rumble strength, which prompts show.</summary>
    private static GameObject GamepadPanel(Runtime rt, Transform canvas)
    {
        var (shade, card) = Panel(rt, canvas, "GamepadPanel", "GAMEPAD", new Vector2(620, 420), Navy);
        var t = card.Transform;
        // The slider works in fractions of MaxDeadZone, divided on the way in and multiplied on
        // the way out: half the maximum shows as 0.5.
        var deadZone = Volume(rt, t, "DeadZone", "DEAD ZONE", 130, PadSettings.DeadZone(rt) / PadSettings.MaxDeadZone);
        deadZone.AddListener(v => PadSettings.SetDeadZone(rt, v * PadSettings.MaxDeadZone));
        var rumble = Volume(rt, t, "Rumble", "RUMBLE", 194, PadSettings.Rumble(rt));
        rumble.AddListener(v => PadSettings.SetRumble(rt, v));

        var (_, label, prompts) = Switch(rt, t, "Prompts", new Vector2(0, 268), Purple, Key.D1);
        label.Text = PromptsText(PadSettings.Prompts(rt));
        prompts.AddListener(() =>
        {
            // The current choice is read afresh at each click, so the step starts from the stored
            // setting, not from the label.
            var next = PadSettings.Next(PadSettings.Prompts(rt));
            PadSettings.SetPrompts(rt, next);
            label.Text = PromptsText(next);
        });

        var back = Button(rt, "Back", t, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(220, 60), Navy, "BACK", Key.B, fontSize: 24f);
        back.AddListener(() => shade.SetActive(false));
        shade.GetComponent<ModalPanel>()!.BackButton = back;
        return shade;
    }

    /// <summary>
    /// A null device, meaning no fixed choice, falls through to the automatic text.
    /// </summary>
    private static string PromptsText(InputDeviceKind? device) => device switch
    {
        InputDeviceKind.Keyboard => PromptsKeys,
        InputDeviceKind.Pad => PromptsPad,
        _ => PromptsAuto,
    };
}
