using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>One uploaded mesh of merged static shapes, its bounds in the game's space and how it is drawn.</summary>
public sealed record MergedPiece(Mesh Mesh, Vector3 Min, Vector3 Max, bool Lit, int Triangles, bool Long, int Chunk)
{
    /// <summary>
    /// For a piece of lamp cells or its plain twin, the stretch of street both stand for (an index into the batch's
    /// lamp groups): one of the two is drawn each frame. −1 for a piece always drawn.
    /// </summary>
    public int Group { get; set; } = -1;

    /// <summary>True for the twin drawn, faces whole, while no lit lamp reaches the stretch.</summary>
    public bool Plain { get; set; }

    /// <summary>Squared distance from the eye this frame; the long pieces (ground, road) are drawn last.</summary>
    public float Distance { get; set; }
}
