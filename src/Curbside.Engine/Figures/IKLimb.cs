using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// One two-bone limb for the pose solvers: an upper bone (<see cref="Root"/>: shoulder or hip joint), a lower bone
/// (<see cref="Mid"/>: elbow or knee) and the tip (<see cref="End"/>: hand or foot). <see cref="Solve"/> turns the
/// root and mid joints, analytically, so the tip reaches <see cref="Goal"/> (or stretches straight towards it when it
/// is out of reach), bending towards <see cref="Hint"/> when one is set; the tip then turns to
/// <see cref="GoalRotation"/>. Weights blend each with the animated pose: 0 leaves it, 1 is all goal. Bone lengths
/// are read from the joints' world positions at each solve, so scaled figures work. Allocates nothing.
/// </summary>
public sealed class IKLimb
{
    private IKBoneMemo _rootMemo, _midMemo, _endMemo;

    /// <summary>The upper joint (shoulder, hip); it turns about its own position.</summary>
    public Transform? Root { get; set; }
    /// <summary>The middle joint (elbow, knee), below <see cref="Root"/> in the hierarchy.</summary>
    public Transform? Mid { get; set; }
    /// <summary>The tip (wrist, ankle), below <see cref="Mid"/>: the point that reaches the goal.</summary>
    public Transform? End { get; set; }

    /// <summary>World point the tip reaches for.</summary>
    public Vector3 Goal { get; set; }
    /// <summary>World rotation the tip turns to (with <see cref="RotationWeight"/>).</summary>
    public Quaternion GoalRotation { get; set; } = Quaternion.Identity;
    /// <summary>0..1: how far the tip goes from its animated place to <see cref="Goal"/>.</summary>
    public float PositionWeight { get; set; }
    /// <summary>0..1: how far the tip turns from its animated rotation to <see cref="GoalRotation"/>.</summary>
    public float RotationWeight { get; set; }

    /// <summary>World point the middle joint bends towards (an elbow's or knee's pin); used while <see cref="UseHint"/>.</summary>
    public Vector3 Hint { get; set; }
    /// <summary>True bends towards <see cref="Hint"/>; false keeps the animated bend's plane.</summary>
    public bool UseHint { get; set; }
    /// <summary>0..1: how far the bend's plane turns towards <see cref="Hint"/>.</summary>
    public float HintWeight { get; set; } = 1f;

    /// <summary>True when the three joints are set.</summary>
    public bool IsBound => Root != null && Mid != null && End != null;

    /// <summary>Sets the three joints.</summary>
    public void Bind(Transform root, Transform mid, Transform end)
    {
        Root = root;
        Mid = mid;
        End = end;
    }

    /// <summary>Solves the limb with its weights scaled by <paramref name="weight"/> (the full-body master weight).</summary>
    public void Solve(float weight = 1f)
    {
        if (Root == null || Mid == null || End == null) return;
        _rootMemo.Restore(Root);
        _midMemo.Restore(Mid);
        _endMemo.Restore(End);
        float position = Math.Clamp(PositionWeight * weight, 0f, 1f);
        float rotation = Math.Clamp(RotationWeight * weight, 0f, 1f);
        if (position > 0f)
        {
            var tip = End.Position;
            Reach(Root, Mid, End, Vector3.Lerp(tip, Goal, position));
            if (UseHint) Twist(Root, Mid, End, Hint, Math.Clamp(HintWeight, 0f, 1f) * position);
        }
        if (rotation > 0f)
        {
            var have = IKMath.World(End);
            End.DrawnRotation = Quaternion.Normalize(Quaternion.Slerp(have, GoalRotation, rotation));
        }
        _rootMemo.Written(Root);
        _midMemo.Written(Mid);
        _endMemo.Written(End);
    }

    /// <summary>Turns root and mid so the tip lands on <paramref name="target"/>, the limb's bend kept in its plane.</summary>
    private void Reach(Transform root, Transform mid, Transform end, Vector3 target)
    {
        Vector3 a = root.Position, b = mid.Position, c = end.Position;
        float lab = Vector3.Distance(a, b), lcb = Vector3.Distance(b, c);
        if (lab < IKMath.Epsilon || lcb < IKMath.Epsilon) return;
        // Keep the triangle from closing or opening fully: a straight or folded limb has no plane to bend in.
        float slack = 1e-4f * (lab + lcb);
        float lat = Math.Clamp(Vector3.Distance(a, target), MathF.Abs(lab - lcb) + slack, lab + lcb - slack);

        Vector3 ac = c - a, ab = b - a, at = target - a;
        float acab0 = IKMath.Angle(ac, ab), babc0 = IKMath.Angle(a - b, c - b);
        float acab1 = MathF.Acos(Math.Clamp((lcb * lcb - lab * lab - lat * lat) / (-2f * lab * lat), -1f, 1f));
        float babc1 = MathF.Acos(Math.Clamp((lat * lat - lab * lab - lcb * lcb) / (-2f * lab * lcb), -1f, 1f));

        var bend = Vector3.Cross(ac, ab);
        if (bend.LengthSquared() < IKMath.Epsilon * IKMath.Epsilon * ac.LengthSquared() * ab.LengthSquared())
        {
            // A straight limb: bend towards the hint, or else forward of the upper joint.
            var towards = UseHint ? Hint - a : Vector3.Transform(Vector3.UnitZ, IKMath.World(root));
            bend = Vector3.Cross(ac, towards);
            if (bend.LengthSquared() < IKMath.Epsilon) bend = Vector3.Cross(ac, MathF.Abs(ac.X) < 0.9f * ac.Length() ? Vector3.UnitX : Vector3.UnitY);
        }
        bend = Vector3.Normalize(bend);
        var r0 = Quaternion.CreateFromAxisAngle(bend, acab1 - acab0);
        var r1 = Quaternion.CreateFromAxisAngle(bend, babc1 - babc0);
        // After r0 and r1 the tip lies on the old root-to-tip line at the wanted distance: r2 swings that line onto the target.
        var r2 = IKMath.FromTo(ac, at);

        var rootWorld = IKMath.World(root);
        var midWorld = IKMath.World(mid);
        root.DrawnRotation = Quaternion.Normalize(r2 * r0 * rootWorld);
        mid.DrawnRotation = Quaternion.Normalize(r2 * r1 * r0 * midWorld);
    }

    /// <summary>Turns the whole limb about the line from its root to its tip so the middle joint comes towards the hint.</summary>
    private static void Twist(Transform root, Transform mid, Transform end, Vector3 hint, float weight)
    {
        if (weight <= 0f) return;
        Vector3 a = root.Position;
        var axis = end.Position - a;
        if (axis.LengthSquared() < IKMath.Epsilon) return;
        axis = Vector3.Normalize(axis);
        var toMid = Across(mid.Position - a, axis);
        var toHint = Across(hint - a, axis);
        if (toMid.LengthSquared() < IKMath.Epsilon || toHint.LengthSquared() < IKMath.Epsilon) return;
        float angle = IKMath.Angle(toMid, toHint);
        if (Vector3.Dot(Vector3.Cross(toMid, toHint), axis) < 0f) angle = -angle;
        IKMath.TurnWorld(root, Quaternion.CreateFromAxisAngle(axis, angle * weight));
    }

    private static Vector3 Across(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);
}
