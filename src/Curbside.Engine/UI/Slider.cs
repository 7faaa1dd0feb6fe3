namespace Curbside.Engine;

/// <summary>A horizontal slider with a value 0..1; the interface input system moves it while the pointer drags it.</summary>
public sealed class Slider : Component
{
    private float _value;
    private readonly List<Action<float>> _listeners = new();

    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == _value) return;
            _value = v;
            for (int i = 0; i < _listeners.Count; i++) _listeners[i](v);
        }
    }

    /// <summary>Sets the value without telling listeners (loading saved settings).</summary>
    public void SetValueWithoutNotify(float value) => _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    public void AddListener(Action<float> action) => _listeners.Add(action);
}
