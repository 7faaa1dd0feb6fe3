/*
 * Casts rays through small scenes and checks which volume is hit, where and with what normal, then
 * checks the layer names and masks that filter those hits. Place puts a collider on a new object,
 * and the rays are cast at once: no test here runs a frame, so the results must come from the
 * present state of objects and colliders. Expected distances are worked out by hand from the
 * shapes' sizes. The layer names are static state shared by all the tests, given once in the
 * static constructor.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class RaycastTests
{
    // The engine names only the default layer; these tests name two of their own, away from the game's.
    private const int Probe = 24, Wall = 25;

    /// <summary>
    /// Runs once, before the class is first used, so the names exist by the time a test builds a
    /// mask from them; LayerMask.Of throws for a name it does not know.
    /// </summary>
    static RaycastTests()
    {
        Layers.Name(Probe, nameof(Probe));
        Layers.Name(Wall, nameof(Wall));
    }

    /// <summary>
    /// The volume is a trigger or a solid as the caller built it. A collider made without setting
    /// IsTrigger counts as a trigger in these tests, which the filter test depends on.
    /// </summary>
    private static GameObject Place(Runtime rt, string name, Vector3 at, Collider volume, int layer = Layers.Default, Vector3 euler = default)
    {
        var go = rt.CreateObject(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = euler;
        go.Layer = layer;
        go.Attach(volume);
        return go;
    }

    /// <summary>Shape, placement, ray, and where it must enter (distance, normal).</summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        // A 2×2×2 box at z 10, met face on from the origin.
        { "box", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        // The same box turned 45° about y, its edge towards the ray: 0.5 to the right of the edge the ray meets
        // the face that looks right and back, 10.5 − √2 away.
        { "box45", new Vector3(0.5f, 0, 0), Vector3.UnitZ, 10.5f - MathF.Sqrt(2f), Vector3.Normalize(new Vector3(1, 0, -1)) },
        // From above, down onto its top face.
        { "box", new Vector3(0, 20, 10), -Vector3.UnitY, 19f, Vector3.UnitY },
        // A sphere of radius 1 at z 10.
        { "sphere", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        // A ray passing 0.6 to the side of the sphere's centre enters at 10 − 0.8.
        { "sphere", new Vector3(0.6f, 0, 0), Vector3.UnitZ, 9.2f, Vector3.Normalize(new Vector3(0.6f, 0, -0.8f)) },
        // A capsule lying along x (radius 0.5, ends at x ±1) met on its round side and on its end cap.
        { "capsule", new Vector3(0.3f, 0, 0), Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "capsule", new Vector3(-10, 0, 10), Vector3.UnitX, 8.5f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_enters_each_kind_of_volume_at_its_surface_with_the_outward_normal(string shape, Vector3 origin, Vector3 dir, float distance, Vector3 normal)
    {
        using var rt = TestRuntime.Create(out _);
        // "box45" has no arm of its own in the first switch: it gets the same box as "box" and
        // differs only by its turn. The capsule's height of 3 includes both caps, so its round
        // ends are centred 1.5 − 0.5 = 1 from the middle, and 90° about z lays its long axis along
        // x. Its tip is then at x −1.5, which a ray from −10 meets after 8.5.
        var target = Place(rt, shape, new Vector3(0, 0, 10), shape switch
        {
            "sphere" => new SphereCollider { Radius = 1f },
            "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 3f },
            _ => new BoxCollider { Size = new Vector3(2, 2, 2) },
        }, euler: shape switch { "box45" => new Vector3(0, 45, 0), "capsule" => new Vector3(0, 0, 90), _ => default });

        Assert.True(rt.Raycast(new Ray(origin, dir), out var hit));
        Assert.Same(target, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(normal, hit.Normal);
        // The directions are unit vectors, so distance along the ray is also world distance and
        // the entry point follows from it directly.
        AssertNear(origin + dir * distance, hit.Point);
    }

    [Fact]
    public void The_nearest_volume_that_passes_the_filters_is_hit()
    {
        using var rt = TestRuntime.Create(out _);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // Along the ray stand a trigger on Probe, a solid on the default layer and a solid on
        // Probe, in that order, so each filter below removes the nearest one left and uncovers the
        // next.
        var keyLayer = Place(rt, "key", new Vector3(0, 0, 5), new BoxCollider(), Probe);
        var solid = Place(rt, "solid", new Vector3(0, 0, 8), new BoxCollider { IsTrigger = false });
        var far = Place(rt, "far", new Vector3(0, 0, 12), new SphereCollider { IsTrigger = false }, Probe);
        // Nearer than the others by its z but 3 to the side of the ray, so it must not be returned
        // by any of the casts.
        var beside = Place(rt, "beside", new Vector3(3, 0, 2), new SphereCollider());

        Assert.True(rt.Raycast(ray, out var hit));
        Assert.Same(keyLayer, hit.GameObject);
        Assert.True(rt.Raycast(ray, out hit, includeTriggers: false));
        Assert.Same(solid, hit.GameObject);
        Assert.True(rt.Raycast(ray, out hit, mask: LayerMask.Of("Probe"), includeTriggers: false));
        Assert.Same(far, hit.GameObject);
        // The first volume's centre is at 5 and its near face lies beyond 4, so a ray this short
        // ends before it meets anything.
        Assert.False(rt.Raycast(ray, out _, maxDistance: 4f));

        // Hidden objects and disabled volumes are not there for rays.
        keyLayer.SetActive(false);
        solid.GetComponent<Collider>()!.Enabled = false;
        Assert.True(rt.Raycast(ray, out hit));
        Assert.Same(far, hit.GameObject);
        // The one default-layer volume on the ray has just been disabled, and the other stands
        // beside it, so this mask finds nothing.
        Assert.False(rt.Raycast(ray, out _, mask: LayerMask.Of("Default")));
        _ = beside;
    }

    [Fact]
    public void A_ray_that_starts_inside_a_volume_goes_on_to_the_one_beyond()
    {
        // The ray starts at the shared centre of one volume of each kind and would leave them at z
        // 5, 2 and 1. Leaving does not count as a hit, so the first surface entered from outside
        // is the wall's.
        using var rt = TestRuntime.Create(out _);
        Place(rt, "zone", Vector3.Zero, new BoxCollider { Size = new Vector3(10, 10, 10) });
        Place(rt, "ball", Vector3.Zero, new SphereCollider { Radius = 2f });
        Place(rt, "pill", Vector3.Zero, new CapsuleCollider { Radius = 1f, Height = 4f });
        var wall = Place(rt, "wall", new Vector3(0, 0, 20), new BoxCollider());
        Assert.True(rt.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(wall, hit.GameObject);
    }

    [Fact]
    public void A_volume_moved_this_frame_is_hit_where_it_is_now()
    {
        using var rt = TestRuntime.Create(out _);
        var box = Place(rt, "box", new Vector3(0, 0, 10), new BoxCollider());
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // Casting once before the move matters: if a cast kept bounds for later ones, the casts
        // below would then work with stale values.
        Assert.True(rt.Raycast(ray, out _));
        box.Transform.LocalPosition = new Vector3(5, 0, 10);
        Assert.False(rt.Raycast(ray, out _));
        // Centred at x 5, a width of 11 spans −0.5 to 10.5 and so reaches the ray at x 0 again.
        // This shows that a new size counts at once, as a new position does.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(11, 1, 1);
        Assert.True(rt.Raycast(ray, out _));
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(100f, 650f)]
    [InlineData(1200f, 40f)]
    public void A_ray_from_the_camera_through_the_pixel_where_a_point_is_drawn_meets_that_point(float px, float py)
    {
        using var rt = TestRuntime.Create(out _);
        rt.Camera.Position = new Vector3(2, 6, -8);
        rt.Camera.Target = new Vector3(0, 1, 10);
        rt.Camera.FieldOfView = 50f;
        rt.ScreenSize = new Vector2(1280, 720);

        var ray = CameraRay.FromScreen(rt, new Vector2(px, py));
        var point = ray.GetPoint(15f);
        var vp = ViewportProjection.WorldToViewport(rt.Camera, rt.ScreenSize, point);
        Assert.Equal(px, vp.X * 1280f, 2);
        // Viewport y runs upwards and pixel y downwards, hence the 1 − y: pixel row 650 of 720
        // lies at viewport height 1 − 650 / 720, about 0.1.
        Assert.Equal(py, (1f - vp.Y) * 720f, 2);

        // The volume drawn at that pixel is the one the ray finds.
        var ball = Place(rt, "ball", point, new SphereCollider { Radius = 0.3f }, Probe);
        Assert.True(rt.Raycast(CameraRay.FromScreen(rt, new Vector2(px, py)), out var hit, 50f, LayerMask.Of("Probe")));
        Assert.Same(ball, hit.GameObject);
    }

    [Fact]
    public void A_ray_cast_allocates_nothing()
    {
        using var rt = TestRuntime.Create(out _);
        // The volumes stand in five lanes, x 0 to 4, and the ray runs along lane 2, where number 2
        // at z 2 is the first in its way.
        for (int i = 0; i < 50; i++) Place(rt, "v" + i, new Vector3(i % 5, 0, i), i % 3 == 0 ? new SphereCollider() : new BoxCollider());
        var ray = new Ray(new Vector3(2, 0, -5), Vector3.UnitZ);
        // Built outside the measured loop, because passing several names to Of creates an array
        // that would be counted against the cast.
        var mask = LayerMask.Of("Default", "Probe");
        // An unmeasured cast first takes any cost of first use.
        rt.Raycast(ray, out _, 100f, mask);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int hits = 0;
        for (int i = 0; i < 100; i++) if (rt.Raycast(ray, out _, 100f, mask)) hits++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the measured casts did the work of finding a hit; casts that gave up early
        // could also allocate nothing.
        Assert.Equal(100, hits);
    }

    [Fact]
    public void Layers_are_found_by_name_a_mask_of_an_unknown_name_is_refused_and_a_name_is_given_once()
    {
        foreach (var (name, layer) in new[] { ("Default", Layers.Default), ("Probe", Probe), ("Wall", Wall) })
        {
            Assert.Equal(layer, Layers.NameToLayer(name));
            Assert.Equal(name, Layers.LayerToName(layer));
        }
        // Names are matched by exact case, and an unknown one gives −1 here, whereas a mask built
        // from an unknown name throws.
        Assert.Equal(-1, Layers.NameToLayer("probe"));
        Assert.Equal("", Layers.LayerToName(17));
        Assert.Equal("", Layers.LayerToName(32));

        var mask = LayerMask.Of("Probe", "Wall");
        Assert.True(mask.Contains(Probe) && mask.Contains(Wall));
        // A layer outside the valid range is simply not contained; asking about it does not throw,
        // unlike building a mask from it.
        Assert.False(mask.Contains(Layers.Default) || mask.Contains(-1) || mask.Contains(32));
        Assert.True(LayerMask.Everything.Contains(31));
        var ex = Assert.Throws<ArgumentException>(() => LayerMask.Of("Probe", "Wal"));
        Assert.Contains("Wal", ex.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.OfLayers(32));

        // Naming again with the same name is harmless; a second name, a name taken, the default layer or none are not.
        Layers.Name(Probe, nameof(Probe));
        Assert.Throws<InvalidOperationException>(() => Layers.Name(Probe, "Other"));
        Assert.Throws<InvalidOperationException>(() => Layers.Name(26, nameof(Wall)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Name(Layers.Default, "Ground"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Name(Layers.Count, "Beyond"));
        Assert.Throws<ArgumentException>(() => Layers.Name(27, ""));
        // The refused attempt to give layer 26 a taken name must leave it unnamed, or the static
        // table would carry the change into other tests.
        Assert.Equal("", Layers.LayerToName(26));
    }

    private static void AssertNear(Vector3 want, Vector3 got, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(want, got) < tol, $"want {want}, got {got}");
}
