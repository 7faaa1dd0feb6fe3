using System.Numerics;

namespace Curbside.Engine;

/// <summary>A light. The directional one ("Sun") sets the scene's light direction and colour.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);
    public float Intensity { get; set; } = 1f;
    /// <summary>Direction the light travels, world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    /// <summary>Point lights (street lamps) light a radius around them; directional lights do not.</summary>
    public bool IsPoint { get; set; }
    public float Range { get; set; } = 8f;
}
