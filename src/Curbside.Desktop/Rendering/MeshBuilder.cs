using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Collects triangles (counter-clockwise seen from outside) and uploads them as an unindexed mesh whose every
/// triangle carries its own face normal: flat shading with no extra shader work.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<byte> _alpha = new();

    public int TriangleCount => _positions.Count / 3;

    /// <summary>The corners collected so far, three per triangle.</summary>
    public Vector3[] ToArray() => _positions.ToArray();

    /// <summary>The opacity of every corner, in the order of <see cref="ToArray"/>.</summary>
    public byte[] AlphaArray() => _alpha.ToArray();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, byte alphaA = 255, byte alphaB = 255, byte alphaC = 255)
    {
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _alpha.Add(alphaA); _alpha.Add(alphaB); _alpha.Add(alphaC);
    }

    /// <summary>One corner; every three make a triangle.</summary>
    public void Corner(Vector3 p)
    {
        _positions.Add(p);
        _alpha.Add(255);
    }

    /// <summary>Two triangles a-b-c, a-c-d.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Uploads to the GPU; needs the window.</summary>
    public unsafe Mesh Upload()
    {
        int n = _positions.Count;
        var mesh = new Mesh(n, n / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < n; i += 3)
        {
            Vector3 a = _positions[i], b = _positions[i + 1], c = _positions[i + 2];
            var normal = Vector3.Cross(b - a, c - a);
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                vertices[i + k] = _positions[i + k];
                normals[i + k] = normal;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
