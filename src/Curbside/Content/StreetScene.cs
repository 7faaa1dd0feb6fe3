/*
 * Builds the fixed scenery of one level's street from primitive shapes under a single "Street"
 * object. Build lays the ground, road, markings and sidewalks, hands the building rows to
 * StreetSides, then adds bay lines, the level's named decor, far-side trees and lamps. Positions
 * are in the street's own space: x runs across the road, with the decor on the positive side, and
 * z runs along it. Ground, road and kerbs take their colours from the theme, while decor and trees
 * use fixed ones. SuburbRow also plants its garden trees through Tree.
 */
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>
/// The street of a level: ground, road with lane markings and parking bays, kerbs, sidewalks, buildings,
/// trees, lamps and street furniture. Everything here is static and drawn merged.
/// </summary>
public static class StreetScene
{
    private static readonly Color Trunk = Color.FromHex("#8B5A3C");
    private static readonly Color Leaves = Color.FromHex("#4FAF5B");

    /// <summary>Builds the whole street of <paramref name="level"/> in the look of <paramref name="theme"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(Runtime rt, Transform parent, LevelData level, StreetTheme theme)
    {
        var root = rt.CreateObject("Street", parent);
        var t = root.Transform;
        // The street starts Lead before z = 0 and runs 25 past the level's length, so a level of
        // length 60 ends at z = 85. Long strips are centred on mid because a shape is placed by
        // its centre.
        float from = -StreetLayout.Lead, to = level.Length + 25f;
        float len = to - from, mid = (from + to) / 2f;
        // Heights are stacked to keep the visible surfaces apart: ground at -0.03, the road box
        // from -0.02 to 0.02, and markings 0.01 thick centred on 0.025, so 0.02 to 0.03. The
        // ground is 60 longer than the street, 30 beyond each end.
        ShapeFactory.Scenery(rt, "Ground", t, ShapeKind.Plane, new Vector3(0, -0.03f, mid), new Vector3(160, 1, len + 60), theme.Ground);
        ShapeFactory.BoxOnGround(rt, "Road", t, 0, -0.02f, mid, new Vector3(StreetLayout.RoadHalfWidth * 2, 0.04f, len), theme.Asphalt);
        const float dash = 2.6f, gap = 2.4f, y = 0.025f;
        // A dash is placed only if it fits whole before the end, and starts repeat every 5 (2.6
        // painted, 2.4 bare). If from were 0, they would start at 1, 6, 11 and so on.
        for (float z = from + 1f; z + dash <= to; z += dash + gap)
            ShapeFactory.Scenery(rt, "LaneDash", t, ShapeKind.Box, new Vector3(0.6f, y, z + dash / 2f), new Vector3(0.16f, 0.01f, dash), theme.Marking);
        foreach (int side in new[] { -1, 1 })
        {
            ShapeFactory.Scenery(rt, "EdgeLine", t, ShapeKind.Box, new Vector3(side * 1.75f, y, mid), new Vector3(0.12f, 0.01f, len), theme.Marking);
            // The kerb's centre lies half its width outside the road edge, and the sidewalk's half
            // its width outside the kerb, so the strips meet without a gap. The kerb stands 0.05
            // above the paving.
            ShapeFactory.BoxOnGround(rt, "Kerb", t, side * (StreetLayout.RoadHalfWidth + StreetLayout.KerbWidth / 2f), 0, mid,
                new Vector3(StreetLayout.KerbWidth, StreetLayout.SidewalkHeight + 0.05f, len), theme.Kerb);
            ShapeFactory.BoxOnGround(rt, "Sidewalk", t, side * (StreetLayout.RoadHalfWidth + StreetLayout.KerbWidth + StreetLayout.SidewalkWidth / 2f), 0, mid,
                new Vector3(StreetLayout.SidewalkWidth, StreetLayout.SidewalkHeight, len), theme.Paving);
        }
        StreetSides.Build(rt, t, from + 2f, to, theme);
        // Paving joints make the sidewalk read as a sidewalk, not a grey strip.
        for (float z = from; z < to; z += 3f)
            ShapeFactory.Scenery(rt, "Joint", t, ShapeKind.Box, new Vector3(StreetLayout.RoadHalfWidth + StreetLayout.KerbWidth + StreetLayout.SidewalkWidth / 2f, StreetLayout.SidewalkHeight + 0.003f, z),
                new Vector3(StreetLayout.SidewalkWidth, 0.005f, 0.06f), theme.Paving.Scale(0.9f));
        // Bay lines between the parked cars.
        foreach (var car in level.Cars)
            foreach (float dz in new[] { -3f, 3f })
                ShapeFactory.Scenery(rt, "BayLine", t, ShapeKind.Box, new Vector3(StreetLayout.KerbX - 1.1f, y, car.At + dz), new Vector3(2.2f, 0.01f, 0.1f), theme.Marking);

        foreach (var decor in level.Decor)
        {
            var (name, at, _) = LevelLoader.SplitPlaced(decor);
            Decor(rt, t, name, at, theme);
        }
        // A tree every so often on the far side keeps the view alive without hiding any car.
        if (StreetSides.HasStreetTrees(theme.Street))
            for (float z = 6f; z < to; z += 17f) Tree(rt, t, new Vector3(-(StreetLayout.RoadHalfWidth + 2.6f), StreetLayout.SidewalkHeight, z));
        // With lamps off, a lamp stands only where the decor names one. LampSpacing must be above
        // zero, or the loops below never end. At night it is 11, so near lamps stand at 10, 21, 32
        // and far ones at 15.5 and 37.5, each midway between two near ones.
        if (theme.Lamps)
        {
            int n = 0;
            // Every third lamp is failing and blinks, so the evening street is not a row of identical lights.
            for (float z = 10f; z < to; z += theme.LampSpacing) Lamp(rt, t, new Vector3(StreetLayout.BuildingFrontX - 0.6f, StreetLayout.SidewalkHeight, z), theme, blink: n++ % 3 == 1);
            // At night the far sidewalk is lit too, between the near lamps, its lamps turned to face the road.
            if (theme.LightLevel < 0.5f)
                for (float z = 10f + theme.LampSpacing / 2f; z < to; z += theme.LampSpacing * 2f)
                    Lamp(rt, t, new Vector3(-(StreetLayout.BuildingFrontX - 0.6f), StreetLayout.SidewalkHeight, z), theme).Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        return root;
    }

    /// <summary>
    /// Places one named item on the near sidewalk at z. The name must match a case exactly, in
    /// lower case; an unknown name builds nothing and raises no error.
    /// </summary>
    private static void Decor(Runtime rt, Transform t, string name, float z, StreetTheme theme)
    {
        float x = StreetLayout.BuildingFrontX - 0.7f;
        var at = new Vector3(x, StreetLayout.SidewalkHeight, z);
        switch (name)
        {
            case "tree": Tree(rt, t, at); break;
            case "lamp": Lamp(rt, t, at, theme); break;
            case "bench":
                ShapeFactory.BoxOnGround(rt, "Bench", t, x, at.Y + 0.4f, z, new Vector3(0.5f, 0.08f, 1.8f), Color.FromHex("#A0663E"));
                ShapeFactory.BoxOnGround(rt, "BenchBack", t, x - 0.22f, at.Y + 0.45f, z, new Vector3(0.06f, 0.45f, 1.8f), Color.FromHex("#A0663E"));
                ShapeFactory.BoxOnGround(rt, "BenchLegs", t, x, at.Y, z, new Vector3(0.4f, 0.4f, 1.6f), Color.FromHex("#555B60"));
                break;
            case "bin":
                ShapeFactory.Scenery(rt, "Bin", t, ShapeKind.Cylinder, at + new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.9f, 0.5f), Color.FromHex("#3E8E5A"));
                break;
            case "planter":
                ShapeFactory.BoxOnGround(rt, "Planter", t, x, at.Y, z, new Vector3(0.8f, 0.5f, 1.6f), Color.FromHex("#B9B2A6"));
                ShapeFactory.Scenery(rt, "Bush", t, ShapeKind.Sphere, at + new Vector3(0, 0.75f, 0), new Vector3(0.8f, 0.6f, 1.5f), Color.FromHex("#6FC46A")).Segments = 6;
                break;
            case "bicycles":
                for (int i = 0; i < 3; i++)
                {
                    // Bicycles stand 0.7 apart along z. A wheel is a cylinder 0.7 across centred
                    // 0.35 up, so it touches the ground, and the 90 degree turn about z lays its
                    // axis along x so that it points along the street.
                    var bz = z + i * 0.7f;
                    foreach (float dz in new[] { -0.35f, 0.35f })
                        ShapeFactory.Scenery(rt, "Wheel", t, ShapeKind.Cylinder, new Vector3(x, at.Y + 0.35f, bz + dz), new Vector3(0.7f, 0.05f, 0.7f), Color.FromHex("#333333"))
                            .Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                    ShapeFactory.Scenery(rt, "Frame", t, ShapeKind.Box, new Vector3(x, at.Y + 0.55f, bz), new Vector3(0.05f, 0.05f, 0.7f), Color.FromHex(i == 1 ? "#E94F4F" : "#3F8EE8"));
                }
                break;
            case "pigeons":
                for (int i = 0; i < 4; i++) Pigeon(rt, t, new Vector3(x - 1.2f - (i % 2) * 0.5f, at.Y, z + i * 0.6f), i * 70f);
                break;
            case "shop":
                // The awning is 1.4 deep and centred 0.5 before the facade, so its back edge runs
                // 0.2 into the wall and leaves no slit. Its height of 2.6 is measured from street
                // level, not from the sidewalk.
                ShapeFactory.BoxOnGround(rt, "Awning", t, StreetLayout.BuildingFrontX - 0.5f, 2.6f, z, new Vector3(1.4f, 0.15f, 5f), Color.FromHex("#F07C7C"));
                SignBuilder.Label(rt, t, new Vector3(StreetLayout.BuildingFrontX - 0.1f, 3.3f, z), "SHOP", Color.White, 0.3f, Color.FromHex("#C0392B"));
                break;
            case "cone":
                ShapeFactory.Scenery(rt, "Cone", t, ShapeKind.Cone, at + new Vector3(-1.5f, 0.3f, 0), new Vector3(0.4f, 0.6f, 0.4f), Color.FromHex("#F58A2A"));
                break;
        }
    }

    // A plump grey body, a darker head with a green neck, an orange beak, a tail and legs: a bird, not a stone.
    private static void Pigeon(Runtime rt, Transform t, Vector3 at, float heading)
    {
        // The parts hang from one object, so position and heading move the bird as a whole. The
        // beak is at +z and the tail at -z, so heading 0 looks along +z; the legs end at y = 0.
        var bird = rt.CreateObject("Pigeon", t);
        bird.Transform.LocalPosition = at;
        bird.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        var b = bird.Transform;
        ShapeFactory.Scenery(rt, "Body", b, ShapeKind.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.2f, 0.18f, 0.32f), Color.FromHex("#8D93A1")).Segments = 7;
        ShapeFactory.Scenery(rt, "Wing", b, ShapeKind.Box, new Vector3(0, 0.25f, -0.04f), new Vector3(0.22f, 0.05f, 0.22f), Color.FromHex("#6F7584"));
        ShapeFactory.Scenery(rt, "Neck", b, ShapeKind.Sphere, new Vector3(0, 0.3f, 0.11f), new Vector3(0.13f, 0.13f, 0.12f), Color.FromHex("#4F8A73")).Segments = 6;
        ShapeFactory.Scenery(rt, "Head", b, ShapeKind.Sphere, new Vector3(0, 0.38f, 0.15f), new Vector3(0.11f, 0.11f, 0.12f), Color.FromHex("#5C6270")).Segments = 6;
        ShapeFactory.Scenery(rt, "Beak", b, ShapeKind.Box, new Vector3(0, 0.37f, 0.23f), new Vector3(0.03f, 0.03f, 0.07f), Color.FromHex("#E8A23A"));
        foreach (float s in new[] { -0.035f, 0.035f })
            ShapeFactory.Scenery(rt, "Eye", b, ShapeKind.Box, new Vector3(s * 1.4f, 0.4f, 0.19f), new Vector3(0.02f, 0.02f, 0.02f), Color.FromHex("#F25C2A"));
        ShapeFactory.Scenery(rt, "Tail", b, ShapeKind.Box, new Vector3(0, 0.22f, -0.2f), new Vector3(0.12f, 0.03f, 0.16f), Color.FromHex("#3F4450"));
        foreach (float s in new[] { -0.04f, 0.04f })
            ShapeFactory.Scenery(rt, "Leg", b, ShapeKind.Box, new Vector3(s, 0.05f, 0.02f), new Vector3(0.02f, 0.1f, 0.02f), Color.FromHex("#D9735A"));
    }

    /// <summary>A round-crowned tree standing at <paramref name="at"/>.</summary>
    public static void Tree(Runtime rt, Transform t, Vector3 at)
    {
        // Parts are placed from the foot of the trunk, so the caller supplies the ground height:
        // the sidewalk's in this class, 0 in a suburb garden. The trunk ends at 1.8, where the
        // crown begins, and CrownTop overlaps the crown.
        var tree = rt.CreateObject("Tree", t);
        tree.Transform.LocalPosition = at;
        var tt = tree.Transform;
        ShapeFactory.Scenery(rt, "Trunk", tt, ShapeKind.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.28f, 1.8f, 0.28f), Trunk).Segments = 6;
        ShapeFactory.Scenery(rt, "Crown", tt, ShapeKind.Sphere, new Vector3(0, 2.7f, 0), new Vector3(2f, 1.8f, 2f), Leaves).Segments = 7;
        ShapeFactory.Scenery(rt, "CrownTop", tt, ShapeKind.Sphere, new Vector3(0.2f, 3.5f, -0.1f), new Vector3(1.3f, 1.2f, 1.3f), Leaves.Scale(1.1f)).Segments = 6;
        tree.AddComponent<BlobShadow>().Radius = new Vector2(1.1f, 1.1f);
    }

    /// <summary>A street lamp; lit in the evening and at night, and then a <paramref name="blink"/> lamp goes out now and then.</summary>
    public static GameObject Lamp(Runtime rt, Transform t, Vector3 at, StreetTheme theme, bool blink = false)
    {
        // The arm and bulb reach about 1 towards -x from the post. That is towards the road on the
        // near side; a far-side lamp needs a half turn, which Build applies through the returned
        // object.
        var lamp = rt.CreateObject("Lamp", t);
        lamp.Transform.LocalPosition = at;
        var lt = lamp.Transform;
        ShapeFactory.Scenery(rt, "Post", lt, ShapeKind.Cylinder, new Vector3(0, 2f, 0), new Vector3(0.14f, 4f, 0.14f), Color.FromHex("#3C4247")).Segments = 6;
        ShapeFactory.Scenery(rt, "Arm", lt, ShapeKind.Box, new Vector3(-0.5f, 3.95f, 0), new Vector3(1.1f, 0.1f, 0.12f), Color.FromHex("#3C4247"));
        var bulb = ShapeFactory.Scenery(rt, "Bulb", lt, ShapeKind.Box, new Vector3(-1f, 3.85f, 0), new Vector3(0.4f, 0.14f, 0.3f), theme.Lamps ? Color.FromHex("#FFE9A8") : Color.FromHex("#DDDDDD"));
        bulb.Unlit = theme.Lamps;
        if (theme.Lamps)
        {
            // The point light hangs at 3.6, below the bulb's underside at 3.78. It is made only
            // when the theme has lamps on, so blink has no effect otherwise.
            var light = rt.CreateObject("LampLight", lt);
            light.Transform.LocalPosition = new Vector3(-1f, 3.6f, 0);
            var l = light.AddComponent<Light>();
            l.IsPoint = true; l.Color = Color.FromHex("#FFD98A"); l.Range = 7f;
            if (blink) light.AddComponent<Camera.LightScript>().blink = true;
        }
        return lamp;
    }
}
