/*
 * Dresses the customer for a level and changes her look and animation as play goes on. Setup must
 * run first, since it finds the game manager and the animator and puts hand, body, face and hair
 * back to a known state from the level's tuning. After that TargetOf gives the place an item flies
 * to, while ApplySurprise, NewLips and Ink make the matching change, drawing at random from the
 * lists of the shared jewelleryHolder. The reactions only write animator parameters, and do
 * nothing while there is no animator.
 */
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The customer of the beauty game: her body's colour slots (0 skin, 1 dress, 2..7 tattoo places) and her eyes' and
/// lips' (0 lips, 1 eyes), her hairs and earrings, her hand that mirrors the player's, the places thrown items fly to
/// and the sparkles there, and her happy and upset reactions.
/// </summary>
public sealed class CustomerController : LevelComponent
{
    /// <summary>
    /// Animator parameter names: the floats pick a variant, the triggers below start a reaction.
    /// They are matched as text, so they must agree with the names the animator knows.
    /// </summary>
    public const string IdleTypeId = "IdleTypeId", UpsetTypeId = "UpsetTypeId", HappyTypeId = "HappyTypeId";
    public const string UpsetTrigger = "Upset", HappyTrigger = "Happy", EndIdle = "EndIdle", EndTriggerName = "End";
    /// <summary>Happy reactions to choose from (whole numbers 0..16).</summary>
    public const int HappyTypes = 17;

    public MaterialSlots? skinnedMeshRenderer, skinnedMeshRendererEyeLip;
    /// <summary>
    /// Source of her hand pieces, hairs, earrings and colour lists. While it is null, Setup changes
    /// none of these and ApplySurprise, NewLips and Ink return at once.
    /// </summary>
    public JewelleryHolder? jewelleryHolder;
    public GameManager? _gameManager { get; private set; }
    public Animator? _ANIMATOR;
    public Transform? hairPosition, earRingPosition, dressPosition, lipsPosition, tattooHandPosition, tattooBellyPosition,
        tattooLeftChestPosition, tattooRightChestPosition, tattooLeftArmPosition, tattooRightArmPosition, tattooLeftLegPosition;
    /// <summary>
    /// Sparkle sets in the form PlayOneOf takes; a set left empty simply plays nothing.
    /// </summary>
    public GameObject[] dressPiriltis = Array.Empty<GameObject>(), hairPiriltis = Array.Empty<GameObject>(), earRingPiriltis = Array.Empty<GameObject>(),
        lipsPiriltis = Array.Empty<GameObject>(), tattooPiriltis = Array.Empty<GameObject>();
    public GameObject? lipstickAnimation;
    /// <summary>The shapes of each tattoo place, shown once the place is inked.</summary>
    public GameObject[] tattooPatches = Array.Empty<GameObject>();
    /// <summary>
    /// False while Setup is resetting her, true once it has finished, even when there was no holder
    /// to reset.
    /// </summary>
    public bool run;

    /// <summary>Where a thrown item of this kind and type flies; null for a type that goes nowhere.</summary>
    public Transform? TargetOf(BeautyItemType kind, int type) => kind switch
    {
        BeautyItemType.Surprise => type switch { 0 => earRingPosition, 1 => hairPosition, 2 => dressPosition, _ => null },
        BeautyItemType.Lipstick => type == 0 ? lipsPosition : null,
        BeautyItemType.Tattoo => type switch
        {
            0 => tattooHandPosition, 1 => tattooLeftArmPosition, 2 => tattooBellyPosition, 3 => tattooLeftChestPosition,
            4 => tattooRightChestPosition, 5 => tattooLeftLegPosition, _ => null,
        },
        _ => null,
    };

    /// <summary>Gives her the level's look and a bare hand (level start).</summary>
    public void Setup()
    {
        // Everything below hides first and then shows the chosen piece, so the result does not
        // depend on what an earlier level left visible.
        run = false;
        _gameManager ??= FindLevel();
        _ANIMATOR ??= GetComponent<Animator>();
        SetIdleAnimation();
        lipstickAnimation?.SetActive(false);
        var lm = _gameManager?._levelManager;
        int nailType = lm?.beauty.nailTypeId ?? 0;
        var holder = jewelleryHolder;
        if (holder != null)
        {
            foreach (var finger in holder.hand.fingers)
            {
                foreach (var b in finger.knuckles)
                {
                    foreach (var r in b.ringsGood) r.SetActive(false);
                    foreach (var r in b.ringsBad) r.SetActive(false);
                }
                finger.nailPurple?.SetActive(false);
                foreach (var n in finger.nailTypes) { n.nailLong?.SetActive(false); n.nailShort?.SetActive(false); }
                // A nail type the finger does not have leaves all its nails hidden. Both lengths
                // start visible in the bare colour, entry 0; painting later through the holder
                // hides the short one.
                if (nailType >= 0 && nailType < finger.nailTypes.Length)
                {
                    var shape = finger.nailTypes[nailType];
                    shape.nailLong?.SetActive(true);
                    shape.nailShort?.SetActive(true);
                    Colour(shape.nailLong, holder.nailMaterials[0]);
                    Colour(shape.nailShort, holder.nailMaterials[0]);
                }
            }
            foreach (var place in holder.hand.braceletPositions)
                foreach (var b in place.bracelets) b.SetActive(false);
            // Zero is the bare nail's index, so the record agrees with the colours just set.
            Array.Clear(holder.polish);
            var body = skinnedMeshRenderer;
            if (body != null && lm != null)
            {
                body.SetSlotFrom(0, holder.skinMaterials, lm.beauty.skinTypeId);
                body.SetSlotFrom(1, holder.dressMaterials, lm.beauty.dressMaterialTypeId);
                // Slots 2 to 7 are the six tattoo places; the placeholder colour wipes earlier
                // ink, and the patches are hidden below to match.
                for (int slot = 2; slot <= 7; slot++) body.SetSlot(slot, holder.tattooPlaceHolderMaterial);
            }
            foreach (var patch in tattooPatches) patch.SetActive(false);
            if (skinnedMeshRendererEyeLip != null && lm != null)
            {
                skinnedMeshRendererEyeLip.SetSlotFrom(0, holder.lipMaterials, lm.beauty.lipMaterialTypeId);
                skinnedMeshRendererEyeLip.SetSlotFrom(1, holder.eyeMaterials, lm.beauty.eyeMaterialTypeId);
            }
            foreach (var h in holder.hairs) h.SetActive(false);
            // The id is checked before indexing; outside the list she has no hair showing.
            if (lm != null && lm.beauty.hairTypeId >= 0 && lm.beauty.hairTypeId < holder.hairs.Length)
            {
                holder.hairs[lm.beauty.hairTypeId].SetActive(true);
                ColourAll(holder.hairs[lm.beauty.hairTypeId], holder.hairMaterials, lm.beauty.hairMaterialId);
            }
            foreach (var e in holder.earRing) e.SetActive(false);
        }
        run = true;
    }

    /// <summary>
    /// The upper bound is exclusive, so this picks idle 0 or 1.
    /// </summary>
    public void SetIdleAnimation() => _ANIMATOR?.SetFloat(IdleTypeId, Runtime.Random.Range(0, 2));

    public void Upset()
    {
        if (_ANIMATOR == null) return;
        // The variant is written before the trigger so that it is in place when the reaction
        // starts. The idle is then drawn again, for when she settles.
        _ANIMATOR.SetFloat(UpsetTypeId, Runtime.Random.Range(0, 2));
        _ANIMATOR.SetTrigger(UpsetTrigger);
        SetIdleAnimation();
    }

    public void Happy()
    {
        if (_ANIMATOR == null) return;
        _ANIMATOR.SetFloat(HappyTypeId, Runtime.Random.Range(0, HappyTypes));
        _ANIMATOR.SetTrigger(HappyTrigger);
        SetIdleAnimation();
    }

    public void EndTrigger() => _ANIMATOR?.SetTrigger(EndTriggerName);

    /// <summary>A surprise's change: 0 one new earring and eye colour, 1 one new hair in a new colour, 2 a new dress colour.</summary>
    public void ApplySurprise(int type)
    {
        // The type numbers pair with TargetOf's surprise cases: 0 earring, 1 hair, 2 dress. Change
        // both together, or an item would fly to one place and alter another. A type outside these
        // changes nothing.
        var holder = jewelleryHolder;
        if (holder == null) return;
        var random = Runtime.Random;
        switch (type)
        {
            case 0:
                // Hiding them all first keeps a single earring on; the draw may pick the one she
                // already wore.
                foreach (var e in holder.earRing) e.SetActive(false);
                if (holder.earRing.Length > 0) holder.earRing[random.Range(0, holder.earRing.Length)].SetActive(true);
                skinnedMeshRendererEyeLip?.SetSlotFrom(1, holder.eyeMaterials, random.Range(0, holder.eyeMaterials.Count));
                break;
            case 1:
                foreach (var h in holder.hairs) h.SetActive(false);
                if (holder.hairs.Length > 0)
                {
                    var hair = holder.hairs[random.Range(0, holder.hairs.Length)];
                    hair.SetActive(true);
                    ColourAll(hair, holder.hairMaterials, random.Range(0, holder.hairMaterials.Count));
                }
                break;
            case 2:
                skinnedMeshRenderer?.SetSlotFrom(1, holder.dressMaterials, random.Range(0, holder.dressMaterials.Count));
                break;
        }
    }

    /// <summary>New lips from the lip colours.</summary>
    public void NewLips()
    {
        var holder = jewelleryHolder;
        if (holder == null) return;
        skinnedMeshRendererEyeLip?.SetSlotFrom(0, holder.lipMaterials, Runtime.Random.Range(0, holder.lipMaterials.Count));
    }

    /// <summary>Inks a tattoo place from its own colour list and shows it.</summary>
    public void Ink(int type)
    {
        var holder = jewelleryHolder;
        // Checked first because the last arm of the switch takes whatever is left, which should be
        // the leg, type 5.
        if (holder == null || !TattooPlaces.Valid(type)) return;
        var list = type switch
        {
            0 => holder.tattooHandMaterials, 1 => holder.tattooArmMaterials, 2 => holder.tattooBellyMaterials,
            3 => holder.tattooChestLeftMaterials, 4 => holder.tattooChestRightMaterials, _ => holder.tattooLegMaterials,
        };
        skinnedMeshRenderer?.SetSlotFrom(TattooPlaces.Slot(type), list, Runtime.Random.Range(0, list.Count));
        // Type 3, for example, draws from the left chest list and shows patch 3. With fewer
        // patches the slot is still coloured.
        if (type < tattooPatches.Length) tattooPatches[type].SetActive(true);
    }

    /// <summary>Shows one random sparkle of a set (restarting it).</summary>
    public void PlayOneOf(GameObject[] set)
    {
        if (set.Length > 0) JewelleryHolder.Play(set[Runtime.Random.Range(0, set.Length)]);
    }

    private static void Colour(GameObject? go, Color c)
    {
        var r = go?.GetComponent<ShapeRenderer>();
        if (r != null) r.Color = c;
    }

    private static void ColourAll(GameObject go, IReadOnlyList<Color> list, int id)
    {
        // An id outside the list keeps the present colour: with five hair colours, 0 to 4 apply
        // and 5 does nothing.
        if (id < 0 || id >= list.Count) return;
        var shapes = go.GetComponent<MaterialSlots>();
        // A piece with material slots is coloured through slot 0, otherwise through its own shape
        // renderer, if it has one.
        if (shapes != null) shapes.SetSlot(0, list[id]);
        else Colour(go, list[id]);
    }
}
