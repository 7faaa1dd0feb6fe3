using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The shapes <see cref="RestingShapes"/> found standing still (the parked cars), merged into a few meshes per
/// stretch of street and lighting, as the street is: uploaded once, instead of placed, sent and set up anew every
/// frame as moving shapes are. Made again whenever that set changes. Needs the window.
/// </summary>
public sealed class RestingBatch : IDisposable
{
    /// <summary>Length along the street (z) of one piece; pieces out of view are skipped whole.</summary>
    public const float ChunkLength = 12f;

    private readonly List<MergedPiece> _pieces = new();

    /// <summary>The <see cref="RestingShapes.Version"/> the pieces were made from.</summary>
    public int Version { get; private set; } = -1;

    public void Rebuild(RestingShapes resting, ShapeMeshes meshes)
    {
        Clear();
        Version = resting.Version;
        if (resting.Merged.Count == 0) return;
        var pieces = new PieceBuilder();
        foreach (var s in resting.Merged)
        {
            var world = s.Transform.LocalToWorld;
            pieces.Shape(!s.Unlit, (int)MathF.Floor(world.Translation.Z / ChunkLength), meshes.Indexed(s.Shape, s.Segments),
                MirroredCamera.Flip(world), s.Color.ToRaylib());
        }
        _pieces.AddRange(pieces.Finish());
    }

    /// <summary>Draws the pieces that may be in view with the moving shapes' program; returns the triangles submitted.</summary>
    public unsafe int Draw(in ViewCull view, Material material, LitShader shader)
    {
        int triangles = 0;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        foreach (var c in _pieces)
        {
            if (!view.MayShowBox(c.Min, c.Max)) continue;
            shader.SetLit(c.Lit);
            Raylib.DrawMesh(c.Mesh, material, Matrix4x4.Identity);
            triangles += c.Triangles;
        }
        return triangles;
    }

    private void Clear()
    {
        foreach (var c in _pieces) Raylib.UnloadMesh(c.Mesh);
        _pieces.Clear();
    }

    public void Dispose() => Clear();
}
