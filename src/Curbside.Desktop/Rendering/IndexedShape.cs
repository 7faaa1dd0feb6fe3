using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A unit shape's triangles with the corners of each flat face shared: the driver transforms and sets up every corner
/// it is sent on the game's own thread, so a box sends 24 corners instead of 36. Corners of different faces are never
/// shared, so every face keeps a normal of its own (the faceted look).
/// </summary>
public sealed class IndexedShape
{
    private IndexedShape(Vector3[] corners, byte[] alpha, ushort[] indices)
    {
        Corners = corners;
        Alpha = alpha;
        Indices = indices;
    }

    public Vector3[] Corners { get; }
    /// <summary>Opacity of each corner.</summary>
    public byte[] Alpha { get; }
    /// <summary>Three per triangle, into <see cref="Corners"/>, in the order the triangles were given.</summary>
    public ushort[] Indices { get; }

    /// <summary>
    /// Shares the corners of <paramref name="triangles"/> (three per triangle) that sit at the same place, in the
    /// same plane and with the same opacity (<paramref name="alpha"/>, one per corner; opaque when null).
    /// </summary>
    public static IndexedShape FromTriangles(Vector3[] triangles, byte[]? alpha = null)
    {
        var seen = new Dictionary<(Vector3 At, Vector3 Normal, byte Alpha), ushort>();
        var corners = new List<Vector3>();
        var alphas = new List<byte>();
        var indices = new ushort[triangles.Length - triangles.Length % 3];
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(b - a, c - a);
            // A degenerate triangle shares nothing: it has no plane, and this "normal" is its own.
            n = n.LengthSquared() > 1e-12f ? Round(Vector3.Normalize(n)) : new Vector3(0f, 0f, -2f - i);
            for (int k = 0; k < 3; k++)
            {
                byte opacity = alpha?[i + k] ?? 255;
                var key = (triangles[i + k], n, opacity);
                if (!seen.TryGetValue(key, out ushort index))
                {
                    index = checked((ushort)corners.Count);
                    seen[key] = index;
                    corners.Add(triangles[i + k]);
                    alphas.Add(opacity);
                }
                indices[i + k] = index;
            }
        }
        return new IndexedShape(corners.ToArray(), alphas.ToArray(), indices);
    }

    // Both triangles of a flat quad give the same plane up to rounding.
    private static Vector3 Round(Vector3 n) => new(MathF.Round(n.X, 4), MathF.Round(n.Y, 4), MathF.Round(n.Z, 4));
}
