using System.Numerics;
using Curbside.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sky's gradient as a backdrop standing far off across the whole view, drawn after the solid shapes: only the
/// pixels nothing else covers are shaded, where a full-screen gradient drawn first would shade every one.
/// </summary>
/// <remarks>It faces the eye square on, so its colours run straight down the screen from the sky's top to its horizon colour.</remarks>
public static class SkyBackdrop
{
    /// <summary>Share of the far clip distance at which the backdrop stands: behind everything drawn, inside the clip range.</summary>
    public const float DistanceShare = 0.9f;

    /// <summary>Draws it; call inside the 3D pass with the drawing space's camera set.</summary>
    public static void Draw(CameraState cam, int width, int height)
    {
        var (centre, right, up) = Corners(cam, width, height);
        var top = cam.SkyTop.ToRaylib();
        var bottom = cam.SkyBottom.ToRaylib();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Vertex(centre - right + up, top);
        Vertex(centre - right - up, bottom);
        Vertex(centre + right - up, bottom);
        Vertex(centre + right + up, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Centre and half-extents (right and up) of the backdrop in the game's space, a little larger than the view.</summary>
    public static (Vector3 Centre, Vector3 Right, Vector3 Up) Corners(CameraState cam, int width, int height)
    {
        var f = cam.Target - cam.Position;
        f = f.LengthSquared() > 1e-10f ? Vector3.Normalize(f) : Vector3.UnitZ;
        var upHint = Math.Abs(Vector3.Dot(f, Vector3.Normalize(cam.Up))) > 0.999f ? Vector3.UnitZ : cam.Up;
        var right = Vector3.Normalize(Vector3.Cross(upHint, f));
        var up = Vector3.Cross(f, right);
        float distance = SceneRenderer.FarClip * DistanceShare;
        float tanV = MathF.Tan(MirroredCamera.FieldOfView(cam) * MathF.PI / 360f);
        float aspect = height > 0 ? (float)width / height : 16f / 9f;
        // A little more on every side, so no edge shows whatever the rounding.
        float halfH = distance * tanV * 1.02f, halfW = halfH * aspect;
        return (cam.Position + f * distance, right * halfW, up * halfH);
    }

    private static void Vertex(Vector3 gamePoint, Raylib_cs.Color color)
    {
        var p = MirroredCamera.Flip(gamePoint);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
