using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Keypad;

/// <summary>What stands beside the keypad: the hint note, and the door, case or dynamite the code opens.</summary>
public static class KeypadProps
{
    /// <summary>Where the hackable object stands (x across the wall).</summary>
    public const float ObjectX = -1.9f;

    private static readonly Color Steel = Color.FromHex("#8E99A8"), SteelDark = Color.FromHex("#5D6776"), Dark = Color.FromHex("#15171C"),
        Gold = Color.FromHex("#F4C430"), Paper = Color.FromHex("#FFF6D5"), Ink = Color.FromHex("#2446A8"), Brown = Color.FromHex("#6B4226"),
        Money = Color.FromHex("#4FAE5C"), BarrelRed = Color.FromHex("#C8372D"), Wood = Color.FromHex("#A0703C");

    /// <summary>The note's middle on the wall, between the keypad and the object, and how far apart its dots are.</summary>
    public static readonly Vector3 NoteCentre = new(-0.37f, 2.11f, 0f);
    public const float NoteSpacing = 0.34f;
    private static readonly Color StartRing = Color.FromHex("#F08A24");

    /// <summary>
    /// A paper note pinned to the wall with a 3x3 grid of dots, on which the hint view draws the code; the first key
    /// is ringed and each stroke has its number and an arrowhead pointing the way, so the order reads at a glance.
    /// </summary>
    public static TruePasswordShow HintNote(Runtime rt, Transform parent, string code)
    {
        var note = rt.CreateObject("HintNote", parent);
        var t = note.Transform;
        var centre = NoteCentre;
        // Unlit, so the paper reads white on the brick whatever the street's light.
        ShapeFactory.Scenery(rt, "Paper", t, ShapeKind.Box, centre + new Vector3(0, 0, 0.01f), new Vector3(1.15f, 1.45f, 0.01f), Paper).Unlit = true;
        ShapeFactory.Scenery(rt, "Pin", t, ShapeKind.Sphere, centre + new Vector3(0, 0.66f, 0.03f), new Vector3(0.08f), Color.FromHex("#E5484D"));
        KeypadModels.Text(rt, "Title", t, centre + new Vector3(0, 0.53f, 0.04f), "PSST!", 0.16f, Ink);
        var dots = new GameObject[9];
        for (int k = 0; k < 9; k++)
        {
            int row = k / 3, col = k % 3;
            var at = centre + new Vector3(-(col - 1) * NoteSpacing, -0.1f + (1 - row) * NoteSpacing, 0.02f);
            dots[k] = ShapeFactory.Scenery(rt, "Dot " + (k + 1), t, ShapeKind.Sphere, at, new Vector3(0.07f), Color.FromHex("#59606E")).GameObject;
        }
        var show = note.AddComponent<TruePasswordShow>();
        show.buttons = dots;
        foreach (char c in code) show.truePassword.Add(c);
        show.allLine = rt.CreateObject("NoteLines", t).Transform;
        show.lineLift = new Vector3(0, 0, 0.015f);
        StrokeMarks(rt, t, dots, code);
        return show;
    }

    /// <summary>The ring round the first key's dot, and for each stroke its number beside its start and an arrowhead past its middle.</summary>
    private static void StrokeMarks(Runtime rt, Transform note, GameObject[] dots, string code)
    {
        var ring = ShapeFactory.Shape(rt, "StartRing", note, ShapeKind.Cylinder, dots[code[0] - '1'].Transform.LocalPosition - new Vector3(0, 0, 0.008f),
            new Vector3(0.24f, 0.01f, 0.24f), StartRing);
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ring.Unlit = true;
        ring.Static = true;
        var placed = new List<Vector3>(code.Length);
        for (int i = 0; i + 1 < code.Length; i++)
        {
            var a = dots[code[i] - '1'].Transform.LocalPosition;
            var along = dots[code[i + 1] - '1'].Transform.LocalPosition - a;
            var dir = Vector3.Normalize(along);
            // Always to the same hand of the way travelled, so a stroke that goes back over another is labelled on its other side.
            var side = new Vector3(-dir.Y, dir.X, 0f);
            // Past the middle, so a stroke that runs on through a dot is not read as ending there.
            var tip = a + along * 0.62f + new Vector3(0, 0, 0.09f);
            var arrow = ShapeFactory.Shape(rt, "Arrow " + (i + 1), note, ShapeKind.Cone, tip, new Vector3(0.13f, 0.14f, 0.005f), Ink);
            arrow.Transform.LocalRotation = ScaleWithPivots.FromUp(dir);
            arrow.Unlit = true;
            arrow.Static = true;
            var label = LabelPlace(a, along, side, dots, placed);
            placed.Add(label);
            KeypadModels.Text(rt, "Stroke " + (i + 1), note, label + new Vector3(0, 0, 0.09f), StrokeNumbers[i], 0.17f, Ink);
        }
    }

    /// <summary>Least distance (metres on the note) of a stroke's number from any dot, and from another stroke's number.</summary>
    public const float LabelClearOfDots = 0.1f, LabelClearOfLabels = 0.14f;
    private static readonly float[] LabelAlong = { 0.28f, 0.4f, 0.18f, 0.5f }, LabelAside = { 0.12f, 0.17f }, Hands = { 1f, -1f };

    /// <summary>
    /// Where a stroke's number goes: near where the stroke begins, clear of the arrowheads of the strokes that end there,
    /// on the first of a few places beside it that keeps off every dot and every number placed before.
    /// </summary>
    private static Vector3 LabelPlace(Vector3 a, Vector3 along, Vector3 side, GameObject[] dots, List<Vector3> placed)
    {
        foreach (float aside in LabelAside)
            foreach (float k in LabelAlong)
                foreach (float hand in Hands)
                {
                    var at = a + along * k + side * (aside * hand);
                    if (Clear(at, dots, placed)) return at;
                }
        return a + along * LabelAlong[0] + side * LabelAside[0];
    }

    private static bool Clear(Vector3 at, GameObject[] dots, List<Vector3> placed)
    {
        var p = new Vector2(at.X, at.Y);
        foreach (var d in dots)
        {
            var q = d.Transform.LocalPosition;
            if (Vector2.Distance(p, new Vector2(q.X, q.Y)) <= LabelClearOfDots) return false;
        }
        foreach (var q in placed)
            if (Vector2.Distance(p, new Vector2(q.X, q.Y)) < LabelClearOfLabels) return false;
        return true;
    }

    private static readonly string[] StrokeNumbers = { "1", "2", "3", "4", "5", "6", "7", "8" };

    /// <summary>The hackable object of the given type, under its holder, closed.</summary>
    public static HackObject Build(Runtime rt, Transform holder, HackObjectType type) => type switch
    {
        HackObjectType.Case => Case(rt, holder),
        HackObjectType.Dynamite => DynamiteModel.Build(rt, holder),
        _ => Door(rt, holder),
    };

    /// <summary>An empty object the parts below it turn or shake about.</summary>
    private static Transform Pivot(Runtime rt, string name, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    private static HackObject Door(Runtime rt, Transform holder)
    {
        var go = rt.CreateObject("Door", holder);
        var t = go.Transform;
        ShapeFactory.Scenery(rt, "Frame", t, ShapeKind.Box, new Vector3(ObjectX, 1.3f, 0.04f), new Vector3(1.6f, 2.7f, 0.08f), SteelDark);
        ShapeFactory.Scenery(rt, "Opening", t, ShapeKind.Box, new Vector3(ObjectX, 1.22f, 0.085f), new Vector3(1.3f, 2.42f, 0.01f), Dark);
        var inside = rt.CreateObject("Gold", t);
        for (int i = 0; i < 6; i++)
        {
            int row = i / 3, col = i % 3;
            var bar = ShapeFactory.Shape(rt, "GoldBar", inside.Transform, ShapeKind.Box, new Vector3(ObjectX - 0.35f + col * 0.35f, 0.2f + row * 0.18f, 0.1f), new Vector3(0.3f, 0.16f, 0.02f), Gold);
            bar.Unlit = true;
        }
        inside.SetActive(false);
        var hinge = Pivot(rt, "Hinge", t, new Vector3(ObjectX + 0.66f, 1.22f, 0.14f));
        ShapeFactory.Shape(rt, "Pin", hinge, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.07f, 2.3f, 0.07f), SteelDark);
        // The leaf turns with the hinge and shakes on its own; its parts are its unscaled children.
        var leaf = Pivot(rt, "Leaf", hinge, Vector3.Zero);
        ShapeFactory.Shape(rt, "Slab", leaf, ShapeKind.Box, new Vector3(-0.65f, 0f, 0f), new Vector3(1.3f, 2.4f, 0.1f), Steel);
        var wheel = ShapeFactory.Shape(rt, "Wheel", leaf, ShapeKind.Cylinder, new Vector3(-0.75f, 0.1f, 0.08f), new Vector3(0.5f, 0.06f, 0.5f), SteelDark);
        wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        wheel.Segments = 14;
        ShapeFactory.Shape(rt, "Handle", leaf, ShapeKind.Box, new Vector3(-1.1f, 0f, 0.08f), new Vector3(0.08f, 0.3f, 0.06f), Gold);
        for (int i = 0; i < 3; i++)
            ShapeFactory.Shape(rt, "Bolt", leaf, ShapeKind.Sphere, new Vector3(-0.15f, -0.9f + i * 0.9f, 0.06f), new Vector3(0.08f), SteelDark);
        var h = go.Attach(new HackObject { hackObjectType = HackObjectType.Door, door = leaf.GameObject, hinge = hinge, openEuler = new Vector3(0, 105f, 0), inside = inside });
        h.collider = go.Attach(new BoxCollider { Size = new Vector3(1.6f, 2.7f, 0.3f), Center = new Vector3(ObjectX, 1.3f, 0.1f) });
        return h;
    }

    private static HackObject Case(Runtime rt, Transform holder)
    {
        var go = rt.CreateObject("Case", holder);
        var t = go.Transform;
        ShapeFactory.BoxOnGround(rt, "Table", t, ObjectX, 0f, 0.9f, new Vector3(1.5f, 0.9f, 0.9f), Wood);
        var group = Pivot(rt, "CaseGroup", t, new Vector3(ObjectX, 1.07f, 0.9f));
        ShapeFactory.Shape(rt, "Box", group, ShapeKind.Box, Vector3.Zero, new Vector3(1.1f, 0.34f, 0.7f), Steel);
        ShapeFactory.Shape(rt, "Grip", group, ShapeKind.Box, new Vector3(0, 0f, 0.37f), new Vector3(0.3f, 0.1f, 0.05f), Brown);
        var body = ShapeFactory.Shape(rt, "CaseBody", group, ShapeKind.Box, new Vector3(0, 0.18f, 0), new Vector3(0.9f, 0.04f, 0.55f), Money);
        var inside = body.GameObject;
        inside.SetActive(false);
        var hinge = Pivot(rt, "CoverHinge", group, new Vector3(0, 0.2f, -0.35f));
        var cover = ShapeFactory.Shape(rt, "CaseCover", hinge, ShapeKind.Box, new Vector3(0, 0.03f, 0.35f), new Vector3(1.1f, 0.08f, 0.7f), SteelDark);
        ShapeFactory.Shape(rt, "Clasp", hinge, ShapeKind.Box, new Vector3(0, -0.02f, 0.71f), new Vector3(0.2f, 0.12f, 0.04f), Gold);
        var h = go.Attach(new HackObject { hackObjectType = HackObjectType.Case, Case = group.GameObject, CaseBody = body.GameObject, CaseCover = cover.GameObject, hinge = hinge, openEuler = new Vector3(-110f, 0, 0), inside = inside });
        h.collider = go.Attach(new BoxCollider { Size = new Vector3(1.1f, 0.5f, 0.7f), Center = new Vector3(ObjectX, 1.1f, 0.9f) });
        return h;
    }
}
