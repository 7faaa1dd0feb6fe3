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
    /// <summary>The latest calls in order (at least the last 128), for tests and for looking at a run.</summary>
    public List<string> History { get; } = new(HistoryKept * 2);
    // A full history drops its older half rather than growing for the whole run.
    private const int HistoryKept = 128;

    private void Record(string entry) => RecentLog.Add(History, entry, HistoryKept);
    /// <summary>Requests that were played (not ignored because the switch was off).</summary>
    public int FeltCount { get; private set; }
    /// <summary>True while a continuous haptic plays.</summary>
    public bool ContinuousRunning => _clock.UnscaledTime < _continuousEndsAt;

    public void Initialize() => Record("init");

    public void SetOn(bool on)
    {
        IsOn = on;
        if (!on) _continuousEndsAt = double.NegativeInfinity;
        Record(on ? "on" : "off");
    }

    public void PlayPreset(int presetType) => Request(HapticText.Preset(presetType));

    public void PlayTransient(float intensity, float sharpness) =>
        Request(HapticText.Transient(intensity, sharpness));

    public void PlayContinuous(float intensity, float sharpness, float duration)
    {
        if (Request(HapticText.Continuous(intensity, sharpness, duration)))
            _continuousEndsAt = _clock.UnscaledTime + Math.Max(0f, duration);
    }

    public void StopContinuous()
    {
        _continuousEndsAt = double.NegativeInfinity;
        Record("stop");
    }

    private bool Request(string entry)
    {
        if (!IsOn)
        {
            Record(string.Concat(IgnoredPrefix, entry));
            return false;
        }
        Record(entry);
        FeltCount++;
        return true;
    }
}
