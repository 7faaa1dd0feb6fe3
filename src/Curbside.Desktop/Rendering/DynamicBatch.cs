using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Shapes that move, gathered each frame into indexed vertex buffers and drawn in a call per buffer: corners
/// transformed here, faces flat-shaded, colour per corner. A call per shape cost more in the driver than the shapes
/// cost to draw.
/// </summary>
/// <remarks>
/// The buffers live in native memory and only grow (doubling, up to what 16-bit indices reach, then a further buffer
/// is begun), so a steady frame allocates nothing; growing re-creates a buffer once. Needs the window.
/// </remarks>
public sealed class DynamicBatch : IDisposable
{
    /// <summary>Corners a buffer holds at first (a street's moving figures and cars fit).</summary>
    public const int InitialCapacity = 16 * 1024;
    /// <summary>Corners one buffer holds at most: its indices are 16-bit.</summary>
    public const int MaxCorners = ushort.MaxValue;

    private readonly List<Page> _pages = new(4);
    private int _page;

    // The first buffer's holder is made up front: a batch first used in the middle of play allocates nothing managed.
    public DynamicBatch() => _pages.Add(new Page());

    /// <summary>Starts a new frame's gathering.</summary>
    public void Begin()
    {
        foreach (var p in _pages) p.Clear();
        _page = 0;
    }

    /// <summary>
    /// Adds a unit <paramref name="shape"/> under <paramref name="world"/>, already in the drawing space, in
    /// <paramref name="color"/> (its opacity scaled by the shape's corners').
    /// </summary>
    public void Add(IndexedShape shape, in Matrix4x4 world, Color color)
    {
        int corners = shape.Corners.Length, indices = shape.Indices.Length;
        if (corners > MaxCorners) return;
        if (_page < _pages.Count && _pages[_page].Corners + corners > MaxCorners) _page++;
        if (_page == _pages.Count) _pages.Add(new Page());
        _pages[_page].Add(shape, world, color, corners, indices);
    }

    /// <summary>Sends what was gathered and draws it with <paramref name="material"/>; returns the triangles drawn.</summary>
    public int Draw(Material material)
    {
        int triangles = 0;
        for (int i = 0; i <= _page && i < _pages.Count; i++) triangles += _pages[i].Draw(material);
        return triangles;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
    }

    /// <summary>One vertex buffer with its index buffer.</summary>
    private sealed class Page : IDisposable
    {
        private Mesh _mesh;
        // Corners and indices the uploaded buffers hold; 0 while there are none.
        private int _capacity, _indexCapacity;

        public int Corners { get; private set; }
        private int _indices;

        public void Clear() => Corners = _indices = 0;

        public unsafe void Add(IndexedShape shape, in Matrix4x4 world, Color color, int corners, int indices)
        {
            Reserve(Corners + corners, _indices + indices);
            (Corners, _indices) = FlatFaces.Write(shape, world, color, _mesh.VerticesAs<Vector3>(), _mesh.NormalsAs<Vector3>(),
                _mesh.ColorsAs<Color>(), _mesh.IndicesAs<ushort>(), Corners, _indices);
        }

        public unsafe int Draw(Material material)
        {
            if (_indices == 0) return 0;
            int bytes3 = Corners * sizeof(Vector3);
            Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, bytes3, 0);
            Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, bytes3, 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, Corners * 4, 0);
            Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices, _indices * sizeof(ushort), 0);
            var part = _mesh;
            part.VertexCount = Corners;
            part.TriangleCount = _indices / 3;
            Raylib.DrawMesh(part, material, Matrix4x4.Identity);
            return _indices / 3;
        }

        private unsafe void Reserve(int corners, int indices)
        {
            if (corners <= _capacity && indices <= _indexCapacity) return;
            int capacity = Math.Max(InitialCapacity, _capacity);
            while (capacity < corners) capacity *= 2;
            capacity = Math.Min(capacity, MaxCorners);
            int indexCapacity = Math.Max(2 * capacity, _indexCapacity);
            while (indexCapacity < indices) indexCapacity *= 2;
            // Whole triangles: the mesh holds three indices for each.
            indexCapacity -= indexCapacity % 3;
            var grown = new Mesh(capacity, indexCapacity / 3);
            grown.AllocVertices();
            grown.AllocNormals();
            grown.AllocColors();
            grown.AllocIndices();
            if (Corners > 0)
            {
                // Keep what this frame has gathered so far.
                new Span<Vector3>(_mesh.Vertices, Corners).CopyTo(grown.VerticesAs<Vector3>());
                new Span<Vector3>(_mesh.Normals, Corners).CopyTo(grown.NormalsAs<Vector3>());
                new Span<Color>(_mesh.Colors, Corners).CopyTo(grown.ColorsAs<Color>());
                new Span<ushort>(_mesh.Indices, _indices).CopyTo(grown.IndicesAs<ushort>());
            }
            Dispose();
            Raylib.UploadMesh(ref grown, true);
            _mesh = grown;
            _capacity = capacity;
            _indexCapacity = indexCapacity;
        }

        public void Dispose()
        {
            if (_capacity > 0) Raylib.UnloadMesh(_mesh);
            _capacity = _indexCapacity = 0;
        }
    }
}
