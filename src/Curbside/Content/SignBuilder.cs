using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content;

/// <summary>Street signs: a pole with a plate and a text readable in a car's close-up.</summary>
public static class SignBuilder
{
    public static readonly Color Pole = Color.FromHex("#6E7479");

    /// <summary>A sign at <paramref name="at"/> (ground point) with its plate at head height, text on two or three short lines.</summary>
    public static GameObject Post(Runtime rt, Transform parent, string name, Vector3 at, string text, Color plate, Color ink, float plateWidth = 0.9f)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var t = go.Transform;
        ShapeFactory.Scenery(rt, "Pole", t, ShapeKind.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.08f, 2.4f, 0.08f), Pole);
        int lines = 1 + text.Count(ch => ch == '\n');
        float h = 0.28f + 0.2f * lines;
        ShapeFactory.Scenery(rt, "Plate", t, ShapeKind.Box, new Vector3(0, 2.3f, 0), new Vector3(0.06f, h, plateWidth), plate);
        Label(rt, t, new Vector3(0.1f, 2.3f, 0), text, ink, 0.17f, plate);
        return go;
    }

    /// <summary>
    /// A blade sign sticking out of the building front at <paramref name="at"/> (the wall point, at ground level),
    /// its plate across the sidewalk and above head height, so that the close-up from behind a car reads it clear
    /// of the driver, the officer and the speech bubble.
    /// </summary>
    public static GameObject Blade(Runtime rt, Transform parent, string name, Vector3 at, string text, Color plate, Color ink)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var t = go.Transform;
        int lines = 1 + text.Count(ch => ch == '\n');
        float h = 0.34f + 0.27f * lines;
        const float width = 1.5f, height = 2.3f;
        ShapeFactory.Shape(rt, "Bracket", t, ShapeKind.Box, new Vector3(-width / 2f, height + h / 2f + 0.05f, 0), new Vector3(width + 0.2f, 0.06f, 0.06f), Pole);
        ShapeFactory.Shape(rt, "Border", t, ShapeKind.Box, new Vector3(-width / 2f - 0.1f, height, 0), new Vector3(width + 0.08f, h + 0.08f, 0.05f), ink);
        ShapeFactory.Shape(rt, "Plate", t, ShapeKind.Box, new Vector3(-width / 2f - 0.1f, height, -0.02f), new Vector3(width, h, 0.05f), plate);
        Label(rt, t, new Vector3(-width / 2f - 0.1f, height, -0.1f), text, ink, 0.23f, plate);
        return go;
    }

    /// <summary>A floating text label on a card (sign faces, meter screens, stickers).</summary>
    public static TextMesh3D Label(Runtime rt, Transform parent, Vector3 at, string text, Color ink, float size, Color? card = null)
    {
        var go = rt.CreateObject("Label", parent);
        go.Transform.LocalPosition = at;
        var label = go.AddComponent<TextMesh3D>();
        label.Text = text;
        label.Color = ink;
        label.CharacterSize = size;
        label.Outline = null;
        label.Background = card;
        label.MaxDistance = 26f;
        return label;
    }
}
