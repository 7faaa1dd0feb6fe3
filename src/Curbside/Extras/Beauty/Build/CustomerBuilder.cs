/*
 * Assembles the customer from a jointed figure and wires what was built into her
 * CustomerController. Build first sorts the figure's own shapes into colour slots by name, then
 * adds skirt, face, hand, hair, earrings, tattoo patches, anchors and sparkles, each parented to a
 * joint so that it moves with her animation. The slots let later code recolour her without knowing
 * the shapes. Helpers return the objects they make, and Build alone assigns them to the controller
 * and its holder. One animator controller is shared by all customers.
 */
using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The customer: a tall figure facing the hand, her body in colour slots (0 skin, 1 dress, 2..7 tattoo places) and her
/// lips and eyes in two more, three hair styles and three pairs of earrings, her own copy of the hand on her right arm,
/// the places thrown items fly to (the tattoo places are the ink patches themselves), sparkles at each, and the
/// "Woman" volume around her.
/// </summary>
public static class CustomerBuilder
{
    /// <summary>How many times a person's size she stands.</summary>
    public const float Scale = 9f;
    /// <summary>
    /// Built once, when the class is first used, and given to each figure; a change made to it at
    /// run time would reach them all.
    /// </summary>
    public static readonly AnimatorController Controller = MakeController();

    /// <summary>
    /// Delight and Dismay run once and fall back to Idle by themselves. Cheer loops with no
    /// follow-up state, so it is left through a trigger, such as EndIdle. The last argument of
    /// OnTrigger grows from 0.1 for reactions to 0.2 for the moves into and out of the ending.
    /// </summary>
    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("Customer", AnimStates.Idle);
        c.AddState(AnimStates.Idle, 2f, loop: true);
        // Her own reactions: the drivers' and the dancers' bring the hands over the head, through hers.
        c.AddState(AnimStates.Delight, 0.55f).Then(AnimStates.Idle);
        c.AddState(AnimStates.Dismay, 1.0f).Then(AnimStates.Idle);
        c.AddState(AnimStates.Cheer, 0.8f, loop: true);
        c.OnTrigger(CustomerController.HappyTrigger, AnimStates.Delight, 0.1f);
        c.OnTrigger(CustomerController.UpsetTrigger, AnimStates.Dismay, 0.1f);
        c.OnTrigger(CustomerController.EndTriggerName, AnimStates.Cheer, 0.2f);
        c.OnTrigger(CustomerController.EndIdle, AnimStates.Idle, 0.2f);
        c.Declare(AnimatorParameterType.Float, CustomerController.IdleTypeId, CustomerController.UpsetTypeId, CustomerController.HappyTypeId);
        return c;
    }

    /// <summary>
    /// Expects a position local to the parent and returns the controller with its references filled
    /// in. The colours used here are the first of each palette, a starting look that the slots
    /// allow to be replaced.
    /// </summary>
    public static CustomerController Build(Runtime rt, Transform parent, Vector3 at, int nailTypeId)
    {
        // Shirt and trousers share one colour so that chest, hips and legs read as a single dress;
        // they also go into the same slot below, which keeps them alike after a recolour.
        var look = new FigureLook { Shirt = BeautyPalettes.Dresses[0], Pants = BeautyPalettes.Dresses[0], Skin = BeautyPalettes.Skins[0], Shoes = Color.FromHex("#E8194A"), Height = Scale };
        var fig = FigureBuilder.BuildJointed(rt, "Customer", parent, look, Controller);
        fig.Transform.LocalPosition = at;
        // Half a turn makes her face the hand. From here on her local +z points at the player and
        // her local +x at world −x, which is how the offsets below are to be read.
        fig.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var t = fig.Transform;
        var woman = fig.AddComponent<CustomerController>();
        woman._ANIMATOR = fig.GetComponent<Animator>();
        var body = fig.AddComponent<MaterialSlots>();
        var eyeLip = rt.CreateObject("EyeLip", t).AddComponent<MaterialSlots>();
        woman.skinnedMeshRenderer = body;
        woman.skinnedMeshRendererEyeLip = eyeLip;
        // The joints are looked up by name and taken as present; a figure without one of them
        // would fail at the first use of that joint.
        var torso = t.Find(FigureParts.Torso)!;
        var head = t.Find(FigureParts.Head)!;
        var armL = t.Find(FigureParts.UpperArmL)!;
        var handL = t.Find(FigureParts.HandL)!;
        var handR = t.Find(FigureParts.HandR)!;
        var legL = t.Find(FigureParts.ThighL)!;
        var shapes = new List<ShapeRenderer>();
        // Collected before any extra part is added, so the loop sees only the figure's own shapes.
        // Run later, it would also catch shapes of the detailed hand that happen to share these
        // names.
        fig.GetComponentsInChildren(shapes, includeInactive: true);
        foreach (var shape in shapes)
        {
            // Shapes whose names are not listed keep the colour they were built with. The figure's
            // own hair is hidden because the styles made further down take its place.
            switch (shape.Name)
            {
                case "Face": case "Hand": body.Add(0, shape); break;
                case "Chest": case "Hips": case "Thigh": case "Shin": case "Sleeve": case "Forearm": body.Add(1, shape); break;
                case "Eye": eyeLip.Add(1, shape); break;
                case "Hair": case "HairBack": shape.GameObject.SetActive(false); break;
            }
        }
        // A skirt over the legs' top, in the dress.
        body.Add(1, Part(rt, torso.Parent!, "Skirt", ShapeKind.Cylinder, new Vector3(0, -0.12f, 0), new Vector3(0.62f, 0.34f, 0.44f), look.Shirt));
        eyeLip.Add(0, Part(rt, head, "Lips", ShapeKind.Box, new Vector3(0, 0.1f, 0.165f), new Vector3(0.13f, 0.04f, 0.03f), BeautyPalettes.Lips[0]));
        Part(rt, head, "Blush", ShapeKind.Box, new Vector3(0.11f, 0.15f, 0.162f), new Vector3(0.05f, 0.03f, 0.01f), Color.FromHex("#FF9FB8"));
        Part(rt, head, "Blush", ShapeKind.Box, new Vector3(-0.11f, 0.15f, 0.162f), new Vector3(0.05f, 0.03f, 0.01f), Color.FromHex("#FF9FB8"));

        var holderHand = HandModel.Build(rt, handR, "CustomerHand", look.Skin, nailTypeId, forearm: false);
        var hand = holderHand.Root.Transform;
        // The hand model is built at the player's scale, so it is shrunk to 0.052 within her arm.
        // The quarter turn about X carries the model's +z to −y, so the fingers that point along
        // the track on the player's hand hang down on hers.
        hand.LocalPosition = new Vector3(0, -0.1f, 0.02f);
        hand.LocalScale = new Vector3(0.052f);
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Hides the figure's plain right hand, which would otherwise show through the detailed
        // one. The new hand is a child of the same joint but is named CustomerHand, so the test
        // passes it by.
        foreach (var c in handR.Children) if (c.GameObject.Name == "Hand") c.GameObject.SetActive(false);
        var holder = holderHand.Holder;
        woman.jewelleryHolder = holder;
        // The holder belongs to the hand model, yet it also carries her hair and earrings, so one
        // object gives access to all she can be given to wear.
        holder.hairs = Hairs(rt, head);
        holder.earRing = Earrings(rt, head);
        holder.tattooPlaceHolderMaterial = look.Skin;

        // The tattoo places: each patch is both where its tattoo flies and what it inks (slots 2..7).
        var patches = new[]
        {
            Patch(rt, handL, "TattooHand", new Vector3(0, -0.05f, 0.072f), 0.09f),
            Patch(rt, armL, "TattooArm", new Vector3(0, -0.12f, 0.088f), 0.1f),
            Patch(rt, torso, "TattooBelly", new Vector3(0, 0.1f, 0.16f), 0.14f),
            Patch(rt, torso, "TattooChestLeft", new Vector3(0.13f, 0.44f, 0.16f), 0.1f),
            Patch(rt, torso, "TattooChestRight", new Vector3(-0.13f, 0.44f, 0.16f), 0.1f),
            Patch(rt, legL, "TattooLeg", new Vector3(0, -0.2f, 0.112f), 0.11f),
        };
        // A patch's position in the array picks its colour slot through TattooPlaces.Slot, and the
        // assignments below use the same positions, so the array must not be reordered alone. The
        // list is reused and cleared each time, or one patch's shapes would also enter the next
        // one's slot. Patches start hidden, as she has no tattoo yet.
        for (int i = 0; i < patches.Length; i++)
        {
            shapes.Clear();
            patches[i].GetComponentsInChildren(shapes, includeInactive: true);
            foreach (var s in shapes) body.Add(TattooPlaces.Slot(i), s);
            patches[i].SetActive(false);
        }
        woman.tattooPatches = patches;
        woman.tattooHandPosition = patches[0].Transform;
        // Six patches serve seven positions: both arm positions lead to the one arm patch, so a
        // tattoo for either arm flies to the same spot.
        woman.tattooLeftArmPosition = patches[1].Transform;
        woman.tattooRightArmPosition = patches[1].Transform;
        woman.tattooBellyPosition = patches[2].Transform;
        woman.tattooLeftChestPosition = patches[3].Transform;
        woman.tattooRightChestPosition = patches[4].Transform;
        woman.tattooLeftLegPosition = patches[5].Transform;
        // Each anchor lies at or just in front of the part it stands for; the lips' anchor is at z
        // 0.17 and the lips themselves at 0.165, so an item arrives at the surface and not inside
        // the head.
        woman.hairPosition = Anchor(rt, head, "HairPosition", new Vector3(0, 0.42f, 0.05f));
        woman.earRingPosition = Anchor(rt, head, "EarRingPosition", new Vector3(0.19f, 0.12f, 0.02f));
        woman.lipsPosition = Anchor(rt, head, "LipsPosition", new Vector3(0, 0.1f, 0.17f));
        woman.dressPosition = Anchor(rt, torso, "DressPosition", new Vector3(0, 0.25f, 0.16f));

        woman.tattooPiriltis = new[] { Sparkle(rt, torso, new Vector3(0, 0.3f, 0.2f)), Sparkle(rt, armL, new Vector3(0, -0.15f, 0.12f)) };
        woman.hairPiriltis = new[] { Sparkle(rt, head, new Vector3(0, 0.45f, 0.1f)) };
        woman.earRingPiriltis = new[] { Sparkle(rt, head, new Vector3(0.2f, 0.12f, 0.05f)), Sparkle(rt, head, new Vector3(-0.2f, 0.12f, 0.05f)) };
        woman.lipsPiriltis = new[] { Sparkle(rt, head, new Vector3(0, 0.1f, 0.2f)) };
        woman.dressPiriltis = new[] { Sparkle(rt, torso, new Vector3(0, 0.2f, 0.2f)), Sparkle(rt, torso.Parent!, new Vector3(0, -0.1f, 0.25f)) };
        // Parented to the head and switched off, so it costs nothing on screen until the
        // controller's lipstickAnimation is activated.
        var lipstick = Part(rt, head, "LipstickShown", ShapeKind.Cylinder, new Vector3(0.06f, 0.1f, 0.22f), new Vector3(0.04f, 0.1f, 0.04f), HandModel.Gold).GameObject;
        lipstick.SetActive(false);
        woman.lipstickAnimation = lipstick;

        // Her volume: the thrown items' places all lie inside it, so every flight ends in it.
        var volume = rt.CreateObject("WomanVolume", parent);
        // The volume hangs under the level's root and not under her figure, so her scale, turn and
        // animation leave it alone and its size is in plain metres: 8.55 wide, 18 high and 5.4
        // deep, reaching from −0.45 to 17.55 above her feet. The tag is what marks a trigger as
        // hers.
        volume.Tag = BeautyTags.Woman;
        volume.Transform.LocalPosition = at + new Vector3(0, Scale * 0.95f, 0);
        volume.Attach(new BoxCollider { Size = new Vector3(Scale * 0.95f, Scale * 2f, Scale * 0.6f), IsTrigger = true });
        return woman;
    }

    /// <summary>
    /// Each style is a group at the head with its own MaterialSlots, all locks in slot 0, so one
    /// colour change covers a whole style whichever shapes it is made of.
    /// </summary>
    private static GameObject[] Hairs(Runtime rt, Transform head)
    {
        GameObject Style(string name, params (Vector3 At, Vector3 Size, ShapeKind Kind)[] parts)
        {
            var go = rt.CreateObject(name, head);
            var slots = go.AddComponent<MaterialSlots>();
            foreach (var p in parts) slots.Add(0, Part(rt, go.Transform, "Lock", p.Kind, p.At, p.Size, BeautyPalettes.Hairs[0]));
            return go;
        }
        return new[]
        {
            Style("HairLong", (new Vector3(0, 0.41f, -0.02f), new Vector3(0.38f, 0.12f, 0.37f), ShapeKind.Box),
                (new Vector3(0, 0.12f, -0.16f), new Vector3(0.4f, 0.62f, 0.08f), ShapeKind.Box),
                (new Vector3(0.185f, 0.2f, -0.03f), new Vector3(0.05f, 0.42f, 0.3f), ShapeKind.Box),
                (new Vector3(-0.185f, 0.2f, -0.03f), new Vector3(0.05f, 0.42f, 0.3f), ShapeKind.Box)),
            Style("HairBob", (new Vector3(0, 0.34f, -0.02f), new Vector3(0.44f, 0.3f, 0.42f), ShapeKind.Sphere),
                (new Vector3(0, 0.2f, -0.14f), new Vector3(0.42f, 0.22f, 0.12f), ShapeKind.Box)),
            Style("HairBun", (new Vector3(0, 0.41f, -0.02f), new Vector3(0.37f, 0.1f, 0.36f), ShapeKind.Box),
                (new Vector3(0, 0.54f, -0.06f), new Vector3(0.2f), ShapeKind.Sphere),
                (new Vector3(0, 0.27f, -0.16f), new Vector3(0.37f, 0.26f, 0.05f), ShapeKind.Box)),
        };
    }

    /// <summary>
    /// Earrings keep fixed colours and so have no slots. Each pair is mirrored at x ±0.185, and
    /// drop lowers its middle from the ear at 0.12: the hoops, with a drop of 0.04, sit at 0.08.
    /// </summary>
    private static GameObject[] Earrings(Runtime rt, Transform head)
    {
        GameObject Pair(string name, ShapeKind kind, Vector3 size, float drop, Color colour)
        {
            var go = rt.CreateObject(name, head);
            foreach (float side in new[] { 1f, -1f })
                Part(rt, go.Transform, "Earring", kind, new Vector3(side * 0.185f, 0.12f - drop, 0.02f), size, colour);
            return go;
        }
        return new[]
        {
            Pair("Pearls", ShapeKind.Sphere, new Vector3(0.05f), 0f, Color.FromHex("#FFF8F0")),
            Pair("Hoops", ShapeKind.Cylinder, new Vector3(0.02f, 0.09f, 0.09f), 0.04f, HandModel.Gold),
            Pair("Drops", ShapeKind.Capsule, new Vector3(0.04f, 0.05f, 0.04f), 0.07f, Color.FromHex("#2FB7F0")),
        };
    }

    /// <summary>
    /// Size is roughly the diamond's width from corner to corner: a square of 0.7 × size on its
    /// corner has a diagonal of 0.99 × size. For size 0.1 the top corner is at 0.0495, and the dot,
    /// centred at 0.062 with radius 0.0125, starts just there, so the two touch without
    /// overlapping.
    /// </summary>
    private static GameObject Patch(Runtime rt, Transform joint, string name, Vector3 at, float size)
    {
        var go = rt.CreateObject(name, joint);
        go.Transform.LocalPosition = at;
        Part(rt, go.Transform, "Ink", ShapeKind.Box, Vector3.Zero, new Vector3(size * 0.7f, size * 0.7f, 0.012f), Color.Black, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));
        Part(rt, go.Transform, "Dot", ShapeKind.Sphere, new Vector3(0, size * 0.62f, 0), new Vector3(size * 0.25f, size * 0.25f, 0.012f), Color.Black);
        return go;
    }

    /// <summary>
    /// An empty object with nothing to draw. Being a child of the joint, it keeps its place on her
    /// while she moves, so a flight aimed at it follows her.
    /// </summary>
    private static Transform Anchor(Runtime rt, Transform parent, string name, Vector3 at)
    {
        var go = rt.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    // Under her scaled joints the sparkles grow with her, so they read at her size.
    private static GameObject Sparkle(Runtime rt, Transform parent, Vector3 at) => Effects.Sparkles(rt, parent, at);

    /// <summary>
    /// Returns the renderer so that a caller can put the part into a colour slot; parts whose
    /// result is dropped, such as the blush, keep their colour for good. Without a rotation the
    /// shape keeps the one it was created with.
    /// </summary>
    private static ShapeRenderer Part(Runtime rt, Transform parent, string name, ShapeKind kind, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var r = ShapeFactory.Shape(rt, name, parent, kind, at, size, colour);
        r.Segments = 10;
        if (rotation is { } q) r.Transform.LocalRotation = q;
        return r;
    }
}
