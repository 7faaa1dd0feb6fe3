using Curbside.Engine;

namespace Curbside.Extras.Beauty;

/// <summary>
/// A hand of the beauty game (the player's or the customer's) with the colour lists its looks come from. The
/// game manager's handlers change it through the operations here, each bounded: a ring type, knuckle, bracelet
/// place or colour id the hand does not have shows nothing rather than reading past a list.
/// </summary>
public sealed class JewelleryHolder : Component
{
    public Hand hand = new();
    public IReadOnlyList<Color> nailMaterials = BeautyPalettes.Nails, bruiseMaterials = BeautyPalettes.Bruises, handMaterials = BeautyPalettes.Skins,
        hairMaterials = BeautyPalettes.Hairs, skinMaterials = BeautyPalettes.Skins, dressMaterials = BeautyPalettes.Dresses,
        eyeMaterials = BeautyPalettes.Eyes, lipMaterials = BeautyPalettes.Lips;
    public GameObject[] hairs = Array.Empty<GameObject>(), earRing = Array.Empty<GameObject>();
    public IReadOnlyList<Color> tattooHandMaterials = BeautyPalettes.TattooHand, tattooArmMaterials = BeautyPalettes.TattooArm,
        tattooBellyMaterials = BeautyPalettes.TattooBelly, tattooChestLeftMaterials = BeautyPalettes.TattooChestLeft,
        tattooChestRightMaterials = BeautyPalettes.TattooChestRight, tattooLegMaterials = BeautyPalettes.TattooLeg;
    /// <summary>The empty-skin look of a tattoo slot.</summary>
    public Color tattooPlaceHolderMaterial = BeautyPalettes.Skins[0];
    /// <summary>The hand's own tattoo slots (slot 1: the back of the hand), when it has any.</summary>
    public MaterialSlots? handSlots;

    /// <summary>Whether each finger's nail wears polish now (a break takes it off), and which; for checks that both hands agree.</summary>
    public readonly int[] polish = new int[5];

    protected override void Start()
    {
        // The hand starts bare: the first knuckle's first good ring stays hidden like every other.
        if (hand.fingers.Length > 0 && hand.fingers[0].knuckles.Length > 0 && hand.fingers[0].knuckles[0].ringsGood.Length > 0)
            hand.fingers[0].knuckles[0].ringsGood[0].SetActive(false);
    }

    /// <summary>The finger, or null for an id the hand does not have.</summary>
    public Finger? FingerAt(int fingerId) => fingerId >= 0 && fingerId < hand.fingers.Length ? hand.fingers[fingerId] : null;

    /// <summary>Shows ring <paramref name="index"/> (good or bad) on knuckle <paramref name="knuckle"/>; false when there is no such place or ring.</summary>
    public bool ShowRing(int fingerId, int knuckle, bool good, int index)
    {
        var f = FingerAt(fingerId);
        if (f == null || knuckle < 0 || knuckle >= f.knuckles.Length) return false;
        var rings = good ? f.knuckles[knuckle].ringsGood : f.knuckles[knuckle].ringsBad;
        if (index < 0 || index >= rings.Length) return false;
        rings[index].SetActive(true);
        return true;
    }

    /// <summary>Shows bracelet <paramref name="type"/> at place <paramref name="position"/>; false when there is no such place or bracelet.</summary>
    public bool ShowBracelet(int position, int type)
    {
        var places = hand.braceletPositions;
        if (position < 0 || position >= places.Length) return false;
        var bracelets = places[position].bracelets;
        if (type < 0 || type >= bracelets.Length) return false;
        bracelets[type].SetActive(true);
        return true;
    }

    /// <summary>Paints a nail: the long nail of the shape on, the short one off, the broken look off, both in the polish colour.</summary>
    public void PaintNail(int fingerId, int nailTypeId, int materialId)
    {
        var f = FingerAt(fingerId);
        if (f == null || (uint)materialId >= (uint)nailMaterials.Count) return;
        var colour = nailMaterials[materialId];
        if (nailTypeId >= 0 && nailTypeId < f.nailTypes.Length)
        {
            var shape = f.nailTypes[nailTypeId];
            shape.nailLong?.SetActive(true);
            shape.nailShort?.SetActive(false);
            Colour(shape.nailLong, colour);
            Colour(shape.nailShort, colour);
        }
        f.nailPurple?.SetActive(false);
        polish[fingerId] = materialId;
    }

    /// <summary>Breaks a nail: both nails of the shape off, the purple nail on, the polish gone.</summary>
    public void BreakNail(int fingerId, int nailTypeId)
    {
        var f = FingerAt(fingerId);
        if (f == null) return;
        if (nailTypeId >= 0 && nailTypeId < f.nailTypes.Length)
        {
            f.nailTypes[nailTypeId].nailLong?.SetActive(false);
            f.nailTypes[nailTypeId].nailShort?.SetActive(false);
        }
        f.nailPurple?.SetActive(true);
        polish[fingerId] = 0;
    }

    /// <summary>Colours a finger's skin piece from a list, when the id is within it.</summary>
    public void SetFingerSkin(int fingerId, IReadOnlyList<Color> list, int id)
    {
        var f = FingerAt(fingerId);
        if (f?.bruise != null && id >= 0 && id < list.Count) f.bruise.Color = list[id];
    }

    /// <summary>Shows a finger's effect (restarting it when it still plays).</summary>
    public static void Play(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private static void Colour(GameObject? nail, Color colour)
    {
        var r = nail?.GetComponent<ShapeRenderer>();
        if (r != null) r.Color = colour;
    }

    /// <summary>The ring shown on a knuckle as (good, index), or null for a bare knuckle; for checks that both hands agree.</summary>
    public (bool Good, int Index)? RingOn(int fingerId, int knuckle)
    {
        var f = FingerAt(fingerId);
        if (f == null || knuckle < 0 || knuckle >= f.knuckles.Length) return null;
        var b = f.knuckles[knuckle];
        for (int i = 0; i < b.ringsGood.Length; i++) if (b.ringsGood[i].ActiveSelf) return (true, i);
        for (int i = 0; i < b.ringsBad.Length; i++) if (b.ringsBad[i].ActiveSelf) return (false, i);
        return null;
    }

    /// <summary>The bracelet shown at a place, or −1.</summary>
    public int BraceletAt(int position)
    {
        if (position < 0 || position >= hand.braceletPositions.Length) return -1;
        var bs = hand.braceletPositions[position].bracelets;
        for (int i = 0; i < bs.Length; i++) if (bs[i].ActiveSelf) return i;
        return -1;
    }
}
