using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>Unit shapes sent with the corners of each flat face shared: the same triangles, fewer corners, no face's normal lost.</summary>
public sealed class IndexedShapeTests
{
    public static TheoryData<ShapeKind, int, int> Shapes => new()
    {
        // kind, segments, corners once shared
        { ShapeKind.Box, 0, 24 },
        { ShapeKind.Plane, 0, 4 },
        { ShapeKind.Cylinder, 6, 6 * 4 + 2 * (1 + 6) },
        { ShapeKind.Cone, 8, -1 },
        { ShapeKind.Sphere, 7, -1 },
        { ShapeKind.Capsule, 8, -1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Indices_give_back_every_triangle_and_corners_are_shared_only_within_a_flat_face(ShapeKind kind, int segments, int expectedCorners)
    {
        using var meshes = new ShapeMeshes();
        var triangles = meshes.Triangles(kind, segments);

        var shape = meshes.Indexed(kind, segments);

        Assert.Equal(triangles.Length, shape.Indices.Length);
        for (int i = 0; i < triangles.Length; i++) Assert.Equal(triangles[i], shape.Corners[shape.Indices[i]]);
        Assert.True(shape.Corners.Length < triangles.Length, $"{kind}: {shape.Corners.Length} corners for {triangles.Length / 3} triangles");
        if (expectedCorners >= 0) Assert.Equal(expectedCorners, shape.Corners.Length);
        // Every triangle that uses a corner lies in the same plane, so the corner keeps one face normal.
        var normalOf = new Dictionary<int, Vector3>();
        for (int i = 0; i < shape.Indices.Length; i += 3)
        {
            Vector3 a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (int k = 0; k < 3; k++)
            {
                int corner = shape.Indices[i + k];
                if (normalOf.TryGetValue(corner, out var seen)) Assert.True(Vector3.Dot(seen, n) > 0.9999f, $"{kind}: corner {corner} shared across faces");
                else normalOf[corner] = n;
            }
        }
    }

    [Fact]
    public void The_blob_shadow_keeps_its_soft_rim_where_corners_are_shared()
    {
        using var meshes = new ShapeMeshes();

        var disc = meshes.ShadowDisc();

        // The middle and the inner ring are dark, the rim clear: sharing never merges a dark corner with a clear one.
        Assert.Contains((byte)0, disc.Alpha);
        for (int i = 0; i < disc.Corners.Length; i++)
        {
            float r = new Vector2(disc.Corners[i].X, disc.Corners[i].Z).Length();
            Assert.Equal(r > 0.99f ? 0 : 255, disc.Alpha[i]);
        }
        Assert.Equal(ShapeMeshes.ShadowSegments * 3 * 3, disc.Indices.Length);
    }
}
