/*
 * Builds streets of each kind and light and checks the resulting object tree: landmarks, room to
 * walk, triangle count, window direction and the change from day to night. Build fills the runtime
 * it is given and returns the shapes, with the object names in an out parameter; the tests filter
 * those two collections. Bounds, UnderLamp and Triangles turn a shape into the figures the first
 * test judges, and Luma reduces theme colours to one comparable number.
 */
using System.Numerics;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Tests.Content;

public class StreetSceneTests
{
    // A landmark of each kind that no other kind builds.
    private static readonly Dictionary<string, string[]> Landmarks = new()
    {
        ["downtown"] = new[] { "Awning", "Building" },
        ["suburb"] = new[] { "House", "Picket", "Hedge" },
        ["campus"] = new[] { "Hall", "Column", "ClockTower", "BikeWheel" },
        ["airfield"] = new[] { "Hangar", "ControlTower", "Runway", "Windsock" },
        ["spacecentre"] = new[] { "Lab", "LaunchPad", "RocketBody", "SatelliteDish" },
        ["racedistrict"] = new[] { "Grandstand", "Seats", "Check", "Tyre", "Garage" },
    };

    /// <summary>
    /// Six kinds times three lights give 18 rows for each theory. A kind added to Landmarks is
    /// covered at once, but its first name must occur in no other street, because only marks[0] is
    /// checked for absence.
    /// </summary>
    public static TheoryData<string, string> Streets()
    {
        var data = new TheoryData<string, string>();
        foreach (var street in Landmarks.Keys)
            foreach (var light in new[] { "day", "evening", "night" })
                data.Add(street, light);
        return data;
    }

    [Theory]
    [MemberData(nameof(Streets))]
    public void Each_street_kind_has_its_own_landmarks_keeps_the_walk_clear_and_stays_cheap(string street, string light)
    {
        using var rt = TestRuntime.Create(out var log);
        var shapes = Build(rt, street, light, out var names);
        foreach (var own in Landmarks[street]) Assert.Contains(own, names);
        foreach (var (other, marks) in Landmarks)
            if (other != street) Assert.DoesNotContain(marks[0], names);

        // Between the kerb and a step beyond the officer's path only flat paving, lamps and kerb-side furniture may stand.
        foreach (var s in shapes.Where(s => s.Shape != ShapeKind.Plane && !UnderLamp(s)))
        {
            // Two ranges overlap when each starts before the other ends, so a shape fails if any
            // of its width lies between KerbX and PathX + 0.9. Shapes reaching at most 0.1 above
            // the sidewalk pass wherever they lie.
            var (min, max, top) = Bounds(s);
            if (top > StreetLayout.SidewalkHeight + 0.1f && max > StreetLayout.KerbX && min < StreetLayout.PathX + 0.9f)
                Assert.Fail($"{street}: {s.GameObject.Name} at x {min:0.0}..{max:0.0} stands in the officer's walk");
        }
        // Whatever can be seen from the officer's start (the next 70 m) stays within the renderer's budget.
        int inView = shapes.Where(s => s.Transform.Position.Z is > -10f and < 70f).Sum(Triangles);
        // The lower bound catches a nearly empty scene, which the budget alone would accept.
        Assert.InRange(inView, 1000, 20000);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(Streets))]
    public void Every_window_pane_faces_the_street(string street, string light)
    {
        // Panes are one-sided: one turned the wrong way would not be drawn at all.
        using var rt = TestRuntime.Create(out _);
        var panes = Build(rt, street, light, out _).Where(s => s.GameObject.Name is "Window" or "LitWindow").ToList();
        Assert.NotEmpty(panes);
        foreach (var pane in panes)
        {
            var m = pane.Transform.LocalToWorld;
            // TransformNormal ignores the translation and Normalize removes the holders' scale,
            // leaving only the direction of the pane's local Y axis.
            var facing = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
            var at = m.Translation;
            // At X = 5 a pane must face -X: -1 × 1 = -1 passes. At X = -5 it must face +X, which
            // gives -1 again. A pane at X = 0 has sign 0 and fails.
            Assert.True(facing.X * MathF.Sign(at.X) < -0.99f, $"{street}: the window at {at} faces {facing}");
        }
    }

    [Fact]
    public void After_dark_the_sky_darkens_windows_glow_and_the_street_has_more_lamps()
    {
        // Each call builds downtown in a runtime of its own, so the lights found belong to that
        // scene alone.
        int Lamps(string light, out int lit, out int dark)
        {
            using var rt = TestRuntime.Create(out _);
            var shapes = Build(rt, "downtown", light, out var names);
            lit = shapes.Count(s => s.GameObject.Name == "LitWindow" && s.Unlit && s.Color == StreetTheme.WindowLight);
            dark = shapes.Count(s => s.GameObject.Name == "Window");
            var lights = new List<Light>();
            rt.FindObjectsOfType(lights);
            return lights.Count(l => l.IsPoint);
        }
        Assert.Equal(0, Lamps("day", out int dayLit, out int dayWindows));
        int evening = Lamps("evening", out int eveningLit, out _);
        int night = Lamps("night", out int nightLit, out int nightDark);
        Assert.Equal(0, dayLit);
        Assert.True(evening > 0 && night > evening, $"lamps: evening {evening}, night {night}");
        Assert.True(eveningLit > 0 && nightLit > eveningLit, $"lit windows: evening {eveningLit}, night {nightLit}");
        // No pane glows by day, so dayWindows is the full number. The sum also breaks if a
        // LitWindow lacks the unlit glow colour, since lit would not count it.
        Assert.Equal(dayWindows, nightLit + nightDark);

        var (day, dusk, dark) = (StreetTheme.For("downtown", "day"), StreetTheme.For("downtown", "evening"), StreetTheme.For("downtown", "night"));
        Assert.True(day.LightLevel > dusk.LightLevel && dusk.LightLevel > dark.LightLevel);
        Assert.True(Luma(dark.SkyTop) < Luma(dusk.SkyTop) && Luma(dusk.SkyTop) < Luma(day.SkyTop));
        Assert.True(dark.SunColor.B > dark.SunColor.R, "night light is blue");
        Assert.True(dusk.SunColor.R > dusk.SunColor.B, "evening light is warm");
        Assert.True(Luma(dark.Walls[0]) < Luma(day.Walls[0]), "walls darken at night");
    }

    private static List<ShapeRenderer> Build(Runtime rt, string street, string light, out HashSet<string> names)
    {
        var level = new LevelData { Street = street, Light = light, Length = 80, Cars = { new CarData { At = 20 } } };
        var root = StreetScene.Build(rt, rt.CreateObject("Level").Transform, level, StreetTheme.For(street, light));
        var shapes = new List<ShapeRenderer>();
        // Inactive shapes are included, so hidden objects are held to the same rules as visible
        // ones.
        root.GetComponentsInChildren(shapes, includeInactive: true);
        var all = new HashSet<string>();
        // Walks transforms rather than shapes, so a landmark that is only a holder without a
        // ShapeRenderer is still found by name.
        void Walk(Transform t) { all.Add(t.GameObject.Name); foreach (var c in t.Children) Walk(c); }
        Walk(root.Transform);
        names = all;
        return shapes;
    }

    private static bool UnderLamp(ShapeRenderer s)
    {
        // The search starts at the parent: a shape is exempt for standing under a Lamp at any
        // depth, not for its own name.
        for (var t = s.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.Name == "Lamp") return true;
        return false;
    }

    // The world box around the shape's unit cube, however its holders turn and stretch it.
    private static (float MinX, float MaxX, float Top) Bounds(ShapeRenderer s)
    {
        var m = s.Transform.LocalToWorld;
        float min = float.MaxValue, max = float.MinValue, top = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            // The three bits of k choose the corner: k = 5 is binary 101, giving (0.5, -0.5, 0.5).
            // All eight are needed because a rotation can make any of them the outermost.
            var p = Vector3.Transform(new Vector3((k & 1) - 0.5f, (k >> 1 & 1) - 0.5f, (k >> 2 & 1) - 0.5f), m);
            (min, max, top) = (MathF.Min(min, p.X), MathF.Max(max, p.X), MathF.Max(top, p.Y));
        }
        return (min, max, top);
    }

    // Triangles of each unit shape, as the desktop meshes build them.
    private static int Triangles(ShapeRenderer s) => s.Shape switch
    {
        ShapeKind.Box => 12,
        ShapeKind.Plane => 2,
        ShapeKind.Cone => 2 * s.Segments,
        ShapeKind.Cylinder => 4 * s.Segments,
        _ => 2 * s.Segments * Math.Max(2, s.Segments / 2),
    };

    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
