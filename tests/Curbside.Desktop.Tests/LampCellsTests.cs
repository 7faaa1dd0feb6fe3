/*
 * Runs LampCells.Cut once per test on a 90 m road and measures the triangles it puts in three
 * builders: faces left whole, faces cut into cells and bands, and the plain twin of each stretch.
 * CutRoad supplies the builders, Triangles flattens one into corner triples tagged with their
 * chunk, and Area sizes them. The tests then check where bands may lie, that stretches drawn in
 * either form meet without seams, and that both forms cover equal ground. Corners are in drawing
 * space, so a lamp position has to be flipped before it is compared with them.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>
/// A long road under two lamps: its faces near them are cut into cells, runs of cells no lamp reaches are drawn as
/// bands, and each stretch has a plain twin covering the same ground.
/// </summary>
public sealed class LampCellsTests
{
    /// <summary>
    /// These are in game space. A lamp 3 m up with range 7 reaches √(49 − 9) ≈ 6.3 m along ground
    /// at height 0, so most of a 90 m road stays dark and leaves room for bands.
    /// </summary>
    private static readonly (Vector3 At, float Range)[] Lamps = [(new Vector3(0, 3, 12), 7f), (new Vector3(1, 3, 70), 7f)];

    /// <summary>
    /// Centred on z = 45 and 90 long, the road spans z 0 to 90, which puts both lamps above it. Cut
    /// has to return true, or the builders would hold nothing worth measuring.
    /// </summary>
    private static (PieceBuilder Whole, PieceBuilder Cells, PieceBuilder Plain) CutRoad()
    {
        var rt = new Runtime();
        var go = rt.CreateObject("Road");
        go.Transform.LocalPosition = new Vector3(0, 0, 45);
        go.Transform.LocalScale = new Vector3(9, 1, 90);
        var road = go.AddComponent<ShapeRenderer>();
        road.Shape = ShapeKind.Plane;
        road.Static = true;
        PieceBuilder whole = new(), cells = new(), plain = new();
        int face = 0;
        using var meshes = new ShapeMeshes();
        Assert.True(LampCells.Cut(whole, cells, plain, road, MirroredCamera.Flip(go.Transform.LocalToWorld), meshes, Lamps, ref face));
        return (whole, cells, plain);
    }

    /// <summary>
    /// Three successive indices make one triangle. The sequence is lazy and walks the builder again
    /// on each enumeration, so tests that use it repeatedly take a list first.
    /// </summary>
    private static IEnumerable<(int Chunk, Vector3 A, Vector3 B, Vector3 C)> Triangles(PieceBuilder b) =>
        b.Gathered.SelectMany(p => Enumerable.Range(0, p.Triangles.Count / 3)
            .Select(t => (p.Chunk, p.Corners[p.Triangles[3 * t]], p.Corners[p.Triangles[3 * t + 1]], p.Corners[p.Triangles[3 * t + 2]])));

    /// <summary>
    /// Half the length of the cross product of two edges: legs of 2 and 3 at a right angle give 6 /
    /// 2 = 3.
    /// </summary>
    private static float Area((int, Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f;

    [Fact]
    public void Cells_only_where_a_lamp_reaches_bands_elsewhere_and_every_band_lies_out_of_every_lamps_reach()
    {
        var (_, cells, _) = CutRoad();
        var tris = Triangles(cells).ToList();
        // A square cell is two triangles, so this is the area of one. The 1% margin below absorbs
        // rounding, and anything larger must be a band of merged cells.
        float cell = StaticBatch.LampCell * StaticBatch.LampCell / 2f;
        var large = tris.Where(t => Area(t) > cell * 1.01f).ToList();
        Assert.NotEmpty(large);
        // A full grid of 3 by 30 cells at two triangles each would give 180, so staying below that
        // shows that cells were merged.
        Assert.True(tris.Count < 2 * 3 * 30, $"{tris.Count} triangles: the dark stretches were not merged");
        foreach (var t in large)
            foreach (var p in new[] { t.A, t.B, t.C })
                foreach (var (at, range) in Lamps)
                    Assert.True(Vector3.Distance(MirroredCamera.Flip(at), p) >= range, $"a band's corner {p} lies within reach of the lamp at {at}");
        // Near each lamp the cells are as fine as ever.
        foreach (var (at, _) in Lamps)
            Assert.Contains(tris, t => Area(t) <= cell * 1.01f && MathF.Abs(t.A.Z - at.Z) < 3f);
    }

    [Fact]
    public void However_the_stretches_are_drawn_cells_or_plain_no_corner_lies_midway_along_an_edge_so_no_seam_can_open()
    {
        var (_, cells, plain) = CutRoad();
        var cellTris = Triangles(cells).ToList();
        var plainTris = Triangles(plain).ToList();
        var chunks = cellTris.Select(t => t.Chunk).Distinct().Order().ToList();
        // Bit k of the mask draws stretch k plain. Three stretches give 8 mixes, and mask 5
        // (binary 101) draws the first and third plain and the second as cells.
        for (int mask = 0; mask < 1 << chunks.Count; mask++)
        {
            var tris = chunks.SelectMany((c, k) => ((mask >> k) & 1) == 1 ? plainTris.Where(t => t.Chunk == c) : cellTris.Where(t => t.Chunk == c)).ToList();
            var corners = tris.SelectMany(t => new[] { t.A, t.B, t.C }).Distinct().ToList();
            foreach (var t in tris)
                foreach (var (p, q) in new[] { (t.A, t.B), (t.B, t.C), (t.C, t.A) })
                    foreach (var c in corners)
                    {
                        // A corner that coincides with an end of the edge is a proper join. The
                        // distance test also catches corners that differ only by rounding, which
                        // Distinct keeps apart.
                        if (Vector3.Distance(c, p) < 1e-3f || Vector3.Distance(c, q) < 1e-3f) continue;
                        // The projection runs from 0 at p to 1 at q. For an edge from z 0 to z 30
                        // and a corner on it at z 10, along is 300 / 900 = 1/3 and off is 0, which
                        // fails: rounding could open a crack there.
                        float along = Vector3.Dot(c - p, q - p) / (q - p).LengthSquared();
                        float off = Vector3.Distance(p + (q - p) * along, c);
                        Assert.False(along > 0f && along < 1f && off < 1e-3f, $"stretches drawn plain {mask:b}: corner {c} lies on the edge {p}–{q}");
                    }
        }
    }

    [Fact]
    public void Each_stretchs_plain_twin_covers_the_same_ground_as_its_cells_with_fewer_triangles()
    {
        var (whole, cells, plain) = CutRoad();
        var byCells = Triangles(cells).GroupBy(t => t.Chunk).ToDictionary(g => g.Key, g => (Area: g.Sum(Area), Count: g.Count()));
        var byPlain = Triangles(plain).GroupBy(t => t.Chunk).ToDictionary(g => g.Key, g => (Area: g.Sum(Area), Count: g.Count()));
        // Equal key sets also make the byPlain lookups below certain to find their stretch.
        Assert.Equal(byCells.Keys.Order(), byPlain.Keys.Order());
        Assert.Equal(3, byCells.Count); // 90 m of road in 30 m stretches
        foreach (var (chunk, c) in byCells)
        {
            Assert.Equal(c.Area, byPlain[chunk].Area, 0.01f);
            // A stretch whose cells already came down to 6 triangles is allowed to tie with its
            // twin.
            Assert.True(byPlain[chunk].Count < c.Count || c.Count == 6, $"stretch {chunk}: plain {byPlain[chunk].Count}, cells {c.Count}");
        }
        Assert.Equal(9f * 90f, byCells.Values.Sum(c => c.Area), 0.1f);
        Assert.Empty(Triangles(whole)); // a plane's one face was cut
    }
}
