using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// The common moves as one-line calls on components: move, scale, rotate, shake, colours, values. None of them
/// allocates once the runner has ended tweens to hand out again (see <see cref="Tween"/>).
/// </summary>
public static class TweenExtensions
{
    internal static TweenRunner Runner(Component c) =>
        c.Runtime.GetSystem<TweenRunner>() ?? throw new InvalidOperationException("The runtime has no tween runner.");

    private static Vector3 From3(Tween tw) => new(tw.From.X, tw.From.Y, tw.From.Z);
    private static Vector3 To3(Tween tw) => new(tw.To.X, tw.To.Y, tw.To.Z);
    private static Vector3 Lerp3(Tween tw, float t) => Vector3.Lerp(From3(tw), To3(tw), t);
    private static Transform Tr(Tween tw) => (Transform)tw.Target!;

    /// <summary>Starts a tween of <paramref name="step"/> on <paramref name="target"/> between two points.</summary>
    internal static Tween Start(Component owner, Action<Tween, float> step, float duration, object target, Vector4 from, Vector4 to)
    {
        var tw = Runner(owner).Start(step, duration, owner);
        tw.Target = target;
        tw.From = from;
        tw.To = to;
        return tw;
    }

    private static Vector4 V(Vector3 v) => new(v, 0f);
    private static Vector4 V(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Animates a float from <paramref name="from"/> to <paramref name="to"/> over seconds.</summary>
    public static Tween TweenValue(this Component owner, float from, float to, float duration, Action<float> set) =>
        Start(owner, static (tw, t) => ((Action<float>)tw.Callback!)(MathUtil.LerpUnclamped(tw.From.X, tw.To.X, t)),
            duration, owner, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f)).WithCallback(set);

    /// <summary>
    /// As <see cref="TweenValue(Component, float, float, float, Action{float})"/>, handing <paramref name="set"/> the
    /// owner: a lambda marked static then captures nothing, so the call allocates nothing.
    /// </summary>
    public static Tween TweenValue<T>(this T owner, float from, float to, float duration, Action<T, float> set) where T : Component =>
        Start(owner, static (tw, t) => ((Action<T, float>)tw.Callback!)((T)tw.Target!, MathUtil.LerpUnclamped(tw.From.X, tw.To.X, t)),
            duration, owner, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f)).WithCallback(set);

    private static Tween WithCallback(this Tween tw, object callback)
    {
        tw.Callback = callback;
        return tw;
    }

    public static Tween DOMove(this Component c, Vector3 to, float duration) =>
        Start(c, static (tw, t) => Tr(tw).Position = Lerp3(tw, t), duration, c.Transform, V(c.Transform.Position), V(to));

    public static Tween DOLocalMove(this Component c, Vector3 to, float duration) =>
        Start(c, static (tw, t) => Tr(tw).LocalPosition = Lerp3(tw, t), duration, c.Transform, V(c.Transform.LocalPosition), V(to));

    public static Tween DOScale(this Component c, Vector3 to, float duration) =>
        Start(c, static (tw, t) => Tr(tw).LocalScale = Lerp3(tw, t), duration, c.Transform, V(c.Transform.LocalScale), V(to));

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tween DOLocalRotate(this Component c, Vector3 toEuler, float duration) => c.DOLocalRotate(c.Transform, toEuler, duration);

    /// <summary>Turns <paramref name="target"/> (a part without components of its own: a hinge) to local Euler angles; the tween is <paramref name="owner"/>'s.</summary>
    public static Tween DOLocalRotate(this Component owner, Transform target, Vector3 toEuler, float duration)
    {
        var tw = Start(owner, static (tw, t) => Tr(tw).LocalRotation = Quaternion.Slerp(tw.FromRotation, tw.ToRotation, t),
            duration, target, default, default);
        tw.FromRotation = target.LocalRotation;
        tw.ToRotation = MathUtil.FromEulerDegrees(toEuler);
        return tw;
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, <paramref name="vibrato"/> swings, then rests where it began.</summary>
    public static Tween DOShakeRotation(this Component c, float duration, Vector3 strength, int vibrato = 10) =>
        c.DOShakeRotation(c.Transform, duration, strength, vibrato);

    /// <summary>Shakes <paramref name="target"/>'s local rotation as <see cref="DOShakeRotation(Component, float, Vector3, int)"/>; the tween is <paramref name="owner"/>'s.</summary>
    public static Tween DOShakeRotation(this Component owner, Transform target, float duration, Vector3 strength, int vibrato = 10)
    {
        var tw = Start(owner, static (tw, t) =>
        {
            var tr = Tr(tw);
            float decay = 1f - t;
            float s = MathF.Sin(t * tw.Count * MathF.PI * 2f) * decay;
            tr.LocalRotation = tw.FromRotation * MathUtil.FromEulerDegrees(To3(tw) * s);
            if (t >= 1f) tr.LocalRotation = tw.FromRotation;
        }, duration, target, default, V(strength));
        tw.FromRotation = target.LocalRotation;
        tw.Count = vibrato;
        return tw.SetEase(Ease.Linear);
    }

    /// <summary>Scales an interface rectangle about its pivot.</summary>
    public static Tween DOScale(this UIRect r, Vector2 to, float duration) =>
        Start(r, static (tw, t) => ((UIRect)tw.Target!).Scale = Vector2.Lerp(new(tw.From.X, tw.From.Y), new(tw.To.X, tw.To.Y), t),
            duration, r, new Vector4(r.Scale, 0f, 0f), new Vector4(to, 0f, 0f));

    private static Color Lerp(Tween tw, float t) =>
        Color.Lerp(new Color(tw.From.X, tw.From.Y, tw.From.Z, tw.From.W), new Color(tw.To.X, tw.To.Y, tw.To.Z, tw.To.W), t);

    public static Tween DOColor(this UIImage img, Color to, float duration) =>
        Start(img, static (tw, t) => ((UIImage)tw.Target!).Color = Lerp(tw, t), duration, img, V(img.Color), V(to));

    public static Tween DOColor(this ShapeRenderer r, Color to, float duration) =>
        Start(r, static (tw, t) => ((ShapeRenderer)tw.Target!).Color = Lerp(tw, t), duration, r, V(r.Color), V(to));

    public static Tween DOFade(this CanvasGroup g, float to, float duration) =>
        Start(g, static (tw, t) => ((CanvasGroup)tw.Target!).Alpha = MathUtil.LerpUnclamped(tw.From.X, tw.To.X, t),
            duration, g, new Vector4(g.Alpha, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f));

    public static Tween DOFade(this TextLabel l, float to, float duration) =>
        Start(l, static (tw, t) =>
        {
            var label = (TextLabel)tw.Target!;
            label.Color = label.Color with { A = MathUtil.LerpUnclamped(tw.From.X, tw.To.X, t) };
        }, duration, l, new Vector4(l.Color.A, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f));

    /// <summary>Stops every tween this component owns.</summary>
    public static void DOKill(this Component c, bool complete = false) => Runner(c).Kill(c, complete);
}
