using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>The sky's backdrop fills the window above the horizon, behind everything, whichever way the camera looks.</summary>
public sealed class SkyBackdropTests
{
    public static TheoryData<Vector3, Vector3, float, int, int> Views => new()
    {
        // eye, target, field of view, window size
        { new(0, 2, -10), new(0, 1, 0), 60f, 1280, 720 },
        { new(-3, 4.5f, -9), new(0.5f, 0.8f, 2), 55f, 1280, 720 },
        { new(5, 3, 2), new(-1, 1, 8), 40f, 800, 1000 },
        { new(1, 12, 0), new(1.2f, 0, 0.5f), 70f, 1920, 1080 },
        { new(0, 1.5f, 0), new(0, 1.5f, -5), 100f, 2560, 720 },
        { new(0, 3f, 0), new(0, 6f, 4), 50f, 1280, 720 },
        { new(0, 30f, 0), new(0, 0f, 2), 40f, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_backdrop_spans_the_view_above_the_horizon_inside_the_far_clip(Vector3 eye, Vector3 target, float fov, int w, int h)
    {
        var cam = new CameraState { Position = eye, Target = target, FieldOfView = fov };
        var b = SkyBackdrop.Place(cam, w, h);
        var view = MirroredCamera.From(cam, w, h);
        Vector2 Screen(Vector3 p) => Raylib.GetWorldToScreenEx(MirroredCamera.Flip(p), view, w, h);

        // Where a level line of sight ahead shows on screen: the sky must reach down to it and no further.
        var ahead = Vector3.Normalize(new Vector3(target.X - eye.X, 0f, target.Z - eye.Z));
        float horizonY = Screen(eye + ahead * 500f).Y;
        if (horizonY <= 0f)
        {
            Assert.True(b.Bottom >= 1f, $"the horizon is above the view (y {horizonY:0}), yet sky is drawn");
            return;
        }
        var topLeft = Screen(b.Centre - b.Right + b.Up);
        var bottomRight = Screen(b.Centre + b.Right + b.Up * b.Bottom);
        Assert.True(topLeft.X < 0 && topLeft.Y < 0, $"top-left corner at {topLeft}");
        Assert.True(bottomRight.X > w, $"bottom-right corner at {bottomRight}");
        if (horizonY < h)
        {
            Assert.InRange(bottomRight.Y, horizonY - 1.5f, horizonY + 1.5f);
            Assert.Equal(1f, b.BottomShade, 3);
        }
        else
        {
            Assert.True(bottomRight.Y > h, $"the horizon is below the view, the sky must fill it (edge at {bottomRight.Y:0})");
            Assert.InRange(b.BottomShade, 0f, 1f);
        }

        // Clipping goes by depth along the view: every corner must lie short of the far plane, beyond all that is drawn.
        var forward = Vector3.Normalize(target - eye);
        foreach (var corner in new[] { b.Centre - b.Right + b.Up, b.Centre + b.Right + b.Up, b.Centre - b.Right + b.Up * b.Bottom, b.Centre + b.Right + b.Up * b.Bottom })
        {
            float depth = Vector3.Dot(corner - eye, forward);
            Assert.InRange(depth, SceneRenderer.DrawDistance * 2f, SceneRenderer.FarClip * 0.99f);
        }
    }
}
