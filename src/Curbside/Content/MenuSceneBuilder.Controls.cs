/*
 * Builds the controls panel, one row for each entry of KeySettings.Actions: the action's name, a
 * button with its key and the matching pad button. ControlsPanel lays out the rows and passes
 * their buttons and labels to a component of the same name on the shade, which handles picking a
 * key and resetting. PadFor supplies the pad texts, which are fixed once built.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

public static partial class MenuSceneBuilder
{
    /// <summary>What presses each action on a pad, by its key: buttons by the focus and South, pause by Start.</summary>
    private static string PadFor(Key action) => action switch
    {
        Key.P => "Start / Options",
        Key.Space => "X / Square",
        _ => "A / Cross on it",
    };

    /// <summary>The controls panel, opened from the settings panel: every action, its key (to change) and its pad button.</summary>
    private static GameObject ControlsPanel(Runtime rt, Transform canvas)
    {
        var (shade, card) = Panel(rt, canvas, "ControlsPanel", "CONTROLS", new Vector2(700, 580), Orange);
        var t = card.Transform;
        var panel = shade.AddComponent<ControlsPanel>();
        Label(rt, "KeyHeading", t, TopMid, new Vector2(40, 100), new Vector2(140, 30), "KEY", 20f, Navy);
        Label(rt, "PadHeading", t, TopMid, new Vector2(210, 100), new Vector2(180, 30), "PAD", 20f, Navy);
        var actions = KeySettings.Actions;
        for (int i = 0; i < actions.Length; i++)
        {
            // Rows are 54 apart and the key buttons 46 high, so a further action moves the last
            // row down towards the message and buttons at the card's bottom.
            float y = 142 + i * 54;
            Label(rt, "Action" + i, t, TopMid, new Vector2(-190, y), new Vector2(260, 40), actions[i].Name, 22f, Navy, TextAlign.Left);
            var key = Button(rt, "Key" + i, t, TopMid, new Vector2(40, y), new Vector2(130, 46), Purple, KeyBindings.Name(actions[i].Default), Key.None, fontSize: 22f);
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // button would pass the final count, one past the last action.
            int index = i;
            key.AddListener(() => panel.Pick(index));
            // Rows are added in the order of the actions, so a row's place in the list equals the
            // index its button gives to Pick.
            panel.rows.Add((key, key.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!));
            // Looked up by the default key, so giving the action another key leaves its pad text
            // right.
            Label(rt, "Pad" + i, t, TopMid, new Vector2(210, y), new Vector2(180, 40), PadFor(actions[i].Default), 20f, Navy);
        }
        panel.message = Label(rt, "Message", t, new Vector2(0.5f, 1), new Vector2(0, -112), new Vector2(620, 34), "", 20f, Red);
        panel.reset = Button(rt, "Reset", t, new Vector2(0.5f, 1), new Vector2(-130, -50), new Vector2(220, 60), Orange, "RESET", Key.D0, "0", 24f);
        panel.reset.AddListener(panel.ResetAll);
        panel.back = Button(rt, "Back", t, new Vector2(0.5f, 1), new Vector2(130, -50), new Vector2(220, 60), Navy, "BACK", Key.B, fontSize: 24f);
        panel.back.AddListener(() => shade.SetActive(false));
        shade.GetComponent<ModalPanel>()!.BackButton = panel.back;
        return shade;
    }
}
