using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Cuts the large flat faces of a box or plane that a lamp reaches into a grid of cells, so lamplight worked out at
/// the corners draws its pool across the face instead of fading between far corners.
/// </summary>
public static class LampCells
{
    /// <summary>
    /// Writes <paramref name="shape"/> face by face, its large faces near a lamp cut into cells (a long shape's cells
    /// into the pieces of their stretch of street); false, writing nothing, when no face needs cutting.
    /// <paramref name="world"/> is in the drawing space, the lamps in the game's.
    /// </summary>
    /// <param name="whole">Gets the faces left whole.</param>
    /// <param name="cells">Gets the cut faces' cells, runs of cells no lamp reaches drawn as one band.</param>
    /// <param name="plain">Gets the cut faces again, each stretch's part as bands across the face: the twin drawn while no lit lamp reaches the stretch.</param>
    public static bool Cut(PieceBuilder whole, PieceBuilder cells, PieceBuilder plain, ShapeRenderer shape, in Matrix4x4 world,
        ShapeMeshes meshes, IReadOnlyList<(Vector3 At, float Range)> lamps, ref int face)
    {
        var corners = meshes.Triangles(shape.Shape, 0);
        // Boxes and planes are quads, each two triangles a-b-c, a-c-d.
        int quads = corners.Length / 6;
        Span<(Vector3 A, Vector3 U, Vector3 V, int Nu, int Nv)> faces = stackalloc (Vector3, Vector3, Vector3, int, int)[quads];
        bool any = false;
        for (int q = 0; q < quads; q++)
        {
            Vector3 a = Vector3.Transform(corners[6 * q], world), b = Vector3.Transform(corners[6 * q + 1], world);
            Vector3 d = Vector3.Transform(corners[6 * q + 5], world);
            Vector3 u = b - a, v = d - a;
            int nu = 1, nv = 1;
            float lu = u.Length(), lv = v.Length();
            // A face wider than the cap allows cells that still show a pool (the ground far and wide) stays whole.
            if (lu / StaticBatch.LampCell * (lv / StaticBatch.LampCell) <= StaticBatch.MaxCellsPerFace && Reached(a, u, v, lamps))
            {
                nu = Math.Max(1, (int)MathF.Ceiling(lu / StaticBatch.LampCell));
                nv = Math.Max(1, (int)MathF.Ceiling(lv / StaticBatch.LampCell));
            }
            any |= nu * nv > 1;
            faces[q] = (a, u, v, nu, nv);
        }
        if (!any) return false;
        bool lit = !shape.Unlit;
        int own = StaticBatch.ChunkOf(shape);
        var color = shape.Color.ToRaylib();
        foreach (var (a, u, v, nu, nv) in faces)
        {
            var n = Vector3.Cross(u, v);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            int thisFace = face;
            Func<int, int, Vector3> at = (i, j) => a + u * ((float)i / nu) + v * ((float)j / nv);
            // A long shape's cells join the pieces of the stretch they lie in, which are left out of view whole.
            int ChunkOfCell(int i, int j) => own == PieceBuilder.LongChunk && nu * nv > 1
                ? StaticBatch.ChunkAt((a + u * ((i + 0.5f) / nu) + v * ((j + 0.5f) / nv)).Z) : own;
            // Lines of cells run across the face's shorter side; runs of lines no lamp reaches are drawn as one band.
            bool linesAlongV = nv >= nu;
            int lines = linesAlongV ? nv : nu, across = linesAlongV ? nu : nv;
            (int I, int J) Cell(int line, int k) => linesAlongV ? (k, line) : (line, k);
            int LineChunk(int line)
            {
                var (i0, j0) = Cell(line, 0);
                int chunk = ChunkOfCell(i0, j0);
                for (int k = 1; k < across; k++)
                {
                    var (i, j) = Cell(line, k);
                    if (ChunkOfCell(i, j) != chunk) return int.MaxValue;
                }
                return chunk;
            }
            bool Dark(int line)
            {
                var (i0, j0) = Cell(line, 0);
                var (i1, j1) = Cell(line, across - 1);
                return !Lit(at(i0, j0), at(i1 + 1, j0), at(i0, j1 + 1), at(i1 + 1, j1 + 1), lamps);
            }
            if (nu * nv == 1)
            {
                whole.Cell(lit, own, face, 0, 0, at, n, color);
                face++;
                continue;
            }
            Write(cells, lines, across, LineChunk, Dark, Emit);
            Write(plain, lines, across, LineChunk, static _ => true, Emit);
            // The band over lines line..end (end not included) at k across, in the stretch given (or its cell's own,
            // for a line of cells in more than one).
            void Emit(PieceBuilder into, int line, int end, int k, int chunk)
            {
                if (chunk == int.MaxValue) chunk = linesAlongV ? ChunkOfCell(k, line) : ChunkOfCell(line, k);
                if (linesAlongV) into.Quad(lit, chunk, thisFace, (k, line), (k + 1, line), (k + 1, end), (k, end), at, n, color);
                else into.Quad(lit, chunk, thisFace, (line, k), (end, k), (end, k + 1), (line, k + 1), at, n, color);
            }
            face++;
        }
        return true;
    }

    /// <summary>
    /// Writes a cut face line by line: a line whose cells lie in more than one stretch, or that <paramref name="dark"/>
    /// says a lamp reaches, cell by cell; a run of dark lines of one stretch as one band, whose corners all lie on the
    /// lines its neighbours end on, so no edge meets a corner midway.
    /// </summary>
    private static void Write(PieceBuilder into, int lines, int across, Func<int, int> lineChunk, Func<int, bool> dark,
        Action<PieceBuilder, int, int, int, int> emit)
    {
        for (int line = 0; line < lines;)
        {
            int chunk = lineChunk(line);
            int end = line + 1;
            if (chunk != int.MaxValue && dark(line))
                while (end < lines && lineChunk(end) == chunk && dark(end)) end++;
            for (int k = 0; k < across; k++)
                emit(into, line, end, k, chunk);
            line = end;
        }
    }

    /// <summary>
    /// Whether any lamp, in front or behind, comes within its range of the quadrilateral with corners
    /// <paramref name="p0"/>..<paramref name="p3"/> (drawing space), by its bounding box: where none does, every
    /// corner takes no lamplight and cells drawn as one band look the same.
    /// </summary>
    private static bool Lit(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, IReadOnlyList<(Vector3 At, float Range)> lamps)
    {
        var min = Vector3.Min(Vector3.Min(p0, p1), Vector3.Min(p2, p3));
        var max = Vector3.Max(Vector3.Max(p0, p1), Vector3.Max(p2, p3));
        foreach (var (at, range) in lamps)
        {
            var p = MirroredCamera.Flip(at);
            if (Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p) < range * range) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a lamp in front of the parallelogram a + s·u + t·v (s, t in 0..1; its front is where u × v points)
    /// reaches it, by its bounding box; lamps in the game's space. Faces turned away from every lamp catch only a
    /// little light, evenly enough for their corners.
    /// </summary>
    private static bool Reached(Vector3 a, Vector3 u, Vector3 v, IReadOnlyList<(Vector3 At, float Range)> lamps)
    {
        var min = Vector3.Min(Vector3.Min(a, a + u), Vector3.Min(a + v, a + u + v));
        var max = Vector3.Max(Vector3.Max(a, a + u), Vector3.Max(a + v, a + u + v));
        var n = Vector3.Cross(u, v);
        foreach (var (at, range) in lamps)
        {
            var p = MirroredCamera.Flip(at);
            if (Vector3.Dot(n, p - a) > 0f && Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p) < range * range) return true;
        }
        return false;
    }
}
