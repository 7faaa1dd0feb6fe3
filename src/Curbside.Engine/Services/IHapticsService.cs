namespace Curbside.Engine;

/// <summary>
/// The platform's haptics: presets, transient and continuous haptics, and one global switch. While the switch
/// is off every request is ignored; switching it off also stops a running continuous haptic.
/// </summary>
public interface IHapticsService
{
    /// <summary>The global switch.</summary>
    bool IsOn { get; }
    /// <summary>Prepares the device (a start-up call some devices need). Calling it again does no harm.</summary>
    void Initialize();
    /// <summary>Switches haptics as a whole on or off; off also stops a running continuous haptic.</summary>
    void SetOn(bool on);
    /// <summary>Plays the game's preset number <paramref name="presetType"/>; no plain-vibration fallback.</summary>
    void PlayPreset(int presetType);
    /// <summary>A short haptic of this intensity and sharpness (both 0..1).</summary>
    void PlayTransient(float intensity, float sharpness);
    /// <summary>A haptic lasting <paramref name="duration"/> seconds; replaces a running one.</summary>
    void PlayContinuous(float intensity, float sharpness, float duration);
    /// <summary>Stops a running continuous haptic (and any gamepad rumble).</summary>
    void StopContinuous();
}
