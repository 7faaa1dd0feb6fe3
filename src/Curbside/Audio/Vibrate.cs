using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Lets level content ask for a haptic; stage event scripts call <see cref="VibrateMyHapticType"/>.</summary>
public sealed class Vibrate : Component
{
    /// <summary>The haptic this object plays, set in the scene.</summary>
    public HapticTypes myHapticType;
    /// <summary>Linked by the level start, or found in the scene on first use.</summary>
    public VibrationController? vibrationController;

    /// <summary>Links the controller.</summary>
    public void SetupV(VibrationController vc) => vibrationController = vc;

    /// <summary>Plays the preset numbered <paramref name="hapticType"/>.</summary>
    public void VibrateMe(int hapticType) => (vibrationController ??= FindObjectOfType<VibrationController>())?.Vibrate((HapticTypes)hapticType);

    /// <summary>Plays <see cref="myHapticType"/>.</summary>
    public void VibrateMyHapticType() => VibrateMe((int)myHapticType);
}
