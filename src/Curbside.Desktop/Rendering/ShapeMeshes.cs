using System.Numerics;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Unit meshes per shape kind and segment count, built once on first use. Box 1×1×1 centred on the origin;
/// sphere, cylinder and cone 1 m across and 1 m tall centred on the origin (cone apex up); plane 1×1 in XZ facing up;
/// capsule 1 m across and 2 m tall (two half-spheres on a 1 m cylinder), so a uniform scale keeps its caps round.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    public const int MinSegments = 3;
    public const int MaxSegments = 32;
    private const float R = 0.5f;

    private readonly Dictionary<(ShapeKind, int), Mesh> _meshes = new();
    private readonly Dictionary<(ShapeKind, int), Vector3[]> _triangles = new();
    private readonly Dictionary<(ShapeKind, int), IndexedShape> _indexed = new();
    private IndexedShape? _shadowDisc;

    /// <summary>Segments around a blob shadow: with its soft rim, eight read as round, and each costs its corners.</summary>
    public const int ShadowSegments = 8;

    public Mesh Get(ShapeKind kind, int segments)
    {
        segments = Normalise(kind, segments);
        if (_meshes.TryGetValue((kind, segments), out var mesh)) return mesh;
        var b = new MeshBuilder();
        foreach (var p in Triangles(kind, segments)) b.Corner(p);
        mesh = b.Upload();
        _meshes[(kind, segments)] = mesh;
        return mesh;
    }

    /// <summary>The unit shape's corners, three per triangle, counter-clockwise seen from outside; cached, do not change.</summary>
    public Vector3[] Triangles(ShapeKind kind, int segments)
    {
        segments = Normalise(kind, segments);
        if (_triangles.TryGetValue((kind, segments), out var corners)) return corners;
        var b = new MeshBuilder();
        switch (kind)
        {
            case ShapeKind.Box: Box(b); break;
            case ShapeKind.Sphere: Sphere(b, segments); break;
            case ShapeKind.Cylinder: Cylinder(b, segments); break;
            case ShapeKind.Plane: b.Quad(new(-R, 0, -R), new(-R, 0, R), new(R, 0, R), new(R, 0, -R)); break;
            case ShapeKind.Cone: Cone(b, segments); break;
            case ShapeKind.Capsule: Capsule(b, segments); break;
            default: Box(b); break;
        }
        corners = b.ToArray();
        _triangles[(kind, segments)] = corners;
        return corners;
    }

    /// <summary>The unit shape with the corners of each flat face shared; cached, do not change.</summary>
    public IndexedShape Indexed(ShapeKind kind, int segments)
    {
        segments = Normalise(kind, segments);
        if (_indexed.TryGetValue((kind, segments), out var shape)) return shape;
        shape = IndexedShape.FromTriangles(Triangles(kind, segments));
        _indexed[(kind, segments)] = shape;
        return shape;
    }

    // Boxes and planes have no segments: one mesh serves every count.
    private static int Normalise(ShapeKind kind, int segments) =>
        kind is ShapeKind.Box or ShapeKind.Plane ? 0 : Math.Clamp(segments, MinSegments, MaxSegments);

    /// <summary>A disc of radius 1 in XZ, dark in the middle and fading to nothing at the rim. Cached.</summary>
    public IndexedShape ShadowDisc()
    {
        if (_shadowDisc is { } disc) return disc;
        const int n = ShadowSegments;
        const float inner = 0.55f;
        var b = new MeshBuilder();
        for (int i = 0; i < n; i++)
        {
            var (p0, p1) = (Ring(i, n, 1f), Ring(i + 1, n, 1f));
            var (q0, q1) = (p0 * inner, p1 * inner);
            b.Triangle(Vector3.Zero, q1, q0);
            b.Triangle(q0, q1, p1, 255, 255, 0);
            b.Triangle(q0, p1, p0, 255, 0, 0);
        }
        disc = IndexedShape.FromTriangles(b.ToArray(), b.AlphaArray());
        _shadowDisc = disc;
        return disc;
    }

    private static Vector3 Ring(int i, int n, float radius, float y = 0f)
    {
        // The last step round lands exactly on the first, so the seam's corners are the same point and can be shared.
        float a = MathF.Tau * (i % n) / n;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    private static void Box(MeshBuilder b)
    {
        Vector3 P(float x, float y, float z) => new(x * R, y * R, z * R);
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));     // top
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)); // bottom
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));     // +z
        b.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1)); // -z
        b.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));     // +x
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)); // -x
    }

    private static void Cylinder(MeshBuilder b, int n)
    {
        for (int i = 0; i < n; i++)
        {
            Vector3 b0 = Ring(i, n, R, -R), b1 = Ring(i + 1, n, R, -R);
            Vector3 t0 = Ring(i, n, R, R), t1 = Ring(i + 1, n, R, R);
            b.Quad(b0, t0, t1, b1);
            b.Triangle(new(0, R, 0), t1, t0);
            b.Triangle(new(0, -R, 0), b0, b1);
        }
    }

    private static void Cone(MeshBuilder b, int n)
    {
        var apex = new Vector3(0, R, 0);
        for (int i = 0; i < n; i++)
        {
            Vector3 b0 = Ring(i, n, R, -R), b1 = Ring(i + 1, n, R, -R);
            b.Triangle(b0, apex, b1);
            b.Triangle(new(0, -R, 0), b0, b1);
        }
    }

    private static void Sphere(MeshBuilder b, int n)
    {
        int rings = Math.Max(2, n / 2);
        var profile = new List<Vector2>(rings + 1);
        for (int k = 0; k <= rings; k++) profile.Add(Meridian(MathF.PI * k / rings, 0f));
        Lathe(b, profile, n);
    }

    private static void Capsule(MeshBuilder b, int n)
    {
        int half = Math.Max(1, n / 4);
        var profile = new List<Vector2>(2 * half + 2);
        for (int k = 0; k <= half; k++) profile.Add(Meridian(MathF.PI / 2 * k / half, R));
        for (int k = 0; k <= half; k++) profile.Add(Meridian(MathF.PI / 2 * (1 + (float)k / half), -R));
        Lathe(b, profile, n);
    }

    /// <summary>(radius, height) of a point on a 0.5 m sphere <paramref name="phi"/> from the top, lifted by <paramref name="lift"/>.</summary>
    private static Vector2 Meridian(float phi, float lift) => new(MathF.Sin(phi) * R, MathF.Cos(phi) * R + lift);

    /// <summary>Turns a top-to-bottom profile of (radius, height) around the Y axis.</summary>
    private static void Lathe(MeshBuilder b, List<Vector2> profile, int around)
    {
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            Vector2 upper = profile[k], lower = profile[k + 1];
            for (int i = 0; i < around; i++)
            {
                Vector3 a = Ring(i, around, upper.X, upper.Y), c = Ring(i + 1, around, upper.X, upper.Y);
                Vector3 d = Ring(i, around, lower.X, lower.Y), e = Ring(i + 1, around, lower.X, lower.Y);
                if (upper.X < 1e-5f) b.Triangle(a, e, d);
                else if (lower.X < 1e-5f) b.Triangle(a, c, d);
                else b.Quad(a, c, e, d);
            }
        }
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }
}
