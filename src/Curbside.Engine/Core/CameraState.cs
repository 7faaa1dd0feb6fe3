using System.Numerics;

namespace Curbside.Engine;

/// <summary>Where the rendering camera stands this frame (world units, vertical field of view in degrees).</summary>
public sealed class CameraState
{
    public Vector3 Position { get; set; } = new(0, 5, -10);
    public Vector3 Target { get; set; } = Vector3.Zero;
    public Vector3 Up { get; set; } = Vector3.UnitY;
    public float FieldOfView { get; set; } = 60f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);
    public Color SkyTop { get; set; } = new(0.33f, 0.6f, 0.92f);
    public Color SkyBottom { get; set; } = new(0.8f, 0.9f, 0.98f);
}
