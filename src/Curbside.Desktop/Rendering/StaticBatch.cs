using System.Numerics;
using System.Runtime.CompilerServices;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The scene's static shapes merged into a few large meshes (vertex colours, flat normals), one per stretch of street
/// and lighting, so a whole street is a handful of draw calls. Rebuilt only when the set of static shapes changes.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    /// <summary>Length along the street (z) of one merged piece; pieces out of view are skipped whole.</summary>
    public const float ChunkLength = 30f;
    /// <summary>
    /// Length of the pieces of the finer set (<see cref="RenderSwitches.FineChunks"/>): more pieces lie wholly inside
    /// the view, which the driver draws without its slow clipping path, at the cost of more draw calls.
    /// </summary>
    public const float FineChunkLength = 10f;


    private readonly List<Chunk> _chunks = new();
    private readonly List<Chunk> _fineChunks = new();
    private readonly Dictionary<(bool Lit, int Chunk), List<ShapeRenderer>> _groups = new();
    private readonly List<Chunk> _inView = new(64);

    /// <summary>Identifies the set of static shapes the meshes were built from; see <see cref="SignatureOf"/>.</summary>
    public long Signature { get; private set; } = long.MinValue;

    /// <summary>Number of merged meshes.</summary>
    public int ChunkCount => _chunks.Count;

    /// <summary>True when the shape is drawn by the batch rather than on its own (static, shown and opaque).</summary>
    public static bool Takes(ShapeRenderer shape) => shape.Static && shape.Enabled && shape.Color.A >= 0.999f;

    /// <summary>A number that changes when a static shape appears, goes, or changes colour, lighting or segments.</summary>
    public static long SignatureOf(List<ShapeRenderer> shapes, int sceneGeneration)
    {
        long h = sceneGeneration;
        foreach (var s in shapes)
        {
            if (!Takes(s)) continue;
            h = h * 1_000_003 + RuntimeHelpers.GetHashCode(s);
            h = h * 31 + s.Color.GetHashCode() + (s.Unlit ? 1 : 0) + s.Segments * 7 + (int)s.Shape * 131;
        }
        return h;
    }

    /// <param name="fine">Also make the set of shorter pieces (<see cref="FineChunkLength"/>), for trying them.</param>
    public void Rebuild(List<ShapeRenderer> shapes, ShapeMeshes meshes, long signature, bool fine = false)
    {
        Clear();
        Signature = signature;
        Merge(shapes, meshes, ChunkLength, _chunks);
        if (fine) Merge(shapes, meshes, FineChunkLength, _fineChunks);
    }

    private void Merge(List<ShapeRenderer> shapes, ShapeMeshes meshes, float length, List<Chunk> into)
    {
        foreach (var list in _groups.Values) list.Clear();
        foreach (var s in shapes)
        {
            if (!Takes(s)) continue;
            var world = s.Transform.LocalToWorld;
            // Shapes longer than a piece (ground, road, kerbs) go into a piece of their own.
            int chunk = SceneRenderer.BoundingRadius(world, s.Shape) > length / 2f
                ? int.MinValue : (int)MathF.Floor(world.Translation.Z / length);
            var key = (!s.Unlit, chunk);
            if (!_groups.TryGetValue(key, out var list)) _groups[key] = list = new List<ShapeRenderer>();
            list.Add(s);
        }
        foreach (var (key, list) in _groups)
            if (list.Count > 0) Build(list, key.Lit, meshes, spansStreet: key.Chunk == int.MinValue, into);
    }

    /// <summary>Draws the pieces that may be in view, nearest first; returns the triangles submitted.</summary>
    /// <remarks>Near pieces hide far ones, and a pixel already covered by something nearer is not shaded again.</remarks>
    /// <param name="fine">Draw the shorter pieces, when they were made.</param>
    public unsafe int Draw(in ViewCull view, Material material, LitShader shader, bool fine = false)
    {
        int triangles = 0;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _inView.Clear();
        foreach (var c in fine && _fineChunks.Count > 0 ? _fineChunks : _chunks)
        {
            if (!view.MayShowBox(c.Min, c.Max)) continue;
            c.Distance = c.Long ? float.MaxValue : Vector3.DistanceSquared(Vector3.Clamp(view.Eye, c.Min, c.Max), view.Eye);
            _inView.Add(c);
        }
        SortByDistance(_inView);
        foreach (var c in _inView)
        {
            shader.SetLit(c.Lit);
            Raylib.DrawMesh(c.Mesh, material, Matrix4x4.Identity);
            triangles += c.Triangles;
        }
        return triangles;
    }

    /// <summary>Insertion sort, nearest first; no allocation, and the order barely changes from frame to frame.</summary>
    private static void SortByDistance(List<Chunk> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Distance > item.Distance)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>Shapes ordered small to large, ties in the order found.</summary>
    /// <remarks>
    /// Small shapes mostly lie on larger ones (windows on walls, markings on the road); drawn first, they keep the
    /// pixels they cover from being shaded twice.
    /// </remarks>
    internal static List<ShapeRenderer> SmallFirst(List<ShapeRenderer> shapes) =>
        shapes.Select((s, i) => (s, i, r: SceneRenderer.BoundingRadius(s.Transform.LocalToWorld, s.Shape)))
            .OrderBy(x => x.r).ThenBy(x => x.i).Select(x => x.s).ToList();

    /// <summary>Merges <paramref name="found"/> into pieces of at most <see cref="DynamicBatch.MaxCorners"/> corners (16-bit indices).</summary>
    private static void Build(List<ShapeRenderer> found, bool lit, ShapeMeshes meshes, bool spansStreet, List<Chunk> into)
    {
        var shapes = SmallFirst(found);
        int first = 0, corners = 0, indices = 0;
        for (int i = 0; i <= shapes.Count; i++)
        {
            var shape = i < shapes.Count ? meshes.Indexed(shapes[i].Shape, shapes[i].Segments) : null;
            if (shape == null || corners + shape.Corners.Length > DynamicBatch.MaxCorners)
            {
                if (i > first) into.Add(Build(shapes, first, i, corners, indices, lit, meshes, spansStreet));
                first = i;
                corners = indices = 0;
            }
            if (shape == null) break;
            corners += shape.Corners.Length;
            indices += shape.Indices.Length;
        }
    }

    private static unsafe Chunk Build(List<ShapeRenderer> shapes, int first, int end, int corners, int indexCount, bool lit,
        ShapeMeshes meshes, bool spansStreet)
    {
        var mesh = new Mesh(corners, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        var indices = mesh.IndicesAs<ushort>();
        int v = 0, k = 0;
        // Drawn in the graphics library's mirrored space, as the moving shapes are.
        for (int i = first; i < end; i++)
        {
            var s = shapes[i];
            (v, k) = FlatFaces.Write(meshes.Indexed(s.Shape, s.Segments), MirroredCamera.Flip(s.Transform.LocalToWorld), s.Color.ToRaylib(),
                vertices, normals, colors, indices, v, k);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Raylib.UploadMesh(ref mesh, false);
        // Bounds back in the game's space, where the view test works.
        var gameMin = new Vector3(-max.X, min.Y, min.Z);
        var gameMax = new Vector3(-min.X, max.Y, max.Z);
        return new Chunk(mesh, gameMin, gameMax, lit, indexCount / 3, spansStreet);
    }

    private void Clear()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        foreach (var c in _fineChunks) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
        _fineChunks.Clear();
    }

    public void Dispose() => Clear();

    private sealed record Chunk(Mesh Mesh, Vector3 Min, Vector3 Max, bool Lit, int Triangles, bool Long)
    {
        /// <summary>Squared distance from the eye this frame; the long piece (ground, road) is drawn last.</summary>
        public float Distance { get; set; }
    }
}
