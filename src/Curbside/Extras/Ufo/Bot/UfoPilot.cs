using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Bot;

namespace Curbside.Extras.Ufo;

/// <summary>
/// Flies the ufo extra: taps during the bonus section, then steers the fleet at the next unbroken crate with the
/// steering keys (with the mouse: the on-screen stick), so that each saucer crashes into one. Only <c>perfect</c>
/// aims; the other strategies let the fleet fly on (random steers by chance) until the closing wall stops it.
/// </summary>
public sealed class UfoPilot : ExtraPilot
{
    /// <summary>Game seconds between taps while the tap prompt is up.</summary>
    public const float TapEvery = 0.3f;
    /// <summary>How near (in metres) the front saucer must be to its crate across and up before the keys are let go.</summary>
    public const float Tolerance = 0.5f;

    // Named only in the report: an enum's name is a new string each time it is asked for.
    private readonly List<GameSection> _sections = new(8);
    private readonly List<UfoBreakable> _crates = new(16);
    private BonusFlight? _fleet;
    private PickupTally? _tally;
    private double _nextTap, _nextRandom;
    private Vector2 _randomAim;
    private readonly BotStick _stick;
    private Vector3 _lastOfficer;
    private float _lastFront;
    private GameSection _lastSection = (GameSection)(-1);

    public UfoPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _stick = new BotStick(hands);
        _fleet = runtime.FindObjectOfType<BonusFlight>(includeInactive: true);
        _tally = runtime.FindObjectOfType<PickupTally>(includeInactive: true);
        runtime.FindObjectsOfType(_crates, includeInactive: true);
        NoteSection();
    }

    private bool NoteSection()
    {
        if (_gm._gameSection == _lastSection) return false;
        _lastSection = _gm._gameSection;
        _sections.Add(_lastSection);
        return true;
    }

    public override bool Step(double now)
    {
        bool progressed = NoteSection();
        var officer = _gm._officerController;
        if (officer != null && Vector3.DistanceSquared(officer.Transform.Position, _lastOfficer) > 1e-4f)
        {
            _lastOfficer = officer.Transform.Position;
            progressed = true;
        }
        if (_gm._gameSection == GameSection.X1X2 && now >= _nextTap && !_hands.Busy)
        {
            _nextTap = now + TapEvery;
            if (_hands.Mode == BotInput.Mouse) Click();
            else _hands.PressKey(Key.Space);
        }
        var fleet = _fleet;
        if (fleet == null || !fleet.GameObject.ActiveInHierarchy || fleet.UfosLeft == 0)
        {
            LetGo();
            return progressed;
        }
        var front = fleet.UFOS[^1];
        if (front.Position.Z != _lastFront)
        {
            _lastFront = front.Position.Z;
            progressed = true;
        }
        Steer(fleet, front, now);
        return progressed;
    }

    private void Steer(BonusFlight fleet, Transform front, double now)
    {
        var origin = fleet._UFOSHolder?.Position ?? Vector3.Zero;
        var at = front.Position - origin;
        Vector2 aim;
        if (_strategy == AutoplayStrategy.Perfect)
        {
            var crate = NextCrate(front.Position.Z);
            if (crate == null) { Hold(Vector2.Zero); return; }
            var c = crate.Transform.Position - origin;
            aim = new Vector2(c.X - at.X, c.Y - at.Y);
        }
        else if (_strategy == AutoplayStrategy.Random)
        {
            if (now >= _nextRandom)
            {
                _nextRandom = now + 0.5 + _random.NextDouble();
                _randomAim = new Vector2((float)(_random.NextDouble() * 16 - 8), (float)(_random.NextDouble() * 8 - 4));
            }
            aim = new Vector2(_randomAim.X - at.X, _randomAim.Y - at.Y);
        }
        else aim = Vector2.Zero;
        Hold(aim);
    }

    /// <summary>The nearest crate ahead of the front saucer that still stands.</summary>
    private UfoBreakable? NextCrate(float frontZ)
    {
        UfoBreakable? best = null;
        float bestZ = float.MaxValue;
        for (int i = 0; i < _crates.Count; i++)
        {
            var c = _crates[i];
            if (!c.breaks || c.broken) continue;
            float z = c.Transform.Position.Z;
            if (z < frontZ - 1f || z >= bestZ) continue;
            best = c;
            bestZ = z;
        }
        return best;
    }

    /// <summary>Steers toward <paramref name="offset"/> (metres across and up from the front saucer).</summary>
    private void Hold(Vector2 offset)
    {
        if (_hands.Mode == BotInput.Mouse)
        {
            var stick = _rt.GetSystem<Joystick>();
            float radius = stick?.Radius ?? Joystick.DefaultRadius;
            var deflect = new Vector2(offset.X, -offset.Y) / 3f;
            if (deflect.Length() > 1f) deflect = Vector2.Normalize(deflect);
            var basePoint = _rt.ScreenSize * new Vector2(0.5f, 0.62f);
            var knob = basePoint + deflect * radius;
            _stick.Drag(basePoint, knob);
            return;
        }
        _stick.Keys(offset, Tolerance);
    }

    private void Click()
    {
        // A click away from every button, where the street is.
        var at = _rt.ScreenSize * new Vector2(0.5f, 0.55f);
        _hands.Pointer(PointerPhase.Pressed, at);
        _hands.Pointer(PointerPhase.Released, at);
    }

    public override void LetGo() => _stick.LetGo();

    public override object? Template()
    {
        var fleet = _fleet;
        var pickups = new Dictionary<string, PickupCount>
        {
            ["gem"] = Count(CollectibleType.Gem),
            ["key"] = Count(CollectibleType.Key),
            ["dollar"] = Count(CollectibleType.Dollar),
            ["coin"] = Count(CollectibleType.Coin),
        };
        // Thrown: armed first (a level without a walk has no spear to throw), then let go of.
        bool released = _sections.Contains(GameSection.X1X2) && _sections.Contains(GameSection.ArrowReleased)
            && _gm._officerController?.x1X2Spear is { } spear && spear.Transform.Parent == null;
        return new UfoTemplateRecord(
            fleet?.Banners.ToArray() ?? Array.Empty<string>(),
            fleet?.UfosLeft ?? 0,
            _sections.ConvertAll(static s => s.ToString()).ToArray(),
            released,
            fleet?.FollowSwitches ?? 0,
            Math.Round(fleet?.MaxAbsX ?? 0f, 3),
            Math.Round(fleet?.MaxAbsY ?? 0f, 3),
            _gm._taptapCount,
            pickups);
    }

    private PickupCount Count(CollectibleType type) => new(_tally?.TouchedOf(type) ?? 0, _tally?.CreditedOf(type) ?? 0);
}
