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
    /// Writes <paramref name="shape"/> face by face into <paramref name="pieces"/>, its large faces near a lamp cut
    /// into cells (a long shape's cells into the pieces of their stretch of street); false, writing nothing, when
    /// no face needs cutting. <paramref name="world"/> is in the drawing space, the lamps in the game's.
    /// </summary>
    public static bool Cut(PieceBuilder pieces, ShapeRenderer shape, in Matrix4x4 world, ShapeMeshes meshes,
        IReadOnlyList<(Vector3 At, float Range)> lamps, ref int face)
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
            Func<int, int, Vector3> at = (i, j) => a + u * ((float)i / nu) + v * ((float)j / nv);
            for (int j = 0; j < nv; j++)
                for (int i = 0; i < nu; i++)
                {
                    // A long shape's cells join the pieces of the stretch they lie in, which are left out of view whole.
                    int chunk = own;
                    if (own == PieceBuilder.LongChunk && nu * nv > 1)
                        chunk = StaticBatch.ChunkAt((a + u * ((i + 0.5f) / nu) + v * ((j + 0.5f) / nv)).Z);
                    pieces.Cell(lit, chunk, face, i, j, at, n, color);
                }
            face++;
        }
        return true;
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
