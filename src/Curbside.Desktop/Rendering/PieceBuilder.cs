using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Gathers static geometry per piece (a stretch of street and a lighting), corners shared within each flat face, and
/// uploads every piece as indexed meshes of at most <see cref="DynamicBatch.MaxCorners"/> corners. Positions are
/// given in the drawing space; bounds are handed back in the game's. Used while rebuilding only.
/// </summary>
public sealed class PieceBuilder
{
    private readonly Dictionary<(bool Lit, int Chunk), Open> _open = new();
    private readonly List<MergedPiece> _done = new();

    /// <summary>The key of the pieces for shapes longer than a piece (ground, road, kerbs), drawn after the others.</summary>
    public const int LongChunk = int.MinValue;

    /// <summary>Adds a unit shape under <paramref name="world"/> (drawing space) in <paramref name="color"/>.</summary>
    public void Shape(bool lit, int chunk, IndexedShape shape, in Matrix4x4 world, Color color)
    {
        var piece = Reserve(lit, chunk, shape.Corners.Length);
        int at = piece.Positions.Count, indexAt = piece.Indices.Count;
        int corners = at + shape.Corners.Length, indices = indexAt + shape.Indices.Length;
        CollectionsMarshal.SetCount(piece.Positions, corners);
        CollectionsMarshal.SetCount(piece.Normals, corners);
        CollectionsMarshal.SetCount(piece.Colors, corners);
        CollectionsMarshal.SetCount(piece.Indices, indices);
        FlatFaces.Write(shape, world, color, CollectionsMarshal.AsSpan(piece.Positions), CollectionsMarshal.AsSpan(piece.Normals),
            CollectionsMarshal.AsSpan(piece.Colors), CollectionsMarshal.AsSpan(piece.Indices), at, indexAt);
    }

    /// <summary>
    /// Adds one cell of face <paramref name="face"/>'s grid: corners at (i, j) to (i + 1, j + 1), given as
    /// <paramref name="at"/> of the grid point; corners of neighbouring cells of the same face in the same piece are shared.
    /// </summary>
    public void Cell(bool lit, int chunk, int face, int i, int j, Func<int, int, Vector3> at, Vector3 normal, Color color) =>
        Quad(lit, chunk, face, (i, j), (i + 1, j), (i + 1, j + 1), (i, j + 1), at, normal, color);

    /// <summary>
    /// Adds a quad of face <paramref name="face"/>'s grid with corners at the grid points given in turn (as
    /// <see cref="Cell"/> gives a cell's), shared with the cells and quads of the same face in the same piece.
    /// </summary>
    public void Quad(bool lit, int chunk, int face, (int I, int J) c00, (int I, int J) c10, (int I, int J) c11, (int I, int J) c01,
        Func<int, int, Vector3> at, Vector3 normal, Color color)
    {
        var piece = Reserve(lit, chunk, 4);
        int p00 = piece.Corner(face, c00.I, c00.J, at, normal, color), p10 = piece.Corner(face, c10.I, c10.J, at, normal, color);
        int p11 = piece.Corner(face, c11.I, c11.J, at, normal, color), p01 = piece.Corner(face, c01.I, c01.J, at, normal, color);
        piece.Indices.Add((ushort)p00); piece.Indices.Add((ushort)p10); piece.Indices.Add((ushort)p11);
        piece.Indices.Add((ushort)p00); piece.Indices.Add((ushort)p11); piece.Indices.Add((ushort)p01);
    }

    /// <summary>What is gathered so far, per piece (lighting, stretch): corners in the drawing space and three indices per triangle; for tests.</summary>
    public IEnumerable<(bool Lit, int Chunk, IReadOnlyList<Vector3> Corners, IReadOnlyList<ushort> Triangles)> Gathered =>
        _open.Select(kv => (kv.Key.Lit, kv.Key.Chunk, (IReadOnlyList<Vector3>)kv.Value.Positions, (IReadOnlyList<ushort>)kv.Value.Indices));

    /// <summary>Uploads what is gathered and hands back every piece; needs the window.</summary>
    public List<MergedPiece> Finish()
    {
        foreach (var (key, piece) in _open) Upload(piece, key.Lit, key.Chunk);
        _open.Clear();
        return _done;
    }

    private Open Reserve(bool lit, int chunk, int corners)
    {
        var key = (lit, chunk);
        if (_open.TryGetValue(key, out var piece) && piece.Positions.Count + corners <= DynamicBatch.MaxCorners) return piece;
        if (piece != null) Upload(piece, lit, chunk);
        return _open[key] = new Open();
    }

    private unsafe void Upload(Open piece, bool lit, int chunk)
    {
        int n = piece.Positions.Count;
        if (n == 0 || piece.Indices.Count == 0) return;
        var mesh = new Mesh(n, piece.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        piece.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        piece.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        piece.Colors.CopyTo(mesh.ColorsAs<Color>());
        piece.Indices.CopyTo(mesh.IndicesAs<ushort>());
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in piece.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Raylib.UploadMesh(ref mesh, false);
        // Bounds back in the game's space, where the view test works.
        _done.Add(new MergedPiece(mesh, new Vector3(-max.X, min.Y, min.Z), new Vector3(-min.X, max.Y, max.Z), lit, piece.Indices.Count / 3, chunk == LongChunk, chunk));
    }

    private sealed class Open
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Color> Colors = new();
        public readonly List<ushort> Indices = new();
        private readonly Dictionary<(int Face, int I, int J), int> _grid = new();

        public int Corner(int face, int i, int j, Func<int, int, Vector3> at, Vector3 normal, Color color)
        {
            if (_grid.TryGetValue((face, i, j), out int index)) return index;
            index = Positions.Count;
            Positions.Add(at(i, j));
            Normals.Add(normal);
            Colors.Add(color);
            _grid[(face, i, j)] = index;
            return index;
        }
    }
}
