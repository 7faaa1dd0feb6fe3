using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Beauty;

/// <summary>
/// Plays the hand game through input only: it holds ←/→ (with the mouse: drags with finger 0) to bring the hand
/// where the next item should meet it. <c>perfect</c> catches what the hand has room for on a finger with room (a
/// ring on a free knuckle, a bracelet while the wrist has a place) and keeps every finger clear of obstacles and bad
/// rings; <c>wrong</c> makes the mistakes: it meets every obstacle and bad ring and piles rings on the thumb;
/// <c>random</c> sends the hand to a place drawn for each row; <c>fail</c> stands still.
/// </summary>
public sealed partial class BeautyPilot : ExtraPilot
{
    /// <summary>How near (metres) the hand must be to where it is sent before the keys are let go.</summary>
    public const float Tolerance = 0.12f;
    /// <summary>Clearance (metres) kept between an unwanted item's middle and a finger tip's.</summary>
    public const float Clearance = 1.0f;
    /// <summary>Pixels from a side of the screen at which a drag is let go and taken up again in the middle.</summary>
    public const float EdgeMargin = 40f;

    private readonly List<CollectibleHolder> _rows = new(32);
    private readonly HandDragController? _hand;
    private readonly BeautyTally? _tally;
    private bool _down;
    private Vector2 _pressAt;
    private float _pressTargetX;
    private int _lastRows = -1;
    private ObjectFeatureHolder? _randomFor;
    private float _randomX;

    public BeautyPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        runtime.FindObjectsOfType(_rows, includeInactive: true);
        _hand = runtime.FindObjectOfType<HandDragController>(includeInactive: true);
        _tally = runtime.FindObjectOfType<BeautyTally>(includeInactive: true);
    }

    public override bool Step(double now)
    {
        var hand = _hand;
        if (hand == null) return false;
        bool progressed = false;
        if (_tally != null && _tally.rows != _lastRows)
        {
            _lastRows = _tally.rows;
            progressed = true;
        }
        for (int i = 0; i < _rows.Count && !progressed; i++)
            if (_rows[i].GameObject.ActiveSelf) progressed = true;
        if (_gm.Flow.Finished || _gm.Salon().endBegun)
        {
            LetGo();
            return true;
        }
        float want = _gm.Flow.Started ? Aim(hand) : hand.targetX + 1f;
        Move(hand, Math.Clamp(want, -HandDragController.Limit, HandDragController.Limit));
        return progressed || !_gm.Flow.Started;
    }

    /// <summary>Where the hand should be for the next item coming (where it is when nothing needs it elsewhere).</summary>
    private float Aim(HandDragController hand)
    {
        var next = NextItem(hand.Transform.Position.Z);
        if (next == null) return hand.targetX;
        float x = next.Transform.Position.X;
        if (_strategy == AutoplayStrategy.Fail) return hand.targetX;
        if (_strategy == AutoplayStrategy.Random)
        {
            if (_randomFor != next)
            {
                _randomFor = next;
                _randomX = (float)(_random.NextDouble() * 11 - 5.5);
            }
            return _randomX;
        }
        bool wrong = _strategy == AutoplayStrategy.Wrong;
        switch (next.objectType)
        {
            case BeautyItemType.Obstacle:
                return wrong ? Meet(x, FreeNail(x, wrong: true)) : Dodge(hand.targetX, x);
            case BeautyItemType.Ring:
                if (wrong) return Meet(x, next.isBad ? 2 : 0);
                if (next.isBad) return Dodge(hand.targetX, x);
                int f = FreeKnuckle(x);
                return f < 0 ? Dodge(hand.targetX, x) : Meet(x, f);
            case BeautyItemType.Bracelet:
                int places = _gm.Salon().PlayerHand?.hand.braceletPositions.Length ?? 0;
                if (!wrong && _gm.Salon().braceletCount >= places) return Dodge(hand.targetX, x, wrist: true);
                // The wrist is in the middle of the hand.
                return x;
            case BeautyItemType.Polish:
                return wrong ? hand.targetX : Meet(x, FreeNail(x, wrong: false));
            default:
                return wrong ? hand.targetX : Meet(x, Reaches(x, 2) ? 2 : x < 0 ? 0 : 4);
        }
    }

    /// <summary>The hand's place that puts finger <paramref name="finger"/> on an item at <paramref name="x"/>.</summary>
    private static float Meet(float x, int finger) => x - HandModel.FingerX[finger];
}
