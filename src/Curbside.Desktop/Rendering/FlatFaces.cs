using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Writes unit shapes into indexed mesh buffers, placed by a matrix, each face with its own normal (the faceted look).</summary>
public static class FlatFaces
{
    /// <summary>
    /// Writes <paramref name="shape"/> under <paramref name="world"/> in <paramref name="color"/> (its opacity scaled
    /// by the shape's), its corners from <paramref name="at"/> on and its indices, pointing at them, from
    /// <paramref name="indexAt"/> on; returns the corner and the index after the last ones written.
    /// </summary>
    public static (int Corner, int Index) Write(IndexedShape shape, in Matrix4x4 world, Color color,
        Span<Vector3> vertices, Span<Vector3> normals, Span<Color> colors, Span<ushort> indices, int at, int indexAt)
    {
        var corners = shape.Corners;
        var alpha = shape.Alpha;
        for (int i = 0; i < corners.Length; i++)
        {
            vertices[at + i] = Vector3.Transform(corners[i], world);
            normals[at + i] = Vector3.UnitY;
            var cc = color;
            if (alpha[i] != 255) cc.A = (byte)(color.A * alpha[i] / 255);
            colors[at + i] = cc;
        }
        var source = shape.Indices;
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            int a = at + source[i], b = at + source[i + 1], c = at + source[i + 2];
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            // Corners are shared within a flat face only, so every triangle of the face gives its corners the same normal.
            if (normal.LengthSquared() > 1e-12f)
            {
                normal = Vector3.Normalize(normal);
                normals[a] = normal; normals[b] = normal; normals[c] = normal;
            }
            indices[indexAt + i] = (ushort)a;
            indices[indexAt + i + 1] = (ushort)b;
            indices[indexAt + i + 2] = (ushort)c;
        }
        return (at + corners.Length, indexAt + source.Length - source.Length % 3);
    }
}
