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

    /// <summary>Plates one post holds at most while each stays readable above the sidewalk.</summary>
    public const int MaxStacked = 3;

    /// <summary>
    /// A post at <paramref name="at"/> (a ground point near the building front) holding one plate per sign, one under
    /// another with a gap, each with its own border and words facing the close-up from behind the car. The top plate
    /// is at head height, under the awnings; three plates take a smaller text so the lowest stays off the ground.
    /// Returns each sign's words, in the order given.
    /// </summary>
    public static List<TextMesh3D> Stack(Runtime rt, Transform parent, string name, Vector3 at, IReadOnlyList<(string Text, Color Plate, Color Ink)> signs)
    {
        var labels = new List<TextMesh3D>(signs.Count);
        if (signs.Count == 0) return labels;
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var t = go.Transform;
        bool crowded = signs.Count >= MaxStacked;
        // The top stays under the shop awnings of the building fronts.
        float lineHeight = crowded ? 0.18f : 0.24f, textSize = crowded ? 0.16f : 0.19f, gap = crowded ? 0.08f : 0.1f;
        const float width = 1.2f, top = 2.35f;
        ShapeFactory.Shape(rt, "Post", t, ShapeKind.Cylinder, new Vector3(0, top / 2f, 0.03f), new Vector3(0.08f, top, 0.08f), Pole);
        float y = top;
        foreach (var (text, plate, ink) in signs)
        {
            int lines = 1 + text.Count(ch => ch == '\n');
            float h = (crowded ? 0.26f : 0.3f) + lineHeight * lines, centre = y - h / 2f;
            ShapeFactory.Shape(rt, "Border", t, ShapeKind.Box, new Vector3(0, centre, 0), new Vector3(width + 0.08f, h + 0.08f, 0.05f), ink);
            ShapeFactory.Shape(rt, "Plate", t, ShapeKind.Box, new Vector3(0, centre, -0.02f), new Vector3(width, h, 0.05f), plate);
            labels.Add(Label(rt, t, new Vector3(0, centre, -0.1f), text, ink, textSize, plate));
            y -= h + gap;
        }
        return labels;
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
