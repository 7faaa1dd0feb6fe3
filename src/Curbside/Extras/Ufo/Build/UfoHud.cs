using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Ufo;

/// <summary>The flight's own interface, in the level scene: the on-screen stick and the steering hint.</summary>
public static class UfoHud
{
    public const string HintText = "DRAG  OR  W A S D  TO STEER";

    public static void Build(Runtime rt, GameObject fleet)
    {
        var canvas = UiFactory.Canvas(rt, "FlightCanvas", 5).Transform;
        var view = rt.CreateObject("Stick", canvas).AddComponent<StickView>();
        var topLeft = Vector2.Zero;
        var ring = Pill(rt, "StickBase", canvas, topLeft, Vector2.Zero, new Vector2(180, 180), new Color(1f, 1f, 1f, 0.35f));
        ring.Sprite = SpriteNames.Ring;
        ring.Shadow = false;
        var knob = Pill(rt, "StickKnob", canvas, topLeft, Vector2.Zero, new Vector2(76, 76), new Color(1f, 1f, 1f, 0.85f));
        knob.Border = HudKit.Purple;
        var hint = Pill(rt, "SteerHint", canvas, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(560, 64), Navy);
        FillLabel(rt, "SteerHintText", hint.Transform, HintText, 28f, Paper);
        view.stickBase = ring.GetComponent<UIRect>();
        view.knob = knob.GetComponent<UIRect>();
        view.hint = hint.GameObject;
        view.showWhile = fleet;
        ring.GameObject.SetActive(false);
        knob.GameObject.SetActive(false);
        hint.GameObject.SetActive(false);
    }
}
