using Curbside.Audio;
using Curbside.Engine;
using Curbside.Extras.Beauty;

namespace Curbside.Level;

// The beauty game's handlers: what polish, rings, bracelets, obstacles and the thrown items do to both hands and to
// the customer. Every operation is bounded: an id the hands or lists do not have changes nothing.
public sealed partial class GameManager
{
    public const int FingerCount = 5;
    /// <summary>The item placed on the hand, and the item landing on the customer.</summary>
    public const int PlacedSound = 7, LandedSound = 8;
    /// <summary>A nail breaking on an obstacle, or an item the hand has no room for.</summary>
    public const int BumpSound = 26;
    /// <summary>Breaks after which a nail's count stops.</summary>
    public const int NailKeeperStop = 2;

    /// <summary>Finds the customer and the counters, and gives the customer the level's look (level start).</summary>
    private void SetUpBeauty()
    {
        womanBig = FindObjectOfType<WomanBigController>(includeInactive: true);
        beautyTally = FindObjectOfType<BeautyTally>(includeInactive: true);
        beautyEndDone = false;
        if (womanBig == null) return;
        // The hand game begins with the hand's first move, not with the walk's swipe.
        Flow.StartWithoutSwipe();
        // Its own instruction says what to do; the walk's swipe hints are not for it.
        Flow.HideStartHints();
        womanBig.Setup();
    }

    /// <summary>The player's hand: the one the officer carries in this game.</summary>
    public JewelleryHolder? PlayerHand => _vexoPlayerController?.jewelleryHolder?.GetComponent<JewelleryHolder>();
    /// <summary>The customer's hand.</summary>
    public JewelleryHolder? CustomerHand => womanBig?.jewelleryHolder;

    /// <summary>Plays a numbered sound and counts it.</summary>
    public void PlayBeautySound(int id) => Sfx(id);

    private void Sfx(int id)
    {
        _makeNoise?.PlaySFX(id);
        beautyTally?.NoteSound(id);
    }

    /// <summary>Puts a ring of <paramref name="ringTypeId"/> on the finger's next knuckle, on both hands.</summary>
    public void ActivateRing(int fingerId, int ringTypeId)
    {
        if ((uint)fingerId >= FingerCount) return;
        int k = bogumsIdKeeper[fingerId];
        var player = PlayerHand;
        var customer = CustomerHand;
        switch (ringTypeId)
        {
            case 0 or 1 or 4 or 5 or 6 or 7:
            {
                int good = ringTypeId < 2 ? ringTypeId : ringTypeId - 2;
                bool shown = player?.ShowRing(fingerId, k, true, good) ?? false;
                customer?.ShowRing(fingerId, k, true, good);
                Vibrate(HapticTypes.LightImpact);
                JewelleryHolder.Play(player?.FingerAt(fingerId)?.nailParticleFX);
                Sfx(PlacedSound);
                if (shown) beautyTally?.NoteRing(good: true);
                WomanBigMakeHappy();
                break;
            }
            case 2 or 3:
            {
                bool shown = player?.ShowRing(fingerId, k, false, ringTypeId - 2) ?? false;
                customer?.ShowRing(fingerId, k, false, ringTypeId - 2);
                Vibrate(HapticTypes.Warning);
                if (shown) beautyTally?.NoteRing(good: false);
                WomanBigMakeUpset();
                break;
            }
        }
        // Every type moves the knuckle on, an unknown one too; the shows above are bounded by the knuckles there are.
        bogumsIdKeeper[fingerId] = k + 1;
    }

    /// <summary>Puts bracelet <paramref name="braceletTypeId"/> on the next place of both wrists.</summary>
    public void ActivateBracelet(int braceletTypeId)
    {
        Vibrate(HapticTypes.LightImpact);
        Sfx(PlacedSound);
        bool shown = PlayerHand?.ShowBracelet(braceletIdKeeper, braceletTypeId) ?? false;
        CustomerHand?.ShowBracelet(braceletIdKeeper, braceletTypeId);
        if (shown) beautyTally?.NoteBracelet();
        WomanBigMakeHappy();
        braceletIdKeeper++;
    }

    /// <summary>Paints the finger's nail with polish <paramref name="ojeMaterialId"/> on both hands and heals the player's finger.</summary>
    public void MakeOje(int fingerId, int ojeMaterialId)
    {
        if ((uint)fingerId >= FingerCount) return;
        Vibrate(HapticTypes.LightImpact);
        int shape = _levelManager.nailTypeId;
        var player = PlayerHand;
        player?.PaintNail(fingerId, shape, ojeMaterialId);
        CustomerHand?.PaintNail(fingerId, shape, ojeMaterialId);
        player?.SetFingerSkin(fingerId, player.handMaterials, _levelManager.skinTypeId);
        JewelleryHolder.Play(player?.FingerAt(fingerId)?.nailParticleFX);
        beautyTally?.NoteNailPainted();
        WomanBigMakeHappy();
    }

    /// <summary>Breaks the player's nail (the customer's stays whole) and bruises the finger.</summary>
    public void MakeNailBreak(int fingerId)
    {
        if ((uint)fingerId >= FingerCount) return;
        int n = nailKeeper[fingerId];
        Vibrate(HapticTypes.Warning);
        var player = PlayerHand;
        player?.BreakNail(fingerId, _levelManager.nailTypeId);
        player?.SetFingerSkin(fingerId, player.morlukMaterials, _levelManager.skinTypeId);
        JewelleryHolder.Play(player?.FingerAt(fingerId)?.hitBreakParticleFX);
        WomanBigMakeUpset();
        if (n < NailKeeperStop) nailKeeper[fingerId] = n + 1;
        beautyTally?.NoteNailBroken(nailKeeper[fingerId]);
    }

    /// <summary>A surprise landed on the customer: 0 a new earring and eye colour, 1 a new hair style and colour, 2 a new dress.</summary>
    public void ActivateSuprise(int supriseTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        Sfx(LandedSound);
        womanBig?.ApplySuprise(supriseTypeId);
    }

    /// <summary>A lipstick landed: type 0 gives her lips a new colour.</summary>
    public void ActivateLipstickColor(int lipstickTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        Sfx(LandedSound);
        if (lipstickTypeId == 0) womanBig?.NewLips();
    }

    /// <summary>A tattoo landed on its place (one table for where it flies and which slot it inks); type 0 inks the player's hand too.</summary>
    public void ActivateTattoo(int tattooTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        Sfx(LandedSound);
        if (!TattooPlaces.Valid(tattooTypeId)) return;
        womanBig?.Ink(tattooTypeId);
        if (tattooTypeId == 0 && PlayerHand is { } hand && hand.handSlots != null)
            hand.handSlots.SetSlotFrom(TattooPlaces.PlayerHandSlot, hand.tattooHandMaterials, Runtime.Random.Range(0, hand.tattooHandMaterials.Count));
    }

    /// <summary>A heart puff and the customer's happy reaction.</summary>
    public void WomanBigMakeHappy()
    {
        var puffs = _levelManager.heartPuff;
        if (puffs.Length > 0) JewelleryHolder.Play(puffs[Runtime.Random.Range(0, puffs.Length)]);
        womanBig?.Happy();
        beautyTally?.NoteMood(happy: true);
    }

    /// <summary>A broken-heart puff and the customer's upset reaction.</summary>
    public void WomanBigMakeUpset()
    {
        JewelleryHolder.Play(_levelManager.heartBreakPuff);
        womanBig?.Upset();
        beautyTally?.NoteMood(happy: false);
    }

    /// <summary>The knuckle counters to 0 (stage opening).</summary>
    public void ClearBogumList() => Array.Clear(bogumsIdKeeper);
    /// <summary>The nail break counters to 0 (stage opening).</summary>
    public void ClearNailList() => Array.Clear(nailKeeper);

    public void HandClose() => _vexoPlayerController?.HandClose();
    public void HandOpen() => _vexoPlayerController?.HandOpen();

    /// <summary>
    /// On to the next finger; after the little finger, the first finger of the next hand, and after the last hand's
    /// the level ends (once: a call after the end changes nothing).
    /// </summary>
    public void NextFinger()
    {
        if (Flow.Finished || Flow.Succeeding) return;
        if (fingerId < FingerCount - 1)
        {
            fingerId++;
            return;
        }
        fingerId = 0;
        if (handId + 1 >= Math.Max(1, _levelManager.hands.Length))
        {
            // The success panel marks the level finished; marking it here first would keep that panel from opening.
            OpenSuccessCam();
            Flow.Succeed(womanBig != null ? womanBig.Transform.Position : null);
            Vibrate(HapticTypes.MediumImpact);
            return;
        }
        handId++;
    }

    /// <summary>The camera eases to the final camera holder (where the customer is seen whole).</summary>
    public void OpenFinalCamera()
    {
        var follow = cameraSmoothFollowVexo;
        var target = _levelManager.finalCameraPositionHolder;
        if (follow == null || target == null) return;
        follow.movementTime = 1f;
        follow.rotationSpeed = 0.8f;
        follow.target = target.Transform;
    }

    /// <summary>
    /// The beauty level's end, once a level however many final items, gates or fingers ask for it: the final camera,
    /// the customer's end reaction and the successful stage end.
    /// </summary>
    public void EndBeautyLevel()
    {
        if (beautyEndDone) return;
        beautyEndDone = true;
        beautyTally?.NoteEnd();
        ChangeCameraFOV(60, 60, 1.2f);
        OpenFinalCamera();
        womanBig?.EndTrigger();
        StartCoroutine(EndAfterFlightsIE());
    }

    /// <summary>Seconds the level's end waits at most for items still flying to the customer.</summary>
    public const float EndWaitsForFlights = 3f;
    /// <summary>Seconds the final camera moves before the stage end begins.</summary>
    public const float FinalCameraSeconds = 1.2f;

    // What is in the air when the last item is met still lands (with its sound and sparkle) before the panel.
    private System.Collections.IEnumerator EndAfterFlightsIE()
    {
        float waited = 0f;
        // The camera's move to her is seen before the panel comes.
        while (waited < FinalCameraSeconds || beautyTally != null && beautyTally.thrown > beautyTally.landed && waited < EndWaitsForFlights)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        Flow.Succeed(womanBig != null ? womanBig.Transform.Position + new System.Numerics.Vector3(0, 2f, -2f) : null);
    }
}
