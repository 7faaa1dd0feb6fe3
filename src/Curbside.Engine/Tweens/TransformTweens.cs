using System.Numerics;

namespace Curbside.Engine;

/// <summary>Jumps along arcs and turns to world rotations, as one-line tweens on components.</summary>
public static class TransformTweens
{
    private static TweenRunner Runner(Component c) =>
        c.Runtime.GetSystem<TweenRunner>() ?? throw new InvalidOperationException("The runtime has no tween runner.");

    /// <summary>
    /// Jumps to a world position in <paramref name="jumps"/> hops of <paramref name="height"/> world units above
    /// the straight line, over <paramref name="duration"/> seconds. It moves at an even pace (the ease is linear
    /// unless set), so each hop rises and falls as a thrown thing does; it ends exactly on the target.
    /// </summary>
    public static Tween DOJump(this Component c, Vector3 target, float height, int jumps, float duration)
    {
        var tr = c.Transform; var from = tr.Position; int n = Math.Max(1, jumps);
        return Runner(c).Start(t => tr.Position = JumpPoint(from, target, height, n, t), duration, c).SetEase(Ease.Linear);
    }

    /// <summary>As <see cref="DOJump"/>, to a position in the parent's space, so the jump rides along when the parent moves.</summary>
    public static Tween DOLocalJump(this Component c, Vector3 target, float height, int jumps, float duration)
    {
        var tr = c.Transform; var from = tr.LocalPosition; int n = Math.Max(1, jumps);
        return Runner(c).Start(t => tr.LocalPosition = JumpPoint(from, target, height, n, t), duration, c).SetEase(Ease.Linear);
    }

    /// <summary>Turns to world Euler angles (degrees) by the shortest way, whatever the parents' rotations.</summary>
    public static Tween DORotate(this Component c, Vector3 toEuler, float duration)
    {
        var tr = c.Transform; var from = tr.DrawnRotation; var to = MathUtil.FromEulerDegrees(toEuler);
        return Runner(c).Start(t => tr.DrawnRotation = Quaternion.Slerp(from, to, t), duration, c);
    }

    /// <summary>
    /// The point at progress <paramref name="t"/> (0..1) of a jump: along the line from <paramref name="from"/> to
    /// <paramref name="to"/>, raised by <paramref name="height"/> × 4s(1 − s) where s is the progress within the current hop.
    /// </summary>
    public static Vector3 JumpPoint(Vector3 from, Vector3 to, float height, int jumps, float t)
    {
        if (t >= 1f) return to;
        float hops = t * Math.Max(1, jumps);
        float s = hops - MathF.Floor(hops);
        return Vector3.Lerp(from, to, t) + Vector3.UnitY * (height * 4f * s * (1f - s));
    }
}
