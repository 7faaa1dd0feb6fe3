using System.Numerics;

namespace Curbside.Engine;

public sealed partial class RagdollController
{
    /// <summary>
    /// Turns the bound joints so the figure lies as its muscles do, by the share the animation does not show
    /// (1 − <see cref="AnimationWeight"/>): the pelvis joint moves to its point and turns so the spine and the hips lie
    /// as theirs do, carrying the torso; then, from the body out, the joint each muscle hangs from (its parent: the
    /// shoulder for an elbow, the elbow for a hand, the neck for the head) turns about its pivot to bring the muscle's
    /// joint onto its point. A cut-off muscle's own joint moves onto its point instead, so the severed part (a head, a
    /// forearm from its elbow, a hand) flies with it and what hangs from it turns after it. Call it after the
    /// animation has posed the joints each frame.
    /// </summary>
    public void PoseJoints()
    {
        if (!_bound) return;
        float w = 1f - AnimationWeight;
        if (w <= 0f) return;
        var pelvis = _joints[P]!;
        pelvis.Position = Vector3.Lerp(pelvis.Position, _at[P], w);
        if (IsBelow(_joints[C]!, pelvis))
        {
            Aim(pelvis, _joints[C]!.Position, _at[C], w);
            TurnAboutSpine(pelvis, w);
        }
        for (int s = FirstHang; s < EndHang; s++)
        {
            int b = Sticks[s].B;
            var joint = _joints[b]!;
            if (_detached[b])
            {
                joint.Position = Vector3.Lerp(joint.Position, _at[b], w);
                continue;
            }
            var bone = joint.Parent;
            if (bone == null) continue;
            Aim(bone, joint.Position, _at[b], w);
        }
    }

    /// <summary>Turns <paramref name="bone"/> about its pivot so the point <paramref name="from"/> it carries goes towards <paramref name="to"/>.</summary>
    private static void Aim(Transform bone, Vector3 from, Vector3 to, float w)
    {
        var pivot = bone.Position;
        IKMath.TurnWorld(bone, IKMath.Part(IKMath.FromTo(from - pivot, to - pivot), w));
    }

    /// <summary>Turns the laid spine about itself so the line between the hips faces as it does between their points.</summary>
    private void TurnAboutSpine(Transform spineBone, float w)
    {
        var axis = _at[C] - _at[P];
        if (axis.LengthSquared() < 1e-8f) return;
        axis = Vector3.Normalize(axis);
        var have = Across(_joints[HipL]!.Position - _joints[HipR]!.Position, axis);
        var want = Across(_at[HipL] - _at[HipR], axis);
        if (have.LengthSquared() < 1e-8f || want.LengthSquared() < 1e-8f) return;
        float angle = IKMath.Angle(have, want);
        if (Vector3.Dot(Vector3.Cross(have, want), axis) < 0f) angle = -angle;
        IKMath.TurnWorld(spineBone, Quaternion.CreateFromAxisAngle(axis, angle * w));
    }

    private static bool IsBelow(Transform joint, Transform above)
    {
        for (var t = joint.Parent; t != null; t = t.Parent)
            if (t == above) return true;
        return false;
    }

    private static Vector3 Across(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);
}
