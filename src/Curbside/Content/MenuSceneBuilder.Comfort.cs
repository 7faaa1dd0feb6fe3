/*
 * Builds the comfort panel, whose state lives in the settings and not in the panel. ComfortPanel
 * makes three on/off rows through ComfortSwitch and a fourth row that steps the game speed. Each
 * row's text is written once while building and again after its own click, so a setting changed
 * elsewhere does not update a panel already built.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class MenuSceneBuilder
{
    public const string FlashingFull = "Flashing: Full", FlashingReduced = "Flashing: Reduced";
    public const string MotionFull = "Motion: Full", MotionReduced = "Motion: Reduced";
    public const string CaptionsShown = "Captions: On", CaptionsHidden = "Captions: Off";

    /// <summary>The comfort settings, opened from the settings panel: reduce flashing, reduce motion, captions, game speed.</summary>
    private static GameObject ComfortPanel(Runtime rt, Transform canvas)
    {
        var (shade, card) = Panel(rt, canvas, "ComfortPanel", "COMFORT", new Vector2(560, 540), Green);
        var t = card.Transform;
        // The text for "on" comes first, and on means reduced here: swapping the two would make
        // the label say the opposite of the setting. For captions, on means shown.
        ComfortSwitch(rt, t, "ReduceFlashing", 130, Purple, Key.D1, FlashingReduced, FlashingFull, ComfortSettings.ReduceFlashing, ComfortSettings.SetReduceFlashing);
        ComfortSwitch(rt, t, "ReduceMotion", 214, Orange, Key.D2, MotionReduced, MotionFull, ComfortSettings.ReduceMotion, ComfortSettings.SetReduceMotion);
        ComfortSwitch(rt, t, "Captions", 298, Cyan, Key.D3, CaptionsShown, CaptionsHidden, ComfortSettings.CaptionsOn, ComfortSettings.SetCaptions);
        var (_, speed, speedButton) = Switch(rt, t, "GameSpeed", new Vector2(0, 382), Navy, Key.D4);
        speed.Text = SpeedText(GameSpeed.Percent(rt));
        // The label takes the percentage that Next returns, so a single call both steps the speed
        // and supplies the new text.
        speedButton.AddListener(() => speed.Text = SpeedText(GameSpeed.Next(rt)));
        var back = Button(rt, "Back", t, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(220, 60), Navy, "BACK", Key.B, fontSize: 24f);
        back.AddListener(() => shade.SetActive(false));
        shade.GetComponent<ModalPanel>()!.BackButton = back;
        return shade;
    }

    /// <summary>"Game speed: 75 %" (the duel, the runner and the zombies).</summary>
    public static string SpeedText(int percent) => $"Game speed: {percent} %";

    private static void ComfortSwitch(Runtime rt, Transform card, string name, float y, Color colour, Key key, string onText, string offText,
        Func<Runtime, bool> get, Action<Runtime, bool> set)
    {
        var (_, label, button) = Switch(rt, card, name, new Vector2(0, y), colour, key);
        label.Text = get(rt) ? onText : offText;
        button.AddListener(() =>
        {
            // Read again at each click, not remembered from building, so the switch flips the
            // current value: with flashing not reduced, get gives false, true is stored and the
            // label turns to "Flashing: Reduced".
            bool on = !get(rt);
            set(rt, on);
            label.Text = on ? onText : offText;
        });
    }
}
