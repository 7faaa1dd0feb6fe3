using System.Numerics;
using Curbside.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sky's gradient as a backdrop standing far off across the view above the horizon, drawn after the solid
/// shapes: only the pixels nothing else covers are shaded, and none below the horizon, where the street or the
/// cleared horizon colour is.
/// </summary>
/// <remarks>It faces the eye square on, so its colours run straight down the screen, from the sky's top colour at the top of the view to its horizon colour (the fog's) at the horizon.</remarks>
public static class SkyBackdrop
{
    /// <summary>Share of the far clip distance at which the backdrop stands: behind everything drawn, inside the clip range.</summary>
    public const float DistanceShare = 0.9f;

    /// <summary>Draws it; call inside the 3D pass with the drawing space's camera set.</summary>
    public static void Draw(CameraState cam, int width, int height)
    {
        var b = Place(cam, width, height);
        if (b.Bottom >= 1f) return;
        var top = cam.SkyTop.ToRaylib();
        var bottom = Engine.Color.Lerp(cam.SkyTop, cam.SkyBottom, b.BottomShade).ToRaylib();
        var low = b.Centre + b.Up * b.Bottom;
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Vertex(b.Centre - b.Right + b.Up, top);
        Vertex(low - b.Right, bottom);
        Vertex(low + b.Right, bottom);
        Vertex(b.Centre + b.Right + b.Up, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Where the backdrop stands in the game's space: its centre and half-extents (a little larger than the view), and
    /// its lower edge (in half-heights from the centre, −1 the bottom of the view) at the horizon, where the sky has
    /// reached its horizon colour (the fog's); <see cref="Backdrop.BottomShade"/> is how far (0..1) from the top colour
    /// to the horizon colour that edge is. Below the horizon the cleared colour, the same, shows through any gap.
    /// </summary>
    public static Backdrop Place(CameraState cam, int width, int height)
    {
        var f = cam.Target - cam.Position;
        f = f.LengthSquared() > 1e-10f ? Vector3.Normalize(f) : Vector3.UnitZ;
        var upHint = Math.Abs(Vector3.Dot(f, Vector3.Normalize(cam.Up))) > 0.999f ? Vector3.UnitZ : cam.Up;
        var right = Vector3.Normalize(Vector3.Cross(upHint, f));
        var up = Vector3.Cross(f, right);
        float distance = SceneRenderer.FarClip * DistanceShare;
        float aspect = height > 0 ? (float)width / height : 16f / 9f;
        float tanV = MathF.Tan(cam.VerticalFieldOfView(aspect) * MathF.PI / 360f);
        // A little more on every side, so no edge shows whatever the rounding.
        float halfH = distance * tanV * 1.02f, halfW = halfH * aspect;
        var centre = cam.Position + f * distance;

        // The horizon: where a level line of sight straight ahead meets the backdrop.
        var level = new Vector3(f.X, 0f, f.Z);
        float horizon;
        if (level.LengthSquared() < 1e-8f) horizon = f.Y > 0f ? -1f : 1f;
        else
        {
            level = Vector3.Normalize(level);
            var onBackdrop = cam.Position + level * (distance / Vector3.Dot(level, f));
            horizon = Vector3.Dot(onBackdrop - centre, up) / halfH;
        }
        float bottom = MathF.Max(horizon, -1f);
        float shade = horizon >= -1f ? 1f : 2f / (1f - horizon);
        return new Backdrop(centre, right * halfW, up * halfH, bottom, shade);
    }

    /// <summary>See <see cref="Place"/>; <see cref="Right"/> and <see cref="Up"/> are half-extents.</summary>
    public readonly record struct Backdrop(Vector3 Centre, Vector3 Right, Vector3 Up, float Bottom, float BottomShade);

    private static void Vertex(Vector3 gamePoint, Raylib_cs.Color color)
    {
        var p = MirroredCamera.Flip(gamePoint);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
