/*
 * Checks MirroredCamera.Flip by taking points along two routes that must meet: through the world
 * matrix and then mirrored, or mirrored first and then through the flipped matrix.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>The drawing space is the game's mirrored in X: a world matrix carried over places every point where mirroring it would.</summary>
public sealed class MirroredCameraTests
{
    /// <summary>
    /// System.Numerics multiplies row vectors, so the products apply from left to right: scale,
    /// then turn, then move.
    /// </summary>
    public static TheoryData<Matrix4x4> Worlds => new()
    {
        Matrix4x4.CreateTranslation(3f, -1f, 7f),
        Matrix4x4.CreateScale(2f, 0.5f, 4f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-2f, 1f, 30f),
        Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateRotationZ(-1.1f) * Matrix4x4.CreateTranslation(0.5f, 2f, -4f),
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_flipped_world_matrix_maps_mirrored_points_to_mirrored_places(Matrix4x4 world)
    {
        var flipped = MirroredCamera.Flip(world);

        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.25f), new Vector3(-3f, 2f, 1f) })
        {
            // For the translation (3, −1, 7), the point (1, 0, 0) goes to (4, −1, 7) and mirrors
            // to (−4, −1, 7).
            var expected = MirroredCamera.Flip(Vector3.Transform(p, world));
            var actual = Vector3.Transform(MirroredCamera.Flip(p), flipped);
            // The routes round differently, so they are compared by distance.
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{p}: {actual} instead of {expected}");
        }
    }
}
