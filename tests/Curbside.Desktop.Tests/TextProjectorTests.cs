/*
 * Checks how street texts are projected, sized, faded, culled and sorted. The projection theory
 * compares each point with raylib's own answer for the mirrored camera, so the two must agree for
 * any camera in the table. The other projector tests use a level camera at z -10 looking along +z,
 * which makes a point's depth simply its z plus 10. The sort test needs no camera, only a list of
 * projected texts with given depths.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

/// <summary>Street texts land where the mirrored 3D camera shows their point, at the size their distance gives.</summary>
public sealed class TextProjectorTests
{
    private const int W = 1280, H = 720;

    /// <summary>
    /// Leaves ComposedAspect at its default; the projection theory sets it afterwards from its own
    /// table column.
    /// </summary>
    private static CameraState Camera(Vector3 eye, Vector3 target, float fov = 60f) =>
        new() { Position = eye, Target = target, FieldOfView = fov };

    public static TheoryData<Vector3, Vector3, float, Vector3, int, int, float> Points => new()
    {
        // eye, target, field of view, world point, window, the shape the view is composed for (0: none)
        { new(0, 2, -10), new(0, 1, 0), 60f, new(0, 1, 0), W, H, 0f },
        { new(0, 2, -10), new(0, 1, 0), 60f, new(3, 2.5f, 4), W, H, 0f },
        { new(-3, 4.5f, -9), new(0.5f, 0.8f, 2), 55f, new(2.2f, 0.5f, -0.56f), W, H, 0f },
        { new(5, 3, 2), new(-1, 1, 8), 40f, new(-2, 2, 9), W, H, 0f },
        { new(1, 1.5f, 0), new(1.5f, 1.2f, 3), 35f, new(1.3f, 1.4f, 2.5f), W, H, 0f },
        // A street composed for a wide window, on a squarer one: both widen the view alike.
        { new(-3, 4.5f, -9), new(0.5f, 0.8f, 2), 52f, new(4.2f, 2.3f, -0.8f), 800, 600, 16f / 9f },
        { new(-3, 4.5f, -9), new(0.5f, 0.8f, 2), 52f, new(4.2f, 2.3f, -0.8f), 1920, 1080, 16f / 9f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Projection_matches_the_mirrored_camera_of_the_3D_pass(Vector3 eye, Vector3 target, float fov, Vector3 point, int w, int h, float composed)
    {
        var cam = Camera(eye, target, fov);
        cam.ComposedAspect = composed;
        Assert.True(new TextProjector(cam, w, h).Project(point, out var screen, out _));

        // Point and camera are both flipped; flipping only one would put the expected position on
        // the wrong side. The window size is passed in, so the reference needs no open window.
        var expected = Raylib.GetWorldToScreenEx(MirroredCamera.Flip(point), MirroredCamera.From(cam, w, h), w, h);
        Assert.True(Vector2.Distance(expected, screen) < 0.5f, $"projected {screen}, the 3D camera shows {expected}");
    }

    [Fact]
    public void The_games_right_shows_on_the_right_of_the_screen()
    {
        // In a right-handed view looking along +z, +X falls on the left, so this fails if the
        // mirroring is lost.
        var p = new TextProjector(Camera(new(0, 1, -10), new(0, 1, 0)), W, H);

        Assert.True(p.Project(new Vector3(2, 1, 0), out var right, out _));
        Assert.True(p.Project(new Vector3(0, 3, 0), out var up, out _));
        Assert.True(right.X > W / 2f, $"+X drew at x {right.X}");
        // Screen y grows downwards, so a point above the eye line has a y below 360.
        Assert.True(up.Y < H / 2f, $"+Y drew at y {up.Y}");
    }

    /// <summary>
    /// The first case works out as 0.3 * 720 / (2 * 10 * tan 30°), about 18.7 px; a height of 0.05
    /// gives about 3.1 px and is dropped. With a limit of 20, depth 16 is still opaque and depth 18
    /// is at half alpha, so the fade takes up the last fifth of the distance.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, bool, float, float> Placements => new()
    {
        // case, point, world height, max distance, shown, pixel size (or -1), alpha (or -1)
        { "in front, 10 m", new(0, 1, 0), 0.3f, 40f, true, 0.3f * H / (2f * 10f * MathF.Tan(MathF.PI / 6f)), 1f },
        { "behind the camera", new(0, 1, -20), 0.3f, 40f, false, -1f, -1f },
        { "beyond its distance", new(0, 1, 35), 0.3f, 40f, false, -1f, -1f },
        { "too small to read", new(0, 1, 0), 0.05f, 40f, false, -1f, -1f },
        { "scaled to nothing", new(0, 1, 0), 0f, 40f, false, -1f, -1f },
        { "halfway through the fade", new(0, 1, 8), 0.5f, 20f, true, -1f, 0.5f },
        { "start of the fade", new(0, 1, 6), 0.5f, 20f, true, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Texts_are_sized_by_depth_faded_near_their_distance_and_skipped_when_unreadable(
        string name, Vector3 point, float worldHeight, float maxDistance, bool shown, float size, float alpha)
    {
        var p = new TextProjector(Camera(new(0, 1, -10), new(0, 1, 0)), W, H);

        bool placed = p.Place(point, worldHeight, maxDistance, out _, out float px, out float a, out _);

        Assert.True(placed == shown, $"{name}: shown {placed}");
        if (size >= 0f) Assert.True(MathF.Abs(px - size) < 0.01f, $"{name}: {px} px, expected {size}");
        if (alpha >= 0f) Assert.True(MathF.Abs(a - alpha) < 0.01f, $"{name}: alpha {a}, expected {alpha}");
    }

    /// <summary>
    /// A text counts as near while its box reaches into the window grown by the margin. Centre -60
    /// has its right edge at -10, inside -20, while centre -80 ends at -30. Centre 1350 starts at
    /// 1300, exactly on the limit, and still counts.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool> Windows => new()
    {
        // centre, half extent, near the window (margin 20 px)
        { new(640, 360), new(50, 10), true },
        { new(-60, 360), new(50, 10), true },
        { new(-80, 360), new(50, 10), false },
        { new(1350, 360), new(50, 10), true },
        { new(640, 760), new(50, 10), false },
        { new(640, -25), new(50, 10), true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Texts_far_outside_the_window_are_not_drawn(Vector2 centre, Vector2 half, bool near)
    {
        var p = new TextProjector(Camera(new(0, 1, -10), new(0, 1, 0)), W, H);
        Assert.Equal(near, p.NearWindow(centre, half, 20f));
    }

    [Fact]
    public void Nearer_texts_sort_after_farther_ones_and_equal_depths_keep_their_order()
    {
        var list = new List<ProjectedText>();
        // "a" and "c" share depth 5, so the expected order holds only with a stable sort, which
        // List.Sort does not promise.
        foreach (var (depth, tag) in new[] { (5f, "a"), (20f, "b"), (5f, "c"), (1f, "d"), (12f, "e") })
            list.Add(new ProjectedText(new TextMesh3D { Text = tag }, Vector2.Zero, 10f, 1f, depth, Vector2.Zero));

        ProjectedText.SortFarToNear(list);

        Assert.Equal("b e a c d", string.Join(" ", list.Select(t => t.Source.Text)));
    }
}
