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
    /// <summary>Edge of the cells that large faces a lamp reaches are cut into, so lamplight worked out at the corners still draws its pool.</summary>
    public const float LampCell = 3f;
    /// <summary>Cells of one face at most; larger faces get larger cells.</summary>
    public const int MaxCellsPerFace = 150;
    /// <summary>
    /// Length of the pieces of the finer set (<see cref="RenderSwitches.FineChunks"/>): more pieces lie wholly inside
    /// the view, which the driver draws without its slow clipping path, at the cost of more draw calls.
    /// </summary>
    public const float FineChunkLength = 10f;


    private readonly List<MergedPiece> _chunks = new();
    private readonly List<MergedPiece> _fineChunks = new();
    private readonly List<MergedPiece> _lamped = new();
    private readonly List<MergedPiece> _inView = new(64);
    // The bounds of each stretch whose lamp cells have a plain twin, and whether a lit lamp reaches it this frame.
    private readonly List<(Vector3 Min, Vector3 Max)> _groups = new();
    private bool[] _groupNeedsCells = Array.Empty<bool>();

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
    /// <param name="lamps">
    /// Every lamp of the scene (position in the game's space, range): with any, a further set of pieces is made whose
    /// large faces turned to a lamp it reaches are cut into cells (<see cref="LampCells"/>), for drawing with the lamps
    /// at the corners.
    /// </param>
    public void Rebuild(List<ShapeRenderer> shapes, ShapeMeshes meshes, long signature, IReadOnlyList<(Vector3 At, float Range)> lamps,
        bool fine = false)
    {
        Clear();
        Signature = signature;
        Merge(shapes, meshes, ChunkLength, _chunks);
        if (fine) Merge(shapes, meshes, FineChunkLength, _fineChunks);
        if (lamps.Count > 0) _cutting = new CuttingJob(SmallFirst(shapes.Where(Takes).ToList()), lamps.ToArray());
    }

    /// <summary>True once the pieces with faces cut up near the lamps are made (after a rebuild that found lamps).</summary>
    public bool HasLampCells => _lamped.Count > 0;

    /// <summary>True while the faces near the lamps are still being cut up (<see cref="ContinueCutting"/>).</summary>
    public bool Cutting => _cutting != null;

    // Cutting the faces near the lamps took 15 to 35 ms on a night street, on top of the merge in the frame a level
    // first shows: it goes on over the next frames instead, a few milliseconds each, the lamps worked out per pixel
    // (which looks the same) until the cells are made.
    private sealed class CuttingJob(List<ShapeRenderer> shapes, (Vector3 At, float Range)[] lamps)
    {
        public readonly List<ShapeRenderer> Shapes = shapes;
        public readonly (Vector3 At, float Range)[] Lamps = lamps;
        public readonly PieceBuilder Whole = new(), Cells = new(), Plain = new();
        public int Next, Face;
    }

    private CuttingJob? _cutting;

    /// <summary>Cuts up the faces near the lamps for about <paramref name="budgetMs"/> milliseconds; the cells are drawn once all are cut.</summary>
    public void ContinueCutting(ShapeMeshes meshes, double budgetMs)
    {
        var job = _cutting;
        if (job == null) return;
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(budgetMs * System.Diagnostics.Stopwatch.Frequency / 1000.0);
        var lamps = job.Lamps;
        while (job.Next < job.Shapes.Count)
        {
            var s = job.Shapes[job.Next++];
            var world = MirroredCamera.Flip(s.Transform.LocalToWorld);
            if (s.Unlit || s.Shape is not (ShapeKind.Box or ShapeKind.Plane) || !LampCells.Cut(job.Whole, job.Cells, job.Plain, s, world, meshes, lamps, ref job.Face))
                job.Whole.Shape(!s.Unlit, ChunkOf(s), meshes.Indexed(s.Shape, s.Segments), world, s.Color.ToRaylib());
            if ((job.Next & 15) == 0 && System.Diagnostics.Stopwatch.GetTimestamp() > until) return;
        }
        _cutting = null;
        FinishCutting(job.Whole, job.Cells, job.Plain);
    }

    private void FinishCutting(PieceBuilder whole, PieceBuilder cells, PieceBuilder plain)
    {
        _lamped.AddRange(whole.Finish());
        // A stretch's cells and their plain twin stand for the same faces: each frame one of the two is drawn.
        var groups = new Dictionary<(bool Lit, int Chunk), int>();
        foreach (var (piece, isPlain) in cells.Finish().Select(p => (p, false)).Concat(plain.Finish().Select(p => (p, true))))
        {
            if (!groups.TryGetValue((piece.Lit, piece.Chunk), out int g))
            {
                g = groups[(piece.Lit, piece.Chunk)] = _groups.Count;
                _groups.Add((piece.Min, piece.Max));
            }
            else _groups[g] = (Vector3.Min(_groups[g].Min, piece.Min), Vector3.Max(_groups[g].Max, piece.Max));
            piece.Group = g;
            piece.Plain = isPlain;
            _lamped.Add(piece);
        }
        _groupNeedsCells = new bool[_groups.Count];
    }

    /// <summary>The stretch of street a shape's piece covers; shapes longer than a piece (ground, road, kerbs) go into pieces of their own.</summary>
    internal static int ChunkOf(ShapeRenderer s) => ChunkOf(s, ChunkLength);

    private static int ChunkOf(ShapeRenderer s, float length)
    {
        var world = s.Transform.LocalToWorld;
        return SceneRenderer.BoundingRadius(world, s.Shape) > length / 2f ? PieceBuilder.LongChunk : (int)MathF.Floor(world.Translation.Z / length);
    }

    internal static int ChunkAt(float z) => (int)MathF.Floor(z / ChunkLength);

    private static void Merge(List<ShapeRenderer> shapes, ShapeMeshes meshes, float length, List<MergedPiece> into)
    {
        var pieces = new PieceBuilder();
        foreach (var s in SmallFirst(shapes.Where(Takes).ToList()))
        {
            // Drawn in the graphics library's mirrored space, as the moving shapes are.
            pieces.Shape(!s.Unlit, ChunkOf(s, length), meshes.Indexed(s.Shape, s.Segments), MirroredCamera.Flip(s.Transform.LocalToWorld), s.Color.ToRaylib());
        }
        into.AddRange(pieces.Finish());
    }

    /// <summary>Draws the pieces that may be in view, nearest first; returns the triangles submitted.</summary>
    /// <remarks>Near pieces hide far ones, and a pixel already covered by something nearer is not shaded again.</remarks>
    /// <param name="lampCells">Draw the pieces cut up near the lamps, when they were made.</param>
    /// <param name="fine">Else draw the shorter pieces, when they were made.</param>
    /// <param name="lighting">The lamps lit this frame: a stretch none of them reaches is drawn with its faces whole.</param>
    public unsafe int Draw(in ViewCull view, Material material, LitShader shader, bool lampCells, SceneLighting? lighting = null, bool fine = false)
    {
        int triangles = 0;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _inView.Clear();
        bool lamped = lampCells && HasLampCells;
        if (lamped) MarkLitStretches(lighting);
        var pieces = lamped ? _lamped : fine && _fineChunks.Count > 0 ? _fineChunks : _chunks;
        foreach (var c in pieces)
        {
            if (c.Group >= 0 && _groupNeedsCells[c.Group] == c.Plain) continue;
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

    // A lamp not lit this frame adds nothing anywhere, so where none of the lit ones reaches, whole faces and cells look the same.
    private void MarkLitStretches(SceneLighting? lighting)
    {
        for (int g = 0; g < _groups.Count; g++)
        {
            bool reached = lighting == null;
            var (min, max) = _groups[g];
            for (int i = 0; !reached && i < lighting!.PointCount; i++)
            {
                if (lighting.PointColors[i] == Vector3.Zero) continue;
                var at = lighting.PointPositions[i];
                float range = lighting.PointRanges[i];
                reached = Vector3.DistanceSquared(Vector3.Clamp(at, min, max), at) < range * range;
            }
            _groupNeedsCells[g] = reached;
        }
    }

    /// <summary>Insertion sort, nearest first; no allocation, and the order barely changes from frame to frame.</summary>
    private static void SortByDistance(List<MergedPiece> list)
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

    private void Clear()
    {
        // Pieces a cutting under way already made are uploaded: they go with it.
        if (_cutting is { } job)
        {
            foreach (var c in job.Whole.Finish().Concat(job.Cells.Finish()).Concat(job.Plain.Finish())) Raylib.UnloadMesh(c.Mesh);
            _cutting = null;
        }
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        foreach (var c in _fineChunks) Raylib.UnloadMesh(c.Mesh);
        foreach (var c in _lamped) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
        _fineChunks.Clear();
        _lamped.Clear();
        _groups.Clear();
    }

    public void Dispose() => Clear();
}
