using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;

namespace Curbside.Layout;

/// <summary>
/// Whether the camera stands clear of the street's cars and people: outside every shape of a parked car's body
/// and of every figure, by at least the near clip distance (nearer than that the 3D pass cuts the shape open).
/// </summary>
public static class CameraClearance
{
    /// <summary>Only solids whose origin lies within this many metres of the eye are tested (the longest vehicle fits).</summary>
    public const float Reach = 12f;

    /// <summary>The name of the first solid the eye is inside of ("Car 3 truck" or "Driver of Car 2"), or null when clear.</summary>
    public static string? Blocking(Runtime runtime, Vector3 eye, List<ParkingAreaInfo> cars, List<FigurePoser> figures, List<ShapeRenderer> shapes)
    {
        cars.Clear();
        figures.Clear();
        runtime.FindObjectsOfType(cars);
        runtime.FindObjectsOfType(figures);
        foreach (var car in cars)
        {
            var body = car.Transform.Find("Body");
            if (body != null && Inside(body, eye, shapes)) return car.GameObject.Name;
        }
        foreach (var figure in figures)
        {
            if (Inside(figure.Transform, eye, shapes))
            {
                var parent = figure.Transform.Parent;
                return parent != null ? $"{figure.GameObject.Name} of {parent.GameObject.Name}" : figure.GameObject.Name;
            }
        }
        return null;
    }

    private static bool Inside(Transform root, Vector3 eye, List<ShapeRenderer> shapes)
    {
        if (!root.GameObject.ActiveInHierarchy || Vector3.DistanceSquared(root.Position, eye) > Reach * Reach) return false;
        shapes.Clear();
        root.GameObject.GetComponentsInChildren(shapes);
        foreach (var s in shapes)
            if (s.Enabled && Within(s.Transform.LocalToWorld, eye, TextProjector.NearClip)) return true;
        return false;
    }

    /// <summary>True when <paramref name="point"/> lies in the unit shape placed by <paramref name="world"/>, grown by <paramref name="margin"/> metres.</summary>
    public static bool Within(Matrix4x4 world, Vector3 point, float margin)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var p = Vector3.Transform(point, inverse);
        float sx = new Vector3(world.M11, world.M12, world.M13).Length();
        float sy = new Vector3(world.M21, world.M22, world.M23).Length();
        float sz = new Vector3(world.M31, world.M32, world.M33).Length();
        if (sx < 1e-4f || sy < 1e-4f || sz < 1e-4f) return false;
        return MathF.Abs(p.X) <= 0.5f + margin / sx && MathF.Abs(p.Y) <= 0.5f + margin / sy && MathF.Abs(p.Z) <= 0.5f + margin / sz;
    }
}
