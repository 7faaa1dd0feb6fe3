using System.Numerics;

namespace Curbside.Engine;

/// <summary>Where the rendering camera stands this frame (world units, vertical field of view in degrees).</summary>
public sealed class CameraState
{
    public Vector3 Position { get; set; } = new(0, 5, -10);
    public Vector3 Target { get; set; } = Vector3.Zero;
    public Vector3 Up { get; set; } = Vector3.UnitY;
    public float FieldOfView { get; set; } = 60f;
    /// <summary>
    /// The width-to-height ratio the view is composed for (16/9 for a street laid out on a wide window), or 0. On a
    /// narrower window the view then widens its vertical angle so that it shows as much across as it would there,
    /// so nothing at the sides of the picture is lost; 0 keeps <see cref="FieldOfView"/> on every window.
    /// </summary>
    public float ComposedAspect { get; set; }

    /// <summary>The vertical field of view, in degrees, on a window of <paramref name="aspect"/> (width over height), kept in the range a projection can use.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        float fov = Math.Clamp(FieldOfView, 1f, 170f);
        if (!(ComposedAspect > 0f) || !(aspect > 0f) || aspect >= ComposedAspect) return fov;
        float tan = MathF.Tan(fov * MathF.PI / 360f) * ComposedAspect / aspect;
        return Math.Clamp(MathF.Atan(tan) * 360f / MathF.PI, 1f, 170f);
    }
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);
    public Color SkyTop { get; set; } = new(0.33f, 0.6f, 0.92f);
    public Color SkyBottom { get; set; } = new(0.8f, 0.9f, 0.98f);
}
