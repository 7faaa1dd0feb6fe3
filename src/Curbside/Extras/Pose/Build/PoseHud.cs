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
        return Button(rt, "DoneButton", canvas, new Vector2(1f, 1f), new Vector2(-180, -118), new Vector2(260, 96), Green, DoneText, Key.Enter, "Enter", 40f);
    }
}
