using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>The one way to the haptics service: presets, transient and continuous haptics.</summary>
public sealed class VibrationController : Component
{
    /// <summary>Every request, in order ("preset:Success", "transient:0.75/0.2", "continuous:0.4/0.4/15", "stop").</summary>
    public List<string> Requests { get; } = new();

    public void Vibrate(HapticTypes hapticType) => Requests.Add("preset:" + hapticType);
    public void Vibrate(float instensity, float sharpness) => Requests.Add(FormattableString.Invariant($"transient:{instensity}/{sharpness}"));
    public void Vibrate(float instensity, float sharpness, float duration) => Requests.Add(FormattableString.Invariant($"continuous:{instensity}/{sharpness}/{duration}"));
    public void StopContinuousHaptic() => Requests.Add("stop");
}
