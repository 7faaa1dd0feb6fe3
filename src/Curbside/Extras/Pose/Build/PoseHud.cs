using System.Numerics;
using Curbside.Engine;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Pose;

/// <summary>The posing game's own interface: what to do, from the first frame, and the DONE button (Enter).</summary>
public static class PoseHud
{
    public const string HintText = "Drag the pins to pose the figure";
    public const string SecondFingerText = "Right click: hold the dragged pin (again: let go)";
    public const string DoneText = "DONE";

    /// <summary>Builds the hint and the DONE button; <paramref name="hint"/> is the hint's pill, put away with DONE.</summary>
    public static Button Build(Runtime rt, out GameObject hint)
    {
        var canvas = UiFactory.Canvas(rt, "PoseCanvas", 5).Transform;
        // Screen anchors run from the top (0) to the bottom (1): the instruction and DONE sit below the figure's feet.
        var pill = Pill(rt, "PoseHint", canvas, new Vector2(0.5f, 1f), new Vector2(-90, -118), new Vector2(640, 96), Navy);
        pill.GameObject.AddComponent<UI.ControlHint>();
        hint = pill.GameObject;
        Label(rt, "PoseHintText", pill.Transform, new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(600, 44), HintText, 32f, Paper);
        Label(rt, "PoseHintSecond", pill.Transform, new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(600, 32), SecondFingerText, 22f, Gold);
        var done = Button(rt, "DoneButton", canvas, new Vector2(1f, 1f), new Vector2(-180, -118), new Vector2(260, 96), Green, DoneText, Key.Enter, "Enter", 40f);
        Compact(pill.Transform, done.Transform);
        return done;
    }

    /// <summary>
    /// At a large interface scale the pins counter stands at the right under the street's counters, clear of the
    /// figure's raised hands and head (the title takes the top's middle at the start), and grows with the street's bars.
    /// </summary>
    public static void CompactCounter(Transform counter) => HudReflow.Compact(counter, HudReflow.Narrowly(new Vector2(1, 0), -108, 240, 200, 34));

    // At a large interface scale: the hint and DONE side by side along the bottom, below the figure's feet.
    private static void Compact(Transform hint, Transform done)
    {
        HudReflow.Compact(hint, HudReflow.Narrowly(Bottom, -85, -40, 430, 64));
        HudReflow.Compact(hint.Find("PoseHintText"), HudReflow.Narrowly(Top, 0, 20, 410, 28));
        HudReflow.Compact(hint.Find("PoseHintSecond"), HudReflow.Narrowly(Bottom, 0, -16, 410, 20));
        HudReflow.Compact(done, HudReflow.Narrowly(new Vector2(1, 1), -88, -40, 160, 64));
        HudReflow.Compact(done.Find("KeyCap"), HudReflow.Narrowly(new Vector2(1, 0.5f), -30, 0, 40, 40));
        HudReflow.Compact(done.Find("Label"), new UIPlacement(HudReflow.Narrow, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-26, 0), new Vector2(-64, -8)));
    }

    private static readonly Vector2 Top = new(0.5f, 0f), Bottom = new(0.5f, 1f);
}
