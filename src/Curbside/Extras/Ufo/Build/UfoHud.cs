using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Ufo;

/// <summary>The flight's own interface, in the level scene: the on-screen stick and the steering hint.</summary>
public static class UfoHud
{
    public const string HintText = "DRAG OR  W A S D / ARROWS  TO STEER THE SAUCERS";
    /// <summary>The start screen's second line: what comes before the flight.</summary>
    public const string TapText = "AT  TAP! TAP! TAP!  PRESS SPACE OR CLICK, FAST";
    /// <summary>The flight's second line: what the steering is for.</summary>
    public const string AimText = "FLY THEM INTO THE CRATES";
    /// <summary>The keys' reminder in the flight once the hint has gone.</summary>
    public const string KeysText = "DRAG OR  W A S D  STEER";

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
        var hint = Pill(rt, "SteerHint", canvas, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(720, 88), Navy);
        hint.GameObject.AddComponent<ControlHint>();
        Label(rt, "SteerHintText", hint.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(690, 40), HintText, 28f, Paper);
        var tap = Label(rt, "SteerHintTap", hint.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(690, 30), TapText, 21f, Gold);
        view.stickBase = ring.GetComponent<UIRect>();
        view.knob = knob.GetComponent<UIRect>();
        view.hint = hint.GameObject;
        view.hintBeforeStart = tap.GameObject;
        var aim = Label(rt, "SteerHintAim", hint.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(690, 30), AimText, 21f, Gold);
        aim.GameObject.SetActive(false);
        view.hintWhileShown = aim.GameObject;
        // In the flight, low on the screen, below the fleet it steers.
        view.hintAtWhileShown = new Vector2(0, -64);
        view.showWhile = fleet;
        ring.GameObject.SetActive(false);
        knob.GameObject.SetActive(false);
        hint.GameObject.SetActive(false);
        // At a large interface scale the hint packs whole; moved down in the flight by as many reference pixels as in
        // the design, it starts high enough to stay on the screen there.
        HudReflow.Shrunk(hint.Transform, new Vector2(0, -140), 0.6f);
        // The flight goes on after the hint has gone: the keys stay in the bottom left corner, below the fleet.
        var keys = KeyStrip.Build(rt, canvas, "FlightKeys", KeysText, new Vector2(0f, 1f), new Vector2(170, -34), new Vector2(310, 40), hint.GameObject);
        keys.showWhile = fleet;
        HudReflow.Shrunk(canvas.Find("FlightKeys"), new Vector2(132, -24), 0.8f);
    }
}
