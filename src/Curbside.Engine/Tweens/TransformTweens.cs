using System.Numerics;

namespace Curbside.Engine;

/// <summary>Jumps along arcs and turns to world rotations, as one-line tweens on components (allocating nothing, as <see cref="TweenExtensions"/>).</summary>
public static class TransformTweens
{
    private static Vector3 From3(Tween tw) => new(tw.From.X, tw.From.Y, tw.From.Z);
    private static Vector3 To3(Tween tw) => new(tw.To.X, tw.To.Y, tw.To.Z);

    private static Tween Jump(Component c, Action<Tween, float> step, Vector3 from, Vector3 target, float height, int jumps, float duration)
    {
        var tw = TweenExtensions.Start(c, step, duration, c.Transform, new Vector4(from, 0f), new Vector4(target, 0f));
        tw.Amount = height;
        tw.Count = Math.Max(1, jumps);
        return tw.SetEase(Ease.Linear);
    }

    /// <summary>
    /// Jumps to a world position in <paramref name="jumps"/> hops of <paramref name="height"/> world units above
    /// the straight line, over <paramref name="duration"/> seconds. It moves at an even pace (the ease is linear
    /// unless set), so each hop rises and falls as a thrown thing does; it ends exactly on the target.
    /// </summary>
    public static Tween DOJump(this Component c, Vector3 target, float height, int jumps, float duration) =>
        Jump(c, static (tw, t) => ((Transform)tw.Target!).Position = JumpPoint(From3(tw), To3(tw), tw.Amount, tw.Count, t),
            c.Transform.Position, target, height, jumps, duration);

    /// <summary>As <see cref="DOJump"/>, to a position in the parent's space, so the jump rides along when the parent moves.</summary>
    public static Tween DOLocalJump(this Component c, Vector3 target, float height, int jumps, float duration) =>
        Jump(c, static (tw, t) => ((Transform)tw.Target!).LocalPosition = JumpPoint(From3(tw), To3(tw), tw.Amount, tw.Count, t),
            c.Transform.LocalPosition, target, height, jumps, duration);

    /// <summary>Turns to world Euler angles (degrees) by the shortest way, whatever the parents' rotations.</summary>
    public static Tween DORotate(this Component c, Vector3 toEuler, float duration)
    {
        var tw = TweenExtensions.Start(c, static (tw, t) => ((Transform)tw.Target!).DrawnRotation = Quaternion.Slerp(tw.FromRotation, tw.ToRotation, t),
            duration, c.Transform, default, default);
        tw.FromRotation = c.Transform.DrawnRotation;
        tw.ToRotation = MathUtil.FromEulerDegrees(toEuler);
        return tw;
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
