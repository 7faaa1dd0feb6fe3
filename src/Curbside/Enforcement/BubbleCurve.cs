namespace Curbside.Enforcement;

/// <summary>
/// A curve over time through keys (time, value), held flat before the first and after the last key. Smooth
/// curves ease in and out between neighbouring keys (each key is a turning point); others are straight.
/// </summary>
public sealed class BubbleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public BubbleCurve(bool smooth, params (float Time, float Value)[] keys)
    {
        Smooth = smooth;
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++) (_times[i], _values[i]) = keys[i];
    }

    public bool Smooth { get; }

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        if (_times.Length == 0) return 0f;
        if (!(time > _times[0])) return _values[0];
        for (int i = 1; i < _times.Length; i++)
        {
            if (time > _times[i]) continue;
            float t = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
            if (Smooth) t = t * t * (3f - 2f * t);
            return _values[i - 1] + (_values[i] - _values[i - 1]) * t;
        }
        return _values[^1];
    }

    /// <summary>Width while showing: eases from 0 to 1 over 0.25 s.</summary>
    public static BubbleCurve EnterX() => new(true, (0f, 0f), (0.25f, 1f));
    /// <summary>Height while showing: up to 1.5 at 0.2 s, settling at 1 at 0.25 s.</summary>
    public static BubbleCurve EnterY() => new(true, (0f, 0f), (0.2f, 1.5f), (0.25f, 1f));
    /// <summary>Width or height while hiding: from 1 to 0 over 0.1 s, straight.</summary>
    public static BubbleCurve Exit() => new(false, (0f, 1f), (0.1f, 0f));
}
