using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>The sky's backdrop fills the whole window behind everything, whichever way the camera looks.</summary>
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
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_backdrop_reaches_past_every_edge_of_the_window_inside_the_far_clip(Vector3 eye, Vector3 target, float fov, int w, int h)
    {
        var cam = new CameraState { Position = eye, Target = target, FieldOfView = fov };
        var (centre, right, up) = SkyBackdrop.Corners(cam, w, h);
        var view = MirroredCamera.From(cam);
        Vector2 Screen(Vector3 p) => Raylib.GetWorldToScreenEx(MirroredCamera.Flip(p), view, w, h);

        var topLeft = Screen(centre - right + up);
        var bottomRight = Screen(centre + right - up);
        Assert.True(topLeft.X < 0 && topLeft.Y < 0, $"top-left corner at {topLeft}");
        Assert.True(bottomRight.X > w && bottomRight.Y > h, $"bottom-right corner at {bottomRight}");
        // Its top edge is the top of the sky: the gradient runs down the screen as the sky's colours do.
        Assert.True(Screen(centre + up).Y < Screen(centre - up).Y);
        // Clipping goes by depth along the view: every corner must lie short of the far plane, beyond all that is drawn.
        var forward = Vector3.Normalize(target - eye);
        foreach (var corner in new[] { centre - right + up, centre + right + up, centre - right - up, centre + right - up })
        {
            float depth = Vector3.Dot(corner - eye, forward);
            Assert.InRange(depth, SceneRenderer.DrawDistance * 2f, SceneRenderer.FarClip * 0.99f);
        }
    }
}
