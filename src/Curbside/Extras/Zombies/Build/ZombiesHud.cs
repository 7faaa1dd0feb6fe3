using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Zombies;

/// <summary>
/// The zombie arena's own interface: the crosshair under the mouse, the ammunition (with the reload key when low), the
/// zombies left, the steering hint, the keys' strip once it has gone, and the on-screen stick.
/// </summary>
public static class ZombiesHud
{
    public const string HintText = "W A S D  MOVE     CLICK A ZOMBIE OR SPACE  SHOOT     R  RELOAD";
    public const string KeysText = "W A S D  MOVE  \u00b7  SPACE  SHOOT  \u00b7  R  RELOAD", LowText = "R  RELOAD";
    public const string ReloadText = "RELOADING", EmptyText = "OUT OF AMMO", ZombiesCaption = "ZOMBIES LEFT";
    /// <summary>The dark rim round the crosshair's ring.</summary>
    public static readonly Color CrosshairRim = new(0.08f, 0.09f, 0.12f, 0.9f);

    public static void Build(Runtime rt, GameObject arena, ZombiesPlan plan)
    {
        var canvas = UiFactory.Canvas(rt, "ZombieCanvas", 5).Transform;
        var view = rt.CreateObject("ZombieHud", canvas).AddComponent<ZombiesHudView>();
        var topLeft = Vector2.Zero;

        var ammo = Pill(rt, "Ammo", canvas, new Vector2(1f, 1f), new Vector2(-150, -60), new Vector2(240, 76), Navy);
        view.loaded = Label(rt, "Loaded", ammo.Transform, new Vector2(0.5f, 0.5f), new Vector2(-42, -6), new Vector2(90, 56), "12", 46f, Paper, TextAlign.Right);
        view.carried = Label(rt, "Carried", ammo.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 2), new Vector2(90, 40), "/ 36", 26f, Gold, TextAlign.Left);
        Label(rt, "AmmoCaption", ammo.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(200, 22), "AMMO", 16f, Paper.Scale(0.8f));
        view.status = Label(rt, "AmmoStatus", canvas, new Vector2(1f, 1f), new Vector2(-150, -118), new Vector2(260, 36), ReloadText, 26f, Gold, outline: Ink);
        view.status.GameObject.SetActive(false);

        // Down the left side under the title and the frame rate's place (F3); beside the title, messages shown large
        // over the middle reach it.
        var left = Pill(rt, "ZombiesLeft", canvas, Vector2.Zero, new Vector2(160, 162), new Vector2(280, 50), Red.Scale(0.8f));
        Label(rt, "ZombiesCaption", left.Transform, new Vector2(0.5f, 0.5f), new Vector2(-34, 0), new Vector2(190, 40), ZombiesCaption, 22f, Paper);
        view.left = Label(rt, "ZombiesCount", left.Transform, new Vector2(0.5f, 0.5f), new Vector2(96, 0), new Vector2(70, 44), "0", 34f, Paper, outline: Ink);

        var hint = Pill(rt, "ShootHint", canvas, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 60), Navy);
        FillLabel(rt, "ShootHintText", hint.Transform, HintText, 24f, Paper);
        hint.GameObject.AddComponent<ControlHint>();
        view.hint = hint.GameObject;

        // In the bottom left corner, clear of the ammunition: moving, shooting and reloading go on after the hint has gone.
        KeyStrip.Build(rt, canvas, "ZombieKeys", KeysText, new Vector2(0f, 1f), new Vector2(250, -34), new Vector2(470, 40), hint.GameObject);

        // A dark rim round the red ring: red on a green zombie is hard to tell apart for many players, dark on it is not.
        var cross = Rect(rt, "Crosshair", canvas, topLeft, Vector2.Zero, new Vector2(56, 56));
        var rim = cross.GameObject.AddComponent<UIImage>();
        rim.Sprite = SpriteNames.Ring;
        rim.Color = CrosshairRim;
        var ringRect = Rect(rt, "CrosshairRing", cross.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        var ring = ringRect.GameObject.AddComponent<UIImage>();
        ring.Sprite = SpriteNames.Ring;
        ring.Color = new Color(1f, 0.35f, 0.3f, 0.95f);
        var dot = Pill(rt, "CrosshairDot", cross.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 8), new Color(1f, 0.95f, 0.9f));
        dot.Shadow = false;
        view.crosshair = cross;

        var stick = rt.CreateObject("Stick", canvas).AddComponent<StickView>();
        var stickBase = Pill(rt, "StickBase", canvas, topLeft, Vector2.Zero, new Vector2(180, 180), new Color(1f, 1f, 1f, 0.35f));
        stickBase.Sprite = SpriteNames.Ring;
        stickBase.Shadow = false;
        var knob = Pill(rt, "StickKnob", canvas, topLeft, Vector2.Zero, new Vector2(76, 76), new Color(1f, 1f, 1f, 0.85f));
        knob.Border = Purple;
        stick.stickBase = stickBase.GetComponent<UIRect>();
        stick.knob = knob.GetComponent<UIRect>();
        stick.showWhile = arena;
        stickBase.GameObject.SetActive(false);
        knob.GameObject.SetActive(false);

        view.Prepare(plan);
        Compact(canvas);
    }

    // At a large interface scale: the zombies left under the title, the ammunition in the bottom right corner with its
    // status over it, the hint along the bottom beside it.
    private static void Compact(Transform canvas)
    {
        var c = new Vector2(0.5f, 0.5f);
        HudReflow.Compact(canvas.Find("ZombiesLeft"), HudReflow.Narrowly(Vector2.Zero, 92, 70, 168, 30));
        HudReflow.Compact(canvas.Find("ZombiesLeft")?.Find("ZombiesCaption"), HudReflow.Narrowly(c, -20, 0, 114, 24));
        HudReflow.Compact(canvas.Find("ZombiesLeft")?.Find("ZombiesCount"), HudReflow.Narrowly(c, 58, 0, 42, 26));
        var ammo = canvas.Find("Ammo");
        HudReflow.Compact(ammo, HudReflow.Narrowly(Vector2.One, -80, -33, 144, 50));
        HudReflow.Compact(ammo?.Find("Loaded"), HudReflow.Narrowly(c, -25, -6, 54, 28));
        HudReflow.Compact(ammo?.Find("Carried"), HudReflow.Narrowly(c, 36, -2, 54, 20));
        HudReflow.Compact(ammo?.Find("AmmoCaption"), HudReflow.Narrowly(c, 0, 16, 120, 12));
        HudReflow.Compact(canvas.Find("AmmoStatus"), HudReflow.Narrowly(Vector2.One, -80, -70, 156, 22));
        HudReflow.Compact(canvas.Find("ShootHint"), HudReflow.Narrowly(new Vector2(0.5f, 1f), -70, -30, 460, 34));
        HudReflow.Shrunk(canvas.Find("ZombieKeys"), new Vector2(196, -24), 0.8f);
    }
}
