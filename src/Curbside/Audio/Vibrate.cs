using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Lets level content ask for a haptic.</summary>
public sealed class Vibrate : Component
{
    public HapticTypes myHapticType;
    public VibrationController? vibrationController;

    public void SetupV(VibrationController vc) => vibrationController = vc;
    public void VibrateMe(int hapticType) => (vibrationController ??= FindObjectOfType<VibrationController>())?.Vibrate((HapticTypes)hapticType);
    public void VibrateMyHapticType() => VibrateMe((int)myHapticType);
}
