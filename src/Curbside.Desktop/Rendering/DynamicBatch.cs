using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Shapes that move, gathered each frame into one vertex buffer and drawn in a single call: corners transformed
/// here, faces flat-shaded, colour per corner. A call per shape cost more in the driver than the shapes cost to draw.
/// </summary>
/// <remarks>
/// The buffer lives in native memory and only grows (doubling), so a steady frame allocates nothing; growing
/// re-creates it once. Needs the window.
/// </remarks>
public sealed class DynamicBatch : IDisposable
{
    /// <summary>Corners the buffer holds at first (a street's moving figures and cars fit).</summary>
    public const int InitialCapacity = 16 * 1024;

    private Mesh _mesh;
    // Corners the uploaded buffer holds; 0 while there is none.
    private int _capacity;
    private int _count;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Begin() => _count = 0;

    /// <summary>
    /// Adds a unit shape's <paramref name="corners"/> (three per triangle) under <paramref name="world"/>, already in
    /// the drawing space, in <paramref name="color"/>; <paramref name="alpha"/> (one per corner) scales its opacity.
    /// </summary>
    public unsafe void Add(Vector3[] corners, in Matrix4x4 world, Color color, byte[]? alpha = null)
    {
        Reserve(_count + corners.Length);
        _count = FlatFaces.Write(corners, world, color, alpha, _mesh.VerticesAs<Vector3>(), _mesh.NormalsAs<Vector3>(), _mesh.ColorsAs<Color>(), _count);
    }

    /// <summary>Sends what was gathered and draws it with <paramref name="material"/>; returns the triangles drawn.</summary>
    public unsafe int Draw(Material material)
    {
        if (_count == 0) return 0;
        int bytes3 = _count * sizeof(Vector3);
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, bytes3, 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, bytes3, 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _count * 4, 0);
        var part = _mesh;
        part.VertexCount = _count;
        part.TriangleCount = _count / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        return _count / 3;
    }

    private unsafe void Reserve(int corners)
    {
        if (corners <= _capacity) return;
        int capacity = Math.Max(InitialCapacity, _capacity);
        while (capacity < corners) capacity *= 2;
        var grown = new Mesh(capacity, capacity / 3);
        grown.AllocVertices();
        grown.AllocNormals();
        grown.AllocColors();
        if (_count > 0)
        {
            // Keep what this frame has gathered so far.
            new Span<Vector3>(_mesh.Vertices, _count).CopyTo(grown.VerticesAs<Vector3>());
            new Span<Vector3>(_mesh.Normals, _count).CopyTo(grown.NormalsAs<Vector3>());
            new Span<Color>(_mesh.Colors, _count).CopyTo(grown.ColorsAs<Color>());
        }
        Release();
        Raylib.UploadMesh(ref grown, true);
        _mesh = grown;
        _capacity = capacity;
    }

    private void Release()
    {
        if (_capacity > 0) Raylib.UnloadMesh(_mesh);
        _capacity = 0;
    }

    public void Dispose() => Release();
}
