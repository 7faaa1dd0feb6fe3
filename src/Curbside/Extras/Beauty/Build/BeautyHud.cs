using System.Numerics;
using Curbside.Engine;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>The hand game's own interface: what to do, shown from the first frame until the first move.</summary>
public static class BeautyHud
{
    public const string HintText = "DRAG TO CATCH POLISH, RINGS AND GIFTS";
    public const string HintSubText = "OR USE THE ARROW KEYS  -  DODGE THE SPIKES!";

    /// <summary>Builds the hint and returns it (shown).</summary>
    public static GameObject Build(Runtime rt)
    {
        var canvas = UiFactory.Canvas(rt, "BeautyCanvas", 5, room: UiScale.MinReference).Transform;
        // Over the middle of the empty track, below the customer (at the far end, top middle) and above the hand.
        var hint = Pill(rt, "CatchHint", canvas, new Vector2(0.5f, 0f), new Vector2(0, 390), new Vector2(660, 96), Navy, 0.5f);
        Label(rt, "CatchHintText", hint.Transform, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(640, 40), HintText, 30f, Paper);
        Label(rt, "CatchHintSub", hint.Transform, new Vector2(0.5f, 0f), new Vector2(0, 68), new Vector2(640, 30), HintSubText, 21f, Gold);
        return hint.GameObject;
    }
}
