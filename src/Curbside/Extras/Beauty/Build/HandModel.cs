/*
 * Assembles a hand out of primitive shapes and hands the parts that can change later to a
 * JewelleryHolder. Build lays down the palm, calls BuildFinger for each finger, which calls
 * BuildKnuckle for each segment, and then BuildBraceletPlace for each wrist place. Rings,
 * bracelets and nails are all created up front, mostly inactive, so wearing one only needs an
 * existing object to be activated. The finger tables are parallel arrays, read with the same
 * finger index as FingerTipController.KnuckleLimit. Positions are local to the hand's root: x
 * across, y up, z toward the fingertips.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Beauty;

/// <summary>
/// A big hand built from shapes, palm down with its fingers toward +z: a palm, five fingers of 2/3/3/3/2 segments
/// (one knuckle each) with a ring of every kind hidden on each, a nail of each shape and a broken purple nail on each
/// tip, the tip's skin piece that bruises, sparkles and a break puff, and four bracelet places on the wrist. The hand's
/// <see cref="JewelleryHolder"/> records it all.
/// </summary>
public static class HandModel
{
    /// <summary>Across, along and segment length of each finger, thumb first; x of its middle and z where it starts.</summary>
    public static readonly float[] FingerX = { -2.75f, -1.58f, -0.53f, 0.53f, 1.58f };
    /// <summary>
    /// The four fingers start at the palm's front edge, z -0.35, while the thumb starts further
    /// back at its side. The same -0.35 is written into PalmBackZ and the palm's position in Build,
    /// so the three must move together.
    /// </summary>
    public static readonly float[] FingerStartZ = { -1.9f, -0.35f, -0.35f, -0.35f, -0.35f };
    public static readonly float[] SegmentLength = { 0.95f, 1.0f, 1.1f, 1.0f, 0.8f };
    public const float FingerWidth = 0.82f, FingerHeight = 0.66f, PalmWidth = 4.3f, PalmDepth = 3.4f;
    /// <summary>The z of the palm's back edge and of the four bracelet places on the wrist behind it.</summary>
    public const float PalmBackZ = -0.35f - PalmDepth;
    /// <summary>
    /// The array's length decides how many places Build creates. The steps of 0.45 leave a gap of
    /// 0.15 between bands that are 0.3 wide along the arm.
    /// </summary>
    public static readonly float[] BraceletZ = { -4.15f, -4.6f, -5.05f, -5.5f };

    /// <summary>Gem colours of the good rings (types 0, 1, 4, 5, 6, 7) and their bands.</summary>
    public static readonly Color[] Gems = { Color.FromHex("#E8194A"), Color.FromHex("#2F6BFF"), Color.FromHex("#1FCB8A"), Color.FromHex("#F4FBFF"), Color.FromHex("#A23CF0"), Color.FromHex("#FFB020") };
    public static readonly Color Gold = Color.FromHex("#F2C14E"), Silver = Color.FromHex("#D9DEE6"), BadBand = Color.FromHex("#3B3346"), Spike = Color.FromHex("#FF2D2D");
    /// <summary>
    /// The index is the bracelet type: BuildBraceletPlace and ItemModels.Row both size their arrays
    /// from this one, so a new colour adds a bracelet to the wrist and to each row.
    /// </summary>
    public static readonly Color[] BraceletColours = { Color.FromHex("#FF5FA2"), Color.FromHex("#2FB7F0"), Color.FromHex("#F2C14E") };
    public static readonly Color Sleeve = Color.FromHex("#FF8FC7");

    /// <summary>
    /// Tips is in finger order, thumb first. Wrist is an empty marker object, present even when the
    /// hand was built without a forearm.
    /// </summary>
    public sealed record Built(GameObject Root, JewelleryHolder Holder, Transform[] Tips, Transform Wrist);

    /// <summary>Builds the hand under <paramref name="parent"/>; <paramref name="forearm"/> adds the wrist and sleeve behind the palm.</summary>
    public static Built Build(Runtime rt, Transform parent, string name, Color skin, int nailTypeId, bool forearm)
    {
        var root = rt.CreateObject(name, parent);
        var holder = root.AddComponent<JewelleryHolder>();
        var slots = root.AddComponent<MaterialSlots>();
        holder.handSlots = slots;
        var t = root.Transform;
        var palm = Part(rt, "Palm", t, ShapeKind.Box, new Vector3(0, 0, -0.35f - PalmDepth / 2), new Vector3(PalmWidth, 0.9f, PalmDepth), skin);
        // Slot 0 collects the skin: palm, knuckle ridge, wrist and the finger segments, except the
        // last segment of each finger.
        slots.Add(0, palm);
        // The quarter turn about z lays the capsule's long y axis across the hand, so its 1.7 runs
        // along x.
        var knuckles = Part(rt, "KnuckleRidge", t, ShapeKind.Capsule, new Vector3(0.1f, 0.05f, -0.55f), new Vector3(0.8f, 1.7f, 0.8f), skin, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        slots.Add(0, knuckles);
        // The back of the hand, where a hand tattoo is inked (the skin colour until then).
        var tattoo = Part(rt, "HandTattoo", t, ShapeKind.Box, new Vector3(0.2f, 0.46f, -2.1f), new Vector3(1.1f, 0.02f, 1.1f), skin, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        // The patch has slot 1 to itself, apart from the skin in slot 0. The palm's top is at y
        // 0.45 and the patch spans 0.45 to 0.47, so it lies just on the surface.
        slots.Add(1, tattoo);
        slots.SetSlot(1, skin);
        if (forearm)
        {
            // The wrist spans z -6.0 to -3.6 and so overlaps the palm's back edge at -3.75,
            // leaving no gap. Sleeve and cuff stay out of the slots because they are not skin.
            slots.Add(0, Part(rt, "Wrist", t, ShapeKind.Box, new Vector3(0, -0.05f, -4.8f), new Vector3(2.7f, 0.95f, 2.4f), skin));
            Part(rt, "Sleeve", t, ShapeKind.Box, new Vector3(0, -0.05f, -7.2f), new Vector3(3.3f, 1.5f, 2.6f), Sleeve);
            Part(rt, "Cuff", t, ShapeKind.Box, new Vector3(0, -0.05f, -5.95f), new Vector3(3.45f, 1.65f, 0.3f), Color.White);
        }

        var fingers = new Finger[5];
        var tips = new Transform[5];
        for (int f = 0; f < 5; f++) fingers[f] = BuildFinger(rt, t, f, skin, nailTypeId, slots, out tips[f]);
        var places = new BraceletPosition[BraceletZ.Length];
        // The bracelet places are built with or without the forearm, so the holder's array has the
        // same length for both kinds of hand.
        for (int p = 0; p < places.Length; p++) places[p] = BuildBraceletPlace(rt, t, p);
        holder.hand = new Hand { fingers = fingers, braceletPositions = places };
        holder.tattooPlaceHolderMaterial = skin;
        var wrist = rt.CreateObject("WristTip", t).Transform;
        wrist.LocalPosition = new Vector3(0, 0, -4.6f);
        return new Built(root, holder, tips, wrist);
    }

    /// <summary>
    /// Builds finger f from its base toward +z and returns its record; tip receives a marker for
    /// the fingertip. Needs at least one segment, since the last one becomes the bruise renderer.
    /// </summary>
    private static Finger BuildFinger(Runtime rt, Transform hand, int f, Color skin, int nailTypeId, MaterialSlots slots, out Transform tip)
    {
        int segments = FingerTipController.KnuckleLimit[f];
        float len = SegmentLength[f];
        float y = f == 0 ? -0.12f : 0f;
        var finger = new Finger { knuckles = new Knuckle[segments], nailTypes = new NailTypes[BeautyPalettes.NailShapes] };
        // A quarter turn about x carries the y axis onto z, so the second size value of a capsule
        // becomes its extent along the finger.
        var capsuleAlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        float z = FingerStartZ[f];
        ShapeRenderer? last = null;
        for (int s = 0; s < segments; s++)
        {
            // Middle of segment s. For finger 1, which starts at -0.35 with length 1.0, the
            // middles are 0.15, 1.15 and 2.15.
            float mid = z + len * (s + 0.5f);
            // Fingers taper a little toward the tip.
            float w = FingerWidth * (1f - 0.06f * s) * (f == 0 ? 1.08f : f == 4 ? 0.9f : 1f);
            last = Part(rt, $"Finger{f}Segment{s}", hand, ShapeKind.Capsule, new Vector3(FingerX[f], y, mid), new Vector3(w, len * 0.62f, FingerHeight), skin, capsuleAlongZ);
            // The last segment is left out of the shared skin slot because it is the finger's
            // bruise piece and has to change colour by itself.
            if (s < segments - 1) slots.Add(0, last);
            // The rings sit 12% of a segment's length behind its middle, on the palm side.
            finger.knuckles[s] = BuildKnuckle(rt, hand, new Vector3(FingerX[f], y, mid - len * 0.12f), w, f, s);
        }
        finger.bruise = last;
        float tipZ = z + len * segments;
        float nailY = y + FingerHeight * 0.42f;
        float nailW = FingerWidth * 0.62f * (f == 4 ? 0.9f : 1f);
        // Each shape gets a short and a long nail, but only the short nail of nailTypeId starts
        // active. An id outside the range leaves the finger without a visible nail.
        for (int shape = 0; shape < BeautyPalettes.NailShapes; shape++)
        {
            var shortNail = Part(rt, $"Nail{f}Short{shape}", hand, ShapeKind.Box, new Vector3(FingerX[f], nailY, tipZ - 0.42f), new Vector3(nailW, 0.1f, 0.5f), BeautyPalettes.Nails[0]);
            // Shape 0 is a capsule turned along z, so its length is the y size and its thickness
            // the z size; the boxes are not turned and have these two the other way round. A long
            // box nail reaches 0.275 past the tip, while a short one ends 0.17 before it.
            var longNail = Part(rt, $"Nail{f}Long{shape}", hand, shape == 0 ? ShapeKind.Capsule : ShapeKind.Box,
                new Vector3(FingerX[f], nailY + 0.01f, tipZ - 0.2f), shape == 0 ? new Vector3(nailW, 0.5f, 0.12f) : new Vector3(nailW, 0.12f, 0.95f), BeautyPalettes.Nails[0],
                shape == 0 ? capsuleAlongZ : Quaternion.Identity);
            bool shown = shape == nailTypeId;
            shortNail.GameObject.SetActive(shown);
            longNail.GameObject.SetActive(false);
            finger.nailTypes[shape] = new NailTypes { nailShort = shortNail.GameObject, nailLong = longNail.GameObject };
        }
        // Slightly wider, thicker and longer than the short nail at the same place, so it covers
        // that nail if both are active.
        var purple = Part(rt, $"Nail{f}Purple", hand, ShapeKind.Box, new Vector3(FingerX[f], nailY, tipZ - 0.42f), new Vector3(nailW * 1.05f, 0.11f, 0.52f), BeautyPalettes.BrokenNail);
        // A crack across the broken nail.
        Part(rt, "Crack", purple.Transform, ShapeKind.Box, new Vector3(0, 0.6f, 0), new Vector3(0.9f, 0.5f, 0.12f), Color.FromHex("#2A0F3A"), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        // The crack is a child of the purple nail, so this one switch hides or shows both.
        purple.GameObject.SetActive(false);
        finger.nailPurple = purple.GameObject;
        var tipAt = new Vector3(FingerX[f], y + 0.6f, tipZ - 0.2f);
        finger.nailParticleFX = Effects.Sparkles(rt, hand, tipAt);
        finger.hitBreakParticleFX = Effects.Burst(rt, hand, "BreakFX", tipAt, 10, new[] { BeautyPalettes.BrokenNail, Color.FromHex("#B07CFF"), Color.White },
            new Vector3(0.16f), ShapeKind.Box, b => { b.Speed = 3f; b.Upward = 3.5f; b.Lifetime = 0.9f; });
        var tipGo = rt.CreateObject($"Tip{f}", hand);
        // The marker lies on the finger's axis, just past the middle of the last segment: z 2.2
        // for finger 1, whose tip is at 2.65.
        tipGo.Transform.LocalPosition = new Vector3(FingerX[f], y, tipZ - len * 0.45f);
        tip = tipGo.Transform;
        return finger;
    }

    /// <summary>
    /// Stacks every ring for one segment at the same point, all inactive. Whoever shows one must
    /// hide the others, or they overlap.
    /// </summary>
    private static Knuckle BuildKnuckle(Runtime rt, Transform hand, Vector3 at, float w, int f, int s)
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var good = new GameObject[Gems.Length];
        // The index is the position in Gems, not the ring type: types 0, 1, 4, 5, 6 and 7 are at 0
        // to 5, so type 4 is ringsGood[2].
        for (int i = 0; i < good.Length; i++)
        {
            var band = Part(rt, $"Ring{f}.{s}.{i}", hand, ShapeKind.Cylinder, at, new Vector3(w * 1.16f, 0.26f, FingerHeight * 1.2f), i % 2 == 0 ? Gold : Silver, along);
            // The band's quarter turn maps its local -z to the hand's +y, which is why a negative
            // z puts the gem on top of the finger. Only the near-white gem at index 3 is unlit.
            Part(rt, "Gem", band.Transform, ShapeKind.Sphere, new Vector3(0, 0, -0.62f), new Vector3(0.38f, 1.3f, 0.38f), Gems[i]).Unlit = i == 3;
            band.GameObject.SetActive(false);
            good[i] = band.GameObject;
        }
        // Two entries, matching the two bad types in ItemModels.RingTypes; both look the same.
        var bad = new GameObject[2];
        for (int i = 0; i < bad.Length; i++)
        {
            var band = Part(rt, $"BadRing{f}.{s}.{i}", hand, ShapeKind.Cylinder, at, new Vector3(w * 1.16f, 0.26f, FingerHeight * 1.2f), BadBand, along);
            for (int k = -1; k <= 1; k++)
                Part(rt, "Spike", band.Transform, ShapeKind.Box, new Vector3(k * 0.28f, 0, -0.6f), new Vector3(0.12f, 0.9f, 0.35f), Spike, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.785f));
            band.GameObject.SetActive(false);
            bad[i] = band.GameObject;
        }
        return new Knuckle { ringsGood = good, ringsBad = bad };
    }

    private static BraceletPosition BuildBraceletPlace(Runtime rt, Transform hand, int p)
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var list = new GameObject[BraceletColours.Length];
        for (int i = 0; i < list.Length; i++)
        {
            // After the turn, 2.95 is the width, 1.2 the height and 0.3 the extent along the arm,
            // so the band encloses the wrist box of 2.7 by 0.95.
            var band = Part(rt, $"Bracelet{p}.{i}", hand, ShapeKind.Cylinder, new Vector3(0, -0.05f, BraceletZ[p]), new Vector3(2.95f, 0.3f, 1.2f), BraceletColours[i], along);
            for (int b = -1; b <= 1; b++)
                Part(rt, "Bead", band.Transform, ShapeKind.Sphere, new Vector3(b * 0.3f, 0, -0.5f), new Vector3(0.12f, 1.2f, 0.26f), Color.White);
            band.GameObject.SetActive(false);
            list[i] = band.GameObject;
        }
        return new BraceletPosition { bracelets = list };
    }

    /// <summary>
    /// Creates one shape with the segment count used for the whole hand. A null rotation leaves the
    /// shape's rotation as ShapeFactory set it.
    /// </summary>
    private static ShapeRenderer Part(Runtime rt, string name, Transform parent, ShapeKind kind, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var r = ShapeFactory.Shape(rt, name, parent, kind, at, size, colour);
        r.Segments = 10;
        if (rotation is { } q) r.Transform.LocalRotation = q;
        return r;
    }
}
