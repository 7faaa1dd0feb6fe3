/*
 * Fills a runtime with a fixed street scene for checking how lights, boxes and 3D texts are drawn.
 * Build sets up the sun first, dims it and darkens the sky when night is asked for, then places
 * lamps, signs and labels at hard-coded positions through the private helpers. Sign composes Shape
 * and Label, and each helper creates its own game objects, so nothing is shared but the runtime.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>The render test's street texts and light: signs, a number plate, a meter screen, a speech bubble, a laugh, the sun and lamps.</summary>
public static class RenderTestStreet
{
    public static void Build(Runtime rt, bool night)
    {
        // SceneLighting finds the sun by this object name; under another name the light would be
        // ignored and white sunlight at intensity 1 used instead.
        var sun = rt.CreateObject(SceneLighting.SunName).AddComponent<Light>();
        if (night)
        {
            // At 0.55 SceneLighting gives an ambient scale of 0.7 + 0.3 * 0.55 = 0.865, and lamp
            // strength 1.6 - 0.55 = 1.05 is clamped to 1.
            sun.Intensity = 0.55f;
            sun.Color = Color.FromHex("#9DB4FF");
            rt.Camera.SkyTop = new Color(0.06f, 0.08f, 0.2f);
            // SceneRenderer also clears the screen with this colour and hands it to the lit
            // shader, so it affects more than the backdrop.
            rt.Camera.SkyBottom = new Color(0.22f, 0.25f, 0.42f);
        }
        PointLight(rt, new Vector3(0.2f, 2.8f, 4f));
        PointLight(rt, new Vector3(0.2f, 2.8f, 16f));

        Sign(rt, new Vector3(0.2f, 0f, 0.5f), "NO PARKING\nMONDAY", new Color(0.85f, 0.2f, 0.2f), Color.White);
        Sign(rt, new Vector3(0.2f, 0f, 11f), "2 HOURS\n8-18", new Color(0.2f, 0.45f, 0.85f), Color.White);
        Label(rt, new Vector3(2.2f, 0.5f, -0.56f), "CRB 042", 0.16f, new Color(0.1f, 0.1f, 0.12f), new Color(0.98f, 0.85f, 0.25f), null, false, null);
        Label(rt, new Vector3(0.6f, 1.2f, -0.5f), "0:45", 0.14f, new Color(0.4f, 1f, 0.5f), new Color(0.08f, 0.12f, 0.1f), null, false, null);
        // Centred at half its 1.2 height, the post runs from the ground to y 1.2, where the "0:45"
        // label is centred.
        Shape(rt, new Vector3(0.6f, 0.6f, -0.5f), new Vector3(0.12f, 1.2f, 0.12f), new Color(0.3f, 0.32f, 0.38f));
        Label(rt, new Vector3(-0.6f, 2.3f, -2f), "Just two minutes,\nofficer!", 0.2f, Color.FromHex("#1E2533"), Color.White, Color.FromHex("#1E2533"), true, null);
        Label(rt, new Vector3(2.2f, 2.3f, 8f), "HA HA!", 0.4f, Color.FromHex("#FFD23F"), null, null, false, Color.FromHex("#7A3E00"));
        // Beyond its drawing distance: must not show.
        Label(rt, new Vector3(3f, 1f, 60f), "TOO FAR", 0.5f, Color.White, null, null, false, Color.Black).MaxDistance = 30f;
    }

    private static void PointLight(Runtime rt, Vector3 at)
    {
        var go = rt.CreateObject("LampLight");
        go.Transform.LocalPosition = at;
        var l = go.AddComponent<Light>();
        l.IsPoint = true;
        l.Color = Color.FromHex("#FFD98A");
        // SceneLighting skips a point light whose range is not above zero. The two lamps stand 12
        // apart, so ranges of 7 overlap by 2.
        l.Range = 7f;
    }

    private static void Sign(Runtime rt, Vector3 ground, string text, Color plate, Color ink)
    {
        Shape(rt, ground + new Vector3(0, 1.2f, 0), new Vector3(0.08f, 2.4f, 0.08f), new Color(0.43f, 0.45f, 0.47f));
        Shape(rt, ground + new Vector3(0, 2.3f, 0), new Vector3(0.06f, 0.68f, 0.9f), plate);
        // The offset of -0.1 in x puts the text in front of the pole's face at -0.04 and the
        // plate's at -0.03, so neither box covers it.
        Label(rt, ground + new Vector3(-0.1f, 2.3f, 0), text, 0.17f, ink, plate, null, false, null);
    }

    private static void Shape(Runtime rt, Vector3 at, Vector3 scale, Color color)
    {
        var go = rt.CreateObject("Shape");
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = ShapeKind.Box;
        r.Color = color;
    }

    /// <summary>
    /// Returns the component so that a caller can adjust one label further, as Build does with
    /// MaxDistance.
    /// </summary>
    private static TextMesh3D Label(Runtime rt, Vector3 at, string text, float size, Color ink, Color? card, Color? border, bool tail, Color? outline)
    {
        var go = rt.CreateObject("Label");
        go.Transform.LocalPosition = at;
        var t = go.AddComponent<TextMesh3D>();
        t.Text = text;
        t.CharacterSize = size;
        t.Color = ink;
        t.Background = card;
        t.BackgroundBorder = border;
        t.Tail = tail;
        t.Outline = outline;
        return t;
    }
}
