using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Beauty;

/// <summary>
/// A finger tip of the player's hand, or its wrist: what it does to the items it meets. Each item acts once (its
/// active flag is cleared at once); a final item ends the level after it acted, except a thrown one, which ends it
/// when it lands on the customer.
/// </summary>
public sealed class FingerTipController : LevelComponent
{
    /// <summary>Knuckles each finger has, thumb first: the rings it can wear.</summary>
    public static readonly int[] KnuckleLimit = { 2, 3, 3, 3, 2 };

    public int fingerId;
    public GameManager? _gameManager { get; private set; }
    public bool isWrist;

    private static readonly int CollectibleLayer = GameLayers.Collectible, ObstacleLayer = GameLayers.Obstacle, HandTriggerLayer = GameLayers.HandTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = _gameManager ??= FindLevel();
        if (gm == null || gm.Flow.Finished) return;
        var go = other.GameObject;
        string tag = go.Tag;
        int layer = go.Layer;
        if (isWrist && tag == BeautyTags.HandTrigger && layer == HandTriggerLayer)
        {
            gm.HandOpen();
            return;
        }
        var item = go.GetComponent<ObjectFeatureHolder>();
        if (item == null || !item.active.isActive || !isWrist && (uint)fingerId >= NailSalon.FingerCount) return;
        var lm = gm._levelManager;
        bool thrown = false;
        if (isWrist)
        {
            if (tag != BeautyTags.Bracelet || layer != CollectibleLayer || item.objectType != BeautyItemType.Bracelet) return;
            item.active.isActive = false;
            int places = gm.Salon().PlayerHand?.hand.braceletPositions.Length ?? 0;
            if (gm.Salon().braceletCount >= places) Refuse(gm, ring: false);
            else
            {
                gm.Salon().ActivateBracelet(item.braceletTypeId);
                item.Deactivate();
            }
        }
        else if (tag == BeautyTags.Polish && layer == CollectibleLayer && item.objectType == BeautyItemType.Polish)
        {
            item.active.isActive = false;
            if (lm.beauty.paintAllFingers)
                for (int f = 0; f < NailSalon.FingerCount; f++) gm.Salon().PaintNail(f, item.materialId);
            else gm.Salon().PaintNail(fingerId, item.materialId);
            gm.Salon().beautyTally?.NotePolish(lm.beauty.paintAllFingers ? NailSalon.FingerCount : 1);
            // Polish has no sound of its own in the handlers; the placed pop says it took.
            gm.Salon().PlayBeautySound(Sfx.Pop);
            item.Deactivate();
        }
        else if (tag == BeautyTags.Ring && layer == CollectibleLayer && item.objectType == BeautyItemType.Ring)
        {
            item.active.isActive = false;
            if (gm.Salon().ringKnuckle[fingerId] >= KnuckleLimit[fingerId]) Refuse(gm, ring: true);
            else
            {
                gm.Salon().ActivateRing(fingerId, item.ringTypeId);
                if (item.isBad) gm.Salon().beautyTally?.NoteWrong();
                item.Deactivate();
            }
        }
        else if (tag == BeautyTags.Obstacle && layer == ObstacleLayer && item.objectType == BeautyItemType.Obstacle)
        {
            item.active.isActive = false;
            if (lm.beauty.obstacleDamagesAllFingers)
                for (int f = 0; f < NailSalon.FingerCount; f++) gm.Salon().BreakNail(f);
            else gm.Salon().BreakNail(fingerId);
            gm.Salon().beautyTally?.NoteWrong();
            gm.Salon().PlayBeautySound(Sfx.Bump);
            item.Deactivate();
        }
        else if (layer == CollectibleLayer && Thrown(tag, item.objectType))
        {
            item.active.isActive = false;
            gm.Salon().PlayBeautySound(Sfx.Pop);
            item.Throw();
            thrown = true;
        }
        else return;
        if (item.final.isFinal && !thrown) EndOperation();
    }

    private static bool Thrown(string tag, BeautyItemType kind) =>
        tag == BeautyTags.Surprise && kind == BeautyItemType.Surprise
        || tag == BeautyTags.Tattoo && kind == BeautyItemType.Tattoo
        || tag == BeautyTags.Lipstick && kind == BeautyItemType.Lipstick;

    /// <summary>No room for it: the customer is upset and the item slides on.</summary>
    private static void Refuse(GameManager gm, bool ring)
    {
        gm.Salon().MakeCustomerUpset();
        gm.Salon().PlayBeautySound(Sfx.Bump);
        gm._rootObject?.vibrationController?.Vibrate(HapticTypes.Failure);
        if (gm.Salon().beautyTally is { } t)
        {
            t.NoteWrong();
            if (ring) t.ringsRefused++;
            else t.braceletsRefused++;
        }
    }

    /// <summary>The level's end (once a level).</summary>
    public void EndOperation() => (_gameManager ??= FindLevel())?.Salon().EndBeautyLevel();
}
