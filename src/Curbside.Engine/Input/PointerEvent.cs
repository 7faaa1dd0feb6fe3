using System.Numerics;

namespace Curbside.Engine;

/// <summary>A press, hold or release of a finger at a screen position in pixels (origin top left).</summary>
public readonly record struct PointerEvent(int FingerId, PointerPhase Phase, Vector2 Position);
