/*
 * Keeps the character inside the frame by moving the character, not the camera, at the edges the
 * zone's settings bound.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Camera;

public sealed partial class CameraFollow
{
    /// <summary>Viewport margins the character is kept within (x, then y).</summary>
    public const float ViewMinX = 0.05f, ViewMaxX = 0.95f, ViewMinY = 0.1f, ViewMaxY = 0.9f;

    private void KeepPlayerInView(CamSetup s)
    {
        if (_player == null) return;
        var cam = Runtime.Camera;
        var screen = Runtime.ScreenSize;
        var vp = ViewportProjection.WorldToViewport(cam, screen, _player.Position);
        _playerViewPoint = vp;
        if (!start) return;
        // Clamping waits until the character has been within all four margins once, so one that
        // starts outside the frame is not pulled in.
        if (!keepPlayerInView)
        {
            keepPlayerInView = vp.X is >= ViewMinX and <= ViewMaxX && vp.Y is >= ViewMinY and <= ViewMaxY;
            return;
        }
        if (vp.Z <= 0f) return;
        var clamped = vp;
        if (vp.X > ViewMaxX && s.RightBound) clamped.X = ViewMaxX;
        else if (vp.X < ViewMinX && s.LeftBound) clamped.X = ViewMinX;
        if (vp.Y > ViewMaxY && s.TopBound) clamped.Y = ViewMaxY;
        else if (vp.Y < ViewMinY && s.BottomBound) clamped.Y = ViewMinY;
        if (clamped == vp) return;
        // The depth stays as projected: X 0.98 with RightBound set becomes 0.95. Only world X and
        // Z are taken back, so the character keeps its height.
        var w = ViewportProjection.ViewportToWorld(cam, screen, clamped);
        _player.Position = new Vector3(w.X, _player.Position.Y, w.Z);
    }
}
