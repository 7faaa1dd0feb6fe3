using System.Globalization;

namespace Curbside.Engine;

/// <summary>
/// Haptics for hosts without an actuator of their own: keeps the switch and the running continuous haptic and
/// writes every request, felt or ignored, to <see cref="History"/> ("on", "off", "init", "preset:8",
/// "ignored preset:8", "transient:0.75/0.2", "continuous:0.4/0.4/15", "stop"). A continuous haptic counts real time.
/// </summary>
public sealed class HapticsService : IHapticsService
{
    private const string IgnoredPrefix = "ignored ";
    private readonly Clock _clock;
    private double _continuousEndsAt = double.NegativeInfinity;

    public HapticsService(Clock clock) => _clock = clock;

    public bool IsOn { get; private set; } = true;
    /// <summary>Every call in order, for tests and for looking at a run.</summary>
    public List<string> History { get; } = new();
    /// <summary>Requests that were played (not ignored because the switch was off).</summary>
    public int FeltCount { get; private set; }
    /// <summary>True while a continuous haptic plays.</summary>
    public bool ContinuousRunning => _clock.UnscaledTime < _continuousEndsAt;

    public void Initialize() => History.Add("init");

    public void SetOn(bool on)
    {
        IsOn = on;
        if (!on) _continuousEndsAt = double.NegativeInfinity;
        History.Add(on ? "on" : "off");
    }

    public void PlayPreset(int presetType) => Request("preset:" + presetType.ToString(CultureInfo.InvariantCulture));

    public void PlayTransient(float intensity, float sharpness) =>
        Request(FormattableString.Invariant($"transient:{intensity}/{sharpness}"));

    public void PlayContinuous(float intensity, float sharpness, float duration)
    {
        if (Request(FormattableString.Invariant($"continuous:{intensity}/{sharpness}/{duration}")))
            _continuousEndsAt = _clock.UnscaledTime + Math.Max(0f, duration);
    }

    public void StopContinuous()
    {
        _continuousEndsAt = double.NegativeInfinity;
        History.Add("stop");
    }

    private bool Request(string entry)
    {
        if (!IsOn)
        {
            History.Add(IgnoredPrefix + entry);
            return false;
        }
        History.Add(entry);
        FeltCount++;
        return true;
    }
}
