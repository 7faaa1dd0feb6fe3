using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// World ↔ viewport for the main camera. Viewport x and y run from 0 to 1 across the screen (x to the right,
/// y upwards; +X is to the right when looking along +Z), z is the depth along the view direction in world units.
/// </summary>
public static class ViewportProjection
{
    public static Vector3 WorldToViewport(CameraState camera, Vector2 screenSize, Vector3 world)
    {
        var (forward, right, up, tanX, tanY) = Basis(camera, screenSize);
        var d = world - camera.Position;
        float z = Vector3.Dot(d, forward);
        if (MathF.Abs(z) < 1e-6f) z = 1e-6f;
        float x = Vector3.Dot(d, right) / (z * tanX);
        float y = Vector3.Dot(d, up) / (z * tanY);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, z);
    }

    /// <summary>The world point at viewport (x, y) and depth z: the inverse of <see cref="WorldToViewport"/>.</summary>
    public static Vector3 ViewportToWorld(CameraState camera, Vector2 screenSize, Vector3 viewport)
    {
        var (forward, right, up, tanX, tanY) = Basis(camera, screenSize);
        float z = viewport.Z;
        float x = (viewport.X * 2f - 1f) * z * tanX;
        float y = (viewport.Y * 2f - 1f) * z * tanY;
        return camera.Position + forward * z + right * x + up * y;
    }

    private static (Vector3 Forward, Vector3 Right, Vector3 Up, float TanX, float TanY) Basis(CameraState camera, Vector2 screenSize)
    {
        var forward = camera.Target - camera.Position;
        forward = forward.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var right = Vector3.Cross(camera.Up, forward);
        right = right.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float tanY = MathF.Tan(camera.VerticalFieldOfView(aspect) * MathUtil.Deg2Rad * 0.5f);
        return (forward, right, up, tanY * aspect, tanY);
    }
}
