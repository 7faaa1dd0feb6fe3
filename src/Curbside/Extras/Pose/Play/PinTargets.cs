using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>
/// Ties a jointed figure's full-body solver to the posing pins, every frame: the hands and feet reach for their pins,
/// the elbows bend towards theirs (pointing back, as elbows do) and the knees towards theirs (pointing forward), the
/// spine and the head lean towards theirs (the head's pin stands on top of the head). Each pin stands a little in front
/// of its figure, where it can be seen; that depth, taken when the level starts, is left out of its goal. Every pin is
/// kept on the figure (PinTargets.Reach.cs): the hands and feet within their limbs' reach, and the others, which only
/// turn a joint, where that joint can go while held and on the joint itself once let go.
/// </summary>
public sealed partial class PinTargets : Component
{
    /// <summary>How far behind an elbow's pin, and in front of a knee's, the bend is aimed (world units).</summary>
    public const float BendDepth = 0.3f;
    /// <summary>
    /// How far in front of the body a hand goes as its pin comes in across the body, so that an arm reaching over to
    /// the other side passes in front of the chest instead of through it (world units).
    /// </summary>
    public const float HandInFront = 0.25f;
    /// <summary>Sideways distance from the body's middle within which a hand is brought forward.</summary>
    public const float HandReach = 0.3f;

    public FullBodyIK? ik;
    /// <summary>The figure's root: its x is the body's middle, its left side is +x.</summary>
    public Transform? body;
    public DragPin? pins;
    /// <summary>The joint each pin stands on, in <see cref="PinId"/> order.</summary>
    public Transform?[] joints = new Transform?[DragPin.PinCount];

    private readonly Vector3[] _offset = new Vector3[DragPin.PinCount];
    // Where the elbows, knees, spine and head were last pinned: what they aim at while their pins sit on the joints.
    private readonly Vector3[] _aim = new Vector3[DragPin.PinCount];
    private bool _measured;

    protected override void Start() => Measure();

    private void Measure()
    {
        if (_measured || pins == null) return;
        _measured = true;
        for (int i = 0; i < DragPin.PinCount; i++)
        {
            if (pins.Pin((PinId)i) is not { } pin) continue;
            _aim[i] = pin.Position;
            if (joints[i] is { } joint) _offset[i] = new Vector3(0f, 0f, pin.Position.Z - joint.Position.Z);
        }
        MeasureReach();
        if (ik == null) return;
        ik.PositionWeight = 1f;
        foreach (var limb in new[] { ik.LeftHand, ik.RightHand, ik.LeftFoot, ik.RightFoot })
        {
            limb.PositionWeight = 1f;
            limb.UseHint = true;
            limb.HintWeight = 1f;
        }
        ik.Spine.Weight = 1f;
        ik.Head.Weight = 1f;
    }

    /// <summary>
    /// The goal brought forward (+z, the figure's front) the nearer it comes in towards, or past, the body's middle from
    /// its own <paramref name="side"/> (+1 left, −1 right): nothing at <paramref name="reach"/> out, all of
    /// <paramref name="most"/> at the middle and beyond.
    /// </summary>
    private Vector3 InFront(Vector3 goal, float side, float reach, float most)
    {
        if (body == null) return goal;
        float outward = side * (goal.X - body.Position.X);
        float share = Math.Clamp(1f - outward / reach, 0f, 1f);
        return goal + new Vector3(0f, 0f, most * share);
    }

    /// <summary>
    /// Where the pin's joint should be (for the spine and head: the point their bone aims at), in the figure's depth:
    /// for a hand or foot its pin, for the others where their pin was last left.
    /// </summary>
    public Vector3 Goal(PinId pin) => (Reached(pin) ? pins?.Pin(pin)?.Position ?? Vector3.Zero : _aim[(int)pin]) - _offset[(int)pin];

    private static bool Reached(PinId pin) => pin is PinId.LeftHand or PinId.RightHand or PinId.LeftFoot or PinId.RightFoot;

    // Before the poser and the solver (both after the frame callbacks), after the pins moved in the input stage.
    protected override void Update()
    {
        Measure();
        if (ik == null || pins == null) return;
        KeepOnTheFigure();
        ik.LeftHand.Goal = LeftHandGoal;
        ik.RightHand.Goal = RightHandGoal;
        ik.LeftFoot.Goal = Goal(PinId.LeftFoot);
        ik.RightFoot.Goal = Goal(PinId.RightFoot);
        ik.LeftHand.Hint = Goal(PinId.LeftElbow) - new Vector3(0, 0, BendDepth);
        ik.RightHand.Hint = Goal(PinId.RightElbow) - new Vector3(0, 0, BendDepth);
        ik.LeftFoot.Hint = Goal(PinId.LeftKnee) + new Vector3(0, 0, BendDepth);
        ik.RightFoot.Hint = Goal(PinId.RightKnee) + new Vector3(0, 0, BendDepth);
        ik.Spine.Goal = Goal(PinId.Spine);
        ik.Head.Goal = Goal(PinId.Head);
    }

    private Vector3 LeftHandGoal => InFront(Goal(PinId.LeftHand), 1f, HandReach, HandInFront);
    private Vector3 RightHandGoal => InFront(Goal(PinId.RightHand), -1f, HandReach, HandInFront);
}
