using System.Numerics;
using Curbside.Engine;
using Curbside.Content;
using Curbside.Level;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The keypad on its wall: the housing (the rim, "outofscreen"), the small screen with its text, three lamps, the
/// panel between the keys ("keypad") and the nine keys "1".."9" ("button"), all on the "Key" layer so the ray from
/// the camera finds them; and the "LineHolder" segment a trace is drawn with.
/// </summary>
public static class KeypadModels
{
    /// <summary>
    /// Centre of the key grid on the wall (x across, y up). The wall's face is z = 0 and the camera looks at it from +z,
    /// so the screen's left is +x.
    /// </summary>
    public static readonly Vector2 GridCentre = new(1.35f, 1.45f);
    public const float KeySpacing = 0.6f, KeySize = 0.44f, KeyFrontZ = 0.18f;

    private static readonly Color Housing = Color.FromHex("#2B303B"), PanelColour = Color.FromHex("#1B1F27"),
        Lcd = Color.FromHex("#B8D9A8"), KeyLabel = Color.FromHex("#F2F4F8"), Line = Color.FromHex("#2FBF5B"),
        LineWrong = Color.FromHex("#E5484D");

    /// <summary>Registers the segment resource once per runtime.</summary>
    public static void RegisterLineHolder(Runtime rt)
    {
        if (!rt.Resources.Contains(DecoderController.LineHolderPath))
            rt.Resources.Register(DecoderController.LineHolderPath, r => LineHolder(r, 0.07f, 0.12f, Line, LineWrong));
    }

    /// <summary>A segment: a thin bar between two round end markers, hidden until a trace shows it.</summary>
    public static GameObject LineHolder(Runtime rt, float thickness, float marker, Color right, Color wrong)
    {
        var go = rt.CreateObject("LineHolder");
        var bar = ShapeFactory.Shape(rt, "Bar", go.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(thickness, 0.001f, thickness), right);
        bar.Unlit = true;
        var start = ShapeFactory.Shape(rt, "Start", go.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(marker), right);
        var end = ShapeFactory.Shape(rt, "End", go.Transform, ShapeKind.Sphere, Vector3.Zero, new Vector3(marker), right);
        start.Unlit = end.Unlit = true;
        start.Segments = end.Segments = 8;
        go.Attach(new ScaleWithPivots
        {
            bar = bar, startObject = start.Transform, endObject = end.Transform, startPointColorObject = start, endPointColorObject = end,
            B_Mat_True = right, B_Mat_False = wrong,
        });
        return go;
    }

    /// <summary>The keypad with its decoder, which answers once Play has been pressed.</summary>
    public static DecoderController Build(Runtime rt, Transform parent, string code)
    {
        RegisterLineHolder(rt);
        var root = rt.CreateObject("Keypad", parent);
        var t = root.Transform;
        var c = GridCentre;

        var housing = Solid(rt, "Housing", t, new Vector3(c.X, c.Y + 0.3f, 0.06f), new Vector3(2.2f, 3.1f, 0.12f), Housing, DecoderController.OutOfScreenTag);
        housing.Static = true;
        var screen = ShapeFactory.Scenery(rt, "Screen", t, ShapeKind.Box, new Vector3(c.X, c.Y + 1.37f, 0.125f), new Vector3(1.8f, 0.48f, 0.02f), Lcd);
        screen.Unlit = true;
        var text = Text(rt, "ScreenText", t, new Vector3(c.X, c.Y + 1.35f, 0.2f), "", 0.2f, Color.Black);

        var decoder = root.AddComponent<DecoderController>();
        decoder.screenText = text;
        for (int i = 0; i < 3; i++)
        {
            var lamp = ShapeFactory.Shape(rt, "Lamp " + (i + 1), t, ShapeKind.Sphere, new Vector3(c.X + 0.4f - 0.4f * i, c.Y + 1.72f, 0.14f), new Vector3(0.13f), decoder.LampOff);
            lamp.Unlit = true;
            decoder.keypadLamp.Add(lamp);
        }
        var panel = Solid(rt, "Panel", t, new Vector3(c.X, c.Y, 0.13f), new Vector3(1.9f, 1.9f, 0.02f), PanelColour, DecoderController.KeypadTag);
        panel.Static = true;
        for (int k = 0; k < 9; k++)
        {
            var at = KeyCentre(k + 1);
            var key = Solid(rt, (k + 1).ToString(), t, new Vector3(at.X, at.Y, KeyFrontZ - 0.04f), new Vector3(KeySize, KeySize, 0.08f), decoder.B_Mat_Normal, DecoderController.ButtonTag);
            decoder.keypad.Add(key.GameObject);
            Text(rt, "Label " + (k + 1), t, new Vector3(at.X, at.Y, KeyFrontZ + 0.06f), (k + 1).ToString(), 0.24f, KeyLabel);
        }
        foreach (char ch in code) decoder.truePassword.Add(ch);
        decoder.allLine = rt.CreateObject("AllLine", t).Transform;
        return decoder;
    }

    /// <summary>Where key <paramref name="number"/> (1..9, rows from the top, left to right) sits on the wall.</summary>
    public static Vector2 KeyCentre(int number)
    {
        int i = number - 1, row = i / 3, col = i % 3;
        return new Vector2(GridCentre.X - (col - 1) * KeySpacing, GridCentre.Y + (1 - row) * KeySpacing);
    }

    /// <summary>A bare text on the wall, <paramref name="size"/> metres a line, seen from across the street.</summary>
    public static TextMesh3D Text(Runtime rt, string name, Transform parent, Vector3 at, string text, float size, Color color)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var label = go.AddComponent<TextMesh3D>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        label.Outline = null;
        label.MaxDistance = 60f;
        return label;
    }

    /// <summary>A box the ray from the camera finds: on the "Key" layer, with the tag the decoder reads.</summary>
    private static ShapeRenderer Solid(Runtime rt, string name, Transform parent, Vector3 at, Vector3 size, Color color, string tag)
    {
        var shape = ShapeFactory.Shape(rt, name, parent, ShapeKind.Box, at, size, color);
        var go = shape.GameObject;
        go.Tag = tag;
        go.Layer = GameLayers.Key;
        go.Attach(new BoxCollider { Size = Vector3.One });
        return shape;
    }
}
