using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>
/// The runner's own interface, in the level scene: the skateboard and fever gauges low on either side, the track
/// progress bar at the top, the steering hint until the run starts and the keys' strip after.
/// </summary>
public static class RunnerHud
{
    public const string BoardText = "BOARD", FeverText = "FEVER", HintText = "DRAG OR  A D / ARROWS  TO STEER  \u00b7  W / UP  JUMPS",
        KeysText = "A D  STEER  \u00b7  W / UP  JUMP";
    public static readonly Vector2 GaugeSize = new(300, 46);

    public static void Build(Runtime rt, RunnerGauges slider, PlayerManager pm, RunnerPlan plan)
    {
        var canvas = UiFactory.Canvas(rt, "RunnerCanvas", 5).Transform;
        var boardFill = Gauge(rt, canvas, "BoardGauge", new Vector2(0f, 1f), new Vector2(190, -60), BoardText, Cyan);
        var feverFill = Gauge(rt, canvas, "FeverGauge", new Vector2(1f, 1f), new Vector2(-190, -60), FeverText, Orange);
        var board = boardFill.GameObject.AddComponent<Slider>();
        boardFill.GameObject.AddComponent<Content.Visuals.SliderFill>().Bind(board, boardFill);
        slider._slider = board;
        slider.feverImage = feverFill;
        feverFill.FillAmount = 0f;

        // In the top row, between the title pill and the counters: lower down it ran into the level title.
        var bar = Pill(rt, "Progress", canvas, new Vector2(0.5f, 0f), new Vector2(0, 42), new Vector2(400, 26), Navy);
        var fill = Pill(rt, "ProgressFill", bar.Transform, new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(392, 18), Green, pivot: new Vector2(0f, 0.5f));
        fill.Shadow = false;
        fill.FillAmount = 0f;
        var hint = Pill(rt, "SteerHint", canvas, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(700, 60), Navy);
        FillLabel(rt, "SteerHintText", hint.Transform, HintText, 26f, Paper);
        hint.GameObject.AddComponent<UI.ControlHint>();
        // Between the gauges, below the runner: jumping is needed all through the run, after the hint has gone.
        KeyStrip.Build(rt, canvas, "RunKeys", KeysText, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(360, 40), hint.GameObject);
        var view = canvas.GameObject.AddComponent<RunnerProgress>();
        view.fill = fill;
        view.runner = pm;
        view.hint = hint.GameObject;
        view.fever = feverFill;
        view.length = plan.Ramp + RunnerPlan.RampLength;
        Compact(canvas);
    }

    // At a large interface scale: the progress bar in the top row between the title and PAUSE, the gauges in the
    // bottom corners beside the start button, the hint between them and the level title.
    private static void Compact(Transform canvas)
    {
        HudReflow.Compact(canvas.Find("Progress"), HudReflow.Narrowly(Top, 0, 25, 240, 20));
        HudReflow.Compact(canvas.Find("Progress")?.Find("ProgressFill"), HudReflow.Narrowly(Left, Left, new Vector2(3, 0), new Vector2(234, 14)));
        HudReflow.Compact(canvas.Find("SteerHint"), HudReflow.Narrowly(Bottom, 0, -84, 600, 36));
        HudReflow.Shrunk(canvas.Find("RunKeys"), new Vector2(0, -26), 0.65f);
        foreach (var (name, anchor, x) in new[] { ("BoardGauge", new Vector2(0, 1), 103f), ("FeverGauge", new Vector2(1, 1), -103f) })
        {
            var gauge = canvas.Find(name);
            HudReflow.Compact(gauge, HudReflow.Narrowly(anchor, x, -26, 190, 32));
            HudReflow.Compact(gauge?.Find(name + "Label"), HudReflow.Narrowly(Left, 36, 0, 62, 26));
            HudReflow.Compact(gauge?.Find(name + "Fill"), HudReflow.Narrowly(Left, Left, new Vector2(70, 0), new Vector2(112, 18)));
        }
    }

    private static readonly Vector2 Top = new(0.5f, 0f), Bottom = new(0.5f, 1f), Left = new(0f, 0.5f);

    private static UIImage Gauge(Runtime rt, Transform canvas, string name, Vector2 anchor, Vector2 pos, string label, Color color)
    {
        var back = Pill(rt, name, canvas, anchor, pos, GaugeSize, Navy);
        var fill = Pill(rt, name + "Fill", back.Transform, new Vector2(0f, 0.5f), new Vector2(112, 0), new Vector2(180, 28), color, pivot: new Vector2(0f, 0.5f));
        fill.Shadow = false;
        fill.FillAmount = 0f;
        var text = Label(rt, name + "Label", back.Transform, new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(100, 40), label, 24f, Paper);
        text.GameObject.SetActive(true);
        return fill;
    }
}
