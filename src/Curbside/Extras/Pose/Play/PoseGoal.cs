using System.Numerics;
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// The pose asked for: a target spot behind the figure for each of a few pins (both hands up in a cheer, the left foot
/// kicked out, the head tilted), each a pale one of its pin's colour. A spot turns green while its pin stands on it, and
/// a counter over the studio says how many do; how many stand on theirs when DONE is pressed is the level's result.
/// </summary>
public sealed class PoseGoal : Component
{
    /// <summary>How near (world units, across and up) a pin must be to its spot to stand on it.</summary>
    public const float Tolerance = 0.15f;
    /// <summary>A spot's drawn size (world units).</summary>
    public const float SpotSize = 0.34f;

    /// <summary>The pins the pose asks for and where, from the figure's feet (its height 1).</summary>
    public static readonly (PinId Pin, Vector2 At)[] Targets =
    {
        (PinId.LeftHand, new Vector2(0.45f, 1.85f)),
        (PinId.RightHand, new Vector2(-0.45f, 1.85f)),
        (PinId.LeftFoot, new Vector2(0.4f, 0.3f)),
        (PinId.Head, new Vector2(0.15f, 2.1f)),
    };

    private static readonly Color Met = Color.FromHex("#33D17A");
    /// <summary>The counter over the studio: "PINS ON SPOTS 2/4".</summary>
    public const string CounterPrefix = "PINS ON SPOTS ";
    private static readonly string[] CounterTexts = MakeCounterTexts();

    public DragPin? pins;
    public PoseStage? stage;
    public Transform? figure;
    private readonly ShapeRenderer?[] _spots = new ShapeRenderer?[Targets.Length];
    private readonly Color[] _open = new Color[Targets.Length];
    private TextLabel? _counter;
    private bool _frozen;

    /// <summary>Pins standing on their spots (at DONE: as they stood when it was pressed).</summary>
    public int Matched { get; private set; }

    /// <summary>Where <paramref name="index"/>'s spot is, in the pin's own depth.</summary>
    public Vector3 Goal(int index)
    {
        var (pin, at) = Targets[index];
        float scale = figure?.LossyScale.Y ?? 1f;
        var foot = figure?.Position ?? Vector3.Zero;
        float z = pins?.Pin(pin)?.Position.Z ?? foot.Z;
        return new Vector3(foot.X + at.X * scale, foot.Y + at.Y * scale, z);
    }

    /// <summary>The spot of <paramref name="pin"/>, or null when the pose does not ask for it.</summary>
    public Vector3? GoalOf(PinId pin)
    {
        for (int i = 0; i < Targets.Length; i++) if (Targets[i].Pin == pin) return Goal(i);
        return null;
    }

    /// <summary>Builds the spots under <paramref name="root"/> and the goal on it.</summary>
    /// <param name="colours">Each pin's colour, in <see cref="PinId"/> order: a spot is a pale one of its pin's.</param>
    public static PoseGoal Build(Runtime rt, Transform root, Transform figure, DragPin pins, PoseStage stage, Color[] colours)
    {
        var goal = root.GameObject.AddComponent<PoseGoal>();
        goal.pins = pins;
        goal.stage = stage;
        goal.figure = figure;
        for (int i = 0; i < Targets.Length; i++)
        {
            var at = goal.Goal(i) - new Vector3(0f, 0f, 0.06f);
            goal._open[i] = Color.Lerp(colours[(int)Targets[i].Pin], Color.White, 0.55f);
            var spot = ShapeFactory.Shape(rt, "Goal" + Targets[i].Pin, root, ShapeKind.Cylinder, at - root.Position, new Vector3(SpotSize, 0.01f, SpotSize), goal._open[i]);
            spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            spot.Unlit = true;
            spot.Segments = 16;
            goal._spots[i] = spot;
        }
        var canvas = UiFactory.Canvas(rt, "PoseGoalCanvas", 5).Transform;
        var pill = HudKit.Pill(rt, "PoseGoalCounter", canvas, new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(300, 56), HudKit.Navy);
        PoseHud.CompactCounter(pill.Transform);
        goal._counter = HudKit.FillLabel(rt, "PoseGoalCounterText", pill.Transform, CounterTexts[0], 26f, HudKit.Paper, 6f);
        return goal;
    }

    private static string[] MakeCounterTexts()
    {
        var texts = new string[Targets.Length + 1];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = CounterPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Targets.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    protected override void Update()
    {
        if (_frozen || pins == null) return;
        int matched = 0;
        for (int i = 0; i < Targets.Length; i++)
        {
            bool on = pins.Pin(Targets[i].Pin) is { } p && Near(p.Position, Goal(i));
            if (on) matched++;
            if (_spots[i] is { } s) s.Color = on ? Met : _open[i];
        }
        Matched = matched;
        if (_counter != null) _counter.Text = CounterTexts[matched];
        if (stage is { Done: true }) _frozen = true;
    }

    private static bool Near(Vector3 a, Vector3 b)
    {
        var d = new Vector2(a.X - b.X, a.Y - b.Y);
        return d.LengthSquared() <= Tolerance * Tolerance;
    }
}
