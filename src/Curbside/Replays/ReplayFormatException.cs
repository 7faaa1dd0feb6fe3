namespace Curbside.Replays;

/// <summary>A replay that cannot be played: damaged, cut short, of another version or of changed levels. The message says which.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
