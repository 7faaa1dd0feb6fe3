using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// The one way to the haptics service (<see cref="IHapticsService"/>): presets, transient and continuous haptics,
/// and the service's global switch. The player's setting is not checked per call: it is applied by the switch.
/// </summary>
public sealed class VibrationController : Component
{
    /// <summary>The latest requests made while haptics are on (at least the last 128), in order ("preset:Success", "transient:0.75/0.2", "continuous:0.4/0.4/15", "stop").</summary>
    public List<string> Requests { get; } = new(RequestsKept * 2);
    // A log for tests: a full one drops its older half rather than growing during play.
    private const int RequestsKept = 128;

    private void Record(string request) => RecentLog.Add(Requests, request, RequestsKept);

    // The written requests of the presets, made once: the shared table of haptic texts is bounded and may be full.
    private static readonly string[] PresetTexts = Array.ConvertAll(Enum.GetNames<HapticTypes>(), HapticText.Preset);

    private IHapticsService? Service => Runtime.GetService<IHapticsService>();

    /// <summary>Prepares the haptics service.</summary>
    protected override void Awake() => Service?.Initialize();

    /// <summary>Plays the preset <paramref name="hapticType"/>; devices without haptics feel nothing (no plain vibration).</summary>
    public void Vibrate(HapticTypes hapticType)
    {
        if (_enabled) Record((uint)hapticType < PresetTexts.Length ? PresetTexts[(int)hapticType] : HapticText.Preset(hapticType.ToString()));
        Service?.PlayPreset((int)hapticType);
    }

    /// <summary>A transient haptic; both values 0..1.</summary>
    public void Vibrate(float instensity, float sharpness)
    {
        if (_enabled) Record(HapticText.Transient(instensity, sharpness));
        Service?.PlayTransient(instensity, sharpness);
    }

    /// <summary>A continuous haptic lasting <paramref name="duration"/> seconds; replaces a running one.</summary>
    public void Vibrate(float instensity, float sharpness, float duration)
    {
        if (_enabled) Record(HapticText.Continuous(instensity, sharpness, duration));
        Service?.PlayContinuous(instensity, sharpness, duration);
    }

    /// <summary>Stops a running continuous haptic and any gamepad rumble.</summary>
    public void StopContinuousHaptic()
    {
        Record("stop");
        Service?.StopContinuous();
    }

    /// <summary>Switches the haptics service as a whole; off ignores every later request and stops a continuous haptic.</summary>
    public void SetHapticsOn(bool on)
    {
        _enabled = on;
        Service?.SetOn(on);
    }

    /// <summary>The service's global switch as a property (settings and the HUD set it).</summary>
    public bool HapticsEnabled
    {
        get => _enabled;
        set => SetHapticsOn(value);
    }

    private bool _enabled = true;
}
