using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>The one way to the haptics service: presets, transient and continuous haptics.</summary>
public sealed class VibrationController : Component
{
    /// <summary>Every request, in order ("preset:Success", "transient:0.75/0.2", "continuous:0.4/0.4/15", "stop").</summary>
    public List<string> Requests { get; } = new();

    /// <summary>
    /// The haptics service's global switch: while off, every request is ignored; switching it off stops a running
    /// continuous haptic. The player's setting is applied through it, not checked at each request.
    /// </summary>
    public bool HapticsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled && !value) StopContinuousHaptic();
            _enabled = value;
        }
    }

    private bool _enabled = true;

    public void Vibrate(HapticTypes hapticType) { if (_enabled) Requests.Add("preset:" + hapticType); }
    public void Vibrate(float instensity, float sharpness) { if (_enabled) Requests.Add(FormattableString.Invariant($"transient:{instensity}/{sharpness}")); }
    public void Vibrate(float instensity, float sharpness, float duration) { if (_enabled) Requests.Add(FormattableString.Invariant($"continuous:{instensity}/{sharpness}/{duration}")); }
    public void StopContinuousHaptic() => Requests.Add("stop");
}
