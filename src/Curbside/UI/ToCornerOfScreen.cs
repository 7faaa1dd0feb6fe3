using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Ufo;

namespace Curbside.UI;

/// <summary>
/// Puts a keeper of collected gems or keys just inside a top corner of the screen (coins and dollars by the top
/// middle), 24 units in front of the main camera, once before the first frame; with <see cref="follow"/> it keeps
/// there after every frame, so pickups fly to the corner the player sees while the camera moves.
/// </summary>
public sealed class ToCornerOfScreen : Component
{
    public const float Depth = 24f;

    public CollectibleType collectibleType;
    /// <summary>Keep to the corner as the camera moves.</summary>
    public bool follow;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        if (follow) Place();
    }

    private void Place()
    {
        var screen = Runtime.ScreenSize;
        switch (collectibleType)
        {
            case CollectibleType.Gem:
                var g = ScreenToWorld(Runtime.Camera, screen, new Vector2(screen.X, screen.Y), Depth);
                Transform.Position = new Vector3(g.X - 1f, g.Y - 1f, g.Z);
                break;
            case CollectibleType.Key:
                var k = ScreenToWorld(Runtime.Camera, screen, new Vector2(0f, screen.Y), Depth);
                Transform.Position = new Vector3(k.X + 1f, k.Y - 2f, k.Z);
                break;
            case CollectibleType.Coin:
            case CollectibleType.Dollar:
                var c = ScreenToWorld(Runtime.Camera, screen, new Vector2(screen.X * 0.62f, screen.Y), Depth);
                Transform.Position = new Vector3(c.X, c.Y - 1.5f, c.Z);
                break;
        }
    }

    /// <summary>
    /// The world point <paramref name="depth"/> units in front of the camera under a screen point, with screen y
    /// counted upward from the bottom edge (so the screen height is the top edge).
    /// </summary>
    public static Vector3 ScreenToWorld(CameraState cam, Vector2 screen, Vector2 point, float depth)
    {
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var right = Vector3.Normalize(Vector3.Cross(cam.Up, forward));
        // Left-handed like the engine: x right, y up, z forward.
        var up = Vector3.Cross(forward, right);
        float halfH = depth * MathF.Tan(cam.VerticalFieldOfView(screen.Y > 0f ? screen.X / screen.Y : 1f) * MathF.PI / 360f);
        float halfW = halfH * (screen.X / screen.Y);
        float nx = point.X / screen.X * 2f - 1f, ny = point.Y / screen.Y * 2f - 1f;
        return cam.Position + forward * depth + right * (nx * halfW) + up * (ny * halfH);
    }
}
