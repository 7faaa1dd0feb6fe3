using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>A cheap, conservative test of whether a bounding sphere can be on screen: in front, near enough, inside a cone around the view.</summary>
public readonly struct ViewCull
{
    private readonly Vector3 _eye;
    /// <summary>Where the camera is, in the game's space.</summary>
    public Vector3 Eye => _eye;
    private readonly Vector3 _forward;
    private readonly float _tanHalfDiagonal;

    public ViewCull(CameraState camera, int width, int height)
    {
        _eye = camera.Position;
        var f = camera.Target - camera.Position;
        _forward = f.LengthSquared() > 1e-10f ? Vector3.Normalize(f) : Vector3.UnitZ;
        float aspect = height > 0 ? (float)width / height : 16f / 9f;
        float tanV = MathF.Tan(camera.VerticalFieldOfView(aspect) * MathF.PI / 360f);
        float tanH = tanV * aspect;
        _tanHalfDiagonal = MathF.Sqrt(tanV * tanV + tanH * tanH);
    }

    /// <summary>The same test for a box, through the sphere around it.</summary>
    public bool MayShowBox(Vector3 min, Vector3 max) => MayShow((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);

    public bool MayShow(Vector3 center, float radius)
    {
        Vector3 d = center - _eye;
        float depth = Vector3.Dot(d, _forward);
        if (depth < -radius || depth - radius > SceneRenderer.DrawDistance) return false;
        float lateral = (d - _forward * depth).Length();
        return lateral <= MathF.Max(depth, 0f) * _tanHalfDiagonal + radius * (1f + _tanHalfDiagonal);
    }
}
