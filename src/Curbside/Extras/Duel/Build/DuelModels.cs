/*
 * Assembles the duel's props from boxes, cylinders and spheres with fixed sizes and colours.
 * DuelLevelBuilder calls it once while building the level: Arena puts scenery straight under the
 * level root, while Hand, Scissors and HairBits each make one parent object and hang their shapes
 * on it. That parent is what the caller gets back, so DuelMatch can move or switch a whole prop
 * through one object. No state is kept between calls, and nothing here hides or animates a prop;
 * DuelMatch does that once the duel runs.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Content.ShapeFactory;
using Curbside.Content;

namespace Curbside.Extras.Duel;

/// <summary>The duel's shapes: the arena on the street, the big hands that show the signs, the scissors and the hair they cut.</summary>
public static class DuelModels
{
    /// <summary>
    /// MatRim also colours the audience's stands in DuelLevelBuilder, so changing it here changes
    /// them too.
    /// </summary>
    public static readonly Color Mat = Color.FromHex("#4B5FD6"), MatRim = Color.FromHex("#F4F1EA"), Rope = Color.FromHex("#E5484D"),
        Steel = Color.FromHex("#C9D1DA"), Handle = Color.FromHex("#E5484D");
    /// <summary>Size of the arena's mat across and along the street.</summary>
    public static readonly Vector2 MatSize = new(8.4f, 5.6f);
    /// <summary>The hands are drawn this much larger than life, so the signs read from the camera.</summary>
    public const float HandScale = 1.7f;

    public static void Arena(Runtime rt, Transform root, Vector3 centre)
    {
        // The heights are layered so that no two top faces coincide: the rim's top is at 0.08, the
        // mat's at 0.11 and the circle's at 0.12. The rim shows as a border 0.2 wide on each side
        // of the mat.
        Scenery(rt, "ArenaRim", root, ShapeKind.Box, centre + new Vector3(0, 0.04f, 0), new Vector3(MatSize.X + 0.4f, 0.08f, MatSize.Y + 0.4f), MatRim);
        Scenery(rt, "ArenaMat", root, ShapeKind.Box, centre + new Vector3(0, 0.06f, 0), new Vector3(MatSize.X, 0.1f, MatSize.Y), Mat);
        Scenery(rt, "ArenaCircle", root, ShapeKind.Cylinder, centre + new Vector3(0, 0.115f, 0), new Vector3(2.6f, 0.01f, 2.6f), Color.FromHex("#6C7FF0"));
        // Half sizes, 4.2 across and 2.8 along the street; MatSize.Y runs along z.
        // DuelLevelBuilder places the stands 1.1 beyond the back edge from the same MatSize.
        float hx = MatSize.X / 2f, hz = MatSize.Y / 2f;
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the side and its upper half picks the back: 0 is front left, 1
            // front right, 2 back left, 3 back right. The colour below follows parity too, so both
            // posts on our side are green and both on the opponent's are red.
            float x = i % 2 == 0 ? -hx : hx, z = i < 2 ? -hz : hz;
            Scenery(rt, "Post", root, ShapeKind.Cylinder, centre + new Vector3(x, 0.7f, z), new Vector3(0.16f, 1.4f, 0.16f), i % 2 == 0 ? Color.FromHex("#33B45A") : Rope);
        }
        // Ropes behind and at the sides only: none between the camera and the fighters.
        foreach (float y in new[] { 0.75f, 1.2f })
        {
            Scenery(rt, "RopeBack", root, ShapeKind.Box, centre + new Vector3(0, y, hz), new Vector3(MatSize.X, 0.05f, 0.05f), Rope);
            Scenery(rt, "RopeLeft", root, ShapeKind.Box, centre + new Vector3(-hx, y, 0), new Vector3(0.05f, 0.05f, MatSize.Y), Rope);
            Scenery(rt, "RopeRight", root, ShapeKind.Box, centre + new Vector3(hx, y, 0), new Vector3(0.05f, 0.05f, MatSize.Y), Rope);
        }
    }

    /// <summary>A big hand facing −z (the palm towards the camera), fingers up, with its fist and its three signs.</summary>
    public static HandSign Hand(Runtime rt, Transform parent, string name, Vector3 at, float yaw, Color skin, Color sleeve, int whoCalled)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // The scale enlarges every child shape, so the 0.32 palm ends up 0.544 wide, but not the
        // position given in at, which stays in the parent's units.
        go.Transform.LocalScale = new Vector3(HandScale);
        var t = go.Transform;
        Shape(rt, "Cuff", t, ShapeKind.Box, new Vector3(0, -0.26f, 0.02f), new Vector3(0.3f, 0.18f, 0.2f), sleeve);
        Shape(rt, "Palm", t, ShapeKind.Box, new Vector3(0, 0, 0), new Vector3(0.32f, 0.32f, 0.15f), skin);
        var darker = skin.Scale(0.85f);

        var fist = Group(rt, t, "Fist");
        Knuckles(rt, fist, 4, darker);
        Shape(rt, "Thumb", fist, ShapeKind.Box, new Vector3(-0.02f, 0.0f, -0.1f), new Vector3(0.22f, 0.08f, 0.08f), darker);

        // Same shapes as the fist, but built as its own group, because HandSign takes the fist and
        // the signs as separate objects.
        var rock = Group(rt, t, "Rock");
        Knuckles(rt, rock, 4, darker);
        Shape(rt, "Thumb", rock, ShapeKind.Box, new Vector3(-0.02f, 0.0f, -0.1f), new Vector3(0.22f, 0.08f, 0.08f), darker);

        var paper = Group(rt, t, "Paper");
        // The two middle fingers are 0.06 longer and sit 0.03 higher, half the extra length, so
        // all four start at the same height: 0.3 - 0.15 and 0.33 - 0.18 both give 0.15, just
        // inside the palm's top edge at 0.16.
        for (int i = 0; i < 4; i++)
            Shape(rt, "Finger", paper, ShapeKind.Box, new Vector3(-0.12f + 0.08f * i, 0.3f + (i is 1 or 2 ? 0.03f : 0f), 0), new Vector3(0.07f, 0.3f + (i is 1 or 2 ? 0.06f : 0f), 0.09f), skin);
        var thumb = Shape(rt, "Thumb", paper, ShapeKind.Box, new Vector3(0.22f, 0.05f, 0), new Vector3(0.2f, 0.08f, 0.09f), skin);
        thumb.Transform.LocalEulerAngles = new Vector3(0, 0, 35f);

        var scissors = Group(rt, t, "Scissors");
        var index = Shape(rt, "Index", scissors, ShapeKind.Box, new Vector3(-0.14f, 0.32f, 0), new Vector3(0.075f, 0.36f, 0.09f), skin);
        // The index and middle fingers turn by opposite angles, which spreads them into a V.
        index.Transform.LocalEulerAngles = new Vector3(0, 0, 16f);
        var middle = Shape(rt, "Middle", scissors, ShapeKind.Box, new Vector3(0.0f, 0.33f, 0), new Vector3(0.075f, 0.38f, 0.09f), skin);
        middle.Transform.LocalEulerAngles = new Vector3(0, 0, -16f);
        Shape(rt, "Curled", scissors, ShapeKind.Box, new Vector3(0.09f, 0.17f, -0.05f), new Vector3(0.15f, 0.11f, 0.16f), darker);
        Shape(rt, "Thumb", scissors, ShapeKind.Box, new Vector3(0.0f, 0.0f, -0.1f), new Vector3(0.2f, 0.08f, 0.08f), darker);

        var sign = go.AddComponent<HandSign>();
        sign.whoCalled = whoCalled;
        sign.fist = fist.GameObject;
        // The signs are told apart only by their position in this array, so keep the order rock,
        // paper, scissors.
        sign.signs = new[] { rock.GameObject, paper.GameObject, scissors.GameObject };
        return sign;
    }

    private static Transform Group(Runtime rt, Transform parent, string name) => rt.CreateObject(name, parent).Transform;

    // Fingers curled over the palm's top edge: a row of knuckles in front.
    private static void Knuckles(Runtime rt, Transform group, int count, Color color)
    {
        // The start at -0.12 and the step of 0.08 centre the row on the palm for a count of 4
        // only; another count needs another start.
        for (int i = 0; i < count; i++)
            Shape(rt, "Knuckle", group, ShapeKind.Box, new Vector3(-0.12f + 0.08f * i, 0.16f, -0.06f), new Vector3(0.075f, 0.11f, 0.15f), color);
    }

    /// <summary>Open scissors, blades down, hanging over a head.</summary>
    public static GameObject Scissors(Runtime rt, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject("Scissors", parent);
        go.Transform.LocalPosition = at;
        // One pass per half: side mirrors the blade's offset, its tilt and its handle together, so
        // the halves stay symmetrical.
        foreach (float side in new[] { 1f, -1f })
        {
            var blade = Shape(rt, "Blade", go.Transform, ShapeKind.Box, new Vector3(side * 0.08f, -0.05f, 0), new Vector3(0.07f, 0.6f, 0.03f), Steel);
            blade.Transform.LocalEulerAngles = new Vector3(0, 0, side * 18f);
            Shape(rt, "Handle", go.Transform, ShapeKind.Sphere, new Vector3(side * 0.2f, 0.33f, 0), new Vector3(0.2f, 0.2f, 0.07f), Handle);
        }
        // Set slightly towards −z so that it stands out from the blades, which are only 0.03
        // thick.
        Shape(rt, "Pivot", go.Transform, ShapeKind.Sphere, new Vector3(0, 0.1f, -0.02f), new Vector3(0.06f), Color.FromHex("#2D3350"));
        return go;
    }

    /// <summary>Tufts of hair that fall when the scissors cut.</summary>
    public static GameObject HairBits(Runtime rt, Transform parent, Vector3 at, Color hair)
    {
        var go = rt.CreateObject("HairBits", parent);
        go.Transform.LocalPosition = at;
        for (int i = 0; i < 6; i++)
        {
            // Six tufts at 60° steps on a ring of radius 0.16, every second one 0.05 higher. Tuft
            // 1, for example, lies at about (0.08, 0.05, 0.14).
            float a = i * MathF.Tau / 6f;
            var tuft = Shape(rt, "Tuft", go.Transform, ShapeKind.Box, new Vector3(MathF.Cos(a) * 0.16f, (i % 2) * 0.05f, MathF.Sin(a) * 0.16f), new Vector3(0.09f, 0.05f, 0.14f), hair);
            tuft.Transform.LocalEulerAngles = new Vector3(0, i * 60f, 20f);
        }
        return go;
    }
}
