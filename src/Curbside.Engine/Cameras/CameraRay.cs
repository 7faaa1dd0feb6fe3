using System.Numerics;

namespace Curbside.Engine;

/// <summary>Rays from the main camera through points of the screen: what a click or a finger points at in the world.</summary>
public static class CameraRay
{
    /// <summary>
    /// The ray from the camera through a screen point in pixels (origin top left, y downwards, as pointer events
    /// give them), for the runtime's camera and screen size.
    /// </summary>
    public static Ray FromScreen(Runtime runtime, Vector2 pixel) => FromScreen(runtime.Camera, runtime.ScreenSize, pixel);

    public static Ray FromScreen(CameraState camera, Vector2 screenSize, Vector2 pixel)
    {
        float w = MathF.Max(screenSize.X, 1f), h = MathF.Max(screenSize.Y, 1f);
        // Viewport y runs upwards; screen pixels run downwards.
        var viewport = new Vector3(pixel.X / w, 1f - pixel.Y / h, 1f);
        var through = ViewportProjection.ViewportToWorld(camera, screenSize, viewport);
        return new Ray(camera.Position, through - camera.Position);
    }
}
