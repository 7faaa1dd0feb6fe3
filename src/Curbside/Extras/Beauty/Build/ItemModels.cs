/*
 * Builds the pick-ups and obstacles that one row of the track can show. Row creates one of every
 * item under a single object, stores them by kind in a CollectibleHolder shared with the row's
 * mover, and hides everything before returning. Item supplies what all of them need, such as tag,
 * layer, trigger and marker components, and calls a Model delegate to draw the shapes. Ring and
 * bracelet looks come from HandModel's colour tables, so an item matches what appears on the hand.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The items of a row, each a few shapes around its object's origin (at the hand's height), with a trigger volume,
/// a kinematic body, its markers and its kind's tag and layer: polish bottles, rings (good gems, bad spiked ones),
/// bracelet hoops the hand passes through, lipsticks, tattoo cards, gift boxes and spiked obstacles.
/// </summary>
public static class ItemModels
{
    /// <summary>Ring types of the row's rings: the good ones (0, 1, 4..7), then the bad ones (2, 3).</summary>
    public static readonly int[] RingTypes = { 0, 1, 4, 5, 6, 7, 2, 3 };
    /// <summary>
    /// The index is the surpriseTypeId that Row gives to the gift.
    /// </summary>
    public static readonly Color[] GiftColours = { Color.FromHex("#FF5FA2"), Color.FromHex("#8E3CF0"), Color.FromHex("#23C4A8") };
    private static readonly Color Ribbon = Color.FromHex("#FFE066");
    /// <summary>
    /// Applied by Item to every kind but bracelets, whose hoop is already modelled at the size the
    /// hand passes through.
    /// </summary>
    public const float ItemScale = 1.25f;

    /// <summary>
    /// Returns the holder of a finished but inactive row. To show something, the row must be
    /// activated as well as the chosen item in it.
    /// </summary>
    public static CollectibleHolder Row(Runtime rt, Transform parent, int index, Transform flight, BeautyTally tally)
    {
        var row = rt.CreateObject("Row " + index, parent);
        var holder = row.AddComponent<CollectibleHolder>();
        var mover = row.AddComponent<MoveCollectibles>();
        mover.tally = tally;
        mover.holder = holder;
        var t = row.Transform;
        // Order matters to code that picks by index: the wall is 0 and the spikes are 1.
        holder.obstacles = new[] { Item(rt, t, "Wall", BeautyItemType.Obstacle, flight, BuildWall), Item(rt, t, "Spikes", BeautyItemType.Obstacle, flight, BuildSpikes) };
        holder.polishes = new[] { Item(rt, t, "Polish", BeautyItemType.Polish, flight, BuildPolish) };
        // Indexed by position in RingTypes, not by type: rings[2] is type 4 and the bad type 2 is
        // rings[6]. Read ringTypeId for the type.
        holder.rings = new ObjectFeatureHolder[RingTypes.Length];
        for (int i = 0; i < RingTypes.Length; i++)
        {
            int type = RingTypes[i];
            var ring = Item(rt, t, "Ring" + type, BeautyItemType.Ring, flight, (r, p, tint) => BuildRing(r, p, type));
            ring.ringTypeId = type;
            ring.isBad = type is 2 or 3;
            holder.rings[i] = ring;
        }
        holder.bracelets = new ObjectFeatureHolder[HandModel.BraceletColours.Length];
        for (int i = 0; i < holder.bracelets.Length; i++)
        {
            // A copy made inside the loop gives each lambda its own value instead of the shared
            // loop counter.
            int type = i;
            var b = Item(rt, t, "Bracelet" + i, BeautyItemType.Bracelet, flight, (r, p, tint) => BuildHoop(r, p, HandModel.BraceletColours[type]));
            b.braceletTypeId = i;
            holder.bracelets[i] = b;
        }
        holder.surprises = new ObjectFeatureHolder[GiftColours.Length];
        for (int i = 0; i < GiftColours.Length; i++)
        {
            int type = i;
            var s = Item(rt, t, "Gift" + i, BeautyItemType.Surprise, flight, (r, p, tint) => BuildGift(r, p, GiftColours[type]));
            s.surpriseTypeId = i;
            holder.surprises[i] = s;
        }
        holder.lipsticks = new[] { Item(rt, t, "Lipstick", BeautyItemType.Lipstick, flight, BuildLipstick) };
        holder.tattoos = new[] { Item(rt, t, "Tattoo", BeautyItemType.Tattoo, flight, BuildTattoo) };
        // Runs last, when all the holder's arrays are filled, so that it covers every item.
        holder.HideAll();
        row.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Draws an item's shapes under parent and returns the one renderer whose colour may be changed
    /// later, or null when the item has none.
    /// </summary>
    private delegate ShapeRenderer? Model(Runtime rt, Transform parent, ShapeRenderer? tint);

    /// <summary>
    /// Wraps a model in everything a row item carries. The returned renderer ends up in the
    /// holder's tint, so only polish and lipstick have one.
    /// </summary>
    private static ObjectFeatureHolder Item(Runtime rt, Transform row, string name, BeautyItemType kind, Transform flight, Model model)
    {
        var go = rt.CreateObject(name, row);
        // A little larger than life, so that what comes reads from the far end of the track.
        if (kind != BeautyItemType.Bracelet) go.Transform.LocalScale = new Vector3(ItemScale);
        go.Tag = BeautyTags.Of(kind);
        // Obstacles get a layer of their own, and all other kinds share the collectible layer.
        go.Layer = kind == BeautyItemType.Obstacle ? GameLayers.Obstacle : GameLayers.Collectible;
        var tint = model(rt, go.Transform, null);
        go.Attach(new Rigidbody());
        // The bracelet's trigger is a 0.9 cube in the middle of the hoop, well inside beads that
        // lie up to 1.35 to the side, so it is the opening that counts and not the rim.
        go.Attach(new BoxCollider { Size = kind == BeautyItemType.Bracelet ? new Vector3(0.9f) : new Vector3(0.75f, 0.9f, 0.7f), IsTrigger = true });
        go.AddComponent<IsActive>();
        go.AddComponent<IsFinal>();
        var holder = go.AddComponent<ObjectFeatureHolder>();
        holder.objectType = kind;
        holder.tint = tint;
        return holder;
    }

    /// <summary>
    /// Takes the parent before the name, the reverse of HandModel's helper.
    /// </summary>
    private static ShapeRenderer Part(Runtime rt, Transform parent, string name, ShapeKind kind, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var r = ShapeFactory.Shape(rt, name, parent, kind, at, size, colour);
        r.Segments = 10;
        if (rotation is { } q) r.Transform.LocalRotation = q;
        return r;
    }

    /// <summary>
    /// Turns a cylinder's y axis onto z, so that its round face is seen from along the track.
    /// </summary>
    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>
    /// Returns the bottle alone, so a tint leaves neck, cap and shine as they are.
    /// </summary>
    private static ShapeRenderer? BuildPolish(Runtime rt, Transform p, ShapeRenderer? _)
    {
        var body = Part(rt, p, "Bottle", ShapeKind.Cylinder, new Vector3(0, -0.12f, 0), new Vector3(0.62f, 0.55f, 0.62f), BeautyPalettes.Nails[1]);
        Part(rt, p, "Neck", ShapeKind.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.12f, 0.3f), Color.White);
        Part(rt, p, "Cap", ShapeKind.Cylinder, new Vector3(0, 0.46f, 0), new Vector3(0.26f, 0.42f, 0.26f), Color.FromHex("#1E1E24"));
        Part(rt, p, "Shine", ShapeKind.Box, new Vector3(-0.16f, -0.1f, -0.29f), new Vector3(0.08f, 0.36f, 0.04f), Color.White).Unlit = true;
        return body;
    }

    private static ShapeRenderer? BuildRing(Runtime rt, Transform p, int type)
    {
        bool bad = type is 2 or 3;
        // Closes the gap that bad types 2 and 3 leave in the numbering: 0 and 1 stay, 4 to 7
        // become 2 to 5. Type 5 gives gem 3, which is odd and so has a silver band, the same
        // pairing as in HandModel.BuildKnuckle.
        int gem = type < 2 ? type : type - 2;
        var band = Part(rt, p, "Band", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.16f, 0.9f), bad ? HandModel.BadBand : gem % 2 == 0 ? HandModel.Gold : HandModel.Silver, FacingCamera);
        // The hole is a pale disc, not an opening. It is thicker than the band, 0.18 against 0.16,
        // and shifted toward -z, so it stands out on that side.
        Part(rt, p, "Hole", ShapeKind.Cylinder, new Vector3(0, 0, -0.02f), new Vector3(0.56f, 0.18f, 0.56f), Color.FromHex("#FDE3EE"), FacingCamera);
        if (bad)
        {
            for (int k = 0; k < 5; k++)
            {
                // Five spikes 72 degrees apart, beginning at the top. For k = 1 the angle is 162
                // degrees, which puts the spike near (-0.49, 0.16) and turns it by 72 degrees, so
                // its long side points outward.
                float a = MathF.PI * 2 * k / 5 + MathF.PI / 2;
                Part(rt, p, "Spike", ShapeKind.Box, new Vector3(MathF.Cos(a) * 0.52f, MathF.Sin(a) * 0.52f, 0), new Vector3(0.14f, 0.3f, 0.14f), HandModel.Spike,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - MathF.PI / 2));
            }
            // Takes the place the gem has on a good ring, over the top spike.
            Part(rt, p, "Skull", ShapeKind.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.32f), Color.FromHex("#9A8FA8"));
        }
        else
        {
            Part(rt, p, "Gem", ShapeKind.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.36f), HandModel.Gems[gem]);
            Part(rt, p, "Glint", ShapeKind.Box, new Vector3(-0.07f, 0.62f, -0.17f), new Vector3(0.07f), Color.White).Unlit = true;
        }
        return null;
    }

    private static ShapeRenderer? BuildHoop(Runtime rt, Transform p, Color colour)
    {
        const int beads = 12;
        for (int k = 0; k < beads; k++)
        {
            // Beads lie 30 degrees apart on an ellipse that is wider than high. Every third one (k
            // = 0, 3, 6, 9) is larger and white.
            float a = MathF.PI * 2 * k / beads;
            Part(rt, p, "Bead", ShapeKind.Sphere, new Vector3(MathF.Cos(a) * 1.35f, MathF.Sin(a) * 1.0f + 0.1f, 0), new Vector3(k % 3 == 0 ? 0.42f : 0.32f), k % 3 == 0 ? Color.White : colour);
        }
        return null;
    }

    private static ShapeRenderer? BuildGift(Runtime rt, Transform p, Color colour)
    {
        Part(rt, p, "Box", ShapeKind.Box, Vector3.Zero, new Vector3(0.8f, 0.7f, 0.8f), colour);
        // Both ribbons are 0.02 larger than the box in height and in one horizontal direction, so
        // their faces stand clear of it instead of flickering in the same plane.
        Part(rt, p, "RibbonA", ShapeKind.Box, Vector3.Zero, new Vector3(0.16f, 0.72f, 0.82f), Ribbon);
        Part(rt, p, "RibbonB", ShapeKind.Box, Vector3.Zero, new Vector3(0.82f, 0.72f, 0.16f), Ribbon);
        Part(rt, p, "BowL", ShapeKind.Sphere, new Vector3(-0.14f, 0.42f, 0), new Vector3(0.24f, 0.16f, 0.16f), Ribbon);
        Part(rt, p, "BowR", ShapeKind.Sphere, new Vector3(0.14f, 0.42f, 0), new Vector3(0.24f, 0.16f, 0.16f), Ribbon);
        return null;
    }

    private static ShapeRenderer? BuildLipstick(Runtime rt, Transform p, ShapeRenderer? _)
    {
        Part(rt, p, "Case", ShapeKind.Cylinder, new Vector3(0, -0.2f, 0), new Vector3(0.4f, 0.4f, 0.4f), HandModel.Gold);
        Part(rt, p, "Collar", ShapeKind.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.1f, 0.3f), Color.FromHex("#1E1E24"));
        // The coloured stick is what gets returned for tinting; case and collar keep their
        // colours.
        var tip = Part(rt, p, "Stick", ShapeKind.Capsule, new Vector3(0, 0.3f, 0), new Vector3(0.24f, 0.2f, 0.24f), BeautyPalettes.Nails[1]);
        return tip;
    }

    private static ShapeRenderer? BuildTattoo(Runtime rt, Transform p, ShapeRenderer? _)
    {
        Part(rt, p, "Card", ShapeKind.Box, Vector3.Zero, new Vector3(0.95f, 0.95f, 0.08f), Color.White);
        // Larger than the card but with its front face 0.02 further back, so it shows as a border
        // around it.
        Part(rt, p, "Edge", ShapeKind.Box, new Vector3(0, 0, 0.01f), new Vector3(1.05f, 1.05f, 0.06f), Color.FromHex("#8E3CF0"));
        // The square turned by 45 degrees forms the lower point of a heart, and the two flattened
        // spheres after it form the lobes.
        var ink = Part(rt, p, "Ink", ShapeKind.Box, new Vector3(0, -0.04f, -0.06f), new Vector3(0.36f, 0.36f, 0.04f), Color.FromHex("#E8194A"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));
        Part(rt, p, "LobeL", ShapeKind.Sphere, new Vector3(-0.13f, 0.12f, -0.06f), new Vector3(0.28f, 0.28f, 0.04f), Color.FromHex("#E8194A"));
        Part(rt, p, "LobeR", ShapeKind.Sphere, new Vector3(0.13f, 0.12f, -0.06f), new Vector3(0.28f, 0.28f, 0.04f), Color.FromHex("#E8194A"));
        return null;
    }

    private static ShapeRenderer? BuildSpikes(Runtime rt, Transform p, ShapeRenderer? _)
    {
        Part(rt, p, "Ball", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.7f), Color.FromHex("#2B2B33"));
        // Seven directions, with none toward +z, the side facing away from the hand.
        var dirs = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 1, -1)), Vector3.Normalize(new Vector3(-1, 1, -1)) };
        foreach (var d in dirs)
        {
            // The up vector must not be parallel to the direction, so the two vertical spikes use
            // z. The diagonals have a y of about 0.58 and stay with the usual y.
            var rot = MathUtil.LookRotation(d, MathF.Abs(d.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
            // A spike runs from 0.24 to 0.66 out from the centre. The ball's radius is 0.35, so
            // the inner end is buried and no gap shows.
            Part(rt, p, "Spike", ShapeKind.Box, d * 0.45f, new Vector3(0.13f, 0.13f, 0.42f), HandModel.Spike, rot);
        }
        Part(rt, p, "Warn", ShapeKind.Box, new Vector3(0, 0.02f, -0.36f), new Vector3(0.18f, 0.18f, 0.02f), Color.FromHex("#FFE066"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4)).Unlit = true;
        return null;
    }

    private static ShapeRenderer? BuildWall(Runtime rt, Transform p, ShapeRenderer? _)
    {
        Part(rt, p, "Block", ShapeKind.Box, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.5f), Color.FromHex("#8A8F99"));
        return null;
    }
}
