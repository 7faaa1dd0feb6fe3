using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>One uploaded mesh of merged static shapes, its bounds in the game's space and how it is drawn.</summary>
public sealed record MergedPiece(Mesh Mesh, Vector3 Min, Vector3 Max, bool Lit, int Triangles, bool Long)
{
    /// <summary>Squared distance from the eye this frame; the long pieces (ground, road) are drawn last.</summary>
    public float Distance { get; set; }
}
