using System.Numerics;
using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>One sprite piece of a speech bubble: its picture's size in pixels (100 pixels to a world unit).</summary>
public sealed class BubblePiece : Component
{
    /// <summary>Pixels per world unit of the bubble's pictures.</summary>
    public const float PixelsPerUnit = 100f;

    public Vector2 pixelSize = new(10, 10);

    /// <summary>The piece's natural size in world units.</summary>
    public Vector2 NaturalSize => pixelSize / PixelsPerUnit;
}
