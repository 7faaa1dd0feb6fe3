using System.Numerics;

namespace Curbside.Engine;

public sealed partial class RagdollController
{
    /// <summary>
    /// Turns the bound joints so the figure lies as its muscles do, by the share the animation does not show
    /// (1 − <see cref="AnimationWeight"/>): the pelvis joint moves to its point, and for each muscle from the body's
    /// middle out a joint turns about its pivot to bring the muscle's joint onto its point: the joint of the muscle it
    /// hangs from, the first time that one can (the pelvis lays the spine, an elbow its forearm), else the joint just
    /// above it (a shoulder for its elbow, a hip for its knee). Cut-off muscles are left to whoever shows the severed
    /// part. Call it after the animation has posed the joints each frame.
    /// </summary>
    public void PoseJoints()
    {
        if (!_bound) return;
        float w = 1f - AnimationWeight;
        if (w <= 0f) return;
        var pelvis = _joints[(int)RagdollMuscle.Pelvis]!;
        pelvis.Position = Vector3.Lerp(pelvis.Position, _at[(int)RagdollMuscle.Pelvis], w);
        Array.Clear(_drove);
        for (int s = 0; s < TreeSticks; s++)
        {
            int a = (int)Sticks[s].A, b = (int)Sticks[s].B;
            var joint = _joints[b]!;
            if (_detached[b]) continue;
            var bone = joint.Parent;
            if (!_drove[a] && IsBelow(joint, _joints[a]!)) { bone = _joints[a]; _drove[a] = true; }
            if (bone == null) continue;
            var pivot = bone.Position;
            var turn = IKMath.FromTo(joint.Position - pivot, _at[b] - pivot);
            IKMath.TurnWorld(bone, IKMath.Part(turn, w));
            if (s == 0) TurnAboutSpine(bone, w);
        }
    }

    /// <summary>Turns the laid spine about itself so the line between the elbows faces as it does between their points.</summary>
    private void TurnAboutSpine(Transform spineBone, float w)
    {
        var axis = _at[(int)RagdollMuscle.Chest] - _at[(int)RagdollMuscle.Pelvis];
        if (axis.LengthSquared() < 1e-8f) return;
        axis = Vector3.Normalize(axis);
        var have = Across(_joints[(int)RagdollMuscle.ElbowL]!.Position - _joints[(int)RagdollMuscle.ElbowR]!.Position, axis);
        var want = Across(_at[(int)RagdollMuscle.ElbowL] - _at[(int)RagdollMuscle.ElbowR], axis);
        if (have.LengthSquared() < 1e-8f || want.LengthSquared() < 1e-8f) return;
        float angle = IKMath.Angle(have, want);
        if (Vector3.Dot(Vector3.Cross(have, want), axis) < 0f) angle = -angle;
        IKMath.TurnWorld(spineBone, Quaternion.CreateFromAxisAngle(axis, angle * w));
    }

    private static Vector3 Across(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);

    private readonly bool[] _drove = new bool[MuscleCount];

    private static bool IsBelow(Transform joint, Transform above)
    {
        for (var t = joint.Parent; t != null; t = t.Parent)
            if (t == above) return true;
        return false;
    }
}
