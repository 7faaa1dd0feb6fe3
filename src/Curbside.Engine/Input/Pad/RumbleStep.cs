namespace Curbside.Engine;

/// <summary>
/// One stretch of a rumble: the low-frequency (heavy) and high-frequency (light) motors' strengths, 0..1, for
/// <see cref="Milliseconds"/>. Both 0 is a pause between the pulses of a pattern.
/// </summary>
public readonly record struct RumbleStep(float Low, float High, int Milliseconds);
