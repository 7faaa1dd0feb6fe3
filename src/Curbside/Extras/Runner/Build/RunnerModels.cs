/*
 * Draws the runner track's props from primitive shapes and gives them no gameplay of their own.
 * The track and people builders call these methods, then add the tags, colliders and behaviours
 * that make a prop count in play. The ground props have their origin at track level, so a caller
 * can place them by their spot alone, while the power-up is centred on its origin and needs a
 * height. Rails and the ramp are drawn from the same path or end points that the runner follows,
 * which keeps the look and the ride together.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>The runner track's props, made of a few shapes each: rails, pads, the ramp, the end line and the hazards.</summary>
public static class RunnerModels
{
    public static readonly Color RailColor = Color.FromHex("#FF8A3D"), PadColor = Color.FromHex("#35C6E8"), RampColor = Color.FromHex("#F28A30");
    public static readonly Color BoardColor = Color.FromHex("#E5484D"), BananaColor = Color.FromHex("#FFD23F");
    /// <summary>How high the rails run above the track.</summary>
    public const float RailHeight = 1.1f;

    private static ShapeRenderer Box(Runtime rt, string name, Transform parent, Vector3 at, Vector3 size, Color color) =>
        ShapeFactory.Shape(rt, name, parent, ShapeKind.Box, at, size, color);

    /// <summary>A rail's three lanes and its posts, drawn along the path in short straight pieces.</summary>
    public static void RailLook(Runtime rt, Transform parent, SplinePath path)
    {
        // The parent must share the path's space, since evaluated points are used directly as
        // local positions.
        float length = path.Length;
        // Pieces are at most 4 metres long, and there are at least two. A rail of 30 metres gives
        // 8 pieces of 3.75.
        int pieces = Math.Max(2, (int)MathF.Ceiling(length / 4f));
        for (int i = 0; i < pieces; i++)
        {
            // One piece's end distance equals the next one's start, so the pieces meet without
            // gaps along the path.
            float d0 = length * i / pieces, d1 = length * (i + 1) / pieces;
            var (a, fa) = path.Evaluate(d0);
            var (b, _) = path.Evaluate(d1);
            var mid = (a + b) / 2f;
            var dir = b - a;
            float len = dir.Length();
            // The floor on the length keeps a piece of no length from dividing by zero.
            var rot = MathUtil.LookRotation(dir / MathF.Max(len, 1e-4f), Vector3.UnitY);
            // Up crossed with the path's direction gives the sideways axis: +X when the rail heads
            // along +Z. This needs a path that does not run straight up.
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fa));
            for (int lane = -1; lane <= 1; lane++)
            {
                // The bars lie on the lanes the runner switches between, spaced by the same
                // LaneOffset. Sinking each by 0.06 leaves its top 0.02 above the path, and the
                // extra 0.05 of length overlaps the joints where a bowed rail bends.
                var bar = Box(rt, "Lane", parent, mid + right * lane * PlayerManager.LaneOffset - new Vector3(0, 0.06f, 0), new Vector3(0.18f, 0.16f, len + 0.05f), RailColor);
                bar.Transform.LocalRotation = rot;
            }
            // Every second piece gets a post under each outer lane. With the path at 1.1, a post
            // runs from 1.04, inside the bar, down to -0.06, just under the track's surface.
            if (i % 2 == 0)
                foreach (int lane in new[] { -1, 1 })
                    Box(rt, "Post", parent, a + right * lane * PlayerManager.LaneOffset - new Vector3(0, RailHeight / 2f + 0.06f, 0), new Vector3(0.12f, RailHeight, 0.12f), Color.FromHex("#3B4A6B"));
        }
    }

    /// <summary>A jump pad across the track with arrows on it.</summary>
    public static void Pad(Runtime rt, Transform parent, Vector3 at, Color color, string label)
    {
        // Half the slab's thickness is added so that it rests on the track. The label then lies
        // flat at 0.1, which is 0.02 above the slab's top, so the two surfaces do not fight.
        Box(rt, "Pad", parent, at + new Vector3(0, 0.04f, 0), new Vector3(4.6f, 0.08f, 1.6f), color).Unlit = true;
        var t = rt.CreateObject("PadLabel", parent);
        t.Transform.LocalPosition = at + new Vector3(0, 0.1f, 0);
        t.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        var text = t.AddComponent<TextMesh3D>();
        text.Text = label; text.CharacterSize = 0.5f; text.Color = Color.White; text.Outline = Color.FromHex("#1E2533");
    }

    /// <summary>
    /// The origin is at wheel level, so the board can sit at a rider's feet without an offset. The
    /// deck's top comes to 0.105, which is why riding people are raised by 0.12.
    /// </summary>
    public static GameObject SkateBoard(Runtime rt, Transform parent, string name)
    {
        var go = rt.CreateObject(name, parent);
        Box(rt, "Deck", go.Transform, new Vector3(0, 0.08f, 0), new Vector3(0.42f, 0.05f, 1.05f), BoardColor);
        foreach (float z in new[] { -0.35f, 0.35f })
            foreach (float x in new[] { -0.16f, 0.16f })
                ShapeFactory.Shape(rt, "Wheel", go.Transform, ShapeKind.Sphere, new Vector3(x, 0.03f, z), new Vector3(0.08f), Color.FromHex("#2B2B2B"));
        return go;
    }

    public static GameObject Banana(Runtime rt, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject("Banana", parent);
        go.Transform.LocalPosition = at;
        var peel = ShapeFactory.Shape(rt, "Peel", go.Transform, ShapeKind.Capsule, new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.5f, 0.22f), BananaColor);
        peel.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 30, 80));
        ShapeFactory.Shape(rt, "Tip", go.Transform, ShapeKind.Box, new Vector3(0.25f, 0.16f, 0.14f), new Vector3(0.06f), Color.FromHex("#6B4A1E"));
        return go;
    }

    public static GameObject PowerUp(Runtime rt, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject("PowerUp", parent);
        go.Transform.LocalPosition = at;
        var core = ShapeFactory.Shape(rt, "Bolt", go.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f), Color.FromHex("#FFE066"));
        core.Unlit = true;
        // The tilt is on the box and the spin on its parent, so turning the pickup leaves the tilt
        // as it is.
        core.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(45, 0, 45));
        go.AddComponent<PickupSpin>();
        return go;
    }

    public static GameObject Statue(Runtime rt, Transform parent, Vector3 at)
    {
        var go = rt.CreateObject("Statue", parent);
        go.Transform.LocalPosition = at;
        Box(rt, "Base", go.Transform, new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.5f, 0.8f), Color.FromHex("#B08D57"));
        ShapeFactory.Shape(rt, "Belly", go.Transform, ShapeKind.Sphere, new Vector3(0, 0.8f, 0), new Vector3(0.7f), Color.FromHex("#D4AF37"));
        ShapeFactory.Shape(rt, "Head", go.Transform, ShapeKind.Sphere, new Vector3(0, 1.3f, 0), new Vector3(0.38f), Color.FromHex("#D4AF37"));
        return go;
    }

    /// <summary>
    /// The visible shapes sit under a child named "Intact", which the track builder finds by that
    /// name and passes to the crate's controller as the part to treat as unbroken. Renaming it
    /// would leave that reference null.
    /// </summary>
    public static GameObject Crate(Runtime rt, Transform parent, string name, Vector3 at)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var intact = rt.CreateObject("Intact", go.Transform);
        Box(rt, "Crate", intact.Transform, new Vector3(0, 0.6f, 0), new Vector3(1.3f, 1.2f, 0.8f), Color.FromHex("#A8865A"));
        // Slightly larger than the crate, so the band stands out 0.02 on each side instead of
        // sharing its faces.
        Box(rt, "Band", intact.Transform, new Vector3(0, 0.6f, 0), new Vector3(1.34f, 0.16f, 0.84f), Color.FromHex("#6B5236"));
        return go;
    }

    /// <summary>The ramp: a slanted deck from the track up to <paramref name="top"/>.</summary>
    public static void RampLook(Runtime rt, Transform parent, Vector3 from, Vector3 to)
    {
        // The two points must differ, as the direction is divided by their distance. They mark the
        // line the runner rides, so the deck is sunk by 0.15 and its 0.2 thickness ends a little
        // below that line.
        var mid = (from + to) / 2f;
        var dir = to - from;
        float len = dir.Length();
        var deck = Box(rt, "RampDeck", parent, mid - new Vector3(0, 0.15f, 0), new Vector3(5f, 0.2f, len), RampColor);
        deck.Transform.LocalRotation = MathUtil.LookRotation(dir / len, Vector3.UnitY);
        // A block under the last metre of the deck. For a top at 4 it spans -0.2 to 3.8, staying
        // below the edge.
        Box(rt, "RampBase", parent, new Vector3(0, to.Y / 2f - 0.2f, to.Z - 0.5f), new Vector3(5f, to.Y, 1f), RampColor.Scale(0.8f));
        // White stripes across the deck read as a ramp from behind.
        for (int i = 1; i < 5; i++)
        {
            // Stripes sit at one to four fifths of the way, leaving both ends bare. From 0.6 up to
            // 4, the first is at height 1.28.
            var at = Vector3.Lerp(from, to, i / 5f);
            var stripe = Box(rt, "RampStripe", parent, at - new Vector3(0, 0.04f, 0), new Vector3(5.02f, 0.02f, 0.5f), Color.White);
            stripe.Transform.LocalRotation = deck.Transform.LocalRotation;
            stripe.Unlit = true;
        }
    }
}
