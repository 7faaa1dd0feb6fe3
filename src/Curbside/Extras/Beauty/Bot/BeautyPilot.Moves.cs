using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Beauty;

public sealed partial class BeautyPilot
{
    /// <summary>The nearest item still to meet the hand: shown, active, not flying, not yet past the hand.</summary>
    private ObjectFeatureHolder? NextItem(float handZ)
    {
        ObjectFeatureHolder? best = null;
        float bestZ = float.MaxValue;
        for (int r = 0; r < _rows.Count; r++)
        {
            var row = _rows[r];
            if (!row.GameObject.ActiveSelf) continue;
            for (var k = BeautyItemType.Obstacle; k <= BeautyItemType.Tattoo; k++)
            {
                var items = row.Of(k);
                for (int i = 0; i < items.Length; i++)
                {
                    var item = items[i];
                    if (!item.GameObject.ActiveSelf || item.throwToAPosition || !item.active.isActive) continue;
                    float z = item.Transform.Position.Z;
                    // Bracelets are met at the wrist, the rest at the finger tips.
                    // Until it is past the thumb's tip (or the wrist's back): moving away earlier would sweep a finger into it.
                    float past = k == BeautyItemType.Bracelet ? handZ + HandModel.BraceletZ[^1] - 1f : handZ - 1.7f;
                    if (z < past || z >= bestZ) continue;
                    best = item;
                    bestZ = z;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// The finger with the fewest rings among those with a knuckle free that the hand can bring to <paramref name="x"/>
    /// (longest fingers first among equals), so rings spread over the hand; −1 when there is none.
    /// </summary>
    private int FreeKnuckle(float x)
    {
        int best = -1;
        for (int i = 0; i < Preferred.Length; i++)
        {
            int f = Preferred[i];
            if (_gm.Salon().ringKnuckle[f] >= FingerTipController.KnuckleLimit[f] || !Reaches(x, f)) continue;
            if (best < 0 || _gm.Salon().ringKnuckle[f] < _gm.Salon().ringKnuckle[best]) best = f;
        }
        return best;
    }

    private static readonly int[] Preferred = { 2, 1, 3, 0, 4 };

    /// <summary>A finger whose nail is not painted yet (perfect), or whose nail is still whole (wrong); the middle one otherwise.</summary>
    private int FreeNail(float x, bool wrong)
    {
        var hand = _gm.Salon().PlayerHand;
        for (int i = 0; i < Preferred.Length; i++)
        {
            int f = Preferred[i];
            if (!Reaches(x, f)) continue;
            if (wrong ? _gm.Salon().nailBreaks[f] < NailSalon.NailBreaksStop : hand != null && hand.polish[f] == 0) return f;
        }
        return Reaches(x, 2) ? 2 : x < 0 ? 0 : 4;
    }

    /// <summary>Whether the hand, within its limits, can bring finger <paramref name="f"/> to <paramref name="x"/>.</summary>
    private static bool Reaches(float x, int f) => MathF.Abs(x - HandModel.FingerX[f]) <= HandDragController.Limit;

    /// <summary>The place nearest <paramref name="from"/> at which no finger tip (nor the wrist) meets an item at <paramref name="x"/>.</summary>
    private static float Dodge(float from, float x, bool wrist = false)
    {
        float best = from, bestCost = float.MaxValue;
        for (float c = -HandDragController.Limit; c <= HandDragController.Limit + 1e-3f; c += 0.25f)
        {
            if (!Clear(c, x, wrist)) continue;
            float cost = MathF.Abs(c - from);
            if (cost < bestCost) { best = c; bestCost = cost; }
        }
        return best;
    }

    private static bool Clear(float handX, float x, bool wrist)
    {
        if (wrist) return MathF.Abs(handX - x) > 2.2f;
        for (int f = 0; f < HandModel.FingerX.Length; f++)
            if (MathF.Abs(handX + HandModel.FingerX[f] - x) < Clearance) return false;
        return true;
    }

    /// <summary>Brings the hand toward <paramref name="want"/>: the arrow keys, or a held drag with finger 0.</summary>
    private void Move(HandDragController hand, float want)
    {
        if (_hands.Mode == BotInput.Mouse)
        {
            var screen = _rt.ScreenSize;
            if (!_down)
            {
                _pressAt = new Vector2(screen.X * 0.5f, screen.Y * 0.62f);
                _pressTargetX = hand.targetX;
                _hands.Pointer(PointerPhase.Pressed, _pressAt);
                _down = true;
                return;
            }
            float px = _pressAt.X + (want - _pressTargetX) * HandDragController.PixelsPerMetre;
            if (px < EdgeMargin || px > screen.X - EdgeMargin)
            {
                // Off the screen's edge: the finger lifts and takes the hand up again in the middle.
                _hands.Pointer(PointerPhase.Released, _pressAt);
                _down = false;
                return;
            }
            _hands.Pointer(PointerPhase.Held, new Vector2(px, _pressAt.Y));
            return;
        }
        float d = want - hand.targetX;
        _hands.HoldKey(Key.Right, d > Tolerance);
        _hands.HoldKey(Key.Left, d < -Tolerance);
    }

    public override void LetGo()
    {
        if (_down)
        {
            _hands.Pointer(PointerPhase.Released, _pressAt);
            _down = false;
        }
        _hands.HoldKey(Key.Right, false);
        _hands.HoldKey(Key.Left, false);
    }

    public override object? Template()
    {
        var t = _tally;
        if (t == null) return null;
        var kinds = new List<string>(8);
        for (int k = 0; k < t.kindsSeen.Length; k++) if (t.kindsSeen[k]) kinds.Add(ReportName((BeautyItemType)k));
        return new BeautyTemplateRecord(t.collectibles, t.obstacles, t.finalKind is { } final ? ReportName(final) : null, t.maxRowsWithoutObstacle, t.firstTattooType, t.rows, kinds,
            t.liveRowsMax, t.nailsPainted, t.rings, t.badRings, t.ringsRefused, t.bracelets, t.braceletsRefused, t.happy, t.upset, t.endCalls,
            t.nailsBroken, t.nailKeeperMax, t.escapeWarnings, Math.Max(t.paintedPerPolishMin, 0), HandsAlike(),
            new Dictionary<string, int> { ["7"] = t.sound7, ["8"] = t.sound8 }, t.thrown, t.landed, t.removedAtLast,
            _hand?.drags ?? 0, _hand?.keyFrames ?? 0);
    }

    /// <summary>Rings, bracelets and nails the same on both hands (a nail the player's hand broke left out).</summary>
    private bool HandsAlike()
    {
        var a = _gm.Salon().PlayerHand;
        var b = _gm.Salon().CustomerHand;
        if (a == null || b == null) return false;
        for (int f = 0; f < a.hand.fingers.Length; f++)
        {
            var fa = a.hand.fingers[f];
            for (int k = 0; k < fa.knuckles.Length; k++)
                if (a.RingOn(f, k) != b.RingOn(f, k)) return false;
            bool broken = fa.nailPurple != null && fa.nailPurple.ActiveSelf;
            if (!broken && a.polish[f] != b.polish[f]) return false;
        }
        for (int p = 0; p < a.hand.braceletPositions.Length; p++)
            if (a.BraceletAt(p) != b.BraceletAt(p)) return false;
        return true;
    }

    // The report names the items as the game's stored tags do ("Oje", "Suprise", "Lipsstick"), the final one "Final".
    private static string ReportName(BeautyItemType kind) => kind == BeautyItemType.Final ? nameof(BeautyItemType.Final) : BeautyTags.Of(kind);
}
