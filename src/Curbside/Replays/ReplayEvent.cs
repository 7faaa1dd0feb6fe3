namespace Curbside.Replays;

/// <summary>
/// One decoded record of a replay at its step. <see cref="A"/> is the key, the finger, the width, the button's number
/// or the level; <see cref="X"/>/<see cref="Y"/> a position or the seconds; <see cref="Hash"/>/<see cref="Parts"/> a checkpoint.
/// </summary>
public readonly record struct ReplayEvent(int Step, ReplayTag Tag, int A, float X, float Y, string? Name, ulong Hash, ulong Parts);
