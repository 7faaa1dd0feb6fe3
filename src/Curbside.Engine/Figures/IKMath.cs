using System.Numerics;

namespace Curbside.Engine;

/// <summary>Rotation helpers of the pose solvers: world rotations as drawn, set back into a bone's local rotation.</summary>
internal static class IKMath
{
    public const float Epsilon = 1e-6f;

    /// <summary>The bone's world rotation as its drawing turns it.</summary>
    public static Quaternion World(Transform bone) => bone.DrawnRotation;

    /// <summary>Turns a bone about its own pivot by a world-space rotation.</summary>
    public static void TurnWorld(Transform bone, Quaternion turn) => bone.DrawnRotation = Quaternion.Normalize(turn * bone.DrawnRotation);

    /// <summary>Unsigned angle between two directions in radians (0 for a zero vector).</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < Epsilon || lb < Epsilon) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f));
    }

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float angle = Angle(from, to);
        if (angle < 1e-5f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < Epsilon * Epsilon)
        {
            // Opposite directions: any axis across them will do; take one fixed by the direction itself.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>A part of a rotation: 0 none, 1 all of it.</summary>
    public static Quaternion Part(Quaternion turn, float weight) =>
        weight >= 1f ? turn : weight <= 0f ? Quaternion.Identity : Quaternion.Slerp(Quaternion.Identity, turn, weight);
}
