using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// Haptic output on the persistent root object. For now it only records what was asked for, so that tests and
/// the bot can see it; the device haptics come later.
/// </summary>
public sealed class VibrationController : Component
{
    /// <summary>Haptic kinds requested, in order.</summary>
    public List<int> Requests { get; } = new();

    /// <summary>Asks for one haptic of the given preset kind.</summary>
    public void Vibrate(int hapticType) => Requests.Add(hapticType);
}
