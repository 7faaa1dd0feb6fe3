using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>A view composed for a wide window keeps what it shows across on a squarer one, and only there.</summary>
public class ComposedViewTests
{
    [Theory]
    // window aspect, composed aspect, vertical field of view drawn
    [InlineData(16f / 9f, 16f / 9f, 52f)]
    [InlineData(21f / 9f, 16f / 9f, 52f)]     // wider: the same height of view, more across
    [InlineData(4f / 3f, 0f, 52f)]            // nothing composed: the vertical angle on every window
    [InlineData(4f / 3f, 16f / 9f, 66.07f)]   // squarer: more above and below, the same across
    [InlineData(1f / 3f, 16f / 9f, 137.94f)]
    public void A_squarer_window_widens_the_view_to_keep_its_width(float aspect, float composed, float expected)
    {
        var cam = new CameraState { FieldOfView = 52f, ComposedAspect = composed };
        float fov = cam.VerticalFieldOfView(aspect);
        Assert.Equal(expected, fov, 1);
        float across = MathF.Tan(fov * MathF.PI / 360f) * aspect, wide = MathF.Tan(26f * MathF.PI / 180f) * MathF.Max(aspect, composed);
        if (composed > 0f) Assert.Equal(wide, across, 3);
    }
}
