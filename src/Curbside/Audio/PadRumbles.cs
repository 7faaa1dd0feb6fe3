using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// How each preset haptic feels on a gamepad, by <see cref="HapticTypes"/> number: taps are one short pulse, heavier
/// ones lean on the low (heavy) motor and sharper ones on the high (light) motor; success, warning and failure are
/// patterns of pulses a player tells apart without looking (up, two even, one long falling).
/// </summary>
public static class PadRumbles
{
    public static readonly IReadOnlyList<RumbleStep[]> Presets = Build();

    private static RumbleStep[][] Build()
    {
        var table = new RumbleStep[(int)HapticTypes.None + 1][];
        table[(int)HapticTypes.Selection] = [new(0f, 0.25f, 30)];
        table[(int)HapticTypes.Success] = [new(0.2f, 0.4f, 70), new(0f, 0f, 60), new(0.35f, 0.7f, 110)];
        table[(int)HapticTypes.Warning] = [new(0.5f, 0.3f, 110), new(0f, 0f, 90), new(0.5f, 0.3f, 110)];
        table[(int)HapticTypes.Failure] = [new(0.9f, 0.4f, 200), new(0.5f, 0.2f, 250)];
        table[(int)HapticTypes.LightImpact] = [new(0.15f, 0.35f, 40)];
        table[(int)HapticTypes.MediumImpact] = [new(0.4f, 0.5f, 60)];
        table[(int)HapticTypes.HeavyImpact] = [new(0.85f, 0.6f, 90)];
        table[(int)HapticTypes.RigidImpact] = [new(0.25f, 0.85f, 40)];
        table[(int)HapticTypes.SoftImpact] = [new(0.5f, 0.1f, 80)];
        table[(int)HapticTypes.None] = [];
        return table;
    }
}
