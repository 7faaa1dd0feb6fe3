using System.Numerics;
using Curbside.Engine;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The keypad's own interface: the start overlay (what to do, and Play on Enter), and the hint at the bottom of the
/// screen that stays until the first trace.
/// </summary>
public static class KeypadHud
{
    public const string Title = "CRACK THE CODE";
    public const string HowTo = "Trace the code: hold the mouse button and pass over the keys in order.";
    public const string WithHint = "The note on the wall shows the pattern.";
    public const string WithoutHint = "Green means right so far, red means start again.";
    public const string PlayText = "PLAY";
    public const string TraceText = "HOLD THE MOUSE AND TRACE THE CODE";

    public static Button Build(Runtime rt, HackerManager manager, DecoderController decoder, bool hint)
    {
        // Its pieces hold in two thirds of the design each way: they grow up to 150 %.
        var canvas = UiFactory.Canvas(rt, "KeypadCanvas", 5, room: new Vector2(853, 480)).Transform;

        var overlay = UiFactory.Fill(rt, "Overlay", canvas);
        UiFactory.Image(overlay, new Color(0.05f, 0.07f, 0.12f, 0.55f), roundness: 0f);
        var card = Pill(rt, "Card", overlay.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(640, 320), Navy, 0.25f);
        Label(rt, "Title", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(560, 56), Title, 42f, Gold);
        Label(rt, "HowTo", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 128), new Vector2(580, 80), HowTo, 26f, Paper);
        Label(rt, "More", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 184), new Vector2(580, 40), hint ? WithHint : WithoutHint, 22f, Cyan);
        var play = Button(rt, "PlayButton", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(280, 76), Green, PlayText, Key.Enter, "Enter");
        play.AddListener(manager.Play);
        manager.canva = overlay.GameObject;

        var bar = Pill(rt, "TraceHint", canvas, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(620, 64), Navy);
        FillLabel(rt, "TraceHintText", bar.Transform, TraceText, 28f, Paper);
        card.GameObject.AddComponent<UI.ControlHint>();
        bar.GameObject.AddComponent<UI.ControlHint>();
        bar.GameObject.SetActive(false);
        canvas.GameObject.Attach(new TraceHint { decoder = decoder, hint = bar.GameObject });
        // At a large interface scale the card and the hint pack whole into the room the street's bars leave, the card
        // left of the counters' column; as large as the design's room holds them at 125 and 150 %, larger at 200 %.
        float[] larger = [1.25f, 1.25f];
        HudReflow.Shrunk(card.Transform, new Vector2(-40, 35), 0.8f, larger);
        HudReflow.Shrunk(bar.Transform, new Vector2(0, -36), 0.8f, larger);
        return play;
    }
}
