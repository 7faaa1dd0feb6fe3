using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// The beauty game's rules, on the level's game manager: what polish, rings, bracelets, obstacles and the thrown items
/// do to both hands and to the customer, the finger being worked on, and the level's end. Every operation is bounded:
/// an id the hands or lists do not have changes nothing. Made by the beauty level builder (<see cref="Of"/>); gone
/// with the level.
/// </summary>
public sealed class NailSalon : Component
{
    public const int FingerCount = 5;
    /// <summary>Breaks after which a nail's count stops.</summary>
    public const int NailBreaksStop = 2;
    /// <summary>Seconds the level's end waits at most for items still flying to the customer.</summary>
    public const float EndWaitsForFlights = 3f;
    /// <summary>Seconds the final camera moves before the stage end begins.</summary>
    public const float FinalCameraSeconds = 1.2f;
    /// <summary>Seconds the customer is seen cheering, framed whole, before the stage end (its panel covers her).</summary>
    public const float CustomerSeenSeconds = 2.2f;

    private GameManager _gm = null!;
    /// <summary>The customer, found as the level starts; null until then.</summary>
    public CustomerController? customerController { get; private set; }
    /// <summary>The game's counters, found as the level starts.</summary>
    public BeautyTally? beautyTally { get; private set; }
    /// <summary>The level's end has begun; it begins once.</summary>
    public bool endBegun { get; private set; }
    /// <summary>For each finger, the knuckle the next ring goes on.</summary>
    public readonly int[] ringKnuckle = new int[FingerCount];
    /// <summary>For each finger, how often its nail broke (up to <see cref="NailBreaksStop"/>).</summary>
    public readonly int[] nailBreaks = new int[FingerCount];
    /// <summary>Bracelets put on so far: the place of the next.</summary>
    public int braceletCount { get; private set; }
    /// <summary>The hand and the finger of it being worked on.</summary>
    public int handId, fingerId;

    /// <summary>The level's salon, made on the manager's object the first time it is asked for.</summary>
    public static NailSalon Of(GameManager gm)
    {
        if (gm.GetComponent<NailSalon>() is { } salon) return salon;
        salon = gm.GameObject.AddComponent<NailSalon>();
        salon._gm = gm;
        gm.LevelBuilt += salon.SetUp;
        gm.StageOpened += salon.ClearCounts;
        return salon;
    }

    /// <summary>Finds the customer and the counters, and gives the customer the level's look (level start).</summary>
    private void SetUp()
    {
        customerController = FindObjectOfType<CustomerController>(includeInactive: true);
        beautyTally = FindObjectOfType<BeautyTally>(includeInactive: true);
        endBegun = false;
        if (customerController == null) return;
        // The hand game begins with the hand's first move, not with the walk's swipe.
        _gm.Flow.StartWithoutSwipe();
        // Its own instruction says what to do; the walk's swipe hints are not for it.
        _gm.Flow.HideStartHints();
        customerController.Setup();
    }

    private void ClearCounts(LevelStage stage)
    {
        Array.Clear(ringKnuckle);
        Array.Clear(nailBreaks);
        braceletCount = 0;
    }

    /// <summary>The player's hand: the one the officer carries in this game.</summary>
    public JewelleryHolder? PlayerHand => _gm._officerController?.jewelleryHolder?.GetComponent<JewelleryHolder>();
    /// <summary>The customer's hand.</summary>
    public JewelleryHolder? CustomerHand => customerController?.jewelleryHolder;

    /// <summary>Plays a numbered sound and counts it.</summary>
    public void PlayBeautySound(int id)
    {
        _gm._makeNoise?.PlaySFX(id);
        beautyTally?.NoteSound(id);
    }

    private void Vibrate(HapticTypes type) => _gm._rootObject.vibrationController?.Vibrate(type);

    /// <summary>Puts a ring of <paramref name="ringTypeId"/> on the finger's next knuckle, on both hands.</summary>
    public void ActivateRing(int fingerId, int ringTypeId)
    {
        if ((uint)fingerId >= FingerCount) return;
        int k = ringKnuckle[fingerId];
        var player = PlayerHand;
        var customer = CustomerHand;
        if (RingTypes.IsGood(ringTypeId))
        {
            int good = RingTypes.GoodIndex(ringTypeId);
            bool shown = player?.ShowRing(fingerId, k, true, good) ?? false;
            customer?.ShowRing(fingerId, k, true, good);
            Vibrate(HapticTypes.LightImpact);
            JewelleryHolder.Play(player?.FingerAt(fingerId)?.nailParticleFX);
            PlayBeautySound(Sfx.Pop);
            if (shown) beautyTally?.NoteRing(good: true);
            MakeCustomerHappy();
        }
        else if (RingTypes.IsBad(ringTypeId))
        {
            int bad = RingTypes.BadIndex(ringTypeId);
            bool shown = player?.ShowRing(fingerId, k, false, bad) ?? false;
            customer?.ShowRing(fingerId, k, false, bad);
            Vibrate(HapticTypes.Warning);
            if (shown) beautyTally?.NoteRing(good: false);
            MakeCustomerUpset();
        }
        // Every type moves the knuckle on, an unknown one too; the shows above are bounded by the knuckles there are.
        ringKnuckle[fingerId] = k + 1;
    }

    /// <summary>Puts bracelet <paramref name="braceletTypeId"/> on the next place of both wrists.</summary>
    public void ActivateBracelet(int braceletTypeId)
    {
        Vibrate(HapticTypes.LightImpact);
        PlayBeautySound(Sfx.Pop);
        bool shown = PlayerHand?.ShowBracelet(braceletCount, braceletTypeId) ?? false;
        CustomerHand?.ShowBracelet(braceletCount, braceletTypeId);
        if (shown) beautyTally?.NoteBracelet();
        MakeCustomerHappy();
        braceletCount++;
    }

    /// <summary>Paints the finger's nail with polish <paramref name="polishId"/> on both hands and heals the player's finger.</summary>
    public void PaintNail(int fingerId, int polishId)
    {
        if ((uint)fingerId >= FingerCount) return;
        Vibrate(HapticTypes.LightImpact);
        var lm = _gm._levelManager;
        int shape = lm.beauty.nailTypeId;
        var player = PlayerHand;
        player?.PaintNail(fingerId, shape, polishId);
        CustomerHand?.PaintNail(fingerId, shape, polishId);
        player?.SetFingerSkin(fingerId, player.handMaterials, lm.beauty.skinTypeId);
        JewelleryHolder.Play(player?.FingerAt(fingerId)?.nailParticleFX);
        beautyTally?.NoteNailPainted();
        MakeCustomerHappy();
    }

    /// <summary>Breaks the player's nail (the customer's stays whole) and bruises the finger.</summary>
    public void BreakNail(int fingerId)
    {
        if ((uint)fingerId >= FingerCount) return;
        int n = nailBreaks[fingerId];
        Vibrate(HapticTypes.Warning);
        var lm = _gm._levelManager;
        var player = PlayerHand;
        player?.BreakNail(fingerId, lm.beauty.nailTypeId);
        player?.SetFingerSkin(fingerId, player.bruiseMaterials, lm.beauty.skinTypeId);
        JewelleryHolder.Play(player?.FingerAt(fingerId)?.hitBreakParticleFX);
        MakeCustomerUpset();
        if (n < NailBreaksStop) nailBreaks[fingerId] = n + 1;
        beautyTally?.NoteNailBroken(nailBreaks[fingerId]);
    }

    /// <summary>A surprise landed on the customer: 0 a new earring and eye colour, 1 a new hair style and colour, 2 a new dress.</summary>
    public void ActivateSurprise(int surpriseTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        PlayBeautySound(Sfx.Shimmer);
        customerController?.ApplySurprise(surpriseTypeId);
    }

    /// <summary>A lipstick landed: type 0 gives her lips a new colour.</summary>
    public void ActivateLipstickColor(int lipstickTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        PlayBeautySound(Sfx.Shimmer);
        if (lipstickTypeId == 0) customerController?.NewLips();
    }

    /// <summary>A tattoo landed on its place (one table for where it flies and which slot it inks); type 0 inks the player's hand too.</summary>
    public void ActivateTattoo(int tattooTypeId)
    {
        Vibrate(HapticTypes.SoftImpact);
        PlayBeautySound(Sfx.Shimmer);
        if (!TattooPlaces.Valid(tattooTypeId)) return;
        customerController?.Ink(tattooTypeId);
        if (tattooTypeId == 0 && PlayerHand is { } hand && hand.handSlots != null)
            hand.handSlots.SetSlotFrom(TattooPlaces.PlayerHandSlot, hand.tattooHandMaterials, Runtime.Random.Range(0, hand.tattooHandMaterials.Count));
    }

    /// <summary>A heart puff and the customer's happy reaction.</summary>
    public void MakeCustomerHappy()
    {
        var puffs = _gm._levelManager.heartPuff;
        if (puffs.Length > 0) JewelleryHolder.Play(puffs[Runtime.Random.Range(0, puffs.Length)]);
        customerController?.Happy();
        beautyTally?.NoteMood(happy: true);
    }

    /// <summary>A broken-heart puff and the customer's upset reaction.</summary>
    public void MakeCustomerUpset()
    {
        JewelleryHolder.Play(_gm._levelManager.heartBreakPuff);
        customerController?.Upset();
        beautyTally?.NoteMood(happy: false);
    }

    /// <summary>
    /// On to the next finger; after the little finger, the first finger of the next hand, and after the last hand's
    /// the level ends (once: a call after the end changes nothing).
    /// </summary>
    public void NextFinger()
    {
        if (_gm.Flow.Finished || _gm.Flow.Succeeding) return;
        if (fingerId < FingerCount - 1)
        {
            fingerId++;
            return;
        }
        fingerId = 0;
        if (handId + 1 >= Math.Max(1, _gm._levelManager.hands.Length))
        {
            // The success panel marks the level finished; marking it here first would keep that panel from opening.
            _gm.OpenSuccessCam();
            _gm.Flow.Succeed(customerController != null ? customerController.Transform.Position : null);
            Vibrate(HapticTypes.MediumImpact);
            return;
        }
        handId++;
    }

    /// <summary>The camera eases to the final camera holder (where the customer is seen whole).</summary>
    private void OpenFinalCamera()
    {
        var follow = _gm.cameraSmoothFollow;
        var target = _gm._levelManager.finalCameraPositionHolder;
        if (follow == null || target == null) return;
        follow.movementTime = 1f;
        follow.rotationSpeed = 0.8f;
        follow.target = target.Transform;
    }

    /// <summary>
    /// The level's end, once a level however many final items, gates or fingers ask for it: the final camera, the
    /// customer's end reaction and the successful stage end.
    /// </summary>
    public void EndBeautyLevel()
    {
        if (endBegun) return;
        endBegun = true;
        beautyTally?.NoteEnd();
        OpenFinalCamera();
        customerController?.EndTrigger();
        // Run by the manager, so that it stops as the manager's own sequences do.
        _endWaited = 0f;
        _endStep();
    }

    // What is in the air when the last item is met still lands (with its sound and sparkle) before the panel. One step
    // a frame, as a sequence that waits a frame at a time would, kept in a field so that the end allocates nothing.
    private readonly Action _endStep;
    private float _endWaited;

    public NailSalon() => _endStep = EndAfterFlightsStep;

    private void EndAfterFlightsStep()
    {
        // The camera's move to her, and she with her new look, are seen before the panel comes.
        if (_endWaited < FinalCameraSeconds + CustomerSeenSeconds || beautyTally != null && beautyTally.thrown > beautyTally.landed && _endWaited < EndWaitsForFlights)
        {
            _endWaited += Time.DeltaTime;
            _gm.CallAfter(_endStep, 0f);
            return;
        }
        _gm.Flow.Succeed(customerController != null ? customerController.Transform.Position + new Vector3(0, 2f, -2f) : null);
    }
}
