using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Writes unit-shape triangles into mesh buffers, placed by a matrix, each face with its own normal (the faceted look).</summary>
public static class FlatFaces
{
    /// <summary>
    /// Writes <paramref name="corners"/> (three per triangle) under <paramref name="world"/> from corner
    /// <paramref name="at"/> on, in <paramref name="color"/>, its opacity scaled per corner by <paramref name="alpha"/>
    /// when given; returns the corner after the last one written.
    /// </summary>
    public static int Write(Vector3[] corners, in Matrix4x4 world, Color color, byte[]? alpha,
        Span<Vector3> vertices, Span<Vector3> normals, Span<Color> colors, int at)
    {
        int v = at;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(corners[i], world), b = Vector3.Transform(corners[i + 1], world), c = Vector3.Transform(corners[i + 2], world);
            var normal = Vector3.Cross(b - a, c - a);
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            vertices[v] = a; vertices[v + 1] = b; vertices[v + 2] = c;
            for (int k = 0; k < 3; k++)
            {
                normals[v + k] = normal;
                var cc = color;
                if (alpha != null) cc.A = (byte)(color.A * alpha[i + k] / 255);
                colors[v + k] = cc;
            }
            v += 3;
        }
        return v;
    }
}
