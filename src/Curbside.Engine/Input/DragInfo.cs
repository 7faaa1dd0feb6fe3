using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// One finger's drag as <see cref="DragGestures"/> reports it: where the finger is (screen pixels, origin top left)
/// and which finger it is (<see cref="Index"/>: the finger id; the mouse's left button is 0, its right button 1).
/// </summary>
public readonly record struct DragInfo(Vector2 Position, int Index)
{
    /// <summary>Where this finger's drag began.</summary>
    public Vector2 StartPosition { get; init; }
    /// <summary>How far the finger moved since the last report of this drag.</summary>
    public Vector2 Delta { get; init; }
}
