using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Projects points of the game's space onto the screen the way the window's 3D camera shows them, and sizes texts
/// standing there: a world height becomes pixels at its depth, fading out near its farthest distance.
/// </summary>
public readonly struct TextProjector
{
    /// <summary>Texts smaller than this many pixels per line are not drawn.</summary>
    public const float MinPixelSize = 6f;
    /// <summary>Texts fade out over this last part of their drawing distance.</summary>
    public const float FadeFraction = 0.2f;
    /// <summary>
    /// A text that would be drawn taller than this (pixels of a 720-pixel-high window, in proportion on others) is close
    /// to the camera: it fades out by <see cref="MaxPixelSize"/> so it never covers the view.
    /// </summary>
    public const float LargePixelSize = 56f;
    public const float MaxPixelSize = 96f;
    /// <summary>The window height the two sizes above are given for.</summary>
    public const float ReferenceHeight = 720f;
    /// <summary>Nothing nearer the eye than this (world units) is drawn: the 3D pass's near clip plane.</summary>
    public const float NearClip = 0.3f;

    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _tanV;
    private readonly float _aspect;

    public TextProjector(CameraState camera, int width, int height)
    {
        _eye = camera.Position;
        var f = camera.Target - camera.Position;
        _forward = f.LengthSquared() > 1e-10f ? Vector3.Normalize(f) : Vector3.UnitZ;
        // The game's space is left-handed: up × forward points to the screen's right.
        var r = Vector3.Cross(camera.Up, _forward);
        _right = r.LengthSquared() > 1e-10f ? Vector3.Normalize(r) : Vector3.UnitX;
        _up = Vector3.Cross(_forward, _right);
        _aspect = height > 0 ? (float)width / height : 16f / 9f;
        _tanV = MathF.Tan(camera.VerticalFieldOfView(_aspect) * MathF.PI / 360f);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Screen position in pixels (y down) and depth along the view of a world point; false when behind the near plane.</summary>
    public bool Project(Vector3 world, out Vector2 screen, out float depth)
    {
        var d = world - _eye;
        depth = Vector3.Dot(d, _forward);
        if (depth < NearClip) { screen = default; return false; }
        float x = Vector3.Dot(d, _right) / (depth * _tanV * _aspect);
        float y = Vector3.Dot(d, _up) / (depth * _tanV);
        screen = new Vector2((x + 1f) * 0.5f * Width, (1f - y) * 0.5f * Height);
        return true;
    }

    /// <summary>
    /// Where and how large a text of <paramref name="worldHeight"/> per line stands at <paramref name="world"/>;
    /// false when it is behind the camera, beyond <paramref name="maxDistance"/> or too small to read.
    /// </summary>
    public bool Place(Vector3 world, float worldHeight, float maxDistance, out Vector2 screen, out float pixelSize, out float alpha, out float depth)
    {
        pixelSize = 0f;
        alpha = 0f;
        if (!Project(world, out screen, out depth)) return false;
        float distance = Vector3.Distance(world, _eye);
        if (!(maxDistance > 0f) || distance > maxDistance) return false;
        pixelSize = MathF.Abs(worldHeight) * Height / (2f * depth * _tanV);
        if (!(pixelSize >= MinPixelSize)) return false;
        alpha = Math.Clamp((maxDistance - distance) / (FadeFraction * maxDistance), 0f, 1f);
        float k = Height / ReferenceHeight, large = LargePixelSize * k, max = MaxPixelSize * k;
        if (pixelSize > large)
        {
            alpha *= Math.Clamp((max - pixelSize) / (max - large), 0f, 1f);
            pixelSize = large;
        }
        return alpha > 0f;
    }

    /// <summary>True when the rectangle (x, y of the top left, width, height) lies wholly in the window.</summary>
    public bool Holds(Vector4 r) => r.X >= 0f && r.Y >= 0f && r.X + r.Z <= Width && r.Y + r.W <= Height;

    /// <summary>True when a block of <paramref name="half"/> half-extent around <paramref name="centre"/> comes within <paramref name="margin"/> of the window.</summary>
    public bool NearWindow(Vector2 centre, Vector2 half, float margin) =>
        centre.X + half.X >= -margin && centre.X - half.X <= Width + margin
        && centre.Y + half.Y >= -margin && centre.Y - half.Y <= Height + margin;
}
