using System.Numerics;

namespace Curbside.Engine;

/// <summary>The common moves as one-line calls on components: move, scale, rotate, shake, colours, values.</summary>
public static class TweenExtensions
{
    private static TweenRunner Runner(Component c) =>
        c.Runtime.GetSystem<TweenRunner>() ?? throw new InvalidOperationException("The runtime has no tween runner.");

    /// <summary>Animates a float from <paramref name="from"/> to <paramref name="to"/> over seconds.</summary>
    public static Tween TweenValue(this Component owner, float from, float to, float duration, Action<float> set) =>
        Runner(owner).Start(t => set(MathUtil.LerpUnclamped(from, to, t)), duration, owner);

    public static Tween DOMove(this Component c, Vector3 to, float duration)
    {
        var tr = c.Transform; var from = tr.Position;
        return Runner(c).Start(t => tr.Position = Vector3.Lerp(from, to, t), duration, c);
    }

    public static Tween DOLocalMove(this Component c, Vector3 to, float duration)
    {
        var tr = c.Transform; var from = tr.LocalPosition;
        return Runner(c).Start(t => tr.LocalPosition = Vector3.Lerp(from, to, t), duration, c);
    }

    public static Tween DOScale(this Component c, Vector3 to, float duration)
    {
        var tr = c.Transform; var from = tr.LocalScale;
        return Runner(c).Start(t => tr.LocalScale = Vector3.Lerp(from, to, t), duration, c);
    }

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tween DOLocalRotate(this Component c, Vector3 toEuler, float duration) => c.DOLocalRotate(c.Transform, toEuler, duration);

    /// <summary>Turns <paramref name="target"/> (a part without components of its own: a hinge) to local Euler angles; the tween is <paramref name="owner"/>'s.</summary>
    public static Tween DOLocalRotate(this Component owner, Transform target, Vector3 toEuler, float duration)
    {
        var tr = target; var from = tr.LocalRotation; var to = MathUtil.FromEulerDegrees(toEuler);
        return Runner(owner).Start(t => tr.LocalRotation = Quaternion.Slerp(from, to, t), duration, owner);
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, <paramref name="vibrato"/> swings, then rests where it began.</summary>
    public static Tween DOShakeRotation(this Component c, float duration, Vector3 strength, int vibrato = 10) =>
        c.DOShakeRotation(c.Transform, duration, strength, vibrato);

    /// <summary>Shakes <paramref name="target"/>'s local rotation as <see cref="DOShakeRotation(Component, float, Vector3, int)"/>; the tween is <paramref name="owner"/>'s.</summary>
    public static Tween DOShakeRotation(this Component owner, Transform target, float duration, Vector3 strength, int vibrato = 10)
    {
        var tr = target; var rest = tr.LocalRotation;
        return Runner(owner).Start(t =>
        {
            float decay = 1f - t;
            float s = MathF.Sin(t * vibrato * MathF.PI * 2f) * decay;
            tr.LocalRotation = rest * MathUtil.FromEulerDegrees(strength * s);
            if (t >= 1f) tr.LocalRotation = rest;
        }, duration, owner).SetEase(Ease.Linear);
    }

    /// <summary>Scales an interface rectangle about its pivot.</summary>
    public static Tween DOScale(this UIRect r, Vector2 to, float duration)
    {
        var from = r.Scale;
        return Runner(r).Start(t => r.Scale = Vector2.Lerp(from, to, t), duration, r);
    }

    public static Tween DOColor(this UIImage img, Color to, float duration)
    {
        var from = img.Color;
        return Runner(img).Start(t => img.Color = Color.Lerp(from, to, t), duration, img);
    }

    public static Tween DOColor(this ShapeRenderer r, Color to, float duration)
    {
        var from = r.Color;
        return Runner(r).Start(t => r.Color = Color.Lerp(from, to, t), duration, r);
    }

    public static Tween DOFade(this CanvasGroup g, float to, float duration)
    {
        var from = g.Alpha;
        return Runner(g).Start(t => g.Alpha = MathUtil.LerpUnclamped(from, to, t), duration, g);
    }

    public static Tween DOFade(this TextLabel l, float to, float duration)
    {
        var from = l.Color.A;
        return Runner(l).Start(t => l.Color = l.Color with { A = MathUtil.LerpUnclamped(from, to, t) }, duration, l);
    }

    /// <summary>Stops every tween this component owns.</summary>
    public static void DOKill(this Component c, bool complete = false) => Runner(c).Kill(c, complete);
}
