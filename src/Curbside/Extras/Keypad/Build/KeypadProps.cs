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

    /// <summary>A paper note pinned to the wall with a 3x3 grid of dots, on which the hint view draws the code.</summary>
    public static TruePasswordShow HintNote(Runtime rt, Transform parent, string code)
    {
        var note = rt.CreateObject("HintNote", parent);
        var t = note.Transform;
        var centre = new Vector3(-0.2f, 2.45f, 0f);
        ShapeFactory.Scenery(rt, "Paper", t, ShapeKind.Box, centre + new Vector3(0, 0, 0.01f), new Vector3(0.8f, 0.92f, 0.01f), Paper);
        ShapeFactory.Scenery(rt, "Pin", t, ShapeKind.Sphere, centre + new Vector3(0, 0.4f, 0.03f), new Vector3(0.06f), Color.FromHex("#E5484D"));
        KeypadModels.Text(rt, "Title", t, centre + new Vector3(0, 0.3f, 0.04f), "PSST!", 0.1f, Ink);
        var dots = new GameObject[9];
        for (int k = 0; k < 9; k++)
        {
            int row = k / 3, col = k % 3;
            var at = centre + new Vector3(-(col - 1) * 0.21f, -0.07f + (1 - row) * 0.21f, 0.02f);
            dots[k] = ShapeFactory.Scenery(rt, "Dot " + (k + 1), t, ShapeKind.Sphere, at, new Vector3(0.05f), Color.FromHex("#59606E")).GameObject;
        }
        var show = note.AddComponent<TruePasswordShow>();
        show.buttons = dots;
        foreach (char c in code) show.truePassword.Add(c);
        show.allLine = rt.CreateObject("NoteLines", t).Transform;
        show.lineLift = new Vector3(0, 0, 0.015f);
        return show;
    }

    /// <summary>The hackable object of the given type, under its holder, closed.</summary>
    public static HackObject Build(Runtime rt, Transform holder, HackObjectType type) => type switch
    {
        HackObjectType.Case => Case(rt, holder),
        HackObjectType.Dynamite => Dynamite(rt, holder),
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

    private static HackObject Dynamite(Runtime rt, Transform holder)
    {
        var go = rt.CreateObject("Dynamite", holder);
        var t = go.Transform;
        var barrels = Pivot(rt, "Barrels", t, new Vector3(ObjectX, 0f, 0.8f));
        for (int i = 0; i < 3; i++)
        {
            var b = ShapeFactory.Shape(rt, "Barrel", barrels, ShapeKind.Cylinder, new Vector3(-0.55f + i * 0.55f, 0.55f, 0), new Vector3(0.5f, 1.1f, 0.5f), BarrelRed);
            b.Segments = 14;
            ShapeFactory.Shape(rt, "Band", barrels, ShapeKind.Cylinder, new Vector3(-0.55f + i * 0.55f, 0.75f, 0), new Vector3(0.52f, 0.06f, 0.52f), Color.FromHex("#3B3F46"));
        }
        for (int i = 0; i < 4; i++)
            ShapeFactory.Shape(rt, "Stick", barrels, ShapeKind.Cylinder, new Vector3(-0.15f + i * 0.1f, 0.45f, 0.3f), new Vector3(0.09f, 0.5f, 0.09f), Color.FromHex("#E8542E"));
        KeypadModels.Text(rt, "Timer", barrels, new Vector3(0, 0.5f, 0.38f), "00:00", 0.12f, Color.FromHex("#FF3B3B")).Background = Dark;
        var explosion = Effects.Burst(rt, t, "Explosion", new Vector3(ObjectX, 1f, 1.1f), 36,
            new[] { Color.FromHex("#FFB703"), Color.FromHex("#FB8500"), Color.FromHex("#E63946"), Color.FromHex("#6C6C6C") }, new Vector3(0.24f), ShapeKind.Sphere,
            b => { b.Speed = 5f; b.Upward = 4f; b.Gravity = 3f; b.Lifetime = 1.6f; });
        var h = go.Attach(new HackObject { hackObjectType = HackObjectType.Dynamite, barrels = barrels.GameObject, explosion = explosion });
        h.collider = go.Attach(new BoxCollider { Size = new Vector3(1.7f, 1.1f, 0.6f), Center = new Vector3(ObjectX, 0.55f, 0.8f) });
        return h;
    }
}
