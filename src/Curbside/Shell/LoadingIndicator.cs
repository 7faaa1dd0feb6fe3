using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>A ring that fills and empties over and over in real time while a scene loads behind the fader.</summary>
public sealed class LoadingIndicator : Component
{
    /// <summary>Seconds of one fill and empty.</summary>
    public const float CycleSeconds = 1.2f;

    public UIImage? ring;
    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        if (ring == null) return;
        _time = (_time + Time.UnscaledDeltaTime) % CycleSeconds;
        float phase = _time / CycleSeconds * 2f;
        ring.FillAmount = phase <= 1f ? MathUtil.SmoothStep(phase) : 1f - MathUtil.SmoothStep(phase - 1f);
    }
}
