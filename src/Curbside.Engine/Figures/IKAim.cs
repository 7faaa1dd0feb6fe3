using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// One bone of the pose solvers that turns to point an axis of its own at a world point: the spine leaning towards
/// its pin, the head looking at or tilting towards one. The turn is the shortest one, at most
/// <see cref="MaxDegrees"/>, blended with the animated pose by <see cref="Weight"/>. Allocates nothing.
/// </summary>
public sealed class IKAim
{
    private IKBoneMemo _memo;

    /// <summary>The bone that turns (the torso joint, the head joint).</summary>
    public Transform? Bone { get; set; }
    /// <summary>The bone's own axis that points at the goal (default up: from the joint along the spine or neck).</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    /// <summary>World point the axis turns towards.</summary>
    public Vector3 Goal { get; set; }
    /// <summary>0..1: how far the bone turns from its animated rotation.</summary>
    public float Weight { get; set; }
    /// <summary>The largest turn from the animated rotation, in degrees, so a spine never folds over.</summary>
    public float MaxDegrees { get; set; } = 180f;

    /// <summary>Turns the bone with its weight scaled by <paramref name="weight"/>.</summary>
    public void Solve(float weight = 1f)
    {
        if (Bone == null) return;
        _memo.Restore(Bone);
        float w = Math.Clamp(Weight * weight, 0f, 1f);
        if (w > 0f)
        {
            var have = Vector3.Transform(Axis, IKMath.World(Bone));
            var want = Goal - Bone.Position;
            var turn = IKMath.FromTo(have, want);
            float angle = IKMath.Angle(have, want);
            float most = MathF.Max(0f, MaxDegrees) * MathF.PI / 180f;
            float share = angle > most ? most / angle : 1f;
            IKMath.TurnWorld(Bone, IKMath.Part(turn, share * w));
        }
        _memo.Written(Bone);
    }
}
