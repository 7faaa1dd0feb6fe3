using System.Numerics;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The graphics library's camera for the game's camera, mirrored in X (see <see cref="SceneRenderer"/>), so every
/// pass that draws or projects the world agrees on where things are.
/// </summary>
public static class MirroredCamera
{
    /// <summary>The camera as drawn on a window of <paramref name="width"/> × <paramref name="height"/> pixels (its shape can widen the view).</summary>
    public static Camera3D From(CameraState cam, int width, int height) => new()
    {
        Position = Flip(cam.Position),
        Target = Flip(cam.Target),
        Up = Flip(cam.Up),
        FovY = cam.VerticalFieldOfView(height > 0 ? (float)width / height : 16f / 9f),
        Projection = CameraProjection.Perspective,
    };

    /// <summary>A point or direction of the game's space in the drawing space, and back (the mirror is its own inverse).</summary>
    public static Vector3 Flip(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// A world matrix of the game's space as a matrix of the drawing space: mirrored in X before and after, which
    /// flips the sign of every element that mixes X with another axis.
    /// </summary>
    public static Matrix4x4 Flip(in Matrix4x4 m)
    {
        var r = m;
        r.M12 = -m.M12; r.M13 = -m.M13; r.M14 = -m.M14;
        r.M21 = -m.M21; r.M31 = -m.M31; r.M41 = -m.M41;
        return r;
    }
}
